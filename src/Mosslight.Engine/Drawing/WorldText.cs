namespace Mosslight.Engine;

/// <summary>One line of outlined text in the world, centred on its object.</summary>
public sealed class WorldText : Visual
{
    public string Text { get; set; } = "";

    /// <summary>Pictures to draw in place of the typeface's letters.</summary>
    public GlyphSheet? Sheet { get; set; }

    /// <summary>The font size, in the object's units.</summary>
    public float Size { get; set; } = 0.6f;

    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Ink;
    public Stance Stance { get; set; }
}
