/*
 * Hurts the owner at a fixed interval. initBuff works out the damage and starts the countdown,
 * update runs it down, and onDamage deals each tick and broadcasts it. An interval of 0 or less
 * means no repeated ticks.
 */
namespace Mosslight.Game.Combat;

/// <summary>
/// Damage over time. What a tick deals is worked out once, from the source's strength at that moment.
/// </summary>
public sealed class DotBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    /// <summary>Milliseconds to the next tick, and between two.</summary>
    private float time, interval;

    private int damageHp;

    public override void initBuff()
    {
        if (Row.param3 is not [int period, ..] || Owner is not { } owner) return;
        damageHp = GamesManager.avatarMgr.getAvatar(info.aguid) is { } source ? TickDamage(source, owner) : 0;
        // A missing source, or damage that rounds to 0 (0.4, say), takes off a stack before any
        // countdown is set.
        if (damageHp <= 0)
        {
            container.removeBuffById(info.buffId);
            return;
        }
        time = interval = period;
        // Without a period the only hit lands here.
        if (period <= 0) onDamage();
    }

    public override void update(float deltaTime)
    {
        if (interval > 0 && (time -= deltaTime) <= 0)
        {
            // The overshoot is dropped: with a period of 500 and 16 ms frames, ticks come every
            // 512 ms.
            time = interval;
            onDamage();
        }
        base.update(deltaTime);
    }

    public override void destroy()
    {
        time = interval = 0;
        base.destroy();
    }

    public void onDamage()
    {
        // The countdown has already restarted, so a tick skipped here is not made up.
        if (isIgnore || Owner is not { } owner || !owner.IsAlive()) return;
        owner.onDamage(false, Vector3.Zero, damageHp, Vector2.Zero, null);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_REDUCE_HP, container.ownerGUID, damageHp);
    }

    private int TickDamage(AvatarBase source, AvatarBase owner) =>
        (int)MathF.Round(GamesManager.damageMgr.hurtHp(new DamageInfo(source.info, owner.info)
        {
            actionElementType = Row.param1.At(0),
            casterType = SkillActionCastertypeType.CASTER,
            skillCorrect = Row.param2.At(0),
        }));
}
