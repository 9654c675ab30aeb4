namespace Mosslight.Engine;

/// <summary>Paints rectangles of one graphic's own space, with the placement, tint and clip that it inherits.</summary>
internal readonly struct Brush(IPainter painter, Matrix3x2 toViewport, Color tint, Rect clip)
{
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>A brush that paints further along, and only inside a window of the viewport.</summary>
    public Brush Scrolled(Vector2 shift, Rect window) =>
        new(painter, Matrix3x2.CreateTranslation(shift) * toViewport, tint, clip.Intersect(window));

    public void Paint(Texture? texture, in Rect box, in Rect uv, Color color)
    {
        if (box.IsEmpty) return;
        var (min, max) = (box.Min, box.Max);
        Vector2 a = Place(min.X, min.Y), b = Place(max.X, min.Y), c = Place(max.X, max.Y), d = Place(min.X, max.Y);
        var least = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var most = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (clip.Intersect(Rect.Between(least, most)).IsEmpty) return;
        painter.Paint(texture, new Quad(a, b, c, d, uv, color * tint), clip);
    }

    /// <summary>Paints only the part of a box that lies in a window, with the matching part of its picture.</summary>
    public void PaintWithin(in Rect window, Texture? texture, in Rect box, in Rect uv, Color color)
    {
        var part = box.Intersect(window);
        if (part.IsEmpty) return;
        var perUnit = uv.Size / box.Size;
        var corner = uv.Min + new Vector2(part.X - box.X, box.Max.Y - part.Max.Y) * perUnit;
        Paint(texture, part, Rect.Between(corner, corner + part.Size * perUnit), color);
    }

    private Vector2 Place(float x, float y) => Vector2.Transform(new Vector2(x, y), toViewport);
}
