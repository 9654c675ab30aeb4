namespace Mosslight.Protocol;

/// <summary>One day of the sign-in week.</summary>
public sealed class SignDayData : WireMessage
{
    public const int msgCode = 2301;

    public int day;
    public List<Pair> items = [];
    /// <summary>The extra for a video.</summary>
    public List<Pair> adItems = [];
}

/// <summary>The sign-in week.</summary>
public sealed class SignData : WireMessage
{
    public const int msgCode = 2302;

    public List<SignDayData> signDayDatas = [];
}

/// <summary>The whole sign-in state.</summary>
public sealed class SignNotify : WireMessage
{
    public const int msgCode = 2303;

    public SignData signData = new();
    /// <summary>Today's day number and its <see cref="SignStatus"/>.</summary>
    public Pair status = new();
}

/// <summary>Claims today's reward.</summary>
public sealed class SignExtractReq() : Request(SignExtractResp.msgCode)
{
    public const int msgCode = 2304;
}

/// <summary>The status after the claim.</summary>
public sealed class SignExtractResp : WireMessage
{
    public const int msgCode = 2305;

    public Pair status = new();
}

/// <summary>Claims today's video reward, and the plain one if it is still open.</summary>
public sealed class SignAdExtractReq() : Request(SignAdExtractResp.msgCode)
{
    public const int msgCode = 2306;
}

/// <summary>The status after the video claim.</summary>
public sealed class SignAdExtractResp : WireMessage
{
    public const int msgCode = 2307;

    public Pair status = new();
}

/// <summary>A new day began.</summary>
public sealed class SignUpdateNotify : WireMessage
{
    public const int msgCode = 2308;

    public Pair status = new();
}

/// <summary>What was claimed today.</summary>
public static class SignStatus
{
    public const int Open = 0;
    public const int Claimed = 1;
    public const int BothClaimed = 2;
}
