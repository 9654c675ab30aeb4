/*
 * Numbers the sign-in texts; the one for DayNumber takes the day as its argument.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int DayNumber = 8;
    public const int Claimed = 9;
    public const int DayNotReached = 10;
    public const int ClaimDailyGift = 20251;
    public const int SignIn = 100023;
}
