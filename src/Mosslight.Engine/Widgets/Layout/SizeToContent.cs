namespace Mosslight.Engine;

/// <summary>Gives its rectangle the size that the layout, label or image on the same object asks for.</summary>
public sealed class SizeToContent : Arranger
{
    public bool Width { get; set; }
    public bool Height { get; set; }
    public Vector2 MinSize { get; set; }

    internal override bool Arrange()
    {
        // The width goes first, since the height of a text depends on it.
        bool changed = Width && Resize(Rect, Rect.Size with { X = MathF.Max(MinSize.X, Wanted.X) });
        return (Height && Resize(Rect, Rect.Size with { Y = MathF.Max(MinSize.Y, Wanted.Y) })) || changed;
    }

    private Vector2 Wanted => Get<ChildLayout>()?.ContentSize ?? Get<Graphic>() switch
    {
        Label label => new Vector2(label.PreferredWidth, label.PreferredHeight),
        Image { Sprite: { } sprite } => sprite.Size,
        _ => Rect.Size,
    };
}
