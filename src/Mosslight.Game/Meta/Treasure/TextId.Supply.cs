namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int BoxFree = 96;

    /// <summary>Follows the time until the box is free.</summary>
    public const int UntilFree = 97;

    /// <summary>{0}: the time until the day's videos come back.</summary>
    public const int VideosRenewIn = 98;

    /// <summary>{0}: the time until the next video.</summary>
    public const int NextVideoIn = 99;
    public const int VideoReadyToWatch = 100;
    public const int VideoDiamonds = 100024;
    public const int VideoReward = 100025;
    public const int VideosToday = 100026;
    public const int VideoDiamondsHint = 100027;
    public const int MoonlitChest = 100028;
    public const int OpenBox = 100029;
    public const int OpenTen = 100030;
    public const int MoonlitChestHint = 100031;
}
