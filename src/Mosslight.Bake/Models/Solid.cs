namespace Mosslight.Bake;

/// <summary>A superellipsoid about the origin: a ball, a rounded box, a drum, a cone or a horn.</summary>
/// <param name="Size">Whole width, height and depth.</param>
/// <param name="Round">From 0 (square) to 1 (round): x as seen from the side, y as seen from above.</param>
/// <param name="Taper">How much narrower the top is than the bottom; below 0 the bottom is the narrow end.</param>
/// <param name="Bend">How far the top curls along x and z.</param>
public readonly record struct Solid(Vector3 Size, Vector2 Round, float Taper, Vector2 Bend)
{
    private const float Sharpest = 0.1f;
    private const float Narrowest = 0.06f;
    private const float Nudge = 1e-3f;

    /// <summary>A bent solid needs rings at least this close, on the scale of -1 to 1, to curve smoothly.</summary>
    private const float BendStep = 0.45f;

    /// <summary>As few sides as still look round at this size under the battle camera.</summary>
    public int NaturalSides => ((Size.X + Size.Z + MathF.Min(Size.Y, MathF.Max(Size.X, Size.Z))) / 3) switch
    {
        < 0.13f => 6,
        < 0.32f => 8,
        < 0.62f => 12,
        _ => 16,
    };

    private Vector2 Exponent => Vector2.Clamp(Round, new Vector2(Sharpest), new Vector2(2));

    /// <summary>The skin as rings of points from bottom to top, each ring anticlockwise as seen from above.</summary>
    public SkinPoint[][] Rings(int sides)
    {
        var solid = this;
        return
        [
            .. Latitudes(Math.Max(4, sides / 2)).Select(latitude => Enumerable.Range(0, sides)
                .Select(side => solid.PointAt(latitude, MathF.Tau * side / sides))
                .ToArray()),
        ];
    }

    /// <summary>Where the ray from the centre through a point leaves the solid.</summary>
    public SkinPoint Toward(Vector3 point)
    {
        var direction = Vector3.Normalize(point);
        float inside = 0, outside = Size.Length();
        for (int step = 0; step < 16; step++)
        {
            float middle = (inside + outside) / 2;
            if (Level(Unshaped(direction * middle)) < 1) inside = middle;
            else outside = middle;
        }
        var unit = Unshaped(direction * inside);
        float around = MathF.Atan2(SignedPower(unit.Z, 1 / Exponent.Y), SignedPower(unit.X, 1 / Exponent.Y));
        return PointAt(LatitudeOf(unit.Y), around) with { Position = direction * inside };
    }

    private IEnumerable<float> Latitudes(int bands)
    {
        yield return -MathF.PI / 2;
        for (int band = 1; band <= bands; band++)
        {
            float from = MathF.PI * ((band - 1f) / bands - 0.5f), to = MathF.PI * ((float)band / bands - 0.5f);
            float low = HeightOf(from), high = HeightOf(to);
            int steps = Bend == Vector2.Zero ? 1 : (int)MathF.Ceiling((high - low) / BendStep);
            for (int step = 1; step < steps; step++)
            {
                yield return LatitudeOf(float.Lerp(low, high, (float)step / steps));
            }
            yield return to;
        }
    }

    private float HeightOf(float latitude) => SignedPower(MathF.Sin(latitude), Exponent.X);

    private float LatitudeOf(float height) => MathF.Asin(Math.Clamp(SignedPower(height, 1 / Exponent.X), -1, 1));

    private SkinPoint PointAt(float latitude, float longitude)
    {
        var unit = Unit(latitude, longitude, Exponent);
        var normal = Unit(latitude, longitude, new Vector2(2) - Exponent);

        // A normal follows the cofactors of the map that stretches, tapers and bends the unit solid.
        Vector3 x = Slope(unit, Vector3.UnitX), y = Slope(unit, Vector3.UnitY), z = Slope(unit, Vector3.UnitZ);
        var bent = normal.X * Vector3.Cross(y, z) + normal.Y * Vector3.Cross(z, x) + normal.Z * Vector3.Cross(x, y);
        return new SkinPoint(Shaped(unit), Vector3.Normalize(bent));
    }

    private Vector3 Slope(Vector3 unit, Vector3 axis) => (Shaped(unit + axis * Nudge) - Shaped(unit)) / Nudge;

    private static Vector3 Unit(float latitude, float longitude, Vector2 exponent)
    {
        float radius = SignedPower(MathF.Cos(latitude), exponent.X);
        return new Vector3(
            radius * SignedPower(MathF.Cos(longitude), exponent.Y),
            SignedPower(MathF.Sin(latitude), exponent.X),
            radius * SignedPower(MathF.Sin(longitude), exponent.Y));
    }

    private Vector3 Shaped(Vector3 unit) => unit * Girth(unit.Y) + Curl(unit.Y);

    private Vector3 Unshaped(Vector3 point) => (point - Curl(point.Y * 2 / Size.Y)) / Girth(point.Y * 2 / Size.Y);

    private Vector3 Girth(float height)
    {
        float towardsTip = Math.Clamp((height * MathF.Sign(Taper) + 1) / 2, 0, 1);
        float width = float.Lerp(1, MathF.Max(Narrowest, 1 - MathF.Abs(Taper)), towardsTip);
        return Size / 2 * new Vector3(width, 1, width);
    }

    private Vector3 Curl(float height) => new Vector3(Bend.X, 0, Bend.Y) * MathF.Pow((height + 1) / 2, 3);

    /// <summary>Below 1 inside the unit solid.</summary>
    private float Level(Vector3 unit)
    {
        var p = Vector3.Abs(unit);
        float across = MathF.Pow(p.X, 2 / Exponent.Y) + MathF.Pow(p.Z, 2 / Exponent.Y);
        return MathF.Pow(across, Exponent.Y / Exponent.X) + MathF.Pow(p.Y, 2 / Exponent.X);
    }

    /// <summary>Rounding dust counts as zero, since a small exponent would blow it up.</summary>
    internal static float SignedPower(float value, float exponent) =>
        MathF.Abs(value) < 1e-6f ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(value), exponent), value);
}

/// <summary>A point of a surface and the direction that the surface faces there.</summary>
public readonly record struct SkinPoint(Vector3 Position, Vector3 Normal);
