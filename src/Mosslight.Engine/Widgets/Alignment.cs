namespace Mosslight.Engine;

/// <summary>Where something sits in a larger rectangle.</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

internal static class Alignments
{
    /// <summary>The share of the spare room that lies to the left and above.</summary>
    public static Vector2 Lead(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
