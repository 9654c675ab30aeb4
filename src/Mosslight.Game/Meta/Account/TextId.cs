namespace Mosslight.Game.Core;

// The account's toasts.
public static partial class TextId
{
    /// <summary>{0}: the new level.</summary>
    public const int AccountLevelUp = 38;
    public const int CommandDone = 103;
}
