/*
 * Builds the fighting strength of a monster, story character or trap, and deals the damage of its
 * touch. The constructor relies on init having run inside the base constructor, since it reads
 * monsterConfig straight afterwards to scale the stage's values. In the fight HurtfulAvatar
 * decides when a touch counts and calls onTriggerDamage, which hands out buffs and broadcasts the
 * damage for listeners to apply.
 */
namespace Mosslight.Game.Battle;

/// <summary>
/// A monster's record: the stage's strength, scaled by its own row. Story characters and traps share it.
/// </summary>
public class MonsterInfo : AvatarInfo
{
    /// <summary>
    /// Null when the id has no row, and again after destroy, so readers must allow for null.
    /// </summary>
    public MonsterConfig? monsterConfig;

    /// <summary>Whether this stage names it as a boss.</summary>
    public bool isBoss;

    public MonsterInfo(int dataId, int oriented, Vector3 bornosition) : base(dataId, oriented, bornosition)
    {
        type = AvatarType.MONSTER;
        isBoss = GamesManager.sceneMgr.isHaveBoss(dataId);
        // If either row is missing, only a warning is logged: TakeStrength is skipped, and camp
        // and attributes are not set here.
        if (StageConfig.Find(GamesManager.sceneMgr.getCurLevelId) is not { } stage) Log.warn("没有获取到关卡配置");
        else if (monsterConfig == null) Log.warn("没有获取到怪物配置");
        else TakeStrength(stage, monsterConfig);
    }

    public bool IsFlyer => monsterConfig?.type2 is MonsterType.AIR_NEAR or MonsterType.AIR_FAR;

    public override void init(int id)
    {
        monsterConfig = MonsterConfig.getInfo(id);
        if (monsterConfig != null) UseRows(monsterConfig.modelid, monsterConfig.aiId);
    }

    public override void destroy()
    {
        base.destroy();
        monsterConfig = null;
    }

    /// <summary>Hurts the hero or the escort that it touches.</summary>
    public void onTriggerDamage(Trigger? collider)
    {
        if (isDead || monsterConfig is not { touchDamage: BoolType.ISTRUE } row || !collider.Exists()) return;
        if (collider.Object.Layer is not (LayerType.PLAYER or LayerType.FRIENDS)) return;
        if (collider.Get<AvatarBase>()?.info is not { } touched) return;

        // Shoes soften only traps, per mille: 500 turns a damageparam of 200 into 100, and 1000 or
        // more leaves 0.
        float shoes = row.type == AvatarType.ORGAN ? touched.getAttributeByType(AttributeType.SHOES) : 0;
        var buffs = GamesManager.buffMgr;
        foreach (int buffId in row.buffs)
        {
            // Ids of 0 or less are empty places in the row.
            if (buffId > 0) buffs.addBuff(touched.guid, buffId, guid, true);
        }
        // Both sides get the KNOCK trigger, so a buff on either the toucher or the touched can
        // answer the contact.
        buffs.checkTrigger(guid, SkillTriggerType.KNOCK);
        buffs.checkTrigger(touched.guid, SkillTriggerType.KNOCK);

        GamesManager.eventMgr.Broadcast(EventIDType.AVATARDAMAGE, new DamageInfo(this, touched)
        {
            actionDamageType = row.damagetype,
            actionElementType = row.elementtype,
            casterType = SkillActionCastertypeType.CASTER,
            isPlaySound = true,
            skillCorrect = (int)(MathF.Max(1 - shoes * 0.001f, 0) * row.damageparam),
        });
    }

    private void TakeStrength(StageConfig stage, MonsterConfig row)
    {
        camp = row.type switch
        {
            AvatarType.GUARD => CampType.SELF,
            AvatarType.MONSTER => CampType.ENEMY,
            _ => CampType.NEUTRAL,
        };
        var own = new Attribute();
        own.refresh(AttributeType.HP_MAX, Scaled(stage.hp, row.HP));
        own.refresh(AttributeType.ATTACK, Scaled(stage.attack, row.AP));
        own.refresh(AttributeType.DEFENCE, Scaled(stage.defence, row.DP));
        // Speed comes from the row alone; the stage scales only health, attack and defence.
        own.refresh(AttributeType.MOVE_SPEED, row.runspeed);
        SetUpAttributes(own);

        // The row holds a bonus in ten-thousandths on top of the stage's value, rounded up: 2500
        // on a stage value of 10 gives 12.5, so 13. A row of 0 keeps the stage's value.
        static int Scaled(int stageValue, int perTenThousand) =>
            (int)MathF.Ceiling((perTenThousand * 0.0001f + 1) * stageValue);
    }
}

/// <summary>The record of a monster that appears in the middle of a fight.</summary>
public sealed class DivideInfo(int dataId, int oriented, Vector3 bornosition)
    : MonsterInfo(dataId, oriented, bornosition);
