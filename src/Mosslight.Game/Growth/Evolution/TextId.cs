namespace Mosslight.Game.Core;

// The texts of the evolution board.
public static partial class TextId
{
    public const int NodeActivated = 17;
    public const int NodeRaised = 18;
    public const int NodeAtHighestLevel = 19;

    /// <summary>{0}: the node below.</summary>
    public const int ActivateNodeFirst = 20;
}
