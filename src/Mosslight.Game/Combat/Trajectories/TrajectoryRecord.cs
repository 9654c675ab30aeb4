namespace Mosslight.Game.Combat;

/// <summary>
/// What a cast hands to a style, a style to its trajectories, and they to those that follow. Hundreds are made each
/// second of a fight, so an ended record waits to be taken up again, put back as a new one would be.
/// </summary>
public abstract class TrajectoryRecord : BaseData
{
    /// <summary>The list that <see cref="bulletBuffCon"/> is, unless the record shares its parent's.</summary>
    private List<BuffConfig> ownBuffs = [];

    /// <summary>Whether a child has been handed the list of bullet buffs, and may still read it.</summary>
    private bool isBuffsLent;

    /// <summary>Whether it waits to be taken up again: nobody may read it then.</summary>
    private bool isSpare;

    protected TrajectoryRecord(SkillActionConfig row)
    {
        action = RowCopies<SkillActionConfig>.Shared.Take(row);
        bulletBuffCon = ownBuffs;
    }

    /// <summary>For a copy that shares the row of the record that it copies.</summary>
    protected TrajectoryRecord()
    {
        action = null!;
        bulletBuffCon = ownBuffs;
    }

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
    public SkillActionConfig action;

    /// <summary>They dress the trajectory, and give their buffs to whoever it hits.</summary>
    public List<BuffConfig> bulletBuffCon;

    /// <summary>The one avatar that is not hit; empty for none.</summary>
    public string noAtGuid = "";

    /// <summary>A record that waits, taken up for a row, or a new one.</summary>
    /// <param name="row">Null for a copy that will share another's row.</param>
    protected static T Take<T>(Stack<T> spare, SkillActionConfig? row, Func<SkillActionConfig?, T> make)
        where T : TrajectoryRecord
    {
        if (!spare.TryPop(out var record)) return make(row);
        record.Renew(row);
        return record;
    }

    /// <summary>Makes new records to wait, until this many wait: as many as a fight would otherwise make as it began.</summary>
    protected static void Stock<T>(Stack<T> spare, int count, Func<T> make) where T : TrajectoryRecord
    {
        while (spare.Count < count) Park(spare, make());
    }

    /// <summary>Leaves a record that nobody reads any more to be taken up again; once only.</summary>
    protected static void Park<T>(Stack<T> spare, T record) where T : TrajectoryRecord
    {
        if (record.isSpare) return;
        record.isSpare = true;
        spare.Push(record);
    }

    /// <summary>Puts every field back as a new record of the row has it, or a new copy without one.</summary>
    protected virtual void Renew(SkillActionConfig? row)
    {
        (attackId, attackGUID, attackType, avatarSubType) = (0, "", 0, 0);
        (targetGUID, targetId, skillId, buffId) = ("", 0, 0, 0);
        (attackPos, targetPos, attackAngle, durTimeToDestory) = (default, default, 0, 0);
        (curCatapultTimes, maxCatapultTimes, curPenetrateTimes, maxPenetrateTimes) = (0, 0, 0, 0);
        (curCatapultAvatarTimes, maxCatapultAvatarTimes, curDoubleAttackTimes) = (0, 0, 0);
        (isPassAttack, isAlarm, noAtGuid, isActive, isSpare) = (false, false, "", true, false);

        // A child that was handed the list may outlive this record, and must not see another's buffs in it.
        if (isBuffsLent) ownBuffs = [];
        else ownBuffs.Clear();
        (bulletBuffCon, isBuffsLent) = (ownBuffs, false);
        action = row == null ? null! : RowCopies<SkillActionConfig>.Shared.Take(row);
    }

    /// <summary>Hands a child this record's bullet buffs: the two share one list from then on.</summary>
    protected void LendBuffs(TrajectoryRecord child)
    {
        child.bulletBuffCon = bulletBuffCon;
        isBuffsLent = true;
    }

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
