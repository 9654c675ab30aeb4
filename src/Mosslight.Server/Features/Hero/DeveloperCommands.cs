/*
 * Runs text commands that change the account through the same features that players use, so that
 * tallies and limits apply as usual. Run splits the text into a name and whole numbers and picks
 * the command by both; whatever does not fit is refused with BadCommand. Checked bounds the
 * amounts before they reach Inventory or the mailbox.
 */
namespace Mosslight.Server;

/// <summary>Short cuts for developers and tests; docs/server.md lists them.</summary>
internal sealed class DeveloperCommands(Turn turn) : Feature(turn)
{
    /// <summary>Pieces, pets and cards are stored one by one, so a command may make only so many.</summary>
    private const int MaxMadeAtOnce = 1000;

    public GmCommandResp Run(string command)
    {
        var words = command.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // Both the name and the exact count of numbers must match: "addItem 5,20" becomes addItem
        // with [5, 20], while "addItem 5" falls through to the refusal. Numbers runs before the
        // match, so a word that is no number is refused whatever the command.
        switch (words.FirstOrDefault(), Numbers(words.Skip(1)))
        {
            case ("addItem", [var item, var count]):
                Inventory.Grant(Checked(new Amount(item, count)));
                break;
            case ("minusItem", [var item, var count]):
                Inventory.Pay(Checked(new Amount(item, count)));
                break;
            case ("wear", [var item, var level]):
                Wear(item, level);
                break;
            case ("passChapter", [var chapter]):
                PassUpTo(chapter);
                break;
            // A negative number does not match and ends in the default case.
            case ("guide", [>= 0 and var guide]):
                Account.GuideId = guide;
                break;
            case ("skipGuide", []):
                // Jumps to the highest guide in the table, or to 0 if the table is empty.
                Account.GuideId = GuideConfig.Rows.Select(step => step.guideId).DefaultIfEmpty().Max();
                break;
            default:
                throw new Refusal(Reason.BadCommand);
        }
        return new GmCommandResp { command = command };
    }

    /// <summary>Only to oneself.</summary>
    public WireMessage? SendTestMail(CreateGmMail request)
    {
        // A uuid of 0 stands for the sender's own account as well.
        Require(request.uuid == 0 || request.uuid == Turn.AccountId, Reason.BadCommand);
        var attachments = Amount.List(Numbers(request.additions.Split(',', StringSplitOptions.RemoveEmptyEntries)));

        // The sender's clock need not be ours, so only the length of the mail's life is taken over.
        long? life = request.autoDelete
            && long.TryParse(request.startTime, out var start) && long.TryParse(request.endTime, out var end)
            ? end - start
            : null;
        // The life is null unless automatic deletion is asked for and both times can be read. The
        // spread checks every attachment before Send is called, so one bad amount stops the whole
        // mail.
        Turn.Mailbox.Send(request.sender, request.title, request.context, [.. attachments.Select(Checked)], life);
        return null;
    }

    private static int[] Numbers(IEnumerable<string> words) =>
        [.. words.Select(word => int.TryParse(word, out var number) ? number : throw new Refusal(Reason.BadCommand))];

    private static Amount Checked(Amount amount)
    {
        var item = ItemConfig.Find(amount.Item) ?? throw new Refusal(Reason.BadCommand);
        // Counted items may go up to the bag's own limit, and those stored one by one up to 1000.
        // Other types get 0, which no positive count can meet, so they are refused.
        var most = Inventory.IsCounted(item) ? Inventory.MaxCount
            : item.type is ItemTypeType.EQUIP or ItemTypeType.PET or ItemTypeType.CONVERT ? MaxMadeAtOnce
            : 0;
        Require(amount.Count > 0 && amount.Count <= most, Reason.BadCommand);
        return amount;
    }

    private void Wear(int item, int level)
    {
        Require(ItemConfig.Find(item)?.type == ItemTypeType.EQUIP, Reason.BadCommand);
        // MaxLevel needs a piece to read the quality from, so the piece is made before the level
        // is checked.
        var piece = Turn.Gear.Add(item);
        Require(level >= 1 && level <= Gear.MaxLevel(piece), Reason.BadCommand);
        piece.Level = level;
        // The command's reply merely echoes the text, so the client is told of the replaced piece
        // by a separate message.
        if (Turn.Gear.PutOn(piece) is { } replaced) Turn.Push(new UnloadEquiResp { dbId = replaced.DbId });
    }

    private void PassUpTo(int chapterId)
    {
        var chapters = Campaign.Order().Select(place => place.ChapterId).ToList();
        Require(chapters.Contains(chapterId), Reason.BadCommand);
        // The range includes the named chapter: if it is third in the campaign's order, the first
        // three are advanced.
        foreach (var chapter in chapters[..(chapters.IndexOf(chapterId) + 1)])
            Turn.Campaign.Advance(chapter, passed: Campaign.StageIds(chapter).Count - 1);
    }
}
