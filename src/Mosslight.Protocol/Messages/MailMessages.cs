namespace Mosslight.Protocol;

/// <summary>One mail. Its times are milliseconds since 1970, in decimal.</summary>
public sealed class MailData : WireMessage
{
    public const int msgCode = 2201;

    public int dbId;
    public int type;
    public string title = "";
    public string sender = "";
    /// <summary>The body.</summary>
    public string context = "";
    /// <summary>Attached items and counts.</summary>
    public List<Pair> additions = [];
    public string createTime = "";
    public string deleteTime = "";
    /// <summary>A <see cref="MailStatus"/>.</summary>
    public int status;
}

/// <summary>The whole mailbox.</summary>
public sealed class MailNotify : WireMessage
{
    public const int msgCode = 2202;

    public List<MailData> mails = [];
}

/// <summary>New mails.</summary>
public sealed class UpdateMailNotify : WireMessage
{
    public const int msgCode = 2203;

    public List<MailData> mails = [];
}

/// <summary>Opens a mail.</summary>
public sealed class MailReadReq() : Request(MailReadResp.msgCode)
{
    public const int msgCode = 2204;

    public int dbId;
}

/// <summary>The opened mail's status.</summary>
public sealed class MailReadResp : WireMessage
{
    public const int msgCode = 2205;

    public int dbId;
    public int status;
}

/// <summary>Takes a mail's attachments.</summary>
public sealed class MailExtractReq() : Request(MailExtractResp.msgCode)
{
    public const int msgCode = 2206;

    public int dbId;
}

/// <summary>The emptied mail's status.</summary>
public sealed class MailExtractResp : WireMessage
{
    public const int msgCode = 2207;

    public int dbId;
    public int status;
}

/// <summary>Deletes a mail.</summary>
public sealed class MailDeleteReq() : Request(MailDeleteResp.msgCode)
{
    public const int msgCode = 2208;

    public int dbId;
}

/// <summary>The mail deleted.</summary>
public sealed class MailDeleteResp : WireMessage
{
    public const int msgCode = 2209;

    public int dbId;
}

/// <summary>A mail expired.</summary>
public sealed class MailAutoDeleteNotify : WireMessage
{
    public const int msgCode = 2210;

    public int dbId;
}

/// <summary>Takes every attachment.</summary>
public sealed class MailOneKeyExtractReq() : Request(MailOneKeyExtractResp.msgCode)
{
    public const int msgCode = 2211;
}

/// <summary>The emptied mails, as id and status.</summary>
public sealed class MailOneKeyExtractResp : WireMessage
{
    public const int msgCode = 2212;

    public List<Pair> mails = [];
}

/// <summary>Deletes every mail that holds nothing.</summary>
public sealed class MailOneKeyDeleteReq() : Request(MailOneKeyDeleteResp.msgCode)
{
    public const int msgCode = 2213;
}

/// <summary>The ids of the mails deleted.</summary>
public sealed class MailOneKeyDeleteResp : WireMessage
{
    public const int msgCode = 2214;

    public List<int> mails = [];
}

/// <summary>How far the player got with a mail.</summary>
public static class MailStatus
{
    public const int Unread = 0;
    public const int Read = 1;
    public const int Taken = 2;
}
