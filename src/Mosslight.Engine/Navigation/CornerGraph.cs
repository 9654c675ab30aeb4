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
    private readonly (float Walked, int CameFrom, bool IsDone)[] search;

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
        search = new (float, int, bool)[corners.Length];
    }

    /// <summary>
    /// Appends the bends of the shortest way between two free points, and tells whether there is a way.
    /// </summary>
    public bool AddBends(Vector2 from, Vector2 to, List<Vector3> path)
    {
        if (space.IsClear(from, to)) return true;
        for (int i = 0; i < corners.Length; i++)
        {
            bool isInSight = space.IsClear(from, corners[i]);
            search[i] = (isInSight ? Vector2.Distance(from, corners[i]) : float.PositiveInfinity, None, false);
        }

        for (int best = MostPromising(to); best != None; best = MostPromising(to))
        {
            if (!space.IsClear(corners[best], to))
            {
                WalkOnFrom(best);
                continue;
            }
            int place = path.Count;
            for (int bend = best; bend != None; bend = search[bend].CameFrom)
            {
                path.Insert(place, Navigation.OnGround(corners[bend]));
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

    private int MostPromising(Vector2 goal)
    {
        int best = None;
        float least = float.PositiveInfinity;
        for (int i = 0; i < corners.Length; i++)
        {
            if (search[i].IsDone) continue;
            float estimate = search[i].Walked + Vector2.Distance(corners[i], goal);
            if (estimate < least) (least, best) = (estimate, i);
        }
        return best;
    }

    private void WalkOnFrom(int corner)
    {
        search[corner].IsDone = true;
        foreach (int next in inSight[corner])
        {
            float walked = search[corner].Walked + Vector2.Distance(corners[corner], corners[next]);
            if (!search[next].IsDone && walked < search[next].Walked) search[next] = (walked, corner, false);
        }
    }
}
