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
    }

    /// <summary>The corners that a way may bend at.</summary>
    public ReadOnlySpan<Vector2> Corners => corners;

    /// <summary>
    /// Appends the bends of the shortest way between two free points, and tells whether there is a way.
    /// </summary>
    /// <remarks>
    /// The search weighs the corner with the least walked and still to go, the first of them on a tie, until one sees
    /// the goal. Whether a corner is in sight of the start is asked only when the way straight to it is the best that
    /// it could have: most corners are never asked.
    /// </remarks>
    public bool AddBends(Vector2 from, Vector2 to, List<Vector3> path)
    {
        if (space.IsClear(from, to)) return true;
        heapCount = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            search[i] = new Search
            {
                Straight = Vector2.Distance(from, corners[i]),
                ToGo = Vector2.Distance(corners[i], to),
                Walked = float.PositiveInfinity,
                CameFrom = None,
            };
            place[i] = None;
            if (Estimate(i) is var estimate && estimate < float.PositiveInfinity)
            {
                search[i].Key = estimate;
                place[i] = heapCount;
                heap[heapCount++] = i;
            }
        }
        for (int i = heapCount / 2 - 1; i >= 0; i--) SiftDown(i);

        while (heapCount > 0)
        {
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
            ref var other = ref search[next];
            float walked = walkedHere + Vector2.Distance(corners[corner], corners[next]);
            if (other.IsDone || !(walked < other.Walked)) continue;
            (other.Walked, other.CameFrom) = (walked, corner);
            float estimate = Estimate(next);
            if (place[next] == None)
            {
                if (!(estimate < float.PositiveInfinity)) continue;
                other.Key = estimate;
                place[next] = heapCount;
                heap[heapCount++] = next;
                SiftUp(heapCount - 1);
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
