namespace Mosslight.Engine.Tests;

/// <summary>
/// The nearest free point is looked for only among the patches near the point, but it must be the one that weighing
/// every patch in order gives: of patches equally near, the first, on whichever island is asked for.
/// </summary>
public sealed class NearestPointTests
{
    [Theory]
    [InlineData(1, 10, 22, 12, false)]
    [InlineData(2, 40, 88, 192, false)]
    [InlineData(3, 12, 12, 16, true)]
    [InlineData(4, 30, 20, 40, true)]
    public void IsThePointThatWeighingEveryPatchGives(int seed, float width, float height, int rocks, bool onLattice)
    {
        // On a lattice, a point in the middle of a rock is often as near to two of its sides.
        var random = new Random(seed);
        var closed = new List<Rect>();
        for (int i = 0; i < rocks; i++)
        {
            var middle = Snap(new Vector2(random.NextSingle() * width, random.NextSingle() * height));
            closed.Add(new Rect(middle.X, middle.Y, 0, 0).Grown(random.GetItems([0.5f, 1, 2], 1)[0]));
        }
        // Walls right across the floor cut it into islands.
        for (int i = 0; i < 3; i++)
        {
            closed.Add(new Rect(MathF.Round(random.NextSingle() * width), -1, 1, height + 2));
        }
        var space = new FreeSpace(new Rect(0, 0, width, height), [.. closed], clearance: 0.35f, rounding: 0.5f);
        int[] islands = [.. space.Patches.ToArray().Select(patch => patch.Island).Distinct()];
        Assert.True(islands.Length >= 2, $"{islands.Length} islands");

        for (int i = 0; i < 400; i++)
        {
            // Over the floor and well beyond it, where the nearest may be a whole row or island away.
            var point = Snap(new Vector2(random.NextSingle() * 1.4f - 0.2f, random.NextSingle() * 1.4f - 0.2f)
                * new Vector2(width, height));
            int? island = i % 3 == 0 ? null : islands[i % islands.Length];
            Assert.Equal(Plain(space, point, island), space.Nearest(point, island));
        }
        Assert.Equal(Plain(space, new(float.NaN, 1), null), space.Nearest(new(float.NaN, 1)));

        Vector2 Snap(Vector2 point) => onLattice ? Vector2.Round(point * 2) / 2 : point;
    }

    private static (Vector2, int) Plain(FreeSpace space, Vector2 point, int? island)
    {
        var nearest = (point, 0);
        float least = float.PositiveInfinity;
        foreach (var patch in space.Patches)
        {
            if (island != null && patch.Island != island) continue;
            var candidate = Vector2.Clamp(point, patch.Min, patch.Max);
            float distance = Vector2.DistanceSquared(point, candidate);
            if (distance < least) (least, nearest) = (distance, (candidate, patch.Island));
        }
        return nearest;
    }
}
