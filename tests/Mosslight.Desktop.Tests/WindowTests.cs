/*
 * Runs the real window loop on the test's thread while a second thread plays the user through
 * xdotool. Return submits the field, which cancels the token and ends the loop; only then are the
 * results checked.
 */
namespace Mosslight.Desktop.Tests;

[Collection(nameof(OnDisplay))]
public sealed class WindowTests
{
    [Fact]
    public void QuickClicksAndTypingReachTheirWidgetsInALetterboxedWindow()
    {
        using var window = new GameWindow();
        Assert.Equal(new Vector2(506, 900), window.Size);
        World.Start(new WorldOptions { Glyphs = new SkiaGlyphs(), Clipboard = window });
        // Also ends the loop after 40 seconds, so lost input fails the test instead of hanging it.
        using var closing = new CancellationTokenSource(TimeSpan.FromSeconds(40));
        var canvas = new SceneObject().Add<Canvas>().Object.Add<Raycaster>().Object;
        int clicks = 0;
        Widget(canvas, new Vector2(-300, 600)).Add<Button>().Clicked += () => clicks++;
        var box = Widget(canvas, new Vector2(300, -600));
        var field = box.Add(new TextField { Label = new SceneObject("Text", box).Add<Label>() });
        field.Submitted += _ => closing.Cancel();
        World.Options.Clipboard!.Text = "苔";

        // At 775 x 667 the viewport is half size, between bars 200 wide.
        var player = new Thread(() =>
        {
            string id = VirtualDisplay.AwaitWindow();
            VirtualDisplay.Act($"windowsize --sync {id} 775 667 windowfocus --sync {id} sleep 0.5");
            // The viewport's centre is at (387.5, 333.5). Half of (-300, 600), with y turned over,
            // leads to (237.5, 33.5), the button's centre.
            VirtualDisplay.Act($"mousemove --window {id} 237 33 click --repeat 20 --delay 5 1");
            VirtualDisplay.Act($"mousemove --window {id} 537 633 click 1");
            // Keys sent before the field has focus would be lost.
            SpinWait.SpinUntil(() => field.IsFocused, TimeSpan.FromSeconds(10));
            // BackSpace takes the x away again, and the paste adds the clipboard's character.
            VirtualDisplay.Act("sleep 0.5 key M o s s x BackSpace ctrl+v Return");
        });
        player.Start();
        new WindowLoop(window).Run(closing.Token);
        player.Join();

        Assert.Equal((20, "Moss苔"), (clicks, field.Text));
        World.Stop();
    }

    private static SceneObject Widget(SceneObject canvas, Vector2 place)
    {
        var widget = new SceneObject("Widget", canvas);
        widget.Add(new UiRect { Offset = place, Extent = new Vector2(60) });
        return widget.Add<Image>().Object;
    }
}
