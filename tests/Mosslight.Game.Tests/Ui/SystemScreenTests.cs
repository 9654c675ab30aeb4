/*
 * Covers the screens the game itself puts up: question and notice dialogs, toasts, the
 * reconnecting spinner and the logo. Each test starts its own pilot, triggers the screen and reads
 * back text, sprites and positions. The timed ones count frames of 33 ms, so their limits depend
 * on how many frames each pilot call takes.
 */
namespace Mosslight.Game.Tests;

public sealed class SystemScreenTests
{
    /// <summary>
    /// Button1 declines in a question, but in a notice it is the only button shown.
    /// </summary>
    private const string Cancel = "Background1/Button1", Confirm = "Background1/Button2", Body = "Background3/Content";

    [Theory]
    [InlineData(Cancel, "no")]
    [InlineData(Confirm, "yes")]
    public void A_question_runs_the_action_of_the_button_tapped_and_closes(string button, string expected)
    {
        using var game = Pilot.OnEmptyStage();
        string answers = "";
        Utils.OpenDialog(DialogType.ID_2, () => answers += "yes", () => answers += "no");
        Assert.Equal("This cannot be undone.\nDo you want to go on?", game.TextOf(PanelType.DIALOGBOX, Body));
        // The one that declines is grey, beside the green one that goes on.
        Assert.Equal(["button-grey", "button-green"], new[] { Cancel, Confirm }.Select(button => SpriteOf(game, button)));

        game.Tap(PanelType.DIALOGBOX, button);

        // Comparing the whole string also proves that the other button's action didn't run.
        Assert.Equal((expected, false), (answers, game.IsOpen(PanelType.DIALOGBOX)));
    }

    [Fact]
    public void A_notice_has_its_one_button_in_the_middle()
    {
        using var game = Pilot.OnEmptyStage();
        Utils.OpenDialog(DialogType.ID_1, null, null, "The lamp is lit.");

        Assert.Equal("The lamp is lit.", game.TextOf(PanelType.DIALOGBOX, Body));
        Assert.Equal("Got it", game.TextOf(PanelType.DIALOGBOX, $"{Cancel}/Text"));
        Assert.Equal(Viewport.Area.Center.X, game.Find(PanelType.DIALOGBOX, Cancel).Position.X);
        Assert.False(game.IsShown(PanelType.DIALOGBOX, Confirm));
        // Button1 is grey in a question, so its sprite has to change when it stands alone.
        Assert.Equal("button-green", SpriteOf(game, Cancel));
    }

    private static string SpriteOf(Pilot game, string button) =>
        game.Find(PanelType.DIALOGBOX, button).Require<Image>().Sprite!.Name;

    [Fact]
    public void Toasts_rise_without_taking_taps_and_then_go_back_to_their_pool()
    {
        using var game = Pilot.OnEmptyStage();
        GamesManager.tipsMgr.AddTips("first");
        GamesManager.tipsMgr.AddTips("second");
        game.Step();
        var toast = GamesManager.uiMgr.m_UIRoot.Child("Tips0");
        Assert.Equal(["second", "first"], game.ShownLabels().Select(label => label.Text));
        // Nothing is hit at the toast's own position, so taps pass through to whatever lies below.
        Assert.Null(World.Service<Canvases>().HitTest(toast.Position.XY));

        game.WaitUntil(() => !toast.Active, seconds: 0.55f);
        Assert.Equal(100, toast.LocalPosition.Y, 0.01f);
        // The toast is switched off first and handed to the pool's object a little later, hence
        // two waits.
        game.WaitUntil(() => toast.IsWithin(ObjectPoolManager.Instance.Object), seconds: 0.25f);
    }

    [Fact]
    public void The_spinner_counts_attempts_and_gives_up_after_thirty_seconds()
    {
        using var game = Pilot.OnEmptyStage();
        game.Open(PanelType.RECONNECT).Step(29);
        // Opening takes one frame and Step 29 more. Thirty frames at 5 degrees each turn the
        // spinner back by 150, which reads as 210.
        Assert.Equal(360 - 150, game.Find(PanelType.RECONNECT, "load").LocalAngles.Z, 0.1f);

        GamesManager.uiMgr.OnEvent(PanelType.RECONNECT, UIEventType.REFRESH, 2);
        Assert.Equal("The server isn't answering. Reconnecting, attempt 2…", game.TextOf(PanelType.RECONNECT, "Text"));

        // 910 frames of 33 ms are the first to make thirty seconds.
        Assert.True(game.Step(909 - 30).IsOpen(PanelType.RECONNECT));
        Assert.False(game.Step().IsOpen(PanelType.RECONNECT));
    }

    [Theory]
    [InlineData(PlatformType.HALVERN, false)]
    [InlineData(PlatformType.COSTREL, true)]
    public void One_channel_has_its_mark_on_the_logo(int channel, bool isShown)
    {
        // A full launch is needed here, because the logo belongs to the game's start and not to
        // the empty stage.
        using var game = Pilot.Launch(new PilotOptions { Channel = channel });
        Assert.Equal(isShown, game.IsShown(PanelType.LOGOANI, "angle"));
    }
}
