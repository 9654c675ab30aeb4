namespace Mosslight.Bake;

/// <summary>An oval, bar or arc painted on a solid: an eye, a smile, a spot.</summary>
/// <param name="Round">1 is an oval, 0 a rectangle, 2 a diamond.</param>
/// <param name="Bend">How far the two ends rise above the middle.</param>
public readonly record struct Mark(Vector2 Size, float Round, float Bend)
{
    /// <summary>
    /// The mark as columns of points from left to right, no two neighbours further apart than a span.
    /// </summary>
    public Vector2[][] Columns(Matrix3x2 placement, float span)
    {
        var (size, round, bend) = (Size, MathF.Max(Round, 0.05f), Bend);
        var reach = Size * Vector2.TransformNormal(Vector2.UnitX, placement).Length();
        int forRoundness = MathF.Max(reach.X, reach.Y) switch { < 0.07f => 4, < 0.25f => 6, _ => 8 };
        int columns = Math.Max(forRoundness, (int)(reach.X * MathF.PI / 2 / span));
        int rows = (int)MathF.Ceiling(reach.Y / span);
        return [.. Enumerable.Range(0, columns + 1).Select(column => Column(MathF.PI * column / columns))];

        Vector2[] Column(float angle)
        {
            float x = -Solid.SignedPower(MathF.Cos(angle), round), half = Solid.SignedPower(MathF.Sin(angle), round);
            return
            [
                .. Enumerable.Range(0, rows + 1)
                    .Select(row => new Vector2(x, half * (2f * row / rows - 1)) * size / 2
                        + new Vector2(0, bend * x * x))
                    .Select(point => Vector2.Transform(point, placement)),
            ];
        }
    }
}
