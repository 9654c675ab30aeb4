using System.Diagnostics;

namespace Mosslight.Desktop;

/// <summary>Runs the present world in a window, at the engine's target frame rate.</summary>
internal sealed class WindowLoop(GameWindow window)
{
    private readonly Renderer renderer = new(window.Gpu);
    private readonly WindowInput input = new(window);
    private readonly Stopwatch watch = new();

    /// <summary>Runs until the window is closed, or the token asks for that.</summary>
    public void Run(CancellationToken closing)
    {
        watch.Restart();
        TimeSpan lastFrame = default, due = default;
        while (!input.WantsToQuit && !closing.IsCancellationRequested)
        {
            var now = watch.Elapsed;
            input.Pump();
            World.Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            if (!window.IsMinimized) World.Log.Guard(static loop => loop.Draw(), this);
            due = WaitUntil(due + TimeSpan.FromSeconds(1.0 / World.Clock.TargetFrameRate));
        }
    }

    private void Draw()
    {
        renderer.Draw(frameBuffer: 0, window.PixelSize);
        window.Present();
    }

    /// <summary>
    /// Frames keep to a timetable, so that oversleeping evens out; a late one starts a new timetable.
    /// </summary>
    private TimeSpan WaitUntil(TimeSpan due)
    {
        var now = watch.Elapsed;
        if (now >= due) return now;
        Thread.Sleep(due - now);
        return due;
    }
}
