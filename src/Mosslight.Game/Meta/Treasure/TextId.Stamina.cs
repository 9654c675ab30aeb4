namespace Mosslight.Game.Core;

// The toast of a stamina purchase.
public static partial class TextId
{
    /// <summary>{0}: the amount.</summary>
    public const int StaminaGained = 30;
}
