namespace Mosslight.Game.Combat;

/// <summary>Reads the parameter lists of trajectory and buff rows, which may be shorter than expected.</summary>
public static class RowParameters
{
    /// <summary>An element that the row lacks reads as 0.</summary>
    public static int At(this int[] parameter, int index) => index < parameter.Length ? parameter[index] : 0;

    /// <summary>A random whole number from the first element to the second, both included.</summary>
    public static int Draw(this int[] range) =>
        Utils.randomInt(Math.Min(range.At(0), range.At(1)), Math.Max(range.At(0), range.At(1)));
}
