namespace Mosslight.Game.Battle;

/// <summary>Every hit and every heal of a stage goes through here.</summary>
public sealed partial class DamageManager : BaseManager
{
    /// <summary>What a hit tells the target's buffs, made once: they only read it.</summary>
    private static readonly object[] OnHit = [BuffHottypeType.HIT];

    /// <summary>Milliseconds until the hero can be hurt again.</summary>
    private float hutDelay;

    /// <summary>Whether the hero was hit too recently to be hurt now.</summary>
    public bool IsHeroSpared => hutDelay > 0;

    public override void init()
    {
        isUpdateFrame = false;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARADDHP, onAddHpHandler);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, onDamageHandler);
    }

    public override void update(float deltaTime) => hutDelay -= deltaTime;

    public override void dispose()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARADDHP, onAddHpHandler);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDAMAGE, onDamageHandler);
    }

    public void onDamageHandler(object[]? payload)
    {
        if (payload is not [DamageInfo hit, ..]) return;
        var target = Avatar(hit.targetGUID);
        if (!target.IsAlive())
        {
            Log.log("掉血失败: ");
            return;
        }
        if (!Reaches(hit, target) || !Avatar(hit.attackGUID).IsAlive() || hit.skillCorrect == 0) return;

        float raw = hurtHp(hit);
        int hp = raw < 1 ? 1 : (int)MathF.Round(raw);
        getRepel(hit, out bool isRepel, out var repelpos, out var dir);
        target.onDamage(isRepel, repelpos, hp, dir, hit);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_REDUCE_HP, hit.targetGUID, hp);
        StealLife(hit.attackGUID, hp);
    }

    /// <summary>Heals [guid, amount] by the amount, if there is one, and the avatar's own CURE_ADDITION.</summary>
    public void onAddHpHandler(object[]? payload)
    {
        if (payload is not [string guid, ..] || Avatar(guid) is not { info.isDead: false } healed) return;
        int amount = (payload is [_, int given, ..] ? given : 0)
            + (int)MathF.Round(healed.info.getAttributeByType(AttributeType.CURE_ADDITION));
        healed.onAddBlood(amount);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADD_HP, guid, amount);
    }

    /// <summary>Where the hero's skill pushes a monster, stopping short of ground that it may not stand on.</summary>
    public void getRepel(DamageInfo hit, out bool isRepel, out Vector3 repelpos, out Vector2 dir)
    {
        (isRepel, repelpos, dir) = (false, Vector3.Zero, Vector2.Zero);
        if (hit.attackType != AvatarType.PLAYER || !hit.IsSkillHit) return;
        if (SkillConfig.Find(hit.skillId) is not { } skill || MonsterConfig.Find(hit.targetId) is not { } row) return;

        float might = Avatar(hit.attackGUID)?.info.getAttributeByType(AttributeType.POWERFUL) ?? 0;
        float strength = row.economy > 0 ? (might * 0.001f + 1) * skill.powerful / row.economy : 0;
        if (strength <= 0 || Avatar(hit.targetGUID) is not { } target) return;

        var from = target.Position;
        bool isBlast = skill.explosiveRepulse == SkillRepellingMethodType.BLAST;
        var way = (isBlast ? from - hit.pos : hit.forward).Flat.Normalized;
        repelpos = from + way * strength;
        if (!Utils.canMove(target.navAgent, repelpos + way * target.radius))
        {
            // Against the ground its own body keeps to, so that pushed at a slant a large body stops on the floor.
            float clearance = target.navAgent?.Clearance ?? 0;
            repelpos = Utils.raycastPosition(from, repelpos, target.radius, target.navAreaMask, clearance);
        }

        isRepel = Vector3.Distance(from, repelpos) > 0;
        if (isRepel && target.info is MonsterInfo { IsFlyer: true, modelCon.repelTilt: > 0 })
        {
            dir = Utils.checkDirection(hit.pos, target.Object);
        }
    }

    /// <summary>
    /// Whether a hit gets past the target's defences. Even one that does not starts the hero's respite.
    /// </summary>
    private bool Reaches(DamageInfo hit, AvatarBase target)
    {
        if (target == GamesManager.avatarMgr.mainPlayer)
        {
            if (IsHeroSpared) return false;
            hutDelay = GlobalConfig.minhurtspace;
        }
        if (target.info.isInvincible) return false;

        var buffs = GamesManager.buffMgr;
        if (hit.IsSkillHit) buffs.checkTrigger(hit.targetGUID, SkillTriggerType.ONHIT);
        bool isDodged = target.info.isDodge();
        if (!hit.IsSkillHit) return true;

        if (isDodged) buffs.checkTrigger(hit.targetGUID, SkillTriggerType.DODGE);
        else buffs.updateParam(hit.targetGUID, OnHit);
        return !isDodged;
    }

    private static void StealLife(string attackGuid, int hp)
    {
        if (Avatar(attackGuid) is not { } attacker) return;
        if (GamesManager.buffMgr.getBuffByType(attackGuid, BuffType.SUCK)?.info?.buffCon is not { } thirst) return;
        attacker.onAddBlood((int)MathF.Round(hp * thirst.param1.FirstOrDefault() * 0.001f));
        GamesManager.healthMgr.ResetHealth(attackGuid);
    }

    private static AvatarBase? Avatar(string guid) => GamesManager.avatarMgr.getAvatar(guid);
}
