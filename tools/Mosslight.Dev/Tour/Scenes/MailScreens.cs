/*
 * Sends itself two test mails and follows them from unread to claimed to gone, then signs in and
 * restarts a day later to show the week of gifts with one day behind it.
 */
namespace Mosslight.Dev;

/// <summary>The mailbox, a mail and the week of gifts.</summary>
public sealed class MailScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"passChapter {Ids.Stagechapter.Mossgrove}");
        Modules.Mail.SendTestMail();
        Modules.Mail.SendTestMail();
        Snap(game.Open(PanelType.MAIL), "mail");
        game.Tap(game.Find(PanelType.MAIL).GetBelow<MailItem>()!.Object).WaitFor(PanelType.MAILINFO);
        Snap(game, "mail-opened");
        game.Tap(PanelType.MAILINFO, "CloseBtn").WaitUntilClosed(PanelType.MAILINFO);
        game.Tap(PanelType.MAIL, "Background/AllReceiveBtn").Step();
        Snap(game, "mail-claimed");
        // The same button does two things: the first tap claimed the mails, and this one clears
        // away those already claimed.
        game.Tap(PanelType.MAIL, "Background/AllReceiveBtn").Step();
        Snap(game, "mail-empty");
        game.Tap(PanelType.MAIL, "Background/CloseBtn").WaitUntilClosed(PanelType.MAIL);

        Modules.SignIn.SendSignIn();
        // The step lets the sign-in be dealt with before the restart moves the clock on by a day.
        game.Step().Restart(TimeSpan.FromDays(1)).LogIn();
        Snap(game.Open(PanelType.SIGNIN), "sign-in");
    }
}
