namespace Mosslight.Game.Combat;

/// <summary>What a style creates: its row, as the caster's weapon and buffs change it, and its aim.</summary>
public sealed class ActionStyleInfo : TrajectoryRecord
{
    [ThreadStatic] private static Stack<ActionStyleInfo>? spare;

    public ActionStyleInfo(SkillActionConfig action) : base(action) { }

    /// <summary>One that waits to be taken up for a row.</summary>
    private ActionStyleInfo() { }

    private static Stack<ActionStyleInfo> Spare => spare ??= new();

    /// <summary>A record for a style of this row, with nothing in it of one before.</summary>
    public static ActionStyleInfo Take(SkillActionConfig row) => Take(Spare, row, static row => new ActionStyleInfo(row!));

    /// <summary>Makes records to wait until this many wait, for as many volleys under way at once.</summary>
    public static void Stock(int count) => Stock(Spare, count, static () => new ActionStyleInfo());

    /// <summary>For a style that a cast releases.</summary>
    /// <param name="type">The caster's <see cref="MonsterType"/>, or 0.</param>
    public void setData(SkillInfo sInfo, bool isAlarm, int type)
    {
        (attackId, attackGUID, attackType, avatarSubType) = (sInfo.attackId, sInfo.attackGUID, sInfo.attackType, type);
        (targetId, targetGUID, noAtGuid) = (sInfo.targetId, sInfo.targetGUID, sInfo.noAtGuid);
        (attackPos, targetPos, attackAngle) = (sInfo.attackPos, sInfo.targetPos, sInfo.attackAngle);
        skillId = sInfo.skillCon.id;
        curDoubleAttackTimes = sInfo.curDoubleAttackTimes;
        this.isAlarm = isAlarm;

        setReplace();
        durTimeToDestory = isAlarm ? sInfo.skillCon.alarmreTime : action.endtimetype switch
        {
            SkillActionEndtimetypeType.SETTIME => action.endtimetypeparam,
            SkillActionEndtimetypeType.SKILLTIME => sInfo.durTimeToDestory,
            _ => 0,
        };
        setAngle(attackAngle);

        maxPenetrateTimes = LimitOf(BuffType.THROUGH);
        maxCatapultTimes = LimitOf(BuffType.BACK);
        maxCatapultAvatarTimes = LimitOf(BuffType.BOUNCE);
        CopyBulletBuffs(sInfo.bulletBuffCon);
    }

    /// <summary>For a style that another trajectory starts. It flies at half the caster's height.</summary>
    public void setData(ActionInfo ainfo)
    {
        CopyFrom(ainfo);
        if (Combatants.Find(attackGUID)?.capsuleCollider.OrNull() is { } body) attackPos.Y = body.Height / 2;
        setReplace();
        setAngle(attackAngle);
    }

    /// <summary>A row that asks for it flies as the caster's weapon does, from its own offset and angle.</summary>
    public void setReplace()
    {
        bool isChained = curCatapultAvatarTimes > 0 || curCatapultTimes > 0 || curPenetrateTimes > 0;
        if (action.replacementWeaponSkill != 1 || isChained) return;
        if (WeaponRowOf(attackGUID) is { } weapon) FlyLike(weapon);
    }

    public void setAngle(float atAngle) =>
        attackAngle = Aim(action.coordinate, action.castangle, atAngle, attackAngle, attackPos, targetPos);

    /// <summary>
    /// The yaw at which a row of a cast will leave, as <see cref="setData(SkillInfo, bool, int)"/> aims it, without the
    /// copies that a record makes: a caster turns by it in every frame of its cast.
    /// </summary>
    public static float AimOf(SkillInfo sInfo, SkillActionConfig row)
    {
        var weapon = row.replacementWeaponSkill == 1 ? WeaponRowOf(sInfo.attackGUID) : null;
        int coordinate = weapon?.coordinate ?? row.coordinate;
        return Aim(coordinate, row.castangle, sInfo.attackAngle, sInfo.attackAngle, sInfo.attackPos, sInfo.targetPos);
    }

    private static SkillActionConfig? WeaponRowOf(string caster) =>
        Combatants.Find(caster)?.info.weaponSkillCon is { } skill ? SkillActionConfig.Find(skill.actionId.At(0)) : null;

    private static float Aim(int coordinate, int castangle, float atAngle, float current, Vector3 from, Vector3 to) =>
        coordinate switch
        {
            SkillActionCoordinateType.SELF => atAngle + castangle,
            SkillActionCoordinateType.TARGET =>
                atAngle + Aiming.SignedAngle(Vector3.UnitZ, (to - from).Flat) + castangle,
            SkillActionCoordinateType.SCREEN => atAngle + NearestAxis(from, to) + castangle,
            _ => current,
        };

    /// <summary>Ends the record of a style that is over, or that was never started.</summary>
    public override void destroy()
    {
        base.destroy();
        GiveBackRows();
        Park(Spare, this);
    }

    private int LimitOf(int buffType) => Combatants.BuffRow(attackGUID, buffType)?.param1.At(0) ?? 0;

    /// <summary>The row's arrays become the weapon's own, which nothing writes into.</summary>
    private void FlyLike(SkillActionConfig weapon)
    {
        var row = action;
        (row.actiontype, row.coordinate) = (weapon.actiontype, weapon.coordinate);
        (row.bulletturning, row.delaytime) = (weapon.bulletturning, weapon.delaytime);
        (row.modeltxt, row.alarmresource, row.hiteffect) = (weapon.modeltxt, weapon.alarmresource, weapon.hiteffect);
        (row.param1, row.param2, row.param3) = (weapon.param1, weapon.param2, weapon.param3);
        (row.param4, row.param5, row.param6) = (weapon.param4, weapon.param5, weapon.param6);
        (row.endtimetype, row.endtimetypeparam) = (weapon.endtimetype, weapon.endtimetypeparam);
        (row.iswall, row.wallDestory) = (weapon.iswall, weapon.wallDestory);
        (row.space, row.activeaction) = (weapon.space, weapon.activeaction);
        (row.onhittype, row.onhitparam) = (weapon.onhittype, weapon.onhitparam);
        (row.endtype, row.endparam) = (weapon.endtype, weapon.endparam);
        (row.damagetype, row.elementtype, row.castertype) = (weapon.damagetype, weapon.elementtype, weapon.castertype);
        row.buffs = weapon.buffs;
        row.damageparam = (int)((float)weapon.damageparam / GlobalConfig.qianfenbi * row.damageparam);
    }
}
