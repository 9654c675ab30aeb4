namespace Mosslight.Engine;

/// <summary>
/// Where a line first met a trigger, how far from its start, and the way that the surface faces there.
/// </summary>
public readonly record struct LineHit(Trigger Trigger, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Where a ray enters a shape. One that starts in the shape or on its surface does not enter it.</summary>
internal static class LineCasts
{
    /// <summary>A point this near a surface is on it, which lets a cast start from the hit of another.</summary>
    private const float Skin = 1e-3f;

    /// <summary>A smaller part of a unit vector is only the rounding of a rotation.</summary>
    private const float Noise = 1e-5f;

    public static bool Enters(in Volume shape, Vector3 from, Vector3 direction, out float distance, out Vector3 normal)
    {
        bool enters = shape.IsBox
            ? EntersBox(shape, from, direction, out distance, out normal)
            : EntersCapsule(shape, from, direction, out distance, out normal);
        normal = new Vector3(Clean(normal.X), Clean(normal.Y), Clean(normal.Z)).Normalized;
        return enters;

        // Rebounds tell a wall's side by which part of its normal is zero.
        static float Clean(float part) => MathF.Abs(part) < Noise ? 0 : part;
    }

    private static bool EntersBox(in Volume box, Vector3 from, Vector3 direction, out float entry, out Vector3 normal)
    {
        Vector3 start = box.ToLocal(from), heading = box.Along(direction);
        (entry, normal) = (0, default);
        if (Vector3.LessThanOrEqualAll(Vector3.Abs(start), box.Half + new Vector3(Skin))) return false;

        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(heading[axis]) < Noise)
            {
                // A line of sight along the ground is stopped by a box that stands on the ground.
                if (MathF.Abs(start[axis]) > box.Half[axis] + Skin) return false;
                continue;
            }
            float side = MathF.CopySign(1, heading[axis]);
            float near = (-side * box.Half[axis] - start[axis]) / heading[axis];
            exit = MathF.Min(exit, (side * box.Half[axis] - start[axis]) / heading[axis]);
            if (near > entry) (entry, normal) = (near, box.Direction(axis) * -side);
        }
        return entry > 0 && entry <= exit;
    }

    private static bool EntersCapsule(
        in Volume capsule, Vector3 from, Vector3 direction, out float entry, out Vector3 normal)
    {
        (entry, normal) = (0, default);
        if (Vector3.Distance(from, capsule.NearestOnSpine(from)) <= capsule.Radius + Skin) return false;

        var offset = from - capsule.Center;
        float height = Vector3.Dot(offset, capsule.Y), climb = Vector3.Dot(direction, capsule.Y);
        float side = ReachesRadius(offset - capsule.Y * height, direction - capsule.Y * climb, capsule.Radius);
        entry = MathF.Min(
            ReachesRadius(from - capsule.SpineStart, direction, capsule.Radius),
            ReachesRadius(from - capsule.SpineEnd, direction, capsule.Radius));
        if (side < entry && MathF.Abs(height + climb * side) <= capsule.Half.Y) entry = side;
        if (float.IsInfinity(entry)) return false;

        var point = from + direction * entry;
        normal = (point - capsule.NearestOnSpine(point)).Normalized;
        return true;
    }

    /// <summary>
    /// When a moving point comes within a radius of the origin; infinity when that does not lie ahead.
    /// </summary>
    private static float ReachesRadius(Vector3 start, Vector3 velocity, float radius)
    {
        float speedSquared = velocity.LengthSquared();
        float closest = -Vector3.Dot(start, velocity) / speedSquared;
        float time =
            closest - MathF.Sqrt((radius * radius - (start + velocity * closest).LengthSquared()) / speedSquared);
        return time >= 0 ? time : float.PositiveInfinity; // A miss, or no movement, has made it NaN.
    }
}
