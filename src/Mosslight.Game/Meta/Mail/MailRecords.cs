namespace Mosslight.Game.Meta;

/// <summary>The mailbox, in the order in which the server delivered it.</summary>
public sealed class CMails : Message
{
    public List<CMailData> mails = [];
}

/// <summary>One mail. Its times are milliseconds since 1970, in decimal.</summary>
public sealed class CMailData : Message
{
    public int dbId;
    public int type;
    public string title = "";
    public string sender = "";
    public string context = "";
    public List<CPair> additions = [];
    public string createTime = "";
    public string deleteTime = "";

    /// <summary>A <see cref="MailStatus"/>.</summary>
    public int status;

    public bool CanClaim => additions.Count > 0 && status != MailStatus.Taken;
}
