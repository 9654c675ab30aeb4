using System.Diagnostics.CodeAnalysis;

namespace Mosslight.Game.Battle;

/// <summary>Tests for a kept or looked-up avatar.</summary>
public static class AvatarLife
{
    /// <summary>False for null, for a disposed avatar and for a dead one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this AvatarBase? avatar) => avatar.Exists() && !avatar.info.isDead;
}
