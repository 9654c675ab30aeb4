/*
 * Keeps a player's mails in Account.Mails, from Send through reading and claiming to removal.
 * Attachments can be claimed once: Take grants them and sets the status to Taken, which HoldsGifts
 * then reads to block a second claim and to permit deletion. Expiry in PassTime follows the clock
 * alone and removes mail with unclaimed attachments too.
 */
namespace Mosslight.Server;

/// <summary>Mail, its attachments and its expiry.</summary>
internal sealed class Mailbox(Turn turn) : Feature(turn)
{
    private const int Capacity = 100;
    private const int MaxTextLength = 2000;
    private const int MaxAttachments = 10;
    /// <summary>
    /// Both the default life and the ceiling: a mail sent with a life of 40 days expires after 30.
    /// </summary>
    private const long LongestLife = 30 * TimeSpan.MillisecondsPerDay;

    /// <summary>
    /// The cast to a nullable makes Min return null for an empty mailbox, where a plain long would
    /// throw.
    /// </summary>
    public long? NextDue => Account.Mails.Min(mail => (long?)mail.ExpiresAt);

    public IEnumerable<MailData> Describe() => Account.Mails.Select(Describe);

    public IEnumerable<WireMessage> ChangesSince(Account before) =>
        Gained(before, Account.Mails, Describe, page => new UpdateMailNotify { mails = page });

    public void SendWelcome() => Send(
        Turn.Text(ServerText.WelcomeSender),
        Turn.Text(ServerText.WelcomeTitle),
        Turn.Text(ServerText.WelcomeBody),
        Amount.List(GlobalConfig.defaultreward));

    /// <param name="life">Milliseconds until it expires.</param>
    public void Send(string sender, string title, string body, List<Amount> attachments, long? life = null)
    {
        // A full mailbox refuses the new mail and keeps the old ones.
        Require(Account.Mails.Count < Capacity, Reason.MailboxFull);
        Require(sender.Length + title.Length + body.Length <= MaxTextLength, Reason.BadRequest);
        Require(attachments.Count <= MaxAttachments && life is null or > 0, Reason.BadRequest);
        Account.Mails.Add(new Mail
        {
            DbId = Account.NextDbId(),
            Sender = sender,
            Title = title,
            Body = body,
            Attachments = attachments,
            SentAt = Now,
            ExpiresAt = Now + Math.Min(life ?? LongestLife, LongestLife),
        });
    }

    public MailReadResp Read(int dbId)
    {
        var mail = Find(Account.Mails, dbId);
        // Only unread mail changes here. Setting Read on a mail already Taken would make its
        // attachments claimable again.
        if (mail.Status == MailStatus.Unread) mail.Status = MailStatus.Read;
        return new MailReadResp { dbId = dbId, status = mail.Status };
    }

    public MailExtractResp Take(int dbId)
    {
        var mail = Find(Account.Mails, dbId);
        Require(HoldsGifts(mail), mail.Status == MailStatus.Taken ? Reason.AlreadyClaimed : Reason.NothingToClaim);
        Inventory.Grant(mail.Attachments);
        mail.Status = MailStatus.Taken;
        return new MailExtractResp { dbId = dbId, status = mail.Status };
    }

    public MailOneKeyExtractResp TakeAll()
    {
        // FindAll and ConvertAll both run at once, so the grants are done and counted before the
        // check below.
        var taken = Account.Mails.FindAll(HoldsGifts).ConvertAll(mail => Take(mail.DbId));
        Require(taken is not [], Reason.NothingToClaim);
        return new MailOneKeyExtractResp { mails = taken.ConvertAll(mail => new Pair(mail.dbId, mail.status)) };
    }

    public MailDeleteResp Delete(int dbId)
    {
        var mail = Find(Account.Mails, dbId);
        Require(!HoldsGifts(mail), Reason.TakeAttachmentsFirst);
        Account.Mails.Remove(mail);
        return new MailDeleteResp { dbId = dbId };
    }

    /// <summary>
    /// Unread mail goes as well, provided it has no attachments left to claim.
    /// </summary>
    public MailOneKeyDeleteResp DeleteAll() => new() { mails = Remove(mail => !HoldsGifts(mail)) };

    /// <summary>
    /// A mail whose expiry equals Now is already removed, so NextDue does not stay at the present
    /// moment.
    /// </summary>
    public void PassTime() =>
        Turn.Push(Remove(mail => mail.ExpiresAt <= Now).Select(dbId => new MailAutoDeleteNotify { dbId = dbId }));

    private static bool HoldsGifts(Mail mail) => mail.Attachments is not [] && mail.Status != MailStatus.Taken;

    private static MailData Describe(Mail mail) => new()
    {
        dbId = mail.DbId,
        title = mail.Title,
        sender = mail.Sender,
        context = mail.Body,
        additions = Amount.ToPairs(mail.Attachments),
        createTime = mail.SentAt.ToDecimal(),
        deleteTime = mail.ExpiresAt.ToDecimal(),
        status = mail.Status,
    };

    private List<int> Remove(Predicate<Mail> which)
    {
        // The ids are gathered before the removal, since afterwards the list no longer holds the
        // mails to name.
        var removed = Account.Mails.FindAll(which).ConvertAll(mail => mail.DbId);
        Account.Mails.RemoveAll(which);
        return removed;
    }
}
