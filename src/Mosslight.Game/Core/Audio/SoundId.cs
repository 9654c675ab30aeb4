namespace Mosslight.Game.Core;

/// <summary>The rows of the Sound table that code names. All others are named by a table.</summary>
public static partial class SoundId
{
    public const int Footstep = 102;
    public const int Door = 107;
    public const int DropsFlying = 111;
    public const int Victory = 202;
    public const int RewardsShown = 203;
    public const int Composed = 205;
    public const int Strengthened = 206;
    public const int Washed = 208;

    /// <summary>A reward turns up: out of a box, or out of a balloon.</summary>
    public const int Prize = 302;

    /// <summary>A lucky-ball shot that wins nothing.</summary>
    public const int NoPrize = 303;
    public const int BoxOpens = 304;
    public const int RewardFlies = 305;
}
