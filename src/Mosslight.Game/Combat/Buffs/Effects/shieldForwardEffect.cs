namespace Mosslight.Game.Combat;

/// <summary>A shield held in front. It has no timer: it takes monsters' shots until its own health is spent.</summary>
public sealed class shieldForwardEffect : BaseBuffEffect
{
    public int shieldHP { get; private set; }

    public override void update(float deltaTime)
    {
        if (isUpdate && owner.Exists()) Object.Position = owner.Position + owner.Object.Forward * owner.navRadius;
    }

    protected override void OnStart()
    {
        base.OnStart();
        float share = (float)owner.info.totalHp * Row.param1.At(0) * 0.001f;
        shieldHP = (int)MathF.Round(share + Row.param2.At(0));
    }

    protected override void OnTriggerEnter(Trigger other)
    {
        if (!isActive || Block(other) is not { } shot) return;
        shieldHP -= Math.Max(1, DamageOf(shot));
        Log.log($"正向盾生命： {shieldHP}");
        if (shieldHP <= 0) isActive = false;
    }

    /// <summary>What the shot would have dealt the owner; nothing if its caster is gone.</summary>
    private int DamageOf(ActionInfo shot)
    {
        if (GamesManager.avatarMgr.getAvatar(shot.attackGUID) is not { } attacker) return 0;
        return (int)MathF.Round(GamesManager.damageMgr.hurtHp(new DamageInfo(attacker.info, owner.info)
        {
            actionDamageType = shot.action.damagetype,
            actionElementType = shot.action.elementtype,
            casterType = SkillActionCastertypeType.CASTER,
            skillCorrect = shot.action.damageparam,
        }));
    }
}
