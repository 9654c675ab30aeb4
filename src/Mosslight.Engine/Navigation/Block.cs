namespace Mosslight.Engine;

/// <summary>
/// A rectangle of the ground that an agent's middle may touch but not enter. Y stands for the world's z.
/// </summary>
internal readonly record struct Block(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// Low edges lie on even multiples of this and high edges on odd ones. Two blocks therefore either overlap or leave
    /// a real gap: there are no seams to slip through or to catch on.
    /// </summary>
    public const float Grain = 1f / 2048;

    /// <summary>
    /// How deep rounding may carry a point into a block before it counts as inside. Well under half a grain.
    /// </summary>
    public const float Slack = 1e-4f;

    public static Block Around(Vector2 min, Vector2 max) => new(Down(min), -Down(-max) + new Vector2(Grain));

    public bool Holds(Vector2 point) =>
        point.X > Min.X + Slack && point.X < Max.X - Slack && point.Y > Min.Y + Slack && point.Y < Max.Y - Slack;

    /// <summary>The fraction of a step at which it enters the block; infinity when it does not.</summary>
    public float Entry(Vector2 from, Vector2 step)
    {
        float entry = 0, exit = 1;
        return Narrow(Min.X - from.X, Max.X - from.X, step.X, ref entry, ref exit)
            && Narrow(Min.Y - from.Y, Max.Y - from.Y, step.Y, ref entry, ref exit)
            ? entry
            : float.PositiveInfinity;
    }

    private static bool Narrow(float low, float high, float step, ref float entry, ref float exit)
    {
        (low, high) = (low + Slack, high - Slack);
        if (step == 0) return low < 0 && high > 0;
        entry = MathF.Max(entry, (step > 0 ? low : high) / step);
        exit = MathF.Min(exit, (step > 0 ? high : low) / step);
        return entry < exit;
    }

    private static Vector2 Down(Vector2 point) =>
        Vector2.Round(point / (2 * Grain), MidpointRounding.ToNegativeInfinity) * (2 * Grain);
}
