/*
 * Checks the mailbox from its list and letter panels down to the account's gold. Each test starts
 * with the single welcome mail of a new account and adds more by SendTestMail, by the developer
 * panel or by a message handed to the module. Claiming and deleting share one button in both
 * panels, so the order of taps decides what a tap does.
 */
namespace Mosslight.Game.Tests;

public sealed class MailTests
{
    private const string AllButton = "Background/AllReceiveBtn";

    private static bool HasDot => GamesManager.reminderMgr.IsShowRedPoint(RedPoint.MAIL);

    [Fact]
    public void The_welcome_mail_is_read_claimed_once_and_deleted()
    {
        using var game = Pilot.InHub();
        var account = Modules.Player.CRoleData;
        // Worked out before the claim changes the account's gold. The two Single calls also
        // require one mail with one gift of gold.
        int expected = account.gold + Modules.Mail.mails.mails.Single().additions.Single(gift => gift.key == ItemId.Gold).value;
        Assert.True(HasDot);

        game.Open(PanelType.MAIL).Tap(game.Find(PanelType.MAIL).GetBelow<MailItem>()!.Object).WaitFor(PanelType.MAILINFO);
        // Reading is enough to put the dot out; the gifts are still unclaimed here.
        Assert.False(HasDot);
        game.Tap(PanelType.MAILINFO, "OptBtn").CloseRewards();
        Assert.Equal(expected, account.gold);
        Assert.Equal("Delete", game.TextOf(PanelType.MAILINFO, "OptBtn/Text"));
        Assert.False(game.IsShown(PanelType.MAILINFO, "ScrollView"));

        // The same button now deletes, and the unchanged gold shows that a second tap pays
        // nothing.
        game.Tap(PanelType.MAILINFO, "OptBtn").WaitUntilClosed(PanelType.MAILINFO);
        Assert.Equal(expected, account.gold);
        Assert.False(game.Find(PanelType.MAIL, AllButton).Get<Button>()!.Interactable);
    }

    [Fact]
    public void One_button_claims_everything_without_a_preview_and_then_deletes_everything()
    {
        using var game = Pilot.InHub();
        Modules.Mail.SendTestMail();
        Modules.Mail.SendTestMail();
        game.Open(PanelType.MAIL);
        // Skip(1) passes over the welcome mail. The test mails carry two gifts and none, so only
        // two of the three rows have an active item and Ticks returns two values.
        Assert.Equal([2, 0], Modules.Mail.mails.mails.Skip(1).Select(mail => mail.additions.Count));
        Assert.Equal([false, false], Ticks());
        // A row shows its first gift, and a badge for the others.
        Assert.Equal(["+2", "+1"], game.Find(PanelType.MAIL).GetAllBelow<MailItem>().Where(row => row.item.IsActiveInTree)
            .Select(row => row.item.Find("More") is { IsActiveInTree: true } badge ? badge.Require<Label>("Text").Text : ""));

        game.Tap(PanelType.MAIL, AllButton).Step();
        Assert.False(game.IsOpen(PanelType.ITEMPREVIEW));
        Assert.Equal("Delete all", game.TextOf(PanelType.MAIL, $"{AllButton}/Text"));
        // Without a preview, each mail that had gifts shows them ticked off; one without shows none.
        Assert.Equal([true, true], Ticks());

        // Measured while the list still has rows, because the next tap empties it and shrinks the
        // window.
        float full = WindowHeight();
        game.Tap(PanelType.MAIL, AllButton).Step();
        Assert.Empty(Modules.Mail.mails.mails);
        Assert.False(HasDot);

        // An empty box rolls its window up round the line that says so, and a new letter unrolls it again.
        Assert.True(game.IsShown(PanelType.MAIL, "Empty/Hint"));
        Assert.InRange(WindowHeight(), 500, full - 300);
        Assert.True(Top(AllButton) < Top("Empty/Hint") - 80);
        Modules.Mail.SendTestMail();
        game.WaitUntil(() => Modules.Mail.mails.mails.Count == 1).Step();
        Assert.Equal(full, WindowHeight());

        bool[] Ticks() => [.. game.Find(PanelType.MAIL).GetAllBelow<MailItem>().Where(row => row.item.IsActiveInTree)
            .Select(row => row.item.Child("Taken").IsActiveInTree)];

        float WindowHeight() => game.Find(PanelType.MAIL, "Background/Frame").Rect!.Size.Y;
        float Top(string path) => game.Find(PanelType.MAIL, path).Position.Y;
    }

    [Fact]
    public void A_test_mail_expires_and_a_garbled_one_harms_nothing()
    {
        using var game = Pilot.InHub();
        game.Open(PanelType.GM).Tap(PanelType.GM, "Background/Dropdown");
        game.Tap(game.ShownLabels().Single(label => label.Text == "Send a test mail").Object.Parent!);
        game.Tap(PanelType.GM, "Background/Confirm").WaitUntilClosed(PanelType.GM).Open(PanelType.MAIL);
        Assert.Equal("TestMail0", Modules.Mail.mails.mails[^1].title);

        // Outlasts the test mail but not the welcome mail, so the count falls from two to one.
        game.Time.Advance(TimeSpan.FromSeconds(302));
        game.WaitUntil(() => Modules.Mail.mails.mails.Count == 1);

        // "soon" is no time that can be read, so the row must show an empty text. The answer that
        // follows concerns mail 8, which this message did not bring, and must not open a letter.
        Modules.Mail.onReceiveMsg(new MailNotify { mails = [new MailData { dbId = 7, createTime = "soon" }] });
        Modules.Mail.onReceiveMsg(new MailReadResp { dbId = 8, status = MailStatus.Read });
        Assert.Equal("", game.Find(PanelType.MAIL).GetBelow<MailItem>()!.timeTxt.Text);
        Assert.False(game.IsOpen(PanelType.MAILINFO));
    }
}
