/*
 * Adds the lucky ball's text ids to the shared partial class, so a name here must not repeat one
 * declared elsewhere in it. The panel shows the first three as notices through Utils.ALan.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int NoMorePlaysToday = 57;
    public const int PlaysStillLeft = 58;
    public const int EmptyBalloon = 60;
    public const int LuckyBallHint = 100010;
    public const int PlaysLeft = 100011;
    public const int EachPrizeOnce = 100012;
    public const int Bullets = 100013;
    public const int StartShooting = 100014;
    public const int Fire = 100015;
    public const int OutOfBullets = 100017;
    public const int WatchVideo = 100018;
    public const int NoThanks = 100019;
    public const int OutOfPlays = 100020;
}
