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
        bands = [new Bands(Blocks, axis: 0), new Bands(Blocks, axis: 1)];
        patches = Patch.Cover(this);
    }

    private readonly Bands[] bands;

    public Block[] Blocks { get; }
    public float Clearance { get; }

    /// <summary>How far beyond the clearance a corner is still slipped round.</summary>
    public float Rounding { get; }
    public CornerGraph Corners => field ??= new CornerGraph(this);

    public bool Contains(Vector2 point)
    {
        foreach (int block in Across(0, point.X))
        {
            if (Blocks[block].Holds(point)) return false;
        }
        return true;
    }

    /// <summary>
    /// The blocks, in their order, that may reach a line of the ground where the coordinate on one axis is this: the
    /// others lie well clear of it, so that no move along the line can touch them.
    /// </summary>
    public ReadOnlySpan<int> Across(int axis, float coordinate) => bands[axis].At(coordinate);

    /// <summary>The fraction of a straight way at which it is first blocked; infinity when it is clear.</summary>
    public float FirstBlocked(Vector2 from, Vector2 to)
    {
        float first = float.PositiveInfinity;
        var (axis, firstStrip, lastStrip) = StripsOf(from, to);
        for (int strip = firstStrip; strip <= lastStrip; strip++)
        {
            foreach (int block in bands[axis].Strip(strip))
            {
                first = MathF.Min(first, Blocks[block].Entry(from, to - from));
            }
        }
        return first;
    }

    public bool IsClear(Vector2 from, Vector2 to)
    {
        var (axis, firstStrip, lastStrip) = StripsOf(from, to);
        for (int strip = firstStrip; strip <= lastStrip; strip++)
        {
            foreach (int block in bands[axis].Strip(strip))
            {
                if (Blocks[block].Entry(from, to - from) <= 1) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The strips that a straight way crosses, along the axis on which it is shorter: only their blocks can be in its
    /// way. A block that spans several of them is tried in each.
    /// </summary>
    private (int Axis, int First, int Last) StripsOf(Vector2 from, Vector2 to)
    {
        int axis = MathF.Abs(to.X - from.X) <= MathF.Abs(to.Y - from.Y) ? 0 : 1;
        var (one, other) = (bands[axis].IndexOf(from[axis]), bands[axis].IndexOf(to[axis]));
        return (axis, Math.Min(one, other), Math.Max(one, other));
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

    /// <summary>The ground cut into strips along one axis, each listing the blocks that reach into it.</summary>
    private sealed class Bands
    {
        private const float Width = 1;

        /// <summary>Far more than rounding can carry a point or an edge, and well under a strip.</summary>
        private const float Margin = 1f / 64;

        private const int MostBands = 4096;

        private readonly int[][] strips;
        private readonly float origin, width;

        public Bands(Block[] blocks, int axis)
        {
            var edges = blocks
                .SelectMany(block => new[] { block.Min[axis], block.Max[axis] })
                .Where(edge => MathF.Abs(edge) < Far / 2);
            (float least, float most) = edges.Any() ? (edges.Min(), edges.Max()) : (0, 0);
            width = MathF.Max(Width, (most - least) / MostBands);
            origin = least;
            int count = (int)MathF.Ceiling((most - least) / width) + 1;

            // The first strip reaches down for ever and the last up for ever.
            strips = new int[count][];
            for (int strip = 0; strip < count; strip++)
            {
                float low = strip == 0 ? float.NegativeInfinity : origin + strip * width;
                float high = strip == count - 1 ? float.PositiveInfinity : origin + (strip + 1) * width;
                strips[strip] = [.. Enumerable.Range(0, blocks.Length)
                    .Where(each => blocks[each].Min[axis] - Margin < high && blocks[each].Max[axis] + Margin > low)];
            }
        }

        public ReadOnlySpan<int> At(float coordinate) => strips[IndexOf(coordinate)];

        public ReadOnlySpan<int> Strip(int index) => strips[index];

        public int IndexOf(float coordinate)
        {
            float place = (coordinate - origin) / width;
            return place >= strips.Length - 1 ? strips.Length - 1 : place > 0 ? (int)place : 0;
        }
    }
}
