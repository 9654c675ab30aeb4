/*
 * Turns the free ground between blocks into rectangles and numbers those that connect. Cover lays
 * a grid through the block edges, keeps the free cells and merges neighbours within a row;
 * JoinIslands then gives patches that meet across rows one Island.
 */
namespace Mosslight.Engine;

/// <summary>A rectangle of free ground. Patches of one island can be reached from each other.</summary>
internal readonly record struct Patch(Vector2 Min, Vector2 Max, int Island)
{
    /// <summary>
    /// Cuts the ground into strips at every block's edge, and takes the free stretches of each strip.
    /// </summary>
    public static Patch[] Cover(FreeSpace space)
    {
        float[] xs = Edges(space, axis: 0), ys = Edges(space, axis: 1);
        var patches = new List<Patch>();
        for (int row = 1; row < ys.Length; row++)
        {
            for (int column = 1; column < xs.Length; column++)
            {
                Vector2 min = new(xs[column - 1], ys[row - 1]), max = new(xs[column], ys[row]);
                // No block's edge runs through a cell, so its middle answers for all of it.
                if (!space.Contains((min + max) / 2)) continue;
                // Exact equality holds because both sides come from the same edge arrays: with
                // edges 0, 1 and 3, two free cells become one patch from 0 to 3.
                if (patches is [.., var last] && last.Max == max with { X = min.X })
                {
                    patches[^1] = last with { Max = max };
                }
                else patches.Add(new Patch(min, max, Island: patches.Count));
            }
        }
        return JoinIslands([.. patches]);
    }

    private static float[] Edges(FreeSpace space, int axis) =>
        [.. space.Blocks.SelectMany(block => new[] { block.Min[axis], block.Max[axis] }).Distinct().Order()];

    private static Patch[] JoinIslands(Patch[] patches)
    {
        for (int upper = 0; upper < patches.Length; upper++)
        {
            for (int lower = 0; lower < upper; lower++)
            {
                var (a, b) = (patches[lower], patches[upper]);
                // Meeting only at a corner joins nothing.
                if (a.Island == b.Island || a.Max.Y != b.Min.Y || a.Max.X <= b.Min.X || b.Max.X <= a.Min.X) continue;
                foreach (ref var patch in patches.AsSpan())
                {
                    // The copy b keeps the old number while patches[upper] itself is renumbered.
                    if (patch.Island == b.Island) patch = patch with { Island = a.Island };
                }
            }
        }
        return patches;
    }
}
