namespace Mosslight.Protocol;

/// <summary>One achievement.</summary>
public sealed class ArchiveData : WireMessage
{
    public const int msgCode = 2101;

    public int archiveId;
    /// <summary>Progress.</summary>
    public int num;
    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
    public List<Pair> rewards = [];
}

/// <summary>All achievements.</summary>
public sealed class ArchiveLoginNotify : WireMessage
{
    public const int msgCode = 2102;

    public List<ArchiveData> archives = [];
}

/// <summary>Changed achievements.</summary>
public sealed class ArchiveNotify : WireMessage
{
    public const int msgCode = 2103;

    public List<ArchiveData> archives = [];
}

/// <summary>Claims an achievement.</summary>
public sealed class GetArchiveRewardReq() : Request(GetArchiveRewardResp.msgCode)
{
    public const int msgCode = 2104;

    public int archiveId;
}

/// <summary>The achievement claimed.</summary>
public sealed class GetArchiveRewardResp : WireMessage
{
    public const int msgCode = 2105;

    public int archiveId;
    /// <summary>What stands in its place now, carrying the rewards just paid.</summary>
    public ArchiveData archive = new();
}

/// <summary>The reward for all of a chapter's achievements.</summary>
public sealed class ArchiveChapterData : WireMessage
{
    public const int msgCode = 2106;

    public int chapterId;
    /// <summary>An <see cref="ArchiveChapterStatus"/>.</summary>
    public int status;
    public List<Pair> rewards = [];
}

/// <summary>Every chapter's achievement reward.</summary>
public sealed class ArchiveChapterLoginNotify : WireMessage
{
    public const int msgCode = 2107;

    public List<ArchiveChapterData> datas = [];
}

/// <summary>One chapter's achievement reward changed.</summary>
public sealed class ArchiveChapterUpdateNotify : WireMessage
{
    public const int msgCode = 2108;

    public ArchiveChapterData data = new();
}

/// <summary>Claims a chapter's achievement reward.</summary>
public sealed class ArchiveChapterRewardReq() : Request(ArchiveChapterRewardResp.msgCode)
{
    public const int msgCode = 2109;

    public int chapterId;
}

/// <summary>The chapter after the claim.</summary>
public sealed class ArchiveChapterRewardResp : WireMessage
{
    public const int msgCode = 2110;

    public ArchiveChapterData data = new();
}

/// <summary>One reward for passing a stage.</summary>
public sealed class StageRewardData : WireMessage
{
    public const int msgCode = 2501;

    public int id;
    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
}

/// <summary>Stage rewards of one difficulty.</summary>
public sealed class StageRewardVolumeData : WireMessage
{
    public const int msgCode = 2502;

    public int degree;
    public List<StageRewardData> stagerewards = [];
}

/// <summary>All stage rewards.</summary>
public sealed class StageRewardLoginNotify : WireMessage
{
    public const int msgCode = 2503;

    public List<StageRewardVolumeData> volumes = [];
}

/// <summary>Changed stage rewards.</summary>
public sealed class StageRewardNotify : WireMessage
{
    public const int msgCode = 2504;

    public StageRewardVolumeData volume = new();
}

/// <summary>Claims a stage reward.</summary>
public sealed class GetStageRewardReq() : Request(GetStageRewardResp.msgCode)
{
    public const int msgCode = 2505;

    public int id;
}

/// <summary>The stage reward just claimed.</summary>
public sealed class GetStageRewardResp : WireMessage
{
    public const int msgCode = 2506;

    public StageRewardVolumeData volume = new();
}

/// <summary>One pursuit.</summary>
public sealed class PursuitData : WireMessage
{
    public const int msgCode = 2701;

    public int pursuitId;
    /// <summary>Progress.</summary>
    public int num;
    /// <summary>A <see cref="ClaimStatus"/>.</summary>
    public int status;
    public List<Pair> rewards = [];
}

/// <summary>All pursuits.</summary>
public sealed class PursuitLoginNotify : WireMessage
{
    public const int msgCode = 2702;

    public List<PursuitData> Pursuits = [];
}

/// <summary>Changed pursuits.</summary>
public sealed class PursuitNotify : WireMessage
{
    public const int msgCode = 2703;

    public List<PursuitData> Pursuits = [];
}

/// <summary>Claims a pursuit.</summary>
public sealed class GetPursuitRewardReq() : Request(GetPursuitRewardResp.msgCode)
{
    public const int msgCode = 2704;

    public int pursuitId;
}

/// <summary>The pursuit claimed.</summary>
public sealed class GetPursuitRewardResp : WireMessage
{
    public const int msgCode = 2705;

    public int pursuitId;
}

/// <summary>Where an achievement, a pursuit or a stage reward stands.</summary>
public static class ClaimStatus
{
    public const int InProgress = 0;
    public const int Ready = 1;
    public const int Claimed = 2;
}

/// <summary>Where a chapter's achievement reward stands.</summary>
public static class ArchiveChapterStatus
{
    public const int NO_REWARD = 0;
    public const int HAS_REWARD = 1;
    public const int GET_REWARD = 2;
}
