namespace Mosslight.Game.Battle;

/// <summary>An enemy. It flashes and shakes when shot, and fades away after its death animation.</summary>
public class Monster : HurtfulAvatar
{
    /// <summary>The one monster that is gone as soon as it dies.</summary>
    public const int VanishingId = 110006;

    private const int FlyerAreas = 25;
    private const float ShakeReach = 0.1f;
    private const float FadePerFrame = 0.04f;
    private const float FadedOut = 0.1f;

    private bool _isHit;

    /// <summary>Milliseconds left of the flash.</summary>
    private int _hitTime;

    /// <summary>The phases of the shake, in degrees.</summary>
    private int _hitShakeX = GlobalConfig.hitshakex, _hitShakeZ = GlobalConfig.hitshakez;

    /// <summary>The body's own rim, which comes back after a flash.</summary>
    private float _rimPower = 1;
    private Color _rimColor;

    private float _alpha = 1;
    private MeshVisual? _meshRender;

    public MonsterInfo mInfo => (MonsterInfo)info;

    /// <summary>False while it is unborn, underground, in the air or invisible.</summary>
    public override bool isCanAttack => AiState == AIStateType.NONE || info.isLoadComplete && AiState is not (
        AIStateType.MONSTERDEPRESSION or AIStateType.MONSTERRANDOMJUMP or AIStateType.MONSTERFORWARDJUMP
        or AIStateType.MONSTERTAGETJUMP or AIStateType.MONSTERFLASH);

    /// <summary>
    /// Where the death animation stands: its state, and how many lengths of it have played. A hidden body has none.
    /// </summary>
    private (int State, float Played) aniInfo =>
        animator is { IsRunning: true } ? (animator.StateHash, animator.NormalizedTime) : (deadStateHash, 1);

    public override void onDamage(bool isNeedRepel, Vector3 pos, int hp, Vector2 dir, DamageInfo? data)
    {
        if (IsDestroyed) return;
        if (data is { IsSkillHit: true }) executePlayerEffectTrigger(data.hitEffectId);
        if (mInfo.isBoss) FightScreen.Tell(UIEventType.UPDATE_BOSS_HP, Math.Min(hp, info.Hp));
        base.onDamage(isNeedRepel, pos, hp, dir, data);
    }

    /// <summary>Shows a skill's hit. A flash that is running is not begun anew.</summary>
    public void executePlayerEffectTrigger(int hitEffectId)
    {
        if (!info.isDead) ShowEffect(hitEffectId, Object, angle: Object.Angles.Y);
        if (_isHit) return;
        SetRim(GlobalConfig.flashIntensity, Color.White);
        attackEffect ??= GamesManager.effectMgr.getEffectObj(info.guid, EffectId.TargetMarker);
        (_isHit, _hitTime) = (true, GlobalConfig.flashtime);
    }

    public override void dispose()
    {
        _isHit = false;
        base.dispose();
    }

    protected override void OnStart()
    {
        // The mask comes first, or a flyer born over water would be put ashore.
        navAgent?.AreaMask = mInfo.IsFlyer ? FlyerAreas : NavAreas.Floor;
        _meshRender = body?.GetBelow<MeshVisual>();
        if (_meshRender != null) (_rimPower, _rimColor) = (_meshRender.RimPower, _meshRender.RimColor);
        base.OnStart();
        if (!info.isDead) StartAi(new MonsterAgent(this));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GamesManager.isPause || !info.isActive) return;
        if (info.isDead) FadeAway();
        else if (_isHit) Shake();
    }

    private void Shake()
    {
        Displace(Utils.sin(_hitShakeX) * ShakeReach, Utils.sin(_hitShakeZ) * ShakeReach);
        _hitShakeX += GlobalConfig.hitshakex;
        _hitShakeZ += GlobalConfig.hitshakez;
        _hitTime -= (int)GamesManager.FrameMilliseconds;
        if (_hitTime > 0) return;
        EndFlash();
        Displace(0, 0);
    }

    private void Displace(float x, float z)
    {
        attackEffect?.LocalScale = new Vector3(1 - 5 * x, 1, 1 - 5 * z);
        body?.LocalPosition = new Vector3(x, 0, z);
    }

    private void FadeAway()
    {
        if (_isHit) EndFlash();
        if (info.dataId != VanishingId)
        {
            // Whatever started another animation over the fall must not keep the stage from ending.
            if (aniInfo.State != deadStateHash)
            {
                currentAnimationState = NoAnimation;
                dieAction();
            }
            if (aniInfo.Played < 1) return;
            _alpha -= FadePerFrame;
            _meshRender?.Alpha = _alpha;
            if (_alpha > FadedOut) return;
        }
        AnnounceDeath();
    }

    private void EndFlash()
    {
        _isHit = false;
        SetRim(_rimPower, _rimColor);
    }

    private void SetRim(float power, Color color)
    {
        if (_meshRender != null) (_meshRender.RimPower, _meshRender.RimColor) = (power, color);
    }
}

/// <summary>A monster that another has split into or summoned, or that a story has placed.</summary>
public sealed class Divide : Monster
{
    public new DivideInfo mInfo => (DivideInfo)info;
}
