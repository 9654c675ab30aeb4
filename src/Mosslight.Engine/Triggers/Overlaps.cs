namespace Mosslight.Engine;

/// <summary>Whether two shapes share a point.</summary>
internal static class Overlaps
{
    public static bool Test(in Volume a, in Volume b) => (a.IsBox, b.IsBox) switch
    {
        (true, true) => Boxes(a, b),
        (true, false) => BoxAndCapsule(a, b),
        (false, true) => BoxAndCapsule(b, a),
        _ => Capsules(a, b),
    };

    private static bool Capsules(in Volume a, in Volume b)
    {
        // Start where the endless lines come closest; a step to each spine in turn then ends at the spines' closest
        // points.
        var apart = b.Center - a.Center;
        float cosine = Vector3.Dot(a.Y, b.Y), sineSquared = 1 - cosine * cosine;
        float along = sineSquared > 1e-6f ? Vector3.Dot(apart, a.Y - b.Y * cosine) / sineSquared : 0;
        var onB = b.NearestOnSpine(a.Center + a.Y * Math.Clamp(along, -a.Half.Y, a.Half.Y));
        return Vector3.Distance(a.NearestOnSpine(onB), onB) <= a.Radius + b.Radius;
    }

    /// <summary>
    /// Along the spine the distance to the box falls and then rises, so halving by its slope finds the least.
    /// </summary>
    private static bool BoxAndCapsule(in Volume box, in Volume capsule)
    {
        Vector3 start = box.ToLocal(capsule.SpineStart), end = box.ToLocal(capsule.SpineEnd);
        for (int i = 0; i < 16; i++)
        {
            var middle = (start + end) / 2;
            var outside = middle - Vector3.Clamp(middle, -box.Half, box.Half);
            if (outside.LengthSquared() <= capsule.Radius * capsule.Radius) return true;
            if (Vector3.Dot(outside, end - start) > 0) end = middle;
            else start = middle;
        }
        return false;
    }

    /// <summary>
    /// Boxes lie apart exactly when a face's normal, or a direction across two edges, separates them.
    /// </summary>
    private static bool Boxes(in Volume a, in Volume b)
    {
        for (int i = 0; i < 3; i++)
        {
            if (Separates(a.Direction(i), a, b) || Separates(b.Direction(i), a, b)) return false;
            for (int j = 0; j < 3; j++)
            {
                var across = Vector3.Cross(a.Direction(i), b.Direction(j));
                if (across.LengthSquared() > 1e-6f && Separates(across, a, b)) return false;
            }
        }
        return true;
    }

    private static bool Separates(Vector3 direction, in Volume a, in Volume b) =>
        MathF.Abs(Vector3.Dot(b.Center - a.Center, direction))
        > Vector3.Dot(Vector3.Abs(a.Along(direction)), a.Half) + Vector3.Dot(Vector3.Abs(b.Along(direction)), b.Half);
}
