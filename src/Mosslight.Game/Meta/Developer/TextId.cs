/*
 * Text ids for the command panel's options and input hint.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int AddItems = 111;
    public const int RemoveItems = 112;
    public const int SendTestMail = 113;
    public const int NoInputNeeded = 114;
}
