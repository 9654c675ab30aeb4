/*
 * Keeps the client's copy of the mailbox in step with the server. The send methods only ask; the
 * list changes when an answer or notice reaches onReceiveMsg, which updates it, passes the message
 * to the mail list panel and then refreshes the red point. The update has to come first, because
 * that panel looks mails up here by dbId while handling the message.
 */
namespace Mosslight.Game.Meta;

/// <summary>Mirrors the mailbox. Mails expire on the server, which then tells of it.</summary>
public sealed class MailModule() : BaseModule(ModuleType.MAIL)
{
    private const string TestAttachments = "1000,1,1001,2";
    private const long TestMailMilliseconds = 300_000;

    /// <summary>
    /// Numbers the test mails and, by its parity, decides on attachments: 0 has them, 1 has none.
    /// </summary>
    private int _GMIndex;

    public CMails mails { get; private set; } = new();

    public override void AddListener()
    {
        RegisterMessage<MailNotify>();
        RegisterMessage<UpdateMailNotify>();
        RegisterMessage<MailReadResp>();
        RegisterMessage<MailExtractResp>();
        RegisterMessage<MailDeleteResp>();
        RegisterMessage<MailAutoDeleteNotify>();
        RegisterMessage<MailOneKeyExtractResp>();
        RegisterMessage<MailOneKeyDeleteResp>();
    }

    public override void Init() => mails = new CMails();

    /// <summary>
    /// Empties the existing list, whereas Init puts a new mailbox in its place.
    /// </summary>
    public override void Clear() => mails.mails.Clear();

    public override void Destroy() => Clear();

    public void sendMailReadMsg(int dbId) => SendMessage(new MailReadReq { dbId = dbId });

    public void sendMailExtractMsg(int dbId) => SendMessage(new MailExtractReq { dbId = dbId });

    public void sendMailDeleteMsg(int dbId) => SendMessage(new MailDeleteReq { dbId = dbId });

    public void sendMailOneKeyExtractMsg() => SendMessage(new MailOneKeyExtractReq());

    public void sendMailOneKeyDeleteMsg() => SendMessage(new MailOneKeyDeleteReq());

    /// <summary>Asks for a mail that lasts five minutes; every other one has attachments.</summary>
    public void SendTestMail()
    {
        var now = World.Clock.Wall.GetLocalNow();
        // Rounded to a whole second before turning into milliseconds: 1000.6 seconds gives
        // 1001000, and the mail then ends at 1301000.
        long start = (long)Math.Round((now - DateTimeOffset.UnixEpoch).TotalSeconds) * 1000;
        SendMessage(new CreateGmMail
        {
            title = $"TestMail{_GMIndex}",
            sender = "GM",
            context = $"Today is a beautiful day, Just do it! {now.DateTime}",
            additions = _GMIndex % 2 == 0 ? TestAttachments : "",
            autoDelete = true,
            startTime = $"{start}",
            endTime = $"{start + TestMailMilliseconds}",
        });
        _GMIndex++;
    }

    /// <summary>
    /// Null when the mail is not in the list, for instance because it has expired meanwhile.
    /// </summary>
    public CMailData? getMailData(int dbId) => mails.mails.Find(mail => mail.dbId == dbId);

    public bool isHaveExtractMail() => mails.mails.Exists(mail => mail.CanClaim);

    /// <summary>
    /// Unread mails alone light the red point; a mail that is read but still unclaimed does not.
    /// </summary>
    public bool CheckRedPoint() => mails.mails.Exists(mail => mail.status == MailStatus.Unread);

    public void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.MAIL, CheckRedPoint());

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case MailNotify all:
                // This notice replaces the whole mailbox, so the old mails must go first or they
                // would stand twice. UpdateMailNotify appends to what is there.
                Clear();
                updateMailData(all.mails);
                break;
            case UpdateMailNotify arrived: updateMailData(arrived.mails); break;
            case MailReadResp read: refreshMailStatus(read.dbId, read.status); break;
            case MailExtractResp claimed: OnClaimed(claimed); break;
            case MailDeleteResp deleted: deleteMail(deleted.dbId); break;
            case MailAutoDeleteNotify expired: deleteMail(expired.dbId); break;
            // Each pair carries a dbId as key and that mail's new status as value; the bulk
            // deletion below carries bare ids.
            case MailOneKeyExtractResp all: all.mails.ForEach(mail => refreshMailStatus(mail.key, mail.value)); break;
            case MailOneKeyDeleteResp all: all.mails.ForEach(deleteMail); break;
        }
        saveMails(data);
        ShowRedPoint();
    }

    private void OnClaimed(MailExtractResp reply)
    {
        // The status is set first, so that CanClaim is already false when the panels redraw. The
        // preview opens just for a mail still listed with at least one attachment.
        refreshMailStatus(reply.dbId, reply.status);
        if (getMailData(reply.dbId) is { additions: [_, ..] attachments })
            GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, attachments);
    }

    /// <summary>
    /// Each server record is turned into a CMailData, the type that carries CanClaim and that the
    /// panels look for.
    /// </summary>
    private void updateMailData(List<MailData> list) =>
        mails.mails.AddRange(list.Select(mail => mail.CopyAs<CMailData>()));

    /// <summary>
    /// An answer about a mail no longer listed is dropped silently.
    /// </summary>
    private void refreshMailStatus(int dbId, int status) => getMailData(dbId)?.status = status;

    private void deleteMail(int dbId)
    {
        // Gives -1 for an unknown id, so a mail that is deleted and also reported as expired does
        // no harm the second time.
        int index = mails.mails.FindLastIndex(mail => mail.dbId == dbId);
        if (index >= 0) mails.mails.RemoveAt(index);
    }

    /// <summary>Stores nothing: it hands the message to the list, which redraws and reacts to it.</summary>
    private static void saveMails(Message message) =>
        GamesManager.uiMgr.OnEvent(PanelType.MAIL, UIEventType.REFRESH, message);
}
