namespace Mosslight.Engine;

/// <summary>The picture of one character, white, to be tinted.</summary>
/// <param name="Uv">Where it lies in the texture, in fractions, from the texture's top left.</param>
/// <param name="Box">Where it is drawn, in design units from the pen on the baseline, y up.</param>
public readonly record struct Glyph(Texture Texture, Rect Uv, Rect Box);

/// <summary>The game's one typeface with its fallbacks. Measures are fractions of the font size.</summary>
public interface IGlyphSource
{
    /// <summary>From the top of a line down to its baseline.</summary>
    float Ascent { get; }

    float LineHeight { get; }

    float Advance(int character);

    /// <summary>A character at a size, fattened all round by <paramref name="outline"/> design units; null when blank.</summary>
    Glyph? Picture(int character, float size, float outline);
}

/// <summary>Rough measures and no pictures, for a world without fonts.</summary>
public sealed class EstimatedGlyphs : IGlyphSource
{
    private const int FirstWideCharacter = 0x2E80;

    public float Ascent => 1;
    public float LineHeight => 1.25f;

    public float Advance(int character) => character >= FirstWideCharacter ? 1 : 0.5f;

    public Glyph? Picture(int character, float size, float outline) => null;
}
