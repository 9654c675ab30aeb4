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
        rows = RowsOf(patches);
    }

    private readonly Row[] rows;

    private static Row[] RowsOf(Patch[] patches)
    {
        var rows = new List<Row>();
        for (int start = 0, end; start < patches.Length; start = end)
        {
            for (end = start + 1; end < patches.Length && patches[end].Min.Y == patches[start].Min.Y; end++) { }
            rows.Add(new Row(patches[start].Min.Y, patches[start].Max.Y, start, end));
        }
        return [.. rows];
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

    /// <summary>The free ground in rectangles, row by row from the least z, and in each row from the least x.</summary>
    public ReadOnlySpan<Patch> Patches => patches;

    /// <summary>
    /// The nearest free point and its island; on a given island, if one is named. Of patches equally near, the first
    /// in their order gives it.
    /// </summary>
    /// <remarks>
    /// Rows are weighed outward from the point's own, and in each row patches outward from the point, until what lies
    /// further is already further away across, or along, than the nearest found: a large floor asks only its few
    /// patches near the point.
    /// </remarks>
    public (Vector2 Point, int Island) Nearest(Vector2 point, int? island = null)
    {
        var nearest = new Search(point, island);
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
        {
            for (int i = 0; i < patches.Length; i++) nearest.Weigh(patches, i);
            return nearest.Found;
        }
        int middle = FirstRowReaching(point.Y);
        for (int row = middle; row < rows.Length && nearest.MayBeIn(rows[row]); row++) WeighRow(row, ref nearest);
        for (int row = middle - 1; row >= 0 && nearest.MayBeIn(rows[row]); row--) WeighRow(row, ref nearest);
        return nearest.Found;
    }

    private int FirstRowReaching(float z)
    {
        var (low, high) = (0, rows.Length);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (rows[middle].MaxZ < z) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    private void WeighRow(int row, ref Search nearest)
    {
        var (start, end) = (rows[row].Start, rows[row].End);
        var (low, high) = (start, end);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (patches[middle].Max.X < nearest.Point.X) low = middle + 1;
            else high = middle;
        }
        for (int i = low; i < end && nearest.MayBeAlong(patches[i]); i++) nearest.Weigh(patches, i);
        for (int i = low - 1; i >= start && nearest.MayBeAlong(patches[i]); i--) nearest.Weigh(patches, i);
    }

    /// <summary>The patches of one row, which lie between the same two edges across.</summary>
    private readonly record struct Row(float MinZ, float MaxZ, int Start, int End);

    /// <summary>The nearest patch so far: the least distance, and the first patch of those at it.</summary>
    private struct Search(Vector2 point, int? island)
    {
        private float least = float.PositiveInfinity;
        private int first = -1;
        private (Vector2, int) found = (point, 0);

        public readonly Vector2 Point => point;
        public readonly (Vector2 Point, int Island) Found => found;

        public void Weigh(ReadOnlySpan<Patch> patches, int index)
        {
            var patch = patches[index];
            if (island != null && patch.Island != island) return;
            var candidate = Vector2.Clamp(point, patch.Min, patch.Max);
            float distance = Vector2.DistanceSquared(point, candidate);
            if (distance < least || (distance == least && index < first))
            {
                (least, first, found) = (distance, index, (candidate, patch.Island));
            }
        }

        /// <summary>Whether a row is near enough across to hold a patch as near as the nearest, or nearer.</summary>
        public readonly bool MayBeIn(Row row) => Square(point.Y - Math.Clamp(point.Y, row.MinZ, row.MaxZ)) <= least;

        public readonly bool MayBeAlong(Patch patch) =>
            Square(point.X - Math.Clamp(point.X, patch.Min.X, patch.Max.X)) <= least;

        private static float Square(float value) => value * value;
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
