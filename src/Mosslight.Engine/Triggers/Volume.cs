namespace Mosslight.Engine;

/// <summary>
/// A box or a capsule in the world. A capsule is all within <see cref="Radius"/> of a spine along its Y.
/// </summary>
/// <param name="Half">How far the box, or the spine, reaches along each of the three unit directions.</param>
internal readonly record struct Volume(
    bool IsBox, Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z, Vector3 Half, float Radius)
{
    /// <summary>Half the size of the upright box around the shape.</summary>
    public Vector3 Extent =>
        Vector3.Abs(X) * Half.X + Vector3.Abs(Y) * Half.Y + Vector3.Abs(Z) * Half.Z + new Vector3(Radius);

    public Vector3 SpineStart => Center - Y * Half.Y;
    public Vector3 SpineEnd => Center + Y * Half.Y;

    public static Volume Box(in Matrix4x4 toWorld, Vector3 center, Vector3 half)
    {
        Vector3 x = toWorld.X.AsVector3(), y = toWorld.Y.AsVector3(), z = toWorld.Z.AsVector3();
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        (x, y, z) = (x.Normalized, y.Normalized, z.Normalized);

        // An object that is scaled flat has lost a direction, without which its box would have no end that way.
        if (x == Vector3.Zero) x = Across(y, z, otherwise: Vector3.UnitX);
        if (y == Vector3.Zero) y = Across(z, x, otherwise: Vector3.UnitY);
        if (z == Vector3.Zero) z = Across(x, y, otherwise: Vector3.UnitZ);
        return new Volume(IsBox: true, Vector3.Transform(center, toWorld), x, y, z, half * scale, Radius: 0);

        static Vector3 Across(Vector3 a, Vector3 b, Vector3 otherwise) =>
            Vector3.Cross(a, b) is var across && across != Vector3.Zero ? across : otherwise;
    }

    public static Volume Capsule(Vector3 center, Vector3 along, float reach, float radius) =>
        new(false, center, default, along, default, new Vector3(0, reach, 0), radius);

    public Vector3 Direction(int axis) => axis switch { 0 => X, 1 => Y, _ => Z };

    /// <summary>A point of the world, measured from a box's middle along its directions.</summary>
    public Vector3 ToLocal(Vector3 point) => Along(point - Center);

    public Vector3 Along(Vector3 vector) => new(Vector3.Dot(vector, X), Vector3.Dot(vector, Y), Vector3.Dot(vector, Z));

    public Vector3 NearestOnSpine(Vector3 point) =>
        Center + Y * Math.Clamp(Vector3.Dot(point - Center, Y), -Half.Y, Half.Y);
}
