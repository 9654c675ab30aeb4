namespace Mosslight.Engine;

/// <summary>Vectors and rotations: x right, y up, z away, angles in degrees, yaw 0 along +z and 90 along +x.</summary>
public static class Geometry
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        /// <summary>The same direction with length 1; a zero vector stays zero.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        /// <summary>The same point on the ground.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);
    }

    extension(Vector2 vector)
    {
        /// <summary>The same direction with length 1; a zero vector stays zero.</summary>
        public Vector2 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;
    }

    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Rotation(Vector3 angles) =>
        Quaternion.CreateFromYawPitchRoll(angles.Y * ToRadians, angles.X * ToRadians, angles.Z * ToRadians);

    public static Quaternion Yaw(float degrees) => Rotation(new Vector3(0, degrees, 0));

    /// <summary>The inverse of <see cref="Rotation"/>, each angle from 0 up to 360.</summary>
    public static Vector3 Angles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var radians = MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Wrapped(radians.X), Wrapped(radians.Y), Wrapped(radians.Z));

        static float Wrapped(float angle) => angle < -Tiny ? angle * ToDegrees + 360 : MathF.Max(0, angle * ToDegrees);
    }

    /// <summary>The upright rotation that turns +z to a direction; none for a zero vector.</summary>
    public static Quaternion Facing(Vector3 direction) => direction.Normalized == Vector3.Zero
        ? Quaternion.Identity
        : Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ.Length()), 0);

    /// <summary>The angle between two directions, 0 to 180; 0 when either is a zero vector.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * ToDegrees;
    }

    /// <summary>A step towards a target that never overshoots it.</summary>
    public static Vector3 Approach(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float Turn(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
