namespace Mosslight.Game.Chapter;

/// <summary>The hero and its pets, as they were when a stage was passed.</summary>
public sealed class CLocalAvatarNotify : Message
{
    public List<CLocalAvatarInfoData> localAvatarInfos = [];
}

/// <summary>One saved avatar; the fields are those of <see cref="AvatarInfo"/>.</summary>
public sealed class CLocalAvatarInfoData : Message
{
    public string guid = "";
    public int dataId;
    public int curExp;
    public int curUpLevelNeedExp;
    public int curLevel;
    public int totalLevel;
    public int addExp;

    /// <summary>Not restored: the maximum follows from gear and buffs.</summary>
    public int totalHp;

    public int reliveNum;
    public float curHp;

    /// <summary>Always 0.</summary>
    public int weaponSkillId;

    public List<CPair> learnedSkillBuffs = [];
    public List<CLocalHadBuffInfo> hadBuffs = [];
}

/// <summary>A saved buff, with its stacks and the avatar that gave it.</summary>
public sealed class CLocalHadBuffInfo : Message
{
    public int buffId;
    public int times;
    public string atGuid = "";
}

/// <summary>How far the stories of a run have got.</summary>
public sealed class CAdventureNotify : Message
{
    public List<CAdventureInfo> adventureInfos = [];
}

/// <summary>A saved <see cref="AdventureInfo"/>.</summary>
public sealed class CAdventureInfo : Message
{
    public int StageId;
    public int AdventureId;
    public int AdventureChoiceId;
    public bool IsComplete;
    public List<int> Triggers = [];
}
