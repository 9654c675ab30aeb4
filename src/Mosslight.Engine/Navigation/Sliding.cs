namespace Mosslight.Engine;

/// <summary>
/// Steered movement: what a wall stops is lost, the rest carries on along it, and a corner is slipped around.
/// </summary>
internal static class Sliding
{
    /// <summary>
    /// A move is made one axis at a time, in pieces so short that this cannot be told from a straight line.
    /// </summary>
    private const float LongestPiece = 0.05f;

    private const int MostPieces = 1000;

    /// <summary>A sideways push of more than this share of the forward one rules out slipping the other way.</summary>
    private const float FirmSteering = 0.3f;

    /// <summary>
    /// What laying blocks on the grain may add to a sidestep. With it, a single stump pushed into dead in its middle
    /// still leads round itself, one way or the other, as a round one would.
    /// </summary>
    private const float Edges = 2 * Block.Grain;

    public static Vector2 Slide(this FreeSpace space, Vector2 at, Vector2 move)
    {
        int pieces = Math.Min(MostPieces, (int)MathF.Ceiling(move.Length() / LongestPiece));
        for (int i = 0; i < pieces; i++) at = Piece(space, at, move / pieces);
        return at;
    }

    private static Vector2 Piece(FreeSpace space, Vector2 at, Vector2 move)
    {
        int ahead = MathF.Abs(move.X) > MathF.Abs(move.Y) ? 0 : 1, aside = 1 - ahead;
        var stop = Sweep(space, at, ahead, move[ahead]);
        float lost = MathF.Abs(at[ahead] + move[ahead] - stop[ahead]);
        if (lost == 0 || WayAround(space, stop, ahead, move) is not { } sidestep)
        {
            return Sweep(space, stop, aside, move[aside]);
        }

        float slip = Math.Clamp(sidestep, -lost, lost);
        var slipped = Sweep(space, stop, aside, slip);
        return Sweep(space, slipped, ahead, MathF.CopySign(lost - MathF.Abs(slip), move[ahead]));
    }

    /// <summary>
    /// Blocks have square corners, but the player sees a round hero and rounded stones and stumps. Where only the
    /// clearance and that rounding are in the way, this is the sidestep that gets past them.
    /// </summary>
    private static float? WayAround(FreeSpace space, Vector2 at, int ahead, Vector2 move)
    {
        int aside = 1 - ahead;
        var nudge = Vector2.Zero;
        nudge[ahead] = MathF.CopySign(Block.Grain, move[ahead]);
        float low = 0, high = 0;
        foreach (var block in space.Blocks)
        {
            if (!block.Holds(at + nudge)) continue;
            low = MathF.Min(low, block.Min[aside] - at[aside]);
            high = MathF.Max(high, block.Max[aside] - at[aside]);
        }

        float sidestep = -low < high ? low : high;
        bool isOpposed = sidestep * move[aside] < 0 && MathF.Abs(move[aside]) > FirmSteering * MathF.Abs(move[ahead]);
        if (isOpposed || MathF.Abs(sidestep) > space.Clearance + space.Rounding + Edges) return null;

        var corner = at;
        corner[aside] += sidestep;
        return space.IsClear(at, corner) && space.Contains(corner + nudge) ? sidestep : null;
    }

    /// <summary>Moves along one axis, and stops exactly on the edge of the first block in the way.</summary>
    private static Vector2 Sweep(FreeSpace space, Vector2 from, int axis, float distance)
    {
        var to = from;
        to[axis] += distance;
        // Only the blocks that reach across the line of the move can stop it, or hold where it ends.
        foreach (int each in space.Across(1 - axis, from[1 - axis]))
        {
            var block = space.Blocks[each];
            if (block.Entry(from, to - from) <= 1 || block.Holds(to))
            {
                to[axis] = from[axis] - block.Min[axis] < block.Max[axis] - from[axis]
                    ? block.Min[axis]
                    : block.Max[axis];
            }
        }
        return to;
    }
}
