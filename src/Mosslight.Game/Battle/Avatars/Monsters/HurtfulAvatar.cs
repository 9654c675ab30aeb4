namespace Mosslight.Game.Battle;

/// <summary>A monster or a trap: it hurts what it touches at once, and again at intervals while the touch lasts.</summary>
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
        if (damageTime <= 0) OnTriggerEnter(other);
    }

    // Shots touch it too; each would restart the countdown, and a hero who kept firing would never be hurt again.
    private static bool IsVictim(Trigger other) => other.Object.Layer is LayerType.PLAYER or LayerType.FRIENDS;
}
