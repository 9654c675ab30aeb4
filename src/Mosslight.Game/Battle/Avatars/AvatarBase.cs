namespace Mosslight.Game.Battle;

/// <summary>
/// The component of everyone who stands in a stage: it carries the record and the AI, and ticks them. Keep avatars by
/// guid; a kept reference outlives its avatar, so test it with <c>Exists()</c> or <c>IsAlive()</c>.
/// </summary>
public partial class AvatarBase : Behaviour
{
    /// <summary>Set by the registry as it adds the component.</summary>
    public AvatarInfo info = null!;

    public AIAgent? aiAgent;

    /// <summary>Seconds until it may attack again.</summary>
    public float attackCoolTime;

    protected bool isSendDeadMsg;

    /// <summary>Milliseconds until the next tick of the AI.</summary>
    private float _heartbeat;

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    /// <summary>Whether it may be chosen as a target before others.</summary>
    public virtual bool isCanAttack => true;

    /// <summary>The <see cref="AIStateType"/> that it is in; NONE without an AI.</summary>
    public int AiState => aiAgent?.fsm?.currentState?.ID ?? AIStateType.NONE;

    public void changeState(int stateID) => aiAgent?.fsm?.changeState(stateID, null);

    public virtual void AddHealth()
    {
        if (info.type is AvatarType.PLAYER or AvatarType.MONSTER) GamesManager.healthMgr.AddHealth(this);
    }

    public virtual void changeAttackTarget(AvatarBase? target)
    {
        target = target.OrNull();
        if (!this.IsAlive() || info.attackTarget == target) return;
        info.attackTarget = target;
        if (info.type == AvatarType.PLAYER) target?.addAttackEffect();
    }

    /// <summary>Starts the cool-down, and gives it in milliseconds.</summary>
    /// <param name="id">The attack's Animation row.</param>
    /// <param name="ratio">How much of that animation has played.</param>
    /// <param name="time">The skill's own cool-down, in milliseconds.</param>
    /// <param name="percentage">The attack speed, 1 being normal.</param>
    public float updateAttackCoolTime(int id, float ratio, float time, float percentage)
    {
        attackCoolTime = time / 1000 / percentage + (1 - ratio) * getClipLength(id);
        return attackCoolTime * 1000;
    }

    public void resetAttackCoolTime() => attackCoolTime = 0;

    /// <summary>Takes the avatar out of the world. Its record stays readable.</summary>
    public virtual void dispose()
    {
        if (IsDestroyed) return;
        aiAgent?.destroy();
        aiAgent = null;
        skillPoint = null;
        hurtNumInfoList.Clear();
        GamesManager.effectMgr.removeEffectByGuid(info.guid);
        info.destroy();
        Object.Destroy();
    }

    protected void StartAi(AIAgent agent)
    {
        aiAgent = agent;
        agent.isRunAI = info.isRunAI;
    }

    /// <summary>Lets the stage know of the death, once.</summary>
    protected void AnnounceDeath()
    {
        if (isSendDeadMsg) return;
        isSendDeadMsg = true;
        GamesManager.eventMgr.Broadcast(EventIDType.AVATARDEAD, info.guid);
    }

    protected override void OnCreated()
    {
        body = Object.Find("body");
        point = Object.Find("point");
        pit = Object.Find("pit");
        head = Object.Find("head");
        animator = body?.Get<Animator>();
        navAgent = Get<NavAgent>();
        _collider = Get<CapsuleTrigger>();
    }

    protected override void OnStart()
    {
        if (info.modelCon is { } model) FindBones(model);
        _heartbeat = info.heartbeat;
        ApplySpeed();
        // A monster's whole body stands, walks and is pushed on the floor, however large it is. Its room is rounded up
        // to a twentieth, so that a stage's crowd of sizes needs the ground to work out fewer clearances.
        if (navAgent != null && info.type == AvatarType.MONSTER)
        {
            navAgent.Clearance = MathF.Ceiling(bodyRadius * 20) / 20;
        }
        if (navAgent != null) resetPosition(info.bornosition);
        else Position = info.bornosition;
    }

    protected override void OnUpdate()
    {
        FollowPause();
        if (GamesManager.isPause) return;
        if (!info.isActive)
        {
            // The hero stays where it fell until the stage is left.
            if (info.type != AvatarType.PLAYER) dispose();
            return;
        }
        if (info.isDead) return;

        if (isRotation) Turn();
        if (attackCoolTime > 0) attackCoolTime -= World.Clock.Delta;
        Beat();
    }

    /// <summary>The pause flag stops neither of these.</summary>
    protected override void OnFixedUpdate()
    {
        if (isRepel) Recoil();
        ReleaseHurtNumber();
    }

    private void Beat()
    {
        if (aiAgent == null) return;
        _heartbeat -= GamesManager.FrameMilliseconds;
        if (_heartbeat > 0) return;
        aiAgent.execute(info.heartbeat - _heartbeat);
        _heartbeat = info.heartbeat;
    }
}
