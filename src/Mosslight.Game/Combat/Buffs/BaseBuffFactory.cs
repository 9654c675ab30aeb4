/*
 * Turns the type numbers of buffs and triggers into the objects that act on them, and keeps no
 * state of its own. A Buff asks for a behaviour when it begins and again for each stack that runs
 * by itself, then for an effect as long as it has none. The switches are independent, and each
 * ends in a plain base class, so a type left out of one still gets a working object.
 */
namespace Mosslight.Game.Combat;

/// <summary>Knows which behaviour, effect and trigger belong to each type of buff.</summary>
public static class BaseBuffFactory
{
    /// <summary>
    /// The BaseBuff constructor runs resetBuff and initBuff, so the buff has already been applied
    /// when this returns, before Buff has put it in its list. BALLS, for one, has no case here and
    /// gets the plain countdown; what sets it apart is its effect.
    /// </summary>
    public static BaseBuff createBaseBuff(BuffContainer container, BuffInfo info) => info.buffCon.bufftype switch
    {
        BuffType.TARGETBUFF => new MonsterAttachBuff(container, info),
        BuffType.BORNBUFF => new MonsterRefreshAttachBuff(container, info),
        BuffType.TRIGGERBUFF => new TriggerBuff(container, info),
        BuffType.ATACKCHANGE or BuffType.ADDATRACK => new ModifySkillBuff(container, info),
        BuffType.SKOOTSKILL => new LaunchSkillBuff(container, info),
        BuffType.DOT => new DotBuff(container, info),
        BuffType.DISABLE => new ImmobilizeBuff(container, info),
        BuffType.ATTR => new AttributesBuff(container, info),
        BuffType.REVIVE => new ReviverBuff(container, info),
        BuffType.IGNORE => new IgnoreNavmeshLayerBuff(container, info),
        BuffType.CALLPET => new CallPetBuff(container, info),
        BuffType.INVINCIBLE => new InvincibleBuff(container, info),
        BuffType.CHANGE => new ChangeShowBuff(container, info),
        BuffType.EDITBUFFPARAM => new ModifyBuffParamsBuff(container, info),
        BuffType.EDITACTIONPARAM => new ModifyActionParamsBuff(container, info),
        BuffType.RANDOMBUFF => new RandomBuff(container, info),
        BuffType.DIVIDE => new DivideBuff(container, info),
        BuffType.EDITSKILLPARAM => new ModifySkillParamsBuff(container, info),
        BuffType.KILLSELF => new KillSelfBuff(container, info),
        _ => new BaseBuff(container, info),
    };

    /// <summary>Puts an effect on the container's avatar. The caller gives it its buff and its owner.</summary>
    public static BaseBuffEffect? createBaseBuffEffect(
        BuffInfo info, string path, EffectConfig econ, BuffContainer container)
    {
        // On null the Buff goes on without an effect, and its behaviours alone decide when it
        // ends.
        if (ObjectPoolManager.Instance.Get(path, econ.res) is not { } effect) return null;
        var avatar = container.owner;
        Place(effect, avatar, info.buffCon.showeffect);
        if (econ.zoombool == BoolType.ISTRUE) Utils.SetParticleScale(effect, avatar.ModelScale);
        effect.Name = econ.res;
        // The layer follows the avatar's type, so a pooled object has to be given it anew for each
        // avatar.
        effect.SetLayerInChildren(Utils.getLayerByAvatarType(avatar.info.type));

        // A pooled object may still carry the component from an earlier use, and GetOrAdd takes
        // that one up instead of adding a second.
        return info.buffCon.bufftype switch
        {
            BuffType.BALLS or BuffType.SWORDS => effect.GetOrAdd<RotationBallBuffEffect>(),
            BuffType.SHIELD => effect.GetOrAdd<RotationShieldBuffEffect>(),
            BuffType.SHIELDFORWARD => effect.GetOrAdd<shieldForwardEffect>(),
            _ => effect.GetOrAdd<BaseBuffEffect>(),
        };
    }

    public static BaseTrigger createBaseTrigger(
        int triggerType, BaseBuff baseBuff, BuffContainer container, BuffInfo info) =>
        triggerType switch
        {
            SkillTriggerType.AROUNDENEMIES => new RoundMonsterCountTrigger(baseBuff, container, info),
            SkillTriggerType.CLOCK => new TimerIntervalTrigger(baseBuff, container, info),
            SkillTriggerType.KILLCOUNT => new KillMonsterCountTrigger(baseBuff, container, info),
            SkillTriggerType.STAY => new StayMoveTrigger(baseBuff, container, info),
            SkillTriggerType.ADD => new AddTrigger(baseBuff, container, info),
            _ => new BaseTrigger(baseBuff, container, info),
        };

    private static void Place(SceneObject effect, AvatarBase avatar, int showeffect)
    {
        effect.AttachTo(showeffect switch
        {
            BuffShoweffectType.BODY => avatar.pit,
            BuffShoweffectType.GROUND => avatar.point,
            BuffShoweffectType.PEER => avatar.Object.Parent,
            _ => null,
        });
        // BODY and GROUND effects hang on a point of the avatar. A PEER effect shares the avatar's
        // parent and the rest get none, so they need its position as it is now.
        if (showeffect is not (BuffShoweffectType.BODY or BuffShoweffectType.GROUND)) effect.Position = avatar.Position;
    }
}
