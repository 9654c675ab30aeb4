/*
 * Decides which touches of a moving trajectory count, and turns each hit into buffs, damage and
 * follow-up flights. OnTriggerEnter sorts a touch by layer: walls and obstacles go to TouchStone,
 * foes to executeOnHit. That strikes the avatar, sends on copies that pierce or bounce, and lastly
 * runs the row's hit outcome. The guid in noAtGuid keeps a copy from striking the avatar it starts
 * from.
 */
using static Mosslight.Config.LayerType;

namespace Mosslight.Game.Combat;

// What a trajectory does to the avatars that it touches.
public abstract partial class ActionBase
{
    public void executeOnHit(AvatarBase? avatar)
    {
        if (avatar.IsAlive())
        {
            if (info.isActive) Strike(avatar.info);
            if (info.isCanPenetrate && Row.nothrough != 1) executePenetrate(avatar);
            if (info.isCatapultAvatar && Row.nobounce != 1) executeCatapultAvatar(avatar);
        }
        // Runs for a dead or missing avatar too. It comes last because the outcome may end or
        // change the trajectory from which the copies above are made.
        donAction(actionDo.DOHIT, avatar);
    }

    /// <summary>A copy flies on from here, and bounces no more. A ring only counts the pierce.</summary>
    public void executePenetrate(AvatarBase avatar)
    {
        var next = IsRing ? info : info.actionInfoClone();
        next.curPenetrateTimes++;
        next.curCatapultAvatarTimes = next.maxCatapultAvatarTimes = 0;
        // The copy starts where the touch happened, so without this it could hit the same avatar
        // again at once.
        next.noAtGuid = avatar.info.guid;
        next.attackPos = Object.Position;
        next.attackAngle = Object.Angles.Y;
        next.ContinueAsOneShot(SkillActionCoordinateType.SELF);
        if (IsRing) return;
        Chain(next);
        next.LetGoOfCloneBuffs();
        next.Dismiss();
    }

    /// <summary>A copy flies from the avatar to its nearest fellow, and neither pierces nor rebounds.</summary>
    public void executeCatapultAvatar(AvatarBase avatar)
    {
        // The caster must still have the buff at the moment of the hit; its param3 gives the
        // search distance, 0 if absent.
        if (Combatants.BuffRow(info.attackGUID, BuffType.BOUNCE) is not { } bounce) return;
        var fellow = GamesManager.avatarMgr.searchAvatarByType(avatar, avatar.info.type, bounce.param3.At(0));
        if (!fellow.Exists()) return;

        var next = info.actionInfoClone();
        next.curCatapultAvatarTimes++;
        next.curCatapultTimes = next.maxCatapultTimes = next.curPenetrateTimes = next.maxPenetrateTimes = 0;
        next.noAtGuid = avatar.info.guid;
        next.attackPos = avatar.Object.Position;
        next.attackAngle = 0;
        (next.targetGUID, next.targetId, next.targetPos) = (fellow.info.guid, fellow.info.dataId, fellow.Position);
        next.ContinueAsOneShot(SkillActionCoordinateType.TARGET);
        Chain(next);
        next.LetGoOfCloneBuffs();
        next.Dismiss();
    }

    protected override void OnTriggerEnter(Trigger other)
    {
        if (!IsMoving || !other.Exists()) return;
        if (other.Object.Layer is WALL or OBSTACLE)
            TouchStone(other.Object);
        else if (IsFoe(other.Object.Layer) && other.Get<AvatarBase>() is { } foe && foe.info.guid != info.noAtGuid)
            executeOnHit(foe);
    }

    /// <summary>
    /// Pairs the trajectory's layer with the body's: effects of player and pet strike monsters,
    /// those of monsters and organs strike player, pets and friends. Any other pair, such as a
    /// player's effect and a friend, is no hit.
    /// </summary>
    private bool IsFoe(int bodyLayer) => (Object.Layer, bodyLayer)
        is (PLAYEREFFECT or PETEFFECT, MONSTER) or (MONSTEREFFECT or ORGANEFFECT, PLAYER or PET or FRIENDS);

    /// <summary>
    /// Grants the row's buffs and the cast's bullet buffs before the damage is broadcast. The row
    /// may pad its list with 0, which is skipped.
    /// </summary>
    private void Strike(AvatarInfo victim)
    {
        foreach (int buffId in Row.buffs)
        {
            if (buffId > 0) GamesManager.buffMgr.addBuff(victim.guid, buffId, info.attackGUID, true);
        }
        var damage = DamageTo(victim);
        foreach (var buff in info.bulletBuffCon)
            GamesManager.buffMgr.addBuff(victim.guid, buff.param2, info.attackGUID);

        // Read from the caster's buffs now, not as they were at launch; a buff that is missing by
        // then costs 0.
        damage.throughWeakCorrect = LossBy(BuffType.THROUGH) ?? 0;
        damage.backWeakCorrect = LossBy(BuffType.BACK) ?? 0;
        damage.bouneCorrect = LossBy(BuffType.BOUNCE) ?? 0;
        // Both fields are set together or not at all: a cast without extra volleys, or a caster
        // who has lost the buff, leaves them alone.
        if (info.curDoubleAttackTimes > 0 && LossBy(BuffType.DOUBLEACTION) is { } loss)
            (damage.curDoubleAttackTimes, damage.doubleAttCorrect) = (info.curDoubleAttackTimes, loss);
        GamesManager.eventMgr.Broadcast(EventIDType.AVATARDAMAGE, damage.Payload);
        // The record goes back for reuse here, so nothing may touch it after the broadcast.
        DamageInfo.Give(damage);
    }

    /// <summary>
    /// The row's castertype decides who is credited: the cast's attacker, or the hero. Everything
    /// else, PLAYER without a hero included, gives id 0 and an empty guid.
    /// </summary>
    private DamageInfo DamageTo(AvatarInfo victim)
    {
        var damage = DamageInfo.Take();
        (damage.targetGUID, damage.targetId, damage.skillId) = (victim.guid, victim.dataId, info.skillId);
        (damage.hitEffectId, damage.forward, damage.pos) = (Row.hiteffect, _forward, Object.Position);
        damage.curCatapultTimes = info.curCatapultTimes;
        damage.curPenetrateTimes = info.curPenetrateTimes;
        damage.curCatapultAvatarTimes = info.curCatapultAvatarTimes;
        (damage.actionDamageType, damage.actionElementType) = (Row.damagetype, Row.elementtype);
        (damage.casterType, damage.skillCorrect) = (Row.castertype, Row.damageparam);
        (damage.aimFirmlyCorrect, damage.isPlaySound) = (info.aimFirmlyCorrect, true);
        (damage.attackId, damage.attackGUID, damage.attackType) = Row.castertype switch
        {
            SkillActionCastertypeType.CASTER => (info.attackId, info.attackGUID, info.attackType),
            SkillActionCastertypeType.PLAYER when GamesManager.avatarMgr.mainPlayer.OrNull()?.info is { } hero =>
                (hero.dataId, hero.guid, hero.type),
            _ => (0, "", 0),
        };
        return damage;
    }

    /// <summary>The damage, per mille, that a buff of the caster costs each time it acts.</summary>
    private int? LossBy(int buffType) => Combatants.BuffRow(info.attackGUID, buffType)?.param2.At(0);
}
