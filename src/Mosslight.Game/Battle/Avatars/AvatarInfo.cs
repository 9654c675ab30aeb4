namespace Mosslight.Game.Battle;

/// <summary>What the rules of a fight read and write about one avatar.</summary>
public partial class AvatarInfo : BaseData
{
    private readonly HashSet<object> invincibilities = [];

    public string guid = Utils.generateGUID();

    /// <summary>The Role, Pet or Monster row.</summary>
    public int dataId;

    public string name = "";

    /// <summary>An <see cref="AvatarType"/>.</summary>
    public int type;

    /// <summary>The yaw at birth, in degrees.</summary>
    public int oriented;

    /// <summary>Units a second, when nothing holds or hurries the avatar.</summary>
    public float moveSpeed = 1;

    public bool isDead;
    public bool isRunAI = true;
    public AioptionConfig? aiOptCon;

    /// <summary>Milliseconds between two ticks of the AI.</summary>
    public int heartbeat = 100;

    public ModelConfig? modelCon;
    public int reliveNum;
    public Vector3 bornosition;

    /// <summary>A <see cref="CampType"/>.</summary>
    public int camp;

    /// <summary>False while a delayed birth keeps the body hidden.</summary>
    public bool isLoadComplete = true;

    /// <summary>
    /// Ends with <see cref="init"/>, which therefore runs before the statements of a subclass's constructor.
    /// </summary>
    public AvatarInfo(int dataId, int oriented, Vector3 bornosition, WeaponInfo[]? weapons = null)
    {
        this.dataId = dataId;
        this.oriented = oriented;
        this.bornosition = bornosition;
        init(dataId);
    }

    /// <summary>Null once the target has been disposed.</summary>
    public AvatarBase? attackTarget { get => field.OrNull(); set; }

    /// <summary>While anything grants it, damage and harmful buffs are refused.</summary>
    public bool isInvincible => invincibilities.Count > 0;

    /// <summary>Grants or withdraws one source's invincibility. Saying the same twice changes nothing.</summary>
    public void SetInvincible(object source, bool isGranted)
    {
        if (isGranted) invincibilities.Add(source);
        else invincibilities.Remove(source);
    }

    public override void destroy()
    {
        base.destroy();
        isDead = true;
        invincibilities.Clear();
        actions.Clear();
        modelCon = null;
        _attributeInCopy = null;
        learnedSkillBuffs.Clear();
    }

    /// <summary>Reads the avatar's table rows.</summary>
    public virtual void init(int id) { }

    public void AddReliveNum(int num) => reliveNum += num;

    public bool IsHasReliveNum()
    {
        if (reliveNum <= 0) Log.log("没有复活次数了，请补充");
        return reliveNum > 0;
    }

    /// <summary>Takes the rows that give an avatar with an AI its look and its habits.</summary>
    protected void UseRows(int modelId, int aiId)
    {
        modelCon = ModelConfig.getInfo(modelId);
        aiOptCon = AioptionConfig.getInfo(aiId);
        heartbeat = aiOptCon?.time ?? heartbeat;
    }

    /// <summary>
    /// A resumed run's buffs and records name their owners by the guids that they had when it was saved.
    /// </summary>
    /// <param name="rank">
    /// Which of the saved avatars of this row, as in <see cref="LocalDataManager.LoadLocalAvatarGuid"/>.
    /// </param>
    protected void AdoptSavedGuid(int rank = 0)
    {
        var saves = GamesManager.localDataMgr;
        if (saves.isHadLocalData && saves.LoadLocalAvatarGuid(dataId, rank) is { Length: > 0 } saved) guid = saved;
    }
}
