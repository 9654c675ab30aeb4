using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Mosslight.Engine.Texture;

namespace Mosslight.Desktop;

/// <summary>Uploads atlases on first use, and keeps glyph pages up to date. Colours are premultiplied.</summary>
internal sealed unsafe class TextureStore(Gpu gpu)
{
    /// <summary>Smaller copies than this would blend neighbouring sprites.</summary>
    private const int SmallestLevel = 2;

    /// <summary>Prefers the sharper of two copies.</summary>
    private const float LevelBias = -0.6f;

    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<string, uint> atlases = [];
    private readonly Dictionary<GlyphPage, (uint Handle, int Glyphs)> pages = [];

    public uint Atlas(Texture texture)
    {
        if (!atlases.TryGetValue(texture.File, out uint handle)) atlases[texture.File] = handle = Upload(texture.File);
        return handle;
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
        foreach (uint handle in atlases.Values) gl.DeleteTexture(handle);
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
        uint handle =
            gpu.NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, size.Width, size.Height, bitmap.GetPixels());
        gpu.SetTexture(TextureParameterName.TextureMaxLevel, SmallestLevel);
        gpu.SetTexture(TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, LevelBias);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return handle;
    }
}
