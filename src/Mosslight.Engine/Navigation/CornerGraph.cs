namespace Mosslight.Engine;

/// <summary>
/// A shortest way bends only at the outer corners of blocks, so it is found among the corners that see each other.
/// </summary>
internal sealed class CornerGraph
{
    private const int None = -1;

    private readonly FreeSpace space;
    private readonly Vector2[] corners;
    private readonly int[][] inSight;
    private readonly Search[] search;

    /// <summary>The corners still to be weighed, the most promising on top, and where each of them stands in it.</summary>
    private readonly int[] heap;

    private readonly int[] place;
    private int heapCount;

    /// <summary>
    /// The corners in tiles of the floor, each tile's corners one after the other, and the bounds of the corners of
    /// each tile: a search takes up a tile's corners only once its way could pass there, so that a short way on a
    /// large floor weighs few of them.
    /// </summary>
    private readonly int[] byTile;

    private readonly int[] tileStarts;
    private readonly Vector2[] tileMins, tileMaxes;

    /// <summary>The tiles not yet taken up in this search, the nearest to a way on top, and the least of each.</summary>
    private readonly int[] tileHeap;

    private readonly float[] tileLeast;
    private int tileCount;

    /// <summary>The search in which each corner was last taken up, against the count of searches.</summary>
    private readonly int[] takenIn;

    private int searches;

    public CornerGraph(FreeSpace space)
    {
        this.space = space;
        corners =
        [
            .. space.Blocks
                .SelectMany(block =>
                    new[] { block.Min, block.Max, new(block.Min.X, block.Max.Y), new(block.Max.X, block.Min.Y) })
                .Where(JutsOut)
                .Distinct(),
        ];
        inSight = Array.ConvertAll(
            corners,
            from => Enumerable.Range(0, corners.Length).Where(to => space.IsClear(from, corners[to])).ToArray());
        search = new Search[corners.Length];
        heap = new int[corners.Length];
        place = new int[corners.Length];
        takenIn = new int[corners.Length];
        (byTile, tileStarts, tileMins, tileMaxes) = Tiles(corners);
        tileHeap = new int[tileMins.Length];
        tileLeast = new float[tileMins.Length];
    }

    /// <summary>About this many corners to a tile.</summary>
    private const int CornersPerTile = 8;

    /// <summary>Sorts the corners into square tiles of the floor, in the order of their indexes within each.</summary>
    private static (int[] ByTile, int[] Starts, Vector2[] Mins, Vector2[] Maxes) Tiles(Vector2[] corners)
    {
        if (corners.Length == 0) return ([], [0], [], []);
        Vector2 min = corners[0], max = corners[0];
        foreach (var corner in corners) (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        var size = max - min;
        float side = MathF.Max(1, MathF.Sqrt(size.X * size.Y * CornersPerTile / corners.Length));
        int across = Math.Clamp((int)(size.X / side) + 1, 1, 256), along = Math.Clamp((int)(size.Y / side) + 1, 1, 256);
        int TileOf(Vector2 corner) =>
            Math.Min((int)((corner.X - min.X) / side), across - 1) * along
            + Math.Min((int)((corner.Y - min.Y) / side), along - 1);

        var counts = new int[across * along + 1];
        foreach (var corner in corners) counts[TileOf(corner) + 1]++;
        for (int i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        var byTile = new int[corners.Length];
        var filled = counts[..^1];
        for (int i = 0; i < corners.Length; i++) byTile[filled[TileOf(corners[i])]++] = i;

        // Only the tiles that hold corners are kept.
        var starts = new List<int> { 0 };
        List<Vector2> mins = [], maxes = [];
        for (int tile = 0; tile < across * along; tile++)
        {
            if (counts[tile + 1] == counts[tile]) continue;
            var (low, high) = (corners[byTile[counts[tile]]], corners[byTile[counts[tile]]]);
            for (int i = counts[tile]; i < counts[tile + 1]; i++)
                (low, high) = (Vector2.Min(low, corners[byTile[i]]), Vector2.Max(high, corners[byTile[i]]));
            mins.Add(low);
            maxes.Add(high);
            starts.Add(counts[tile + 1]);
        }
        return (byTile, [.. starts], [.. mins], [.. maxes]);
    }

    /// <summary>The corners that a way may bend at.</summary>
    public ReadOnlySpan<Vector2> Corners => corners;

    /// <summary>
    /// Appends the bends of the shortest way between two free points, and tells whether there is a way.
    /// </summary>
    /// <remarks>
    /// The search weighs the corner with the least walked and still to go, the first of them on a tie, until one sees
    /// the goal. Whether a corner is in sight of the start is asked only when the way straight to it is the best that
    /// it could have: most corners are never asked. A corner is taken up only once its tile could hold the least, or
    /// once a corner weighed sees it: a short way on a large floor never looks at most of its corners.
    /// </remarks>
    public bool AddBends(Vector2 from, Vector2 to, List<Vector3> path)
    {
        if (space.IsClear(from, to)) return true;
        (this.from, this.to) = (from, to);
        searches++;
        heapCount = 0;
        tileCount = tileMins.Length;
        for (int i = 0; i < tileCount; i++)
        {
            tileLeast[i] = Least(i);
            tileHeap[i] = i;
        }
        for (int i = tileCount / 2 - 1; i >= 0; i--) SiftTileDown(i);

        while (true)
        {
            TakeUpTiles();
            if (heapCount == 0) break;
            int best = heap[0];
            ref var corner = ref search[best];
            bool isStraight = corner.Sight != Sight.Hidden && corner.Straight <= corner.Walked;
            if (isStraight && corner.Sight == Sight.Unknown)
            {
                corner.Sight = space.IsClear(from, corners[best]) ? Sight.Seen : Sight.Hidden;
                if (corner.Sight == Sight.Hidden)
                {
                    Rekey(best);
                    continue;
                }
            }
            Pop();
            if (isStraight) (corner.Walked, corner.CameFrom) = (corner.Straight, None);
            corner.IsDone = true;
            if (!space.IsClear(corners[best], to))
            {
                WalkOnFrom(best);
                continue;
            }
            int at = path.Count;
            for (int bend = best; bend != None; bend = search[bend].CameFrom)
            {
                path.Insert(at, Navigation.OnGround(corners[bend]));
            }
            return true;
        }
        return false;
    }

    /// <summary>The ends of the way being searched.</summary>
    private Vector2 from, to;

    /// <summary>
    /// Takes up the corners of every tile whose nearest could be weighed before the corner on top, ties included, so
    /// that the top is the corner that weighing all of them from the start would have on top.
    /// </summary>
    private void TakeUpTiles()
    {
        while (tileCount > 0 && (heapCount == 0 || tileLeast[tileHeap[0]] <= search[heap[0]].Key))
        {
            int tile = tileHeap[0];
            tileHeap[0] = tileHeap[--tileCount];
            SiftTileDown(0);
            for (int i = tileStarts[tile]; i < tileStarts[tile + 1]; i++)
            {
                int corner = byTile[i];
                if (takenIn[corner] == searches) continue;
                TakeUp(corner);
                if (Estimate(corner) is var estimate && estimate < float.PositiveInfinity) Push(corner, estimate);
            }
        }
    }

    /// <summary>Starts what this search knows of a corner.</summary>
    private void TakeUp(int corner)
    {
        search[corner] = new Search
        {
            Straight = Vector2.Distance(from, corners[corner]),
            ToGo = Vector2.Distance(corners[corner], to),
            Walked = float.PositiveInfinity,
            CameFrom = None,
        };
        place[corner] = None;
        takenIn[corner] = searches;
    }

    private void Push(int corner, float key)
    {
        search[corner].Key = key;
        place[corner] = heapCount;
        heap[heapCount++] = corner;
        SiftUp(heapCount - 1);
    }

    /// <summary>
    /// Less than the least that the way through any corner of a tile could come to, straight from the start and
    /// straight on to the goal, by more than the rounding of either.
    /// </summary>
    private float Least(int tile)
    {
        Vector2 min = tileMins[tile], max = tileMaxes[tile];
        float toStart = Vector2.Max(Vector2.Max(min - from, from - max), Vector2.Zero).Length();
        float toGoal = Vector2.Max(Vector2.Max(min - to, to - max), Vector2.Zero).Length();
        return (toStart + toGoal) * (1 - 1e-5f);
    }

    private void SiftTileDown(int at)
    {
        int tile = tileHeap[at];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= tileCount) break;
            if (child + 1 < tileCount && tileLeast[tileHeap[child + 1]] < tileLeast[tileHeap[child]]) child++;
            if (!(tileLeast[tileHeap[child]] < tileLeast[tile])) break;
            tileHeap[at] = tileHeap[child];
            at = child;
        }
        tileHeap[at] = tile;
    }

    private bool JutsOut(Vector2 corner)
    {
        return Free(1, 1) + Free(1, -1) + Free(-1, 1) + Free(-1, -1) == 3;

        int Free(float x, float y) => space.Contains(corner + new Vector2(x, y) * (Block.Grain / 2)) ? 1 : 0;
    }

    /// <summary>
    /// The least that the way through a corner could come to: straight to it, unless that is known to be blocked, or
    /// along what has been walked to it, whichever is shorter, the straight way on a tie.
    /// </summary>
    private float Estimate(int corner)
    {
        ref readonly var each = ref search[corner];
        float walked = each.Sight != Sight.Hidden && each.Straight <= each.Walked ? each.Straight : each.Walked;
        return walked + each.ToGo;
    }

    private void WalkOnFrom(int corner)
    {
        float walkedHere = search[corner].Walked;
        foreach (int next in inSight[corner])
        {
            if (takenIn[next] != searches) TakeUp(next);
            ref var other = ref search[next];
            float walked = walkedHere + Vector2.Distance(corners[corner], corners[next]);
            if (other.IsDone || !(walked < other.Walked)) continue;
            (other.Walked, other.CameFrom) = (walked, corner);
            float estimate = Estimate(next);
            if (place[next] == None)
            {
                if (estimate < float.PositiveInfinity) Push(next, estimate);
            }
            else if (estimate < other.Key)
            {
                other.Key = estimate;
                SiftUp(place[next]);
            }
        }
    }

    /// <summary>Weighs a corner again once its straight way is known to be blocked, or drops it.</summary>
    private void Rekey(int corner)
    {
        float estimate = Estimate(corner);
        if (estimate < float.PositiveInfinity)
        {
            search[corner].Key = estimate;
            SiftDown(place[corner]);
        }
        else Pop();
    }

    /// <summary>Takes the top corner off.</summary>
    private void Pop()
    {
        place[heap[0]] = None;
        if (--heapCount == 0) return;
        heap[0] = heap[heapCount];
        place[heap[0]] = 0;
        SiftDown(0);
    }

    private bool Before(int one, int other) =>
        search[one].Key < search[other].Key || (search[one].Key == search[other].Key && one < other);

    private void SiftUp(int at)
    {
        int corner = heap[at];
        while (at > 0)
        {
            int parent = (at - 1) / 2;
            if (!Before(corner, heap[parent])) break;
            Put(heap[parent], at);
            at = parent;
        }
        Put(corner, at);
    }

    private void SiftDown(int at)
    {
        int corner = heap[at];
        while (true)
        {
            int child = 2 * at + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], corner)) break;
            Put(heap[child], at);
            at = child;
        }
        Put(corner, at);
    }

    private void Put(int corner, int at)
    {
        heap[at] = corner;
        place[corner] = at;
    }

    private enum Sight : byte
    {
        Unknown,
        Seen,
        Hidden,
    }

    /// <summary>What one search knows of a corner.</summary>
    private struct Search
    {
        /// <summary>The way straight from the start, which counts only if the start sees it.</summary>
        public float Straight;

        /// <summary>The shortest walked to it through other corners, and the corner before it on that way.</summary>
        public float Walked;

        public int CameFrom;
        public float ToGo;

        /// <summary>Its place among the corners to weigh: <see cref="Estimate"/> when it last rose.</summary>
        public float Key;

        public Sight Sight;
        public bool IsDone;
    }
}
