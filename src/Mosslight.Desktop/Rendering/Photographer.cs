using Silk.NET.OpenGL;
using SkiaSharp;

namespace Mosslight.Desktop;

/// <summary>
/// Takes pictures of the present world, off screen. It needs a display, serves any number of worlds in turn, and must
/// stay on the thread that made it. Texts show only in a world that has <see cref="SkiaGlyphs"/>.
/// </summary>
public sealed class Photographer : IDisposable
{
    private readonly GameWindow window = new(isHidden: true);
    private readonly Renderer renderer;
    private readonly RenderTarget film;

    public Photographer(int width = Viewport.Width, int height = Viewport.Height)
    {
        renderer = new Renderer(window.Gpu);
        film = new RenderTarget(window.Gpu);
        film.Fit(new Vector2(width, height));
    }

    /// <summary>How many calls the last picture took.</summary>
    public int DrawCalls => window.Gpu.DrawCalls;

    /// <summary>The atlases that are uploaded now.</summary>
    internal IEnumerable<string> ResidentAtlases => renderer.ResidentAtlases;

    /// <summary>Draws a frame and waits until it is finished.</summary>
    public void Draw()
    {
        renderer.Draw(film.FrameBuffer, film.Pixels.Size);
        window.Gpu.Gl.Finish();
    }

    public unsafe SKBitmap Take()
    {
        Draw();
        var (width, height) = ((int)film.Pixels.Width, (int)film.Pixels.Height);
        var picture = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (int row = 0; row < height; row++)
        {
            void* line = (void*)picture.GetAddress(0, height - 1 - row);
            window.Gpu.Gl.ReadPixels(0, row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, line);
        }
        return picture;
    }

    /// <summary>Writes a PNG, and makes its folder if need be.</summary>
    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var picture = Take();
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(file, png.AsSpan());
    }

    public void Dispose() => window.Dispose();
}
