namespace Mosslight.Game.Core;

// The tutorial's own texts; the steps' lines are in the Guide table.
public static partial class TextId
{
    public const int NoPetToGuide = 115;
}
