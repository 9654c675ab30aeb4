namespace Mosslight.Game.Battle;

// The level that an avatar reaches within one run, and the skills that it has picked on the way.
public partial class AvatarInfo
{
    private const int UnreachableExp = 99999999;

    /// <summary>Experience within the current level.</summary>
    public int curExp;

    public int curUpLevelNeedExp;
    public int curLevel;

    /// <summary>The highest level.</summary>
    public int totalLevel;

    /// <summary>Experience received and not yet applied.</summary>
    public int addExp;

    /// <summary>Pairs of a buff and how often it was picked.</summary>
    public List<CPair> learnedSkillBuffs = [];

    public void setUpLevelNeedExp()
    {
        int[] needs = GlobalConfig.stagelevelup;
        curUpLevelNeedExp = curLevel > 0 && curLevel < needs.Length ? needs[curLevel - 1] : UnreachableExp;
        Log.log($"exp: {curUpLevelNeedExp}");
    }

    /// <summary>True when a level was gained. It is one at most: the rest waits in <see cref="addExp"/>.</summary>
    public bool onSetAddExp(int addexp)
    {
        setUpLevelNeedExp();
        addExp += addexp;
        if (addExp <= 0 || curLevel >= totalLevel) return false;

        int applied = Math.Min(addExp, curUpLevelNeedExp - curExp);
        FightScreen.Tell(UIEventType.REFRESHEXP, curExp, curUpLevelNeedExp, applied, curLevel);
        curExp += applied;
        addExp -= applied;
        if (curExp < curUpLevelNeedExp) return false;

        curExp = 0;
        curLevel++;
        string news = curLevel < totalLevel ? "恭喜，已经升级>>>当前等级：" : "恭喜，已经满级>>>当前等级：";
        Log.log($"{news}{curLevel}  最大等级：{totalLevel}");
        return true;
    }

    public void AddLearnedBuffByBuffId(int buffId)
    {
        if (!isHadBuffByBuffId(buffId)) learnedSkillBuffs.Add(new CPair(buffId, 0));
        foreach (var learned in learnedSkillBuffs.Where(pair => pair.key == buffId)) learned.value++;
    }

    public bool isHadBuffByBuffId(int buffId) => learnedSkillBuffs.Exists(pair => pair.key == buffId);

    public bool isHadBuffByPoolId(int poolId) => isHadBuffByBuffId(SkillPoolConfig.Get(poolId).buffId);
}
