/*
 * Holds the ids of the pursuit texts, which are resolved through Utils.GLan.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int GoToPursuit = 44;
    public const int PursuitLocked = 45;
    public const int Underway = 49;
    public const int PursuitDone = 50;
    public const int PursuitsTitle = 100056;
}
