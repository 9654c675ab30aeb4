namespace Mosslight.Game.Ui;

/// <summary>The track of a wheel. Angles are radians, clockwise from the back (the top) to the front at π.</summary>
/// <param name="Spacing">1 spreads the items evenly; less packs them closer at the back.</param>
internal readonly record struct Ellipse(Vector2 Center, Vector2 Radii, float Tilt, float Spacing)
{
    /// <summary>The same angle from 0 up to 2π.</summary>
    public static float Wrap(float angle) => angle - MathF.Tau * MathF.Floor(angle / MathF.Tau);

    /// <summary>The size at a warped angle, from the least at the back to the most at the front.</summary>
    public static float ScaleAt(float warped, float least, float most) =>
        least + (warped < MathF.PI ? warped : MathF.Tau - warped) * (most - least) / MathF.PI;

    /// <summary>Where an angle of up to 4π shows; 0, π and 2π stay in place.</summary>
    public float Warp(float angle)
    {
        if (angle > MathF.Tau) angle -= MathF.Tau;
        return angle < MathF.PI ? Packed(angle) : MathF.Tau - Packed(MathF.Tau - angle);
    }

    public Vector2 PointAt(float warped)
    {
        var upright = new Vector2(MathF.Sin(warped), MathF.Cos(warped)) * Radii;
        var (sin, cos) = MathF.SinCos(Tilt);
        return Center + new Vector2(upright.X * cos + upright.Y * sin, upright.Y * cos - upright.X * sin);
    }

    /// <summary>How far a drag went clockwise around the centre; null when the wheel is seen edge-on.</summary>
    public float? WayAround(UiRect? wheel, PointerEvent pointer)
    {
        if (wheel == null) return null;
        var spoke = wheel.ToLocal(pointer.Position) - Center;
        if (!float.IsFinite(spoke.X + spoke.Y)) return null;
        return Vector2.Dot(pointer.Delta, new Vector2(spoke.Y, -spoke.X).Normalized);
    }

    private float Packed(float fromBack) => fromBack * (Spacing + fromBack * (1 - Spacing) / MathF.PI);
}
