namespace Mosslight.Game.Core;

/// <summary>The rows of the Language table that code names. Each feature adds its own, in its own folder.</summary>
public static partial class TextId
{
    /// <summary>{0}: the item's name.</summary>
    public const int NotEnough = 7;

    /// <summary>{0}: the number of the attempt.</summary>
    public const int ReconnectAttempt = 81;
    public const int Reconnecting = 82;
    public const int FallbackLoadingTip = 104;
    public const int Days = 105;
    public const int Hours = 106;
    public const int Minutes = 107;
    public const int Seconds = 108;
    public const int HundredMillions = 109;
    public const int TenThousands = 110;
}
