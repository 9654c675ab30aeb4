/*
 * Adds the mail panels' text ids, which they pass to Utils.GLan.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int Claim = 11;
    public const int Delete = 12;
    public const int ClaimAll = 13;
    public const int DeleteAll = 14;
    public const int Mail = 100037;
}
