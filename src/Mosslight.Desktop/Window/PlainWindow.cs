using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>
/// The game's window and its OpenGL context, and nothing drawn in it: for tools that measure what the window library
/// and the driver cost by themselves. It must stay on the thread that made it.
/// </summary>
public sealed class PlainWindow(int width, int height) : IDisposable
{
    private readonly GameWindow window = new(size: (width, height));

    public GL Gl => window.Gpu.Gl;

    /// <summary>Reads the window's events, and lets them go.</summary>
    public void Pump() => SDL.SDL3.SDL_PumpEvents();

    public void Present() => window.Present();

    public void Dispose() => window.Dispose();
}
