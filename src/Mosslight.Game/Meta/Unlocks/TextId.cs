namespace Mosslight.Game.Core;

// The unlock pop-up's text.
public static partial class TextId
{
    public const int TapToContinueAfterUnlock = 100097;
}
