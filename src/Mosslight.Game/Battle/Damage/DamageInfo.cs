namespace Mosslight.Game.Battle;

/// <summary>
/// One hit, the whole payload of <see cref="EventIDType.AVATARDAMAGE"/>. Every "correct" is per mille.
/// </summary>
public sealed class DamageInfo() : BaseData
{
    /// <summary>The attacker's table row.</summary>
    public int attackId;

    public string attackGUID = "";

    /// <summary>An <see cref="AvatarType"/>. Only the hero's hits knock back.</summary>
    public int attackType;

    public string targetGUID = "";

    /// <summary>The target's table row.</summary>
    public int targetId;

    public int hitEffectId;

    /// <summary>0 for touches and buffs, which are never dodged, never critical and never knock back.</summary>
    public int skillId;

    /// <summary>
    /// How often the shot has come off a wall, gone through an avatar, and leapt from one to another.
    /// </summary>
    public int curCatapultTimes, curPenetrateTimes, curCatapultAvatarTimes;

    /// <summary>Above 0 for a shot that a double action fired.</summary>
    public int curDoubleAttackTimes;

    /// <summary>The shot's direction and place.</summary>
    public Vector3 forward, pos;

    /// <summary>Set by the damage formula.</summary>
    public bool isCrit;

    /// <summary>A <see cref="SkillActionDamagetypeType"/>.</summary>
    public int actionDamageType;

    /// <summary>A <see cref="SkillActionElementtypeType"/>.</summary>
    public int actionElementType;

    /// <summary>The share of the attack that the hit deals. With 0 it does nothing.</summary>
    public int skillCorrect;

    /// <summary>
    /// What is lost to each rebound, to each avatar pierced, to each leap, and once to a double action.
    /// </summary>
    public int backWeakCorrect, throughWeakCorrect, bouneCorrect, doubleAttCorrect;

    /// <summary>A <see cref="SkillActionCastertypeType"/>.</summary>
    public int casterType;

    /// <summary>The bonus of an aimed hit.</summary>
    public int aimFirmlyCorrect;

    public bool isPlaySound;

    public DamageInfo(AvatarInfo attacker, AvatarInfo target) : this()
    {
        (attackId, attackGUID, attackType) = (attacker.dataId, attacker.guid, attacker.type);
        (targetId, targetGUID) = (target.dataId, target.guid);
    }

    public bool IsSkillHit => skillId >= 1;

    /// <summary>
    /// The records that hits have given back. A hit may set off another before its own is told, so each takes one of
    /// its own, and gives it back once everyone has heard it. A record lives and ends on the thread of its world.
    /// </summary>
    [ThreadStatic] private static Stack<DamageInfo>? spare;

    private static Stack<DamageInfo> Spare => spare ??= new();

    private object[]? payload;

    /// <summary>The record as the payload of its event, made once for each record.</summary>
    public object[] Payload => payload ??= [this];

    /// <summary>For a listener that keeps what it heard: the record itself goes back once the hit has been told.</summary>
    public DamageInfo Copy()
    {
        var copy = (DamageInfo)MemberwiseClone();
        copy.payload = null;
        return copy;
    }

    /// <summary>A record for one hit, with nothing in it of any hit before.</summary>
    public static DamageInfo Take() => Spare.TryPop(out var record) ? record : new DamageInfo();

    /// <summary>Gives back a record that nobody reads any more.</summary>
    public static void Give(DamageInfo record)
    {
        record.Clear();
        Spare.Push(record);
    }

    private void Clear()
    {
        (attackId, attackGUID, attackType, targetGUID, targetId) = (0, "", 0, "", 0);
        (hitEffectId, skillId, curDoubleAttackTimes) = (0, 0, 0);
        (curCatapultTimes, curPenetrateTimes, curCatapultAvatarTimes) = (0, 0, 0);
        (forward, pos, isCrit, actionDamageType, actionElementType) = (default, default, false, 0, 0);
        (skillCorrect, backWeakCorrect, throughWeakCorrect, bouneCorrect, doubleAttCorrect) = (0, 0, 0, 0, 0);
        (casterType, aimFirmlyCorrect, isPlaySound, isActive) = (0, 0, false, true);
    }
}
