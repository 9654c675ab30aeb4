namespace Mosslight.Game.Combat;

/// <summary>The data of one trajectory, and the records of those that follow from it.</summary>
public class ActionInfo : TrajectoryRecord
{
    [ThreadStatic] private static Stack<ActionInfo>? spare;

    /// <summary>The bonus for distance that every hit carries, per mille.</summary>
    public int aimFirmlyCorrect;

    public ActionInfo(SkillActionConfig action) : base(action) { }

    private ActionInfo() { }

    private static Stack<ActionInfo> Spare => spare ??= new();

    /// <summary>A record for a trajectory of this row, with nothing in it of one before.</summary>
    public static ActionInfo Take(SkillActionConfig row) => Take(Spare, row, static row => new ActionInfo(row!));

    /// <summary>Makes records to wait until this many wait, for as many trajectories in the air at once.</summary>
    public static void Stock(int count) => Stock(Spare, count, static () => new ActionInfo());

    public bool isWallCatapult => curCatapultTimes < maxCatapultTimes;

    public bool isCanPenetrate => curPenetrateTimes < maxPenetrateTimes;

    public bool isCatapultAvatar => curCatapultAvatarTimes < maxCatapultAvatarTimes;

    /// <summary>The record of a trajectory of another row, which starts where this one's object is.</summary>
    public ActionInfo actionCreateActionInfo(SceneObject curAction, SkillActionConfig action)
    {
        var child = Take(action);
        (child.attackPos, child.aimFirmlyCorrect) = (curAction.Position, aimFirmlyPr());
        child.DescendFrom(this);
        if (action.coordinate == SkillActionCoordinateType.WHIRL)
        {
            (child.targetGUID, child.targetId) = (attackGUID, attackId);
            child.action.coordinate = SkillActionCoordinateType.TARGET;
        }
        child.targetPos = Combatants.Find(child.targetGUID)?.Object.Position ?? targetPos;
        if (action.coordinate == SkillActionCoordinateType.INHERIT)
            child.attackAngle = action.bulletturning.ContainsAnyExcept(0) ? attackAngle : curAction.Angles.Y;
        child.durTimeToDestory = LifeOfChild(action);
        BequeathDamage(child);
        return child;
    }

    /// <summary>A copy for a pierce or a bounce. It shares the row with this record.</summary>
    public ActionInfo actionInfoClone()
    {
        var copy = Take(Spare, null, static _ => new ActionInfo());
        copy.CopyFrom(this);
        (copy.action, copy.isActive, copy.aimFirmlyCorrect) = (action, isActive, aimFirmlyCorrect);
        return copy;
    }

    /// <summary>
    /// Gives back the row of a child, once the trajectory that it was made for has started with a copy of its own. Its
    /// bullet buffs may be its parent's, and stay.
    /// </summary>
    public void LetGoOfChildRow()
    {
        RowCopies<SkillActionConfig>.Shared.Give(action);
        action = null!;
    }

    /// <summary>
    /// Gives back the bullet buffs of a copy for a pierce or a bounce, once its trajectory has started with copies of
    /// its own. Its row is the original's, and stays.
    /// </summary>
    public void LetGoOfCloneBuffs()
    {
        foreach (var buff in bulletBuffCon) RowCopies<BuffConfig>.Shared.Give(buff);
        bulletBuffCon.Clear();
    }

    /// <summary>
    /// Leaves a child or a copy, once the trajectory that it was made for has started with records of its own, to be
    /// taken up again. Its row is already given back, or is the original's; a list of bullet buffs that it shares
    /// stays its parent's.
    /// </summary>
    public void Dismiss()
    {
        action = null!;
        Park(Spare, this);
    }

    /// <summary>Aims a trajectory that changes in flight. The height of a target counts in its angle.</summary>
    public void setAngle(float atAngle) => attackAngle = action.coordinate switch
    {
        SkillActionCoordinateType.SELF or SkillActionCoordinateType.INHERIT => atAngle + action.castangle,
        SkillActionCoordinateType.TARGET =>
            atAngle + Aiming.SignedAngle(Utils.Heading(atAngle), targetPos - attackPos) + action.castangle,
        SkillActionCoordinateType.SCREEN => atAngle + NearestAxis() + action.castangle,
        _ => attackAngle,
    };

    /// <summary>The caster's bonus for each whole unit of distance to the target, within its buff's range.</summary>
    public int aimFirmlyPr()
    {
        if (Combatants.BuffRow(attackGUID, BuffType.FARTARGET) is not { } buff) return 0;
        if (Combatants.Find(attackGUID) is not { } caster || Combatants.Find(targetGUID) is not { } target) return 0;
        float beyond = Vector3.Distance(caster.Object.Position, target.Object.Position) - buff.param2.At(0);
        int span = buff.param2.At(1) - buff.param2.At(0);
        int steps = beyond >= span ? span : Math.Max(0, (int)beyond);
        return Math.Min(buff.param3.At(0), steps * buff.param1.At(0));
    }

    /// <summary>Makes the row that of one shot already under way: no delay, no offset, no fan and no burst.</summary>
    public void ContinueAsOneShot(int coordinate)
    {
        action.coordinate = coordinate;
        action.alarmresource = action.delaytime = action.castangle = action.isturn = 0;
        action.turnangle = [0, 0, 0];
        action.actiontype = action.actiontype switch
        {
            SkillActionType.FANPARAS => SkillActionType.PARASHOOT,
            SkillActionType.FANSHOOT or SkillActionType.BLAZEAWAY => SkillActionType.SHOOT,
            var kind => kind,
        };
    }

    public override void destroy()
    {
        base.destroy();
        GiveBackRows();
        curCatapultTimes = maxCatapultTimes = curPenetrateTimes = maxPenetrateTimes = 0;
        Park(Spare, this);
    }

    protected override void Renew(SkillActionConfig? row)
    {
        base.Renew(row);
        aimFirmlyCorrect = 0;
    }

    private float LifeOfChild(SkillActionConfig row)
    {
        if (row.endtimetype == SkillActionEndtimetypeType.SETTIME) return row.endtimetypeparam;
        if (row.endtimetype != SkillActionEndtimetypeType.SKILLTIME) return 0;
        if (GamesManager.skillMgr.getSkillBaseBySkillId(skillId)?.info is { } cast) return cast.skillCon.continueTime;
        Log.log("技能已经消失，无法获取技能持续时间，轨迹无法创建");
        return 0;
    }

    private void BequeathDamage(ActionInfo child)
    {
        switch (child.action.damageInheritance)
        {
            case SkillActionDamageInheritanceType.PARENTINHERIT:
                child.action.damageparam = action.damageparam;
                LendBuffs(child);
                break;
            case SkillActionDamageInheritanceType.PARENTPRODUCT:
                child.action.damageparam = action.damageparam * child.action.damageparam / 1000;
                break;
        }
    }
}
