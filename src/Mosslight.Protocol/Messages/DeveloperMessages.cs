namespace Mosslight.Protocol;

/// <summary>A developer command: its code, a blank and its arguments.</summary>
public sealed class GmCommand() : Request(GmCommandResp.msgCode)
{
    public const int msgCode = 9001;

    public string command = "";
}

/// <summary>The command was carried out.</summary>
public sealed class GmCommandResp : WireMessage
{
    public const int msgCode = 9002;

    public string command = "";
}

/// <summary>Sends a test mail; never answered. Its times are milliseconds since 1970, in decimal.</summary>
public sealed class CreateGmMail : WireMessage
{
    public const int msgCode = 9003;

    /// <summary>The receiver, or 0 for oneself.</summary>
    public int uuid;
    public string title = "";
    public string sender = "";
    public string context = "";
    /// <summary>Item ids and counts, separated by commas.</summary>
    public string additions = "";
    public bool autoDelete;
    public string startTime = "";
    public string endTime = "";
}

/// <summary>Reserved for withdrawing a test mail.</summary>
public sealed class UpdateGmMail : WireMessage
{
    public const int msgCode = 9004;

    public int dbId;
    public bool autoDelete;
    public bool canceled;
}
