namespace Mosslight.Game.Battle;

/// <summary>The rows of the Effect table that code names. Each feature adds its own, in its own folder.</summary>
public static partial class EffectId
{
    public const int TargetMarker = 3;
    public const int DirectionMarker = 7;
    public const int LevelUp = 8;
    public const int Footstep = 9;
    public const int Heal = 1033;
    public const int LandingWarning = 2206;
}

/// <summary>The camera shakes that code names.</summary>
public static class CurveId
{
    /// <summary>For a critical hit and for a new level.</summary>
    public const int Jolt = 1;
}
