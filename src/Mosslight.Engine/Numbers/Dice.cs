namespace Mosslight.Engine;

/// <summary>The random source of the game's rules. Mere decoration uses its own, so that a seed replays a run.</summary>
public sealed class Dice(Random source)
{
    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => min <= max ? source.Next(min, max) : min - source.Next(min - max);

    /// <summary>A number between the two, in either order.</summary>
    public float Range(float min, float max) => min + (max - min) * source.NextSingle();
}
