namespace Mosslight.Protocol;

/// <summary>The whole chapter map.</summary>
public sealed class ChapterNotify : WireMessage
{
    public const int msgCode = 1501;

    public List<VolumeData> volumes = [];
}

/// <summary>A volume with its opened chapters.</summary>
public sealed class VolumeData : WireMessage
{
    public const int msgCode = 1502;

    public int volumeId;
    public List<ChapterData> chapters = [];
}

/// <summary>Progress in one chapter.</summary>
public sealed class ChapterData : WireMessage
{
    public const int msgCode = 1503;

    public int chapterId;
    /// <summary>The highest stage reached.</summary>
    public int stageId;
    public bool finished;
}

/// <summary>One stage of a run.</summary>
public sealed class StageData : WireMessage
{
    public const int msgCode = 1504;

    public int stageId;
    /// <summary>The level layout and its stage plan.</summary>
    public int copyId;
    public int fightExp;
    /// <summary>The story placed here, or 0.</summary>
    public int adventureId;
    /// <summary>The story's branch.</summary>
    public int adventureChoiceId;
    public List<Pair> rewards = [];
}

/// <summary>A run as the server dealt it.</summary>
public sealed class CurrChapterData : WireMessage
{
    public const int msgCode = 1505;

    public int chapterId;
    public int revive;
    public List<StageData> stageList = [];
    /// <summary>The buffs that the hero starts with.</summary>
    public List<int> buffs = [];
    /// <summary>The chapter was never entered before.</summary>
    public bool isFirst;
}

/// <summary>Starts a run.</summary>
public sealed class EnterChapterReq() : Request(EnterChapterResp.msgCode)
{
    public const int msgCode = 1506;

    public int chapterId;
}

/// <summary>The new run.</summary>
public sealed class EnterChapterResp : WireMessage
{
    public const int msgCode = 1507;

    public CurrChapterData chapter = new();
}

/// <summary>What happened in one stage's story.</summary>
public sealed class AdventureData : WireMessage
{
    public const int msgCode = 1508;

    public int stageId;
    public int adventureId;
    /// <summary>The branch, then every step in the order taken.</summary>
    public List<int> triggers = [];
}

/// <summary>The report of a run that was won, lost or given up.</summary>
public sealed class EndChapterReq() : Request(EndChapterResp.msgCode)
{
    public const int msgCode = 1509;

    public List<AdventureData> triggers = [];
    /// <summary>Monster id and kills.</summary>
    public List<Pair> monsters = [];
    /// <summary>Stage id and milliseconds played.</summary>
    public List<Pair> times = [];
    /// <summary>Buff id and times received.</summary>
    public List<Pair> buffs = [];
}

/// <summary>The report was paid.</summary>
public sealed class EndChapterResp : WireMessage
{
    public const int msgCode = 1510;
}

/// <summary>Drops the open run.</summary>
public sealed class LeaveChapterReq() : Request(LeaveChapterResp.msgCode)
{
    public const int msgCode = 1511;

    public int stageId;
}

/// <summary>The run was dropped.</summary>
public sealed class LeaveChapterResp : WireMessage
{
    public const int msgCode = 1512;
}

/// <summary>Asks to bring the fallen hero back.</summary>
public sealed class ReviveReq() : Request(ReviveResp.msgCode)
{
    public const int msgCode = 1513;

    /// <summary>A <see cref="ReviveType"/>.</summary>
    public int type;
}

/// <summary>The hero may rise.</summary>
public sealed class ReviveResp : WireMessage
{
    public const int msgCode = 1514;

    /// <summary>Relives left afterwards.</summary>
    public int revive;
}

/// <summary>A chapter was opened.</summary>
public sealed class ChapterOpenNotify : WireMessage
{
    public const int msgCode = 1515;

    public int volumeId;
    public ChapterData chapter = new();
}

/// <summary>Progress in a chapter changed.</summary>
public sealed class MaxCopyIdNotify : WireMessage
{
    public const int msgCode = 1516;

    public int volumeId;
    public ChapterData chapter = new();
}

/// <summary>Claims the victory box after its video.</summary>
public sealed class EndChapterVideoReq() : Request(EndChapterVideoResp.msgCode)
{
    public const int msgCode = 1533;

    public int chapterId;
}

/// <summary>What the victory box held.</summary>
public sealed class EndChapterVideoResp : WireMessage
{
    public const int msgCode = 1534;

    public Pair item = new();
}

/// <summary>A reward multiplier in force.</summary>
public sealed class RewardInfo : WireMessage
{
    public const int msgCode = 2901;

    /// <summary>A <see cref="RewardType"/>.</summary>
    public int type;
    public int multiply;
    public string counting = "";
}

/// <summary>All multipliers in force.</summary>
public sealed class MultiRewardLoginNotify : WireMessage
{
    public const int msgCode = 2902;

    public List<RewardInfo> rewards = [];
}

/// <summary>A multiplier changed.</summary>
public sealed class MultiRewardUpdateNotify : WireMessage
{
    public const int msgCode = 2903;

    public RewardInfo reward = new();
}

/// <summary>How a relive is paid.</summary>
public static class ReviveType
{
    public const int DIAMOND = 1;
    public const int ADVERT = 2;
}

/// <summary>What a multiplier raises.</summary>
public static class RewardType
{
    public const int GOLD = 1;
    public const int DROP = 2;
}
