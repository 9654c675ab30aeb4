namespace Mosslight.Game.Core;

/// <summary>Polygons on the ground; heights are ignored.</summary>
public static class MathUtils
{
    private const float OnEdge = -1;
    private const float Misses = 0;
    private const float Crosses = 1;

    /// <summary>Whether a point lies inside a polygon or on its outline.</summary>
    public static bool PtInPolygon(IReadOnlyList<Vector3> ptList, Vector3 pd)
    {
        if (ptList.Count < 3) return false;
        float crossings = 0;
        for (int i = 0; i < ptList.Count; i++)
        {
            float crossing = IsIntersectant(ptList[i], ptList[(i + 1) % ptList.Count], pd);
            if (crossing == OnEdge) return true;
            crossings += crossing;
        }
        return crossings % 2 == 1;
    }

    /// <summary>
    /// -1 when the point lies on the edge, 1 when the ray from it towards +x crosses the edge, else 0.
    /// </summary>
    public static float IsIntersectant(Vector3 ptStart, Vector3 ptEnd, Vector3 pd)
    {
        var (low, high) = ptStart.Z < ptEnd.Z ? (ptStart, ptEnd) : (ptEnd, ptStart);
        if (high.Z < pd.Z || low.Z > pd.Z || MathF.Max(low.X, high.X) < pd.X) return Misses;
        if (low.Z == high.Z) return MathF.Min(low.X, high.X) <= pd.X ? OnEdge : Misses;
        if (Distance(pd, high) + Distance(pd, low) == Distance(high, low)) return OnEdge;

        // A corner at the ray's height counts only for the edge that rises from it.
        float x = high.X + (pd.Z - high.Z) * (low.X - high.X) / (low.Z - high.Z);
        return x < pd.X || high.Z == pd.Z ? Misses : Crosses;
    }

    private static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);
}
