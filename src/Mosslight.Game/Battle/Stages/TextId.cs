/*
 * Adds one numeric text id to the shared partial class TextId.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int StageUnavailable = 3001;
}
