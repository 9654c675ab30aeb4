namespace Mosslight.Desktop;

/// <summary>
/// A window of a given size that shows the present world as the game's own loop does, frame by frame when told: for
/// tools that time whole frames. It needs a display, and must stay on the thread that made it.
/// </summary>
public sealed class ShownWindow : IDisposable
{
    private readonly GameWindow window;
    private readonly Renderer renderer;
    private readonly WindowInput input;

    public ShownWindow(int width, int height)
    {
        window = new GameWindow(size: (width, height));
        (renderer, input) = (new Renderer(window.Gpu), new WindowInput(window));
    }

    /// <summary>How many calls the last frame took.</summary>
    public int DrawCalls => window.Gpu.DrawCalls;

    /// <summary>Passes the window's events on to the world, as the loop does before each step.</summary>
    public void Pump() => input.Pump();

    /// <summary>Draws a frame, shows it, and waits until it is shown.</summary>
    public void Show()
    {
        renderer.Draw(frameBuffer: 0, window.PixelSize);
        window.Present();
        window.Gpu.Gl.Finish();
    }

    public void Dispose() => window.Dispose();
}
