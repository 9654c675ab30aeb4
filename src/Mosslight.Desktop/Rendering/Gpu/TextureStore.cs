using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Mosslight.Engine.Texture;

namespace Mosslight.Desktop;

/// <summary>
/// Uploads atlases on first use and lets go of those that a second of frames did not draw, so that only the pages of
/// what is on screen stay in memory; keeps glyph pages up to date. Colours are premultiplied.
/// </summary>
internal sealed unsafe class TextureStore(Gpu gpu)
{
    /// <summary>About a second: screens that come and go at once, and the pages that they share, stay.</summary>
    public const int ForgetAfterFrames = 30;

    /// <summary>Smaller copies than this would blend neighbouring sprites.</summary>
    private const int SmallestLevel = 2;

    /// <summary>Prefers the sharper of two copies.</summary>
    private const float LevelBias = -0.6f;

    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<string, (uint Handle, int LastFrame)> atlases = [];
    private readonly Dictionary<GlyphPage, (uint Handle, int Glyphs)> pages = [];
    private int frame;

    /// <summary>The atlases that are uploaded now.</summary>
    public IEnumerable<string> Resident => atlases.Keys;

    public uint Atlas(Texture texture)
    {
        ref var atlas = ref CollectionsMarshal.GetValueRefOrAddDefault(atlases, texture.File, out bool isKnown);
        if (!isKnown) atlas.Handle = Upload(texture.File);
        atlas.LastFrame = frame;
        return atlas.Handle;
    }

    /// <summary>Starts a frame, and lets go of the atlases that were not drawn for a while.</summary>
    public void NextFrame()
    {
        frame++;
        foreach (var (file, atlas) in atlases)
        {
            if (frame - atlas.LastFrame <= ForgetAfterFrames) continue;
            gl.DeleteTexture(atlas.Handle);
            atlases.Remove(file);
        }
    }

    public void Bind(GlyphPage page)
    {
        const int Side = GlyphPage.Side;
        if (!pages.TryGetValue(page, out var known))
        {
            known = (gpu.NewTexture(InternalFormat.R8, PixelFormat.Red, Side, Side, page.Pixels), page.Places.Count);
        }
        gl.BindTexture(TextureTarget.Texture2D, known.Handle);
        for (; known.Glyphs < page.Places.Count; known.Glyphs++)
        {
            var place = page.Places[known.Glyphs];
            gl.TexSubImage2D(
                TextureTarget.Texture2D, 0, 0, place.Top, Side, (uint)place.Height,
                PixelFormat.Red, PixelType.UnsignedByte, (void*)(page.Pixels + place.Top * Side));
        }
        pages[page] = known;
    }

    public void Clear()
    {
        foreach (var (handle, _) in atlases.Values) gl.DeleteTexture(handle);
        foreach (var (handle, _) in pages.Values) gl.DeleteTexture(handle);
        atlases.Clear();
        pages.Clear();
    }

    private uint Upload(string file)
    {
        if (World.Resources.LoadBytes(file) is not { } png) return 0;
        var size = SKBitmap.DecodeBounds(png);
        using var bitmap =
            SKBitmap.Decode(png, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var (width, height) = (size.Width, size.Height);
        uint handle = gpu.NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, width, height, bitmap.GetPixels());
        gpu.SetTexture(TextureParameterName.TextureMaxLevel, SmallestLevel);
        gpu.SetTexture(TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, LevelBias);

        // The smaller copies are made here rather than by the driver, which without a graphics card first compiles
        // programs of its own to make them, and that would hold up the first frame.
        int length = Math.Max(width / 2, 1) * Math.Max(height / 2, 1);
        var smaller = (uint*)NativeMemory.Alloc((nuint)length, sizeof(uint));
        try
        {
            var from = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), width * height);
            for (int level = 1; level <= SmallestLevel; level++)
            {
                (width, height) = Halve(from, width, height, new Span<uint>(smaller, length));
                gl.TexImage2D(
                    TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, smaller);
                from = new ReadOnlySpan<uint>(smaller, width * height);
            }
        }
        finally
        {
            NativeMemory.Free(smaller);
        }
        return handle;
    }

    /// <summary>
    /// Each pixel of the copy blends the four beneath it as the software driver's filter does: each pair side by side
    /// first, then the two pairs, each time halfway and rounded up. Halving in place is safe, since each pixel is
    /// written after the ones it is made of were read. An odd last row or column would be left out, but the bake
    /// packs atlases to sides that halve evenly twice.
    /// </summary>
    internal static (int Width, int Height) Halve(ReadOnlySpan<uint> pixels, int width, int height, Span<uint> into)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        for (int y = 0; y < halfHeight; y++)
        {
            var top = pixels.Slice(Math.Min(2 * y, height - 1) * width, width);
            var bottom = pixels.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            var line = into.Slice(y * halfWidth, halfWidth);
            for (int x = 0; x < line.Length; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(left + 1, width - 1);
                line[x] = Midway(Midway(top[left], top[right]), Midway(bottom[left], bottom[right]));
            }
        }
        return (halfWidth, halfHeight);
    }

    /// <summary>Each of the four channels halfway between two pixels, rounded up, without carrying into the next.</summary>
    private static uint Midway(uint one, uint other) => (one | other) - ((one ^ other) & 0xfefefefe) / 2;
}
