namespace Mosslight.Engine;

/// <summary>The points of a map that one area mask may stand on: all that lies outside its blocks.</summary>
internal sealed class FreeSpace
{
    private const float Far = 1e6f;

    private readonly Patch[] patches;

    public FreeSpace(Rect floor, Rect[] closed, float clearance, float rounding)
    {
        (Clearance, Rounding) = (clearance, rounding);
        var inner = floor.Grown(-clearance);
        Vector2 least = new(-Far), most = new(Far);
        Blocks =
        [
            Block.Around(least, most with { X = inner.Min.X }),
            Block.Around(least, most with { Y = inner.Min.Y }),
            Block.Around(least with { X = inner.Max.X }, most),
            Block.Around(least with { Y = inner.Max.Y }, most),
            .. closed.Select(each => each.Grown(clearance)).Select(each => Block.Around(each.Min, each.Max)),
        ];
        patches = Patch.Cover(this);
    }

    public Block[] Blocks { get; }
    public float Clearance { get; }

    /// <summary>How far beyond the clearance a corner is still slipped round.</summary>
    public float Rounding { get; }
    public CornerGraph Corners => field ??= new CornerGraph(this);

    public bool Contains(Vector2 point)
    {
        foreach (var block in Blocks)
        {
            if (block.Holds(point)) return false;
        }
        return true;
    }

    /// <summary>The fraction of a straight way at which it is first blocked; infinity when it is clear.</summary>
    public float FirstBlocked(Vector2 from, Vector2 to)
    {
        float first = float.PositiveInfinity;
        foreach (var block in Blocks) first = MathF.Min(first, block.Entry(from, to - from));
        return first;
    }

    public bool IsClear(Vector2 from, Vector2 to)
    {
        foreach (var block in Blocks)
        {
            if (block.Entry(from, to - from) <= 1) return false;
        }
        return true;
    }

    /// <summary>The nearest free point and its island; on a given island, if one is named.</summary>
    public (Vector2 Point, int Island) Nearest(Vector2 point, int? island = null)
    {
        var nearest = (point, 0);
        float least = float.PositiveInfinity;
        foreach (var patch in patches)
        {
            if (island != null && patch.Island != island) continue;
            var candidate = Vector2.Clamp(point, patch.Min, patch.Max);
            float distance = Vector2.DistanceSquared(point, candidate);
            if (distance < least) (least, nearest) = (distance, (candidate, patch.Island));
        }
        return nearest;
    }
}
