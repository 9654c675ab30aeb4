namespace Mosslight.Engine;

public enum Edge
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A sprite, nine-sliced when it has a border, or plain colour without one.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shows the sprite undistorted, as large as fits, in the middle of the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share of the picture that shows, measured from <see cref="FillFrom"/>.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public Edge FillFrom { get; set; }

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void UseNativeSize()
    {
        if (Sprite != null) Rect.Resize(Sprite.Size);
    }

    /// <summary>The part of a box that a share of it covers, measured from one edge.</summary>
    internal static Rect Share(Rect box, Edge from, float share) => from switch
    {
        Edge.Left => box with { Width = box.Width * share },
        Edge.Right => box with { X = box.X + box.Width * (1 - share), Width = box.Width * share },
        Edge.Bottom => box with { Height = box.Height * share },
        _ => box with { Y = box.Y + box.Height * (1 - share), Height = box.Height * share },
    };

    internal override void Paint(in Brush brush)
    {
        var box = Rect.Local;
        if (box.IsEmpty) return;
        var sprite = Object.Get<Button>() is { LooksDisabled: true, DisabledSprite: { } disabled } ? disabled : Sprite;
        if (KeepsAspect && sprite != null) box = Fitted(box, sprite.Size);
        var window = Share(box, FillFrom, FillAmount);

        if (sprite == null) brush.Paint(null, window, Brush.WholeTexture, Color);
        else if (sprite.Border == Vector4.Zero) brush.PaintWithin(window, sprite.Texture, box, sprite.Uv, Color);
        else PaintSlices(brush, sprite, box, window);
    }

    private static Rect Fitted(Rect box, Vector2 size)
    {
        var half = size * MathF.Min(box.Width / size.X, box.Height / size.Y) / 2;
        return Engine.Rect.Between(box.Center - half, box.Center + half);
    }

    private void PaintSlices(in Brush brush, Sprite sprite, Rect box, Rect window)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);
        var perUnit = uv.Size / sprite.Size;

        // In a box too small for them the corners shrink as a whole, so that they stay round.
        var fit = box.Size / new Vector2(border.X + border.Z, border.Y + border.W);
        var edge = border * MathF.Min(1, MathF.Min(fit.X, fit.Y));

        Span<float> x = [box.X, box.X + edge.X, box.Max.X - edge.Z, box.Max.X];
        Span<float> y = [box.Y, box.Y + edge.Y, box.Max.Y - edge.W, box.Max.Y];
        Span<float> u = [uv.X, uv.X + border.X * perUnit.X, uv.Max.X - border.Z * perUnit.X, uv.Max.X];
        Span<float> v = [uv.Max.Y, uv.Max.Y - border.Y * perUnit.Y, uv.Y + border.W * perUnit.Y, uv.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var slice = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                var picture = new Rect(u[column], v[row + 1], u[column + 1] - u[column], v[row] - v[row + 1]);
                brush.PaintWithin(window, sprite.Texture, slice, picture, Color);
            }
        }
    }
}
