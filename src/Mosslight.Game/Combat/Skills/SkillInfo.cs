namespace Mosslight.Game.Combat;

/// <summary>One cast: who casts what at whom, and from where.</summary>
public class SkillInfo : BaseData
{
    public int attackId;
    public string attackGUID;
    public int attackType;

    /// <summary>0 for a cast without a target.</summary>
    public int targetId;

    public string targetGUID;
    public List<SkillActionConfig> actions = [];
    public Vector3 attackPos;
    public float attackAngle;

    /// <summary>Where the target stood as the cast began, until a warning line moves the aim.</summary>
    public Vector3 targetPos;

    /// <summary>Milliseconds that the cast may still last.</summary>
    public float durTimeToDestory;

    /// <summary>The cast's own copy of the row, which goes back when the cast ends.</summary>
    public SkillConfig skillCon;

    public List<BuffConfig> bulletBuffCon = [];

    /// <summary>An avatar that the trajectories pass through; empty for none.</summary>
    public string noAtGuid = "";

    /// <summary>How many extra volleys follow the first.</summary>
    public int curDoubleAttackTimes;

    public SkillInfo(SkillConfig skillCfg, string attackGUID, string targetGUID)
    {
        this.attackGUID = attackGUID;
        this.targetGUID = targetGUID;
        targetId = skillTarAvtar?.info.dataId ?? 0;
        skillCon = RowCopies<SkillConfig>.Shared.Take(skillCfg);
        if (skillAtAvtar?.info is not { } caster) return;

        attackType = caster.type;
        attackId = caster.dataId;
        if (skillCon.replacementWeaponSkill == 0 && caster.weaponSkillCon is { } weapon) CastLike(weapon);
    }

    public AvatarBase? skillAtAvtar => Combatants.Find(attackGUID);

    public AvatarBase? skillTarAvtar => Combatants.Find(targetGUID);

    public override void destroy()
    {
        base.destroy();
        actions.Clear();
        actions = null!;
        if (skillCon != null) RowCopies<SkillConfig>.Shared.Give(skillCon);
        skillCon = null!;
        foreach (var buff in bulletBuffCon) RowCopies<BuffConfig>.Shared.Give(buff);
        bulletBuffCon.Clear();
    }

    private void CastLike(SkillConfig weapon)
    {
        skillCon.alarm = weapon.alarm;
        skillCon.powerful = weapon.powerful;
        skillCon.alarmreAction = weapon.alarmreAction;
        skillCon.alarmreTime = weapon.alarmreTime;
        skillCon.alarmreTrackTime = weapon.alarmreTrackTime;
        skillCon.actionPos = weapon.actionPos;
        skillCon.soundID = weapon.soundID;
        skillCon.castEffect = weapon.castEffect;
        skillCon.castAction = weapon.castAction;
        skillCon.continueTime = weapon.continueTime;
        skillCon.shootpoint = weapon.shootpoint;
        skillCon.cd = weapon.cd;
        skillCon.cdEndRun = weapon.cdEndRun;
    }
}

/// <summary>One phase of a cast: the warning, or the cast proper.</summary>
public sealed class SkillAnimatorInfo : BaseData
{
    /// <summary>Of a warning, the milliseconds left; otherwise the point of the clip, 0 to 1, that releases.</summary>
    public float time;

    /// <summary>The Animation row; 0 for none.</summary>
    public int actionId;

    public int animatorStateHash;
    public int effectId;
    public bool isAlarm;
    public bool isRelease;
}

/// <summary>An extra volley that waits its turn.</summary>
public sealed class SkillDoubleAttackInfo : BaseData
{
    /// <summary>Milliseconds left.</summary>
    public float intervalDoubleAt;

    public float doubleAtTimes;
}
