using static Mosslight.Config.AttributeType;

namespace Mosslight.Game.Battle;

// How much a hit is worth. It is all single precision, and the order of the operations shows in the rounded result.
public sealed partial class DamageManager
{
    private const int NoAttribute = -1;

    /// <summary>The unrounded damage. It rolls for a critical hit, and marks the record when there is one.</summary>
    public float hurtHp(DamageInfo hit)
    {
        if (Avatar(hit.attackGUID)?.info is not { } attacker) return 0;
        if (Avatar(hit.targetGUID)?.info is not { } target) return 0;

        var (typeCorr, typeVal) = Correction(attacker, target, RangeAttributes(hit.actionDamageType));
        var (elemCorr, elemVal) = Correction(attacker, target, ElementAttributes(hit.actionElementType));
        float edge = attacker.getAttributeByType(ATTACK) - target.getAttributeByType(DEFENCE);
        float raw = edge * (typeCorr + hit.skillCorrect + elemCorr) * 0.001f + (typeVal + elemVal);

        if (hit.aimFirmlyCorrect >= 1) raw *= 1 + hit.aimFirmlyCorrect * 0.001f;
        raw *= ShareLeft(hit.backWeakCorrect, hit.curCatapultTimes);
        raw *= ShareLeft(hit.throughWeakCorrect, hit.curPenetrateTimes);
        raw *= ShareLeft(hit.bouneCorrect, hit.curCatapultAvatarTimes);
        raw *= ShareLeft(hit.doubleAttCorrect, Math.Min(hit.curDoubleAttackTimes, 1));

        if (!attacker.isCrit() || !hit.IsSkillHit) return raw;
        hit.isCrit = true;
        GamesManager.buffMgr.checkTrigger(hit.targetGUID, SkillTriggerType.CRIT);
        return raw * 2;
    }

    /// <summary>
    /// Sets the attacker's strengths against the target's resistances: per mille, and as a plain amount.
    /// </summary>
    public static void getCorrectParamByAttrType(
        AvatarInfo attacker, AvatarInfo target, int strengCorrectType, int resistCorrectType, int strengValueType,
        int resistValueType, out float correct, out float value)
    {
        correct = Of(attacker, strengCorrectType) - Of(target, resistCorrectType) - Of(target, FREE_HARM);
        value = Of(attacker, strengValueType) - Of(target, resistValueType);

        static float Of(AvatarInfo avatar, int attribute) =>
            attribute == NoAttribute ? 0 : avatar.getAttributeByType(attribute);
    }

    private static (float PerMille, float Amount) Correction(AvatarInfo attacker, AvatarInfo target, Contest? contest)
    {
        if (contest is not var (strength, resistance, bonus, armour)) return (0, 0);
        getCorrectParamByAttrType(
            attacker, target, strength, resistance, bonus, armour, out float correct, out float value);
        return (correct, value);
    }

    private static Contest? RangeAttributes(int damageType) => damageType switch
    {
        SkillActionDamagetypeType.FAR => new(NoAttribute, LONG_RANGE_HARM_SUB_PCT, NoAttribute, LONG_RANGE_HARM_SUB),
        SkillActionDamagetypeType.NEAR => new(NoAttribute, COLLISION_HARM_SUB_PCT, NoAttribute, COLLISION_HARM_SUB),
        _ => null,
    };

    private static Contest? ElementAttributes(int element) => element switch
    {
        SkillActionElementtypeType.ICE => new(ICEPARAM2, ICPARAM4, ICEPARAM1, ICPARAM3),
        SkillActionElementtypeType.FIRE => new(FIREPARAM2, FIREPARAM4, FIREPARAM1, FIREPARAM3),
        SkillActionElementtypeType.POISON => new(POISONPARAM2, POISONPARAM4, POISONPARAM1, POISONPARAM3),
        SkillActionElementtypeType.ELECTRIC => new(ELECTRICPARAM2, ELECTRICPARAM4, ELECTRICPARAM1, ELECTRICPARAM3),
        _ => null,
    };

    private static float ShareLeft(int lossPerMille, int times) =>
        lossPerMille >= 1 && times >= 1 ? MathF.Pow(1 - lossPerMille * 0.001f, times) : 1;

    /// <summary>The attributes that meet in one correction: two that are per mille, then two plain amounts.</summary>
    private readonly record struct Contest(int Strength, int Resistance, int Bonus, int Armour);
}
