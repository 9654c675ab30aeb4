namespace Mosslight.Game.Battle;

// Being hit and healed: the numbers, the knock-back and the fall.
public partial class AvatarBase
{
    /// <summary>Milliseconds between two floating numbers of one avatar.</summary>
    private const float NumberSpacing = 80;

    private readonly Queue<HurtNumInfo> hurtNumInfoList = new();
    private float hurtIntervalTime;
    private Vector3 repelPos;

    /// <summary>Milliseconds left of the knock-back.</summary>
    private float repelTime;

    public bool isRepel { get; private set; }

    /// <summary>Runs when a buff would remove an avatar that must stay in the stage.</summary>
    public virtual void onDeadHandler() { }

    /// <param name="pos">Where a knock-back ends.</param>
    /// <param name="dir">The way of the hit along the avatar's right and forward, for a flyer's tilt.</param>
    /// <param name="data">Null for damage over time, which makes no sound and whose kills drop nothing.</param>
    public virtual void onDamage(bool isNeedRepel, Vector3 pos, int hp, Vector2 dir, DamageInfo? data)
    {
        if (info.modelCon is not { } model || info.isDead) return;
        ShowEffect(model.InjuredEffect, hangPoint(model.InjuredEffectActpoint));
        info.onDamage(false, hp);

        // A buff that its death set off may have removed it already.
        if (IsDestroyed) return;
        if (info.type is AvatarType.PLAYER or AvatarType.MONSTER) QueueHurtNumber(hp, data is { isCrit: true });
        if (data is { isPlaySound: true } && model.hitsound > 0) GamesManager.audioMgr.PlaySound(model.hitsound, false);

        if (info.isDead)
        {
            Fall(model, data);
            return;
        }
        body?.Get<Squash>()?.Play();
        if (isNeedRepel) BeginRecoil(model, pos, dir);
    }

    public void onAddBlood(int hp)
    {
        if (info.modelCon == null) return;
        ShowEffect(EffectId.Heal, pit);
        info.onDamage(true, hp);
    }

    /// <summary>Asks for a heal of just the avatar's CURE_ADDITION.</summary>
    public void executeAddHp() => GamesManager.eventMgr.Broadcast(EventIDType.AVATARADDHP, info.guid);

    /// <summary>Scatters what a dead monster carried.</summary>
    public void onDragItem(string atguid)
    {
        if (!info.isDead || info.type != AvatarType.MONSTER) return;
        GamesManager.dropMgr.createDrops(atguid, info.guid, GamesManager.dropMgr.getCurStageDropItem());
    }

    private void Fall(ModelConfig model, DamageInfo? killingBlow)
    {
        GamesManager.healthMgr.ClearHealth(info.guid);
        ShowEffect(model.deadEffect, hangPoint(model.deadEffectActpoint));
        stopPath = true;
        dieAction();
        enabledCollider = false;
        removeAttackEffect();
        if (killingBlow != null) onDragItem(killingBlow.attackGUID);
        GamesManager.eventMgr.Broadcast(EventIDType.ALLDROPFLYTOPLAYER);
    }

    private void BeginRecoil(ModelConfig model, Vector3 end, Vector2 dir)
    {
        (repelPos, repelTime, isRepel) = (end, GlobalConfig.retreatingtime, true);
        ApplySpeed();
        ShowEffect(model.repelEffect, hangPoint(model.repelEffectActpoint));
        if (dir != Vector2.Zero && model.repelTilt > 0)
        {
            body?.LocalAngles = new Vector3(Side(dir.Y), 0, -Side(dir.X)) * model.repelTilt;
        }
        changeState(AIStateType.MONSTERPAUSE);

        static int Side(float along) => MathF.Abs(along) > 0.1f ? MathF.Sign(along) : 0;
    }

    private void Recoil()
    {
        float step = GamesManager.FrameMilliseconds;
        var before = Position;
        if (step < repelTime)
        {
            Position = Vector3.Lerp(before, repelPos, step / repelTime);
            repelTime -= step;
        }
        else
        {
            Position = repelPos;
            body?.LocalAngles = Vector3.Zero;
            isRepel = false;
            ApplySpeed();
            if (AiState == AIStateType.MONSTERPAUSE) aiAgent?.fsm?.gotoPreState();
        }
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATEACTIONFOLLOWRELEASER, info.guid, Position - before);
    }

    private void QueueHurtNumber(int hp, bool isCrit)
    {
        if (isCrit) GamesManager.eventMgr.Broadcast(EventIDType.CAMERASHAKE, CurveId.Jolt);
        hurtNumInfoList.Enqueue(new HurtNumInfo(info.guid, -hp, isCrit ? HudType.CRIT : HudType.NORMAL));
    }

    private void ReleaseHurtNumber()
    {
        if (hurtNumInfoList.Count == 0)
        {
            hurtIntervalTime = 0;
            return;
        }
        hurtIntervalTime -= World.Clock.Delta * 1000;
        if (hurtIntervalTime > 0) return;
        GamesManager.hudMgr.ShowHud(hurtNumInfoList.Dequeue());
        hurtIntervalTime = NumberSpacing;
    }
}
