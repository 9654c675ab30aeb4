namespace Mosslight.Protocol;

/// <summary>An advert was asked for.</summary>
public sealed class AdStartReq() : Request(AdStartResp.msgCode)
{
    public const int msgCode = 3001;

    /// <summary>The kind of advert.</summary>
    public int adId;
    /// <summary>The placement.</summary>
    public int actionId;
}

/// <summary>The start was noted.</summary>
public sealed class AdStartResp : WireMessage
{
    public const int msgCode = 3002;
}

/// <summary>A video was watched to its end.</summary>
public sealed class AdOkReq() : Request(AdOkResp.msgCode)
{
    public const int msgCode = 3003;

    public int adId;
    public int actionId;
}

/// <summary>The viewing was noted.</summary>
public sealed class AdOkResp : WireMessage
{
    public const int msgCode = 3004;
}

/// <summary>An advert was clicked.</summary>
public sealed class AdClickReq() : Request(AdClickResp.msgCode)
{
    public const int msgCode = 3005;

    public int adId;
    public int actionId;
}

/// <summary>The click was noted.</summary>
public sealed class AdClickResp : WireMessage
{
    public const int msgCode = 3006;
}
