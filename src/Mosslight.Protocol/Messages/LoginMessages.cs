namespace Mosslight.Protocol;

/// <summary>Logs in, on the first connection and on every later one.</summary>
public sealed class LoginReq() : Request(LoginResp.msgCode)
{
    public const int msgCode = 1101;

    public string channel = "";
    public string subChannel = "";
    public string userName = "";
    public string password = "";
    public string version = "";
    public string inviteCode = "";
    public string code = "";
    public string avatarUrl = "";
    public int gender;
    public string country = "";
    public string language = "";
    public string city = "";
    public bool hasUpdate;
}

/// <summary>The login token; the account's state follows.</summary>
public sealed class LoginResp : WireMessage
{
    public const int msgCode = 1102;

    /// <summary>0 is success.</summary>
    public int result;
    public string token = "";
}

/// <summary>Logs in by token. The client repeats <see cref="LoginReq"/> instead.</summary>
public sealed class ReloginReq() : Request(ReloginResp.msgCode)
{
    public const int msgCode = 1103;

    public string token = "";
    public bool hasUpdate;
}

/// <summary>A renewed token.</summary>
public sealed class ReloginResp : WireMessage
{
    public const int msgCode = 1104;

    /// <summary>0 is success.</summary>
    public int result;
    public string token = "";
}

/// <summary>Ends the run of state records that follows a login.</summary>
public sealed class LoginDataOKNotify : WireMessage
{
    public const int msgCode = 1105;

    /// <summary>Milliseconds since 1970, in decimal.</summary>
    public string serverTime = "";
}

/// <summary>Ends a login by token.</summary>
public sealed class ReLoginDataOKNotify : WireMessage
{
    public const int msgCode = 1106;

    public string serverTime = "";
}

/// <summary>The server is about to drop this connection.</summary>
public sealed class DisconnectNotify : WireMessage
{
    public const int msgCode = 1107;

    /// <summary>A <see cref="DisconnectType"/>.</summary>
    public int reason;
}

/// <summary>The account is banned.</summary>
public sealed class ForbidNotify : WireMessage
{
    public const int msgCode = 1108;

    public int uuid;
    public int counting;
    public string reason = "";
    public string token = "";
}

/// <summary>Describes the player's device after a first login.</summary>
public sealed class PhoneInfoReq() : Request(PhoneInfoResp.msgCode)
{
    public const int msgCode = 1109;

    public string packageName = "";
    public string deviceId = "";
    public string os = "";
    public string osVer = "";
    public string sdkVer = "";
    public string adSdkVer = "";
    public string term = "";
}

/// <summary>The device report arrived.</summary>
public sealed class PhoneInfoResp : WireMessage
{
    public const int msgCode = 1110;
}

/// <summary>Why the server drops a connection.</summary>
public static class DisconnectType
{
    public const int LOGIN_ANOTHER_PLACE = 1;
    public const int LOGIC_NOT_OPEN = 2;
    public const int LOGIC_DISCONNECT = 3;
}
