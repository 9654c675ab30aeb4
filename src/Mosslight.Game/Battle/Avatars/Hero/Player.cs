namespace Mosslight.Game.Battle;

/// <summary>The hero. It is built on a run's first stage and kept until the battle is left.</summary>
public sealed partial class Player : AvatarBase
{
    private int[] initbuffIds = [];

    public PlayerInfo mInfo => (PlayerInfo)info;

    public override bool isCanAttack => AiState != AIStateType.PLAYERBORN;

    private (int Event, Action<object[]> Handler)[] Listeners =>
    [
        (EventIDType.ROCKER_MOUSE_MOVE, rockerMouseMove),
        (EventIDType.CHANGE_SHOW, changeShow),
        (EventIDType.RECOVER_CHANGE_SHOW, recoverChangeShow),
        (EventIDType.BUFF_MODIFYSKILL, buffModifySkill),
    ];

    /// <summary>The buffs that the run begins with.</summary>
    public void initBuffIds(int[] buffIds) => initbuffIds = buffIds;

    /// <summary>Ends the birth. A resumed run has its buffs already, and is restored only this once.</summary>
    public void initLearnSkill()
    {
        if (!GamesManager.localDataMgr.isHadLocalData && initbuffIds.Length > 0)
        {
            GamesManager.buffMgr.addBuff(info.guid, initbuffIds, "");
            if (info.getAttributeByType(AttributeType.FISTSKILL) == 1) GamesManager.uiMgr.OpenUI(PanelType.SKILL);
        }
        GamesManager.localDataMgr.DeleteLoadData();
    }

    public void buffModifySkill(object[] param) => info.OnSkillModified(param);

    public override void changeAttackTarget(AvatarBase? target)
    {
        if (!this.IsAlive()) return;
        if (info.attackTarget is { } marked && marked.IsAlive() && marked != target) marked.removeAttackEffect();
        base.changeAttackTarget(target);
    }

    /// <param name="health">The share of the maximum to come back with.</param>
    public void relive(float health)
    {
        _forward = Vector3.Zero;
        mInfo.rebirthInfo(health);
        isSendDeadMsg = false;
        standAction();
        changeState(AIStateType.PLAYERNORMAL);
        enabledCollider = true;
    }

    public override void dispose()
    {
        foreach (var (id, handler) in Listeners) GamesManager.eventMgr.UnregisterEventListener(id, handler);
        DropWeapons();
        (_rightPoint, _leftPoint, _navPoint) = (null, null, null);
        base.dispose();
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var (id, handler) in Listeners) GamesManager.eventMgr.RegisterEventListener(id, handler);
        ShowEffect(EffectId.DirectionMarker, null, OutOfSight);
        _lastRunPos = Position;
        StartAi(new PlayerAgent(this));
        loadWeapon();

        if (!GamesManager.localDataMgr.isHadLocalData) return;
        GamesManager.localDataMgr.LoadLocalAvatarData(info.guid);
        GamesManager.healthMgr.ResetHealth(info.guid);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (GamesManager.isPause || IsDestroyed) return;
        TurnPicture();
        if (info.isDead) AnnounceDeath();
        else if (IsWalking) Walk();
    }

    /// <summary>
    /// Goes along the stick while it is pushed. A shot of his that goes off after it was pushed turns him towards its
    /// aim, and a thumb held still sends no new direction to turn him back: the stick keeps his face and his way.
    /// </summary>
    private void Walk()
    {
        if (_forward != Vector3.Zero) (Object.Forward, isRotation) = (_forward.Normalized, false);
        navAgent?.Move(Object.Forward * (navAgent.Speed * World.Clock.Delta));
    }
}
