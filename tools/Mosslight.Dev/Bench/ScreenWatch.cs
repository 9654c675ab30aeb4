using System.Runtime.InteropServices;

namespace Mosslight.Dev;

/// <summary>
/// Looks at the whole X screen from outside, as a player would: how much of it is lit. It needs an X display.
/// </summary>
internal sealed partial class ScreenWatch : IDisposable
{
    private const string X = "libX11.so.6";
    private const int ZPixmap = 2, Step = 7;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    private readonly nint display;
    private readonly nint root;
    private readonly int width, height;

    public ScreenWatch()
    {
        // Many programs opening displays at once on one machine may keep the server busy for a moment.
        for (int tries = 0; (display = XOpenDisplay(null)) == 0 && tries < 10; tries++) Thread.Sleep(100);
        if (display == 0)
        {
            string name = Environment.GetEnvironmentVariable("DISPLAY") ?? "(none)";
            throw new InvalidOperationException($"The X display {name} cannot be watched.");
        }
        int screen = XDefaultScreen(display);
        root = XRootWindow(display, screen);
        (width, height) = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
    }

    /// <summary>The share of the screen, from 0 to 1, that is brighter than near black.</summary>
    public unsafe double Lit()
    {
        nint image = XGetImage(display, root, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image == 0) return 0;
        try
        {
            // The fields of an XImage up to its line length: four ints, the data, then six ints.
            var data = *(byte**)(image + 16);
            int stride = *(int*)(image + 44);
            int lit = 0, seen = 0;
            for (int y = 0; y < height; y += Step)
            {
                uint* line = (uint*)(data + (long)y * stride);
                for (int x = 0; x < width; x += Step, seen++)
                {
                    uint pixel = line[x];
                    if ((pixel & 0xff) + (pixel >> 8 & 0xff) + (pixel >> 16 & 0xff) > 60) lit++;
                }
            }
            return (double)lit / seen;
        }
        finally
        {
            XFree(*(nint*)(image + 16));
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X)]
    private static partial nint XRootWindow(nint display, int screen);

    [LibraryImport(X)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X)]
    private static partial nint XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(X)]
    private static partial int XFree(nint data);
}
