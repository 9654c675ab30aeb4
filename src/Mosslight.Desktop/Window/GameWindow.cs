using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Mosslight.Desktop;

/// <summary>The window, its OpenGL context and the clipboard.</summary>
internal sealed unsafe class GameWindow : IClipboard, IDisposable
{
    public const string Title = "Mosslight";

    /// <summary>
    /// How much of the display's free height the window takes at first; the rest is for its title bar.
    /// </summary>
    private const float ShareOfDisplay = 0.9f;

    private const int LeastHeight = 400;

    private readonly SDL_GLContextState* context;

    /// <param name="size">Its size at first; by default the most that the display has room for.</param>
    public GameWindow(bool isHidden = false, (int Width, int Height)? size = null)
    {
        NativeHeap.Settle();

        // Left alone, the library settles for a screen that nobody can see. Wayland is asked only where it runs:
        // probing for it elsewhere prints a complaint of its own beside ours.
        if (OperatingSystem.IsLinux())
        {
            bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
        }
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"Mosslight needs a display to open its window on ({SDL_GetError()}).");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (isHidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);
        int height = size?.Height ?? FirstHeight();
        Handle = SDL_CreateWindow(Title, size?.Width ?? WidthFor(height), height, flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            throw new StartupException(
                $"Mosslight needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");
        }
        SDL_SetWindowMinimumSize(Handle, WidthFor(LeastHeight), LeastHeight);
        Gpu = new Gpu(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public SDL_Window* Handle { get; }
    public Gpu Gpu { get; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>In the units of mouse positions, which are coarser than pixels on a dense display.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    public Vector2 PixelSize => Vector2.Round(Size * SDL_GetWindowPixelDensity(Handle));

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>Shows a message in the terminal and over the window, and waits until it is dismissed.</summary>
    public void Warn(string message)
    {
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, Title, message, Handle);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static int WidthFor(int height) => (int)MathF.Round((float)height * Viewport.Width / Viewport.Height);

    private static int FirstHeight()
    {
        SDL_Rect free;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free)) return Viewport.Height / 2;
        return (int)Letterbox.Within(new Vector2(free.w, free.h) * ShareOfDisplay).Height;
    }
}
