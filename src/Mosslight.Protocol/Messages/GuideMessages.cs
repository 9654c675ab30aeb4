namespace Mosslight.Protocol;

/// <summary>How far the tutorial has come.</summary>
public sealed class GuideNotify : WireMessage
{
    public const int msgCode = 2801;

    public int guideId;
}

/// <summary>Reports a finished tutorial step.</summary>
public sealed class GuideDoneReq() : Request(GuideDoneResp.msgCode)
{
    public const int msgCode = 2802;

    public int guideId;
}

/// <summary>The step was noted.</summary>
public sealed class GuideDoneResp : WireMessage
{
    public const int msgCode = 2803;

    public int guideId;
}
