/*
 * Raises the framework's own screens by calling its managers directly, in one launched game that
 * never logs in. Each dialog is dismissed by its button before the next screen is raised, and the
 * error panel comes last, provoked by an exception thrown inside the log's guard.
 */
namespace Mosslight.Dev;

/// <summary>The screens that the framework itself shows.</summary>
public sealed class SystemScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.Launch(Options);
        Snap(game.Wait(1.4f), "logo");
        GamesManager.uiMgr.CloseUI(PanelType.LOGOANI);

        Utils.OpenDialog(DialogType.ID_2, null, null);
        Snap(game.WaitFor(PanelType.DIALOGBOX), "message-box");
        game.Tap(PanelType.DIALOGBOX, "Background1/Button2");

        Utils.OpenDialog(DialogType.ID_1, null, null, Utils.GLan(TextId.FallbackLoadingTip));
        Snap(game.WaitFor(PanelType.DIALOGBOX), "message-box-notice");
        game.Tap(PanelType.DIALOGBOX, "Background1/Button1").Wait(1);

        // Alone, so that no text of a panel lies under it.
        Utils.ALan(TextId.Reconnecting);
        Snap(game.Wait(0.3f), "toast");
        game.Wait(1);

        game.Open(PanelType.RECONNECT);
        GamesManager.uiMgr.OnEvent(PanelType.RECONNECT, UIEventType.REFRESH, 2);
        Snap(game.Wait(0.5f), "reconnect");

        // Comes before the throw and matches the exception's message, so that the pilot expects
        // this one error.
        game.Allow("The lamp went out");
        World.Log.Guard(() => throw new InvalidOperationException("The lamp went out."));
        Snap(game.WaitFor(PanelType.ERROR), "error");
    }
}
