namespace Mosslight.Engine.Tests;

/// <summary>
/// The search for a way weighs its corners in a heap and asks what the start sees only when it must. It has to bend at
/// exactly the corners that weighing every corner afresh at each turn would pick, ties and rounding included.
/// </summary>
public sealed class CornerSearchTests
{
    [Theory]
    [InlineData(1, 10, 22, 12, 0.35f, false)]
    [InlineData(2, 20, 44, 48, 0.35f, false)]
    [InlineData(3, 40, 88, 192, 0.35f, false)]
    [InlineData(4, 12, 12, 16, 0.2f, true)]
    [InlineData(5, 16, 16, 0, 0.5f, true)]
    [InlineData(6, 20, 20, 40, 0.5f, true)]
    public void BendsAtTheCornersThatAPlainSearchPicks(
        int seed, float width, float height, int rocks, float clearance, bool onLattice)
    {
        // On a lattice, ways round a rock on either side are often exactly as long.
        var random = new Random(seed);
        var closed = new List<Rect>();
        for (int i = 0; i < rocks; i++)
        {
            var middle = Snap(new Vector2(random.NextSingle() * width, random.NextSingle() * height), 1);
            closed.Add(new Rect(middle.X, middle.Y, 0, 0).Grown(random.GetItems([0.5f, 0.5f, 1, 2], 1)[0]));
        }
        // Walls on a lattice, some of them long, make ways that must wind and corners that line up.
        for (int i = 0; i < rocks / 4 + 6; i++)
        {
            (float x, float z) = (MathF.Round(random.NextSingle() * width), MathF.Round(random.NextSingle() * height));
            closed.Add(random.Next(2) == 0 ? new Rect(x, z, random.Next(1, 8), 1) : new Rect(x, z, 1, random.Next(1, 8)));
        }
        var space = new FreeSpace(new Rect(0, 0, width, height), [.. closed], clearance, rounding: 0.5f);
        var plain = new PlainSearch(space);

        int bent = 0;
        for (int i = 0; i < 300; i++)
        {
            var start = AnyFree();
            var goal = i % 10 == 0 && space.Contains(start with { X = width - start.X })
                ? start with { X = width - start.X }
                : AnyFree();
            List<Vector3> found = [], expected = [];
            Assert.Equal(plain.AddBends(start, goal, expected), space.Corners.AddBends(start, goal, found));
            Assert.Equal(expected, found);
            if (found.Count > 0) bent++;
        }
        Assert.InRange(bent, 30, 300);

        Vector2 AnyFree()
        {
            while (true)
            {
                var point = Snap(new Vector2(random.NextSingle() * width, random.NextSingle() * height), 0.5f);
                if (space.Contains(point)) return point;
            }
        }

        Vector2 Snap(Vector2 point, float step) => onLattice ? Vector2.Round(point / step) * step : point;
    }

    /// <summary>Weighs every corner that is not done at each turn, and takes the first of the least.</summary>
    private sealed class PlainSearch(FreeSpace space)
    {
        private readonly Vector2[] corners = space.Corners.Corners.ToArray();

        public bool AddBends(Vector2 from, Vector2 to, List<Vector3> path)
        {
            if (space.IsClear(from, to)) return true;
            var search = new (float Walked, int CameFrom, bool IsDone)[corners.Length];
            for (int i = 0; i < corners.Length; i++)
            {
                search[i] = (space.IsClear(from, corners[i]) ? Vector2.Distance(from, corners[i]) : float.PositiveInfinity, -1, false);
            }
            while (true)
            {
                int best = -1;
                float least = float.PositiveInfinity;
                for (int i = 0; i < corners.Length; i++)
                {
                    if (search[i].IsDone) continue;
                    float estimate = search[i].Walked + Vector2.Distance(corners[i], to);
                    if (estimate < least) (least, best) = (estimate, i);
                }
                if (best == -1) return false;
                if (space.IsClear(corners[best], to))
                {
                    for (int bend = best; bend != -1; bend = search[bend].CameFrom)
                    {
                        path.Insert(0, new Vector3(corners[bend].X, 0, corners[bend].Y));
                    }
                    return true;
                }
                search[best].IsDone = true;
                for (int next = 0; next < corners.Length; next++)
                {
                    if (!space.IsClear(corners[best], corners[next])) continue;
                    float walked = search[best].Walked + Vector2.Distance(corners[best], corners[next]);
                    if (!search[next].IsDone && walked < search[next].Walked) search[next] = (walked, best, false);
                }
            }
        }
    }
}
