namespace Mosslight.Game.Growth;

/// <summary>
/// The values of a growth module's <c>ShowType</c>: the page in front, which decides what the cells of its grid show
/// and do.
/// </summary>
public static class PageMode
{
    public const byte List = 1;
    public const byte Compose = 2;
    public const byte Strengthen = 3;
    public const byte Wash = 4;
    public const byte Eat = 5;
    public const byte Dispatch = 7;

    /// <summary>The only page of evolution.</summary>
    public const byte Board = 2;
}
