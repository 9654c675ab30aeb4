namespace Mosslight.Game.Combat;

/// <summary>What a cast hands to a style, a style to its trajectories, and they to those that follow.</summary>
public abstract class TrajectoryRecord(SkillActionConfig row) : BaseData
{
    public int attackId;
    public string attackGUID = "";
    public int attackType;

    /// <summary>The <see cref="MonsterType"/> of a monster that casts; otherwise 0.</summary>
    public int avatarSubType;

    public string targetGUID = "";
    public int targetId;
    public int skillId;
    public int buffId;

    public Vector3 attackPos;
    public Vector3 targetPos;

    /// <summary>The yaw at the start, in degrees.</summary>
    public float attackAngle;

    /// <summary>Rebounds off walls, so far and at most.</summary>
    public int curCatapultTimes, maxCatapultTimes;

    /// <summary>Avatars pierced, so far and at most.</summary>
    public int curPenetrateTimes, maxPenetrateTimes;

    /// <summary>Bounces from one avatar to the next, so far and at most.</summary>
    public int curCatapultAvatarTimes, maxCatapultAvatarTimes;

    public int curDoubleAttackTimes;
    public bool isPassAttack;
    public bool isAlarm;

    /// <summary>Milliseconds of life left.</summary>
    public float durTimeToDestory;

    /// <summary>The record's own copy of the row, which chaining changes. It goes back when the record ends.</summary>
    public SkillActionConfig action = RowCopies<SkillActionConfig>.Shared.Take(row);

    /// <summary>They dress the trajectory, and give their buffs to whoever it hits.</summary>
    public List<BuffConfig> bulletBuffCon = [];

    /// <summary>The one avatar that is not hit; empty for none.</summary>
    public string noAtGuid = "";

    /// <summary>Takes over everything but the row.</summary>
    public void CopyFrom(TrajectoryRecord source)
    {
        DescendFrom(source);
        (attackPos, targetPos, attackAngle) = (source.attackPos, source.targetPos, source.attackAngle);
        (buffId, isAlarm, durTimeToDestory) = (source.buffId, source.isAlarm, source.durTimeToDestory);
        CopyBulletBuffs(source.bulletBuffCon);
    }

    /// <summary>Takes over who casts at whom, and how far the chain has come.</summary>
    protected void DescendFrom(TrajectoryRecord parent)
    {
        (attackId, attackGUID, attackType) = (parent.attackId, parent.attackGUID, parent.attackType);
        (avatarSubType, skillId) = (parent.avatarSubType, parent.skillId);
        (targetId, targetGUID, noAtGuid) = (parent.targetId, parent.targetGUID, parent.noAtGuid);
        (curCatapultTimes, maxCatapultTimes) = (parent.curCatapultTimes, parent.maxCatapultTimes);
        (curPenetrateTimes, maxPenetrateTimes) = (parent.curPenetrateTimes, parent.maxPenetrateTimes);
        curCatapultAvatarTimes = parent.curCatapultAvatarTimes;
        maxCatapultAvatarTimes = parent.maxCatapultAvatarTimes;
        (curDoubleAttackTimes, isPassAttack) = (parent.curDoubleAttackTimes, parent.isPassAttack);
    }

    protected void CopyBulletBuffs(List<BuffConfig> rows)
    {
        foreach (var buff in rows) bulletBuffCon.Add(RowCopies<BuffConfig>.Shared.Take(buff));
    }

    /// <summary>
    /// Gives the copies of the rows back, once nobody reads this record any more, and leaves it without them. A list of
    /// bullet buffs that a child shares goes empty for both, as it always has when one of them ends.
    /// </summary>
    protected void GiveBackRows()
    {
        if (action != null) RowCopies<SkillActionConfig>.Shared.Give(action);
        action = null!;
        foreach (var buff in bulletBuffCon) RowCopies<BuffConfig>.Shared.Give(buff);
        bulletBuffCon.Clear();
    }

    /// <summary>The yaw of the world axis that points most nearly at the target.</summary>
    protected float NearestAxis() => NearestAxis(attackPos, targetPos);

    protected static float NearestAxis(Vector3 from, Vector3 to)
    {
        var way = to - from;
        if (MathF.Abs(way.X) >= MathF.Abs(way.Z)) return way.X >= 0 ? 90 : -90;
        return way.Z >= 0 ? 0 : 180;
    }
}
