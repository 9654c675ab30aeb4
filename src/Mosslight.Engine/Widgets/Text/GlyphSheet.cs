using System.Globalization;

namespace Mosslight.Engine;

/// <summary>
/// A font made of the sprites of one folder. Each is named after its character ("A") or its code ("u002B") and is
/// drawn as tall as the font size. Characters without a sprite come from the game's typeface.
/// </summary>
public sealed class GlyphSheet : IAsset<GlyphSheet>, IGlyphSource
{
    /// <summary>How far a sprite reaches below the baseline, as a fraction of the font size.</summary>
    private const float Descent = 0.15f;

    private readonly Dictionary<int, Sprite> sprites = [];

    public float Ascent => Typeface.Ascent;
    public float LineHeight => Typeface.LineHeight;

    private static IGlyphSource Typeface => World.Options.Glyphs;

    public static GlyphSheet? Load(ResourceStore store, string path)
    {
        if (store.TryLoad<SpriteIndex>(SpriteIndex.File) is not { } index) return null;
        var sheet = new GlyphSheet();
        foreach (var sprite in index.Sprites.Values.Where(each => each.Path == $"{path}/{each.Name}"))
        {
            if (CharacterOf(sprite.Name) is { } character) sheet.sprites[character] = sprite;
        }
        return sheet.sprites.Count > 0 ? sheet : null;
    }

    public float Advance(int character) =>
        sprites.TryGetValue(character, out var sprite) ? sprite.Size.X / sprite.Size.Y : Typeface.Advance(character);

    public Glyph? Picture(int character, float size, float outline)
    {
        if (!sprites.TryGetValue(character, out var sprite)) return Typeface.Picture(character, size, outline);

        // A sprite brings its own outline.
        if (outline > 0) return null;
        return new Glyph(sprite.Texture, sprite.Uv, new Rect(0, -Descent * size, Advance(character) * size, size));
    }

    private static int? CharacterOf(string name) => name switch
    {
        [var only] => only,
        ['u', .. var digits] when int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out int code) => code,
        _ => null,
    };
}
