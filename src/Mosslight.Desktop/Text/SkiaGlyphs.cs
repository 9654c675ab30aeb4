using SkiaSharp;

namespace Mosslight.Desktop;

/// <summary>Quicksand Bold, with the system's fonts for what it lacks. It needs no window.</summary>
public sealed class SkiaGlyphs : IGlyphSource
{
    /// <summary>Shapes and measures are taken at this size, and scaled.</summary>
    private const float MasterSize = 256;

    /// <summary>Letters do not sit on the pixel grid, and stay crisp only when they are drawn finer than it.</summary>
    private const float Oversampling = 1.5f;

    private const int LargestPicture = 256;

    /// <summary>How much a thin fallback is fattened to sit beside the bold face, as a fraction of the size.</summary>
    private const float Emboldening = 0.014f;

    private static readonly SKTypeface Face = SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold);

    private readonly Dictionary<int, Letter> letters = [];
    private readonly Dictionary<(int Character, int Pixels, int OutlineQuarters), Glyph> pictures = [];
    private GlyphPage? page;

    public float Ascent => 1;
    public float LineHeight => 1.25f;

    /// <summary>The density of the screen, for which new pictures are made.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    public float Advance(int character) => LetterOf(character).Advance;

    public Glyph? Picture(int character, float size, float outline)
    {
        var letter = LetterOf(character);
        if (letter.Shape == null || size <= 0) return null;

        // In steps of four, so that resizing the window does not fill page after page.
        int pixels = Math.Min(4 * (int)MathF.Ceiling(size * PixelsPerUnit * Oversampling / 4), LargestPicture);
        float units = size / pixels;
        var key = (character, pixels, OutlineQuarters: (int)MathF.Round(4 * outline / units));
        if (!pictures.TryGetValue(key, out var glyph))
        {
            pictures[key] = glyph = Paint(letter, pixels, key.OutlineQuarters / 4f);
        }
        return glyph with { Box = Rect.Between(glyph.Box.Min * units, glyph.Box.Max * units) };
    }

    private Letter LetterOf(int character)
    {
        if (!letters.TryGetValue(character, out var letter)) letters[character] = letter = Trace(character);
        return letter;
    }

    private static Letter Trace(int character)
    {
        if (character < ' ') return new Letter(null, 0, 0);
        using var own = new SKFont(Face);
        var face = own.ContainsGlyph(character)
            ? Face
            : SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["zh-CN"], character) ?? Face;
        using var font = new SKFont(face, MasterSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        ushort glyph = font.GetGlyph(character);
        var shape = font.GetGlyphPath(glyph);
        float advance = font.MeasureText([glyph]) / MasterSize;
        return new Letter(shape is { IsEmpty: false } ? shape : null, advance, face.IsBold ? 0 : Emboldening);
    }

    /// <summary>A picture whose box is in pixels.</summary>
    private Glyph Paint(Letter letter, int pixels, float outline)
    {
        const int Gutter = 2;
        float fattening = outline + letter.Emboldening * pixels, scale = pixels / MasterSize;
        using var shape = new SKPath(letter.Shape!);
        shape.Transform(SKMatrix.CreateScale(scale, scale));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = fattening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * fattening,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var box = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, fattening + Gutter, fattening + Gutter), outwards: true);
        var uv = page?.Add(shape, box, paint) ?? (page = new GlyphPage()).Add(shape, box, paint) ?? default;
        return new Glyph(page, uv, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private sealed record Letter(SKPath? Shape, float Advance, float Emboldening);
}
