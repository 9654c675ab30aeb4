namespace Mosslight.Game.Battle;

/// <summary>
/// A monster or a trap: it hurts what it touches at once, and again at intervals while the touch lasts.
/// </summary>
public abstract class HurtfulAvatar : AvatarBase
{
    /// <summary>Milliseconds until the touch hurts again.</summary>
    private int damageTime;

    protected override void OnTriggerEnter(Trigger other)
    {
        if (!IsVictim(other)) return;
        damageTime = GlobalConfig.minhurtspace;
        ((MonsterInfo)info).onTriggerDamage(other);
    }

    protected override void OnTriggerStay(Trigger other)
    {
        if (!IsVictim(other)) return;
        damageTime -= (int)GamesManager.FrameMilliseconds;

        // The hero's respite is as long, but is counted in frames: a repeat that came a step too soon would be lost.
        if (damageTime > 0 || other.Object.Layer == LayerType.PLAYER && GamesManager.damageMgr.IsHeroSpared) return;
        OnTriggerEnter(other);
    }

    // Shots touch it too; each would restart the countdown, and a hero who kept firing would never be hurt again.
    private static bool IsVictim(Trigger other) => other.Object.Layer is LayerType.PLAYER or LayerType.FRIENDS;
}
