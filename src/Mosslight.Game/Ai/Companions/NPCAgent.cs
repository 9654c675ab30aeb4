namespace Mosslight.Game.Ai;

/// <summary>An escort's mind: it fights while there are monsters, and otherwise follows the hero.</summary>
public sealed class NPCAgent(AvatarBase owner) : AIAgent(owner, enableEvent: true)
{
    protected override void initState() => Begin(
        AIStateType.NPCBORN,
        new NPCNormalStates(this),
        new NPCAttackStates(this),
        new NPCBornStates(this),
        new NPCDazeStates(this),
        new NPCFollowStates(this),
        new NPCRandomMoveStates(this),
        new NPCSearchTargetStates(this),
        new NPCPursuitStates(this));
}

/// <summary>An escort's arrival.</summary>
public sealed class NPCBornStates(AIAgent agent) : BornStatesBase(agent, AIStateType.NPCBORN, AIStateType.NPCNORMAL);

/// <summary>Idles, then looks for a monster. All monsters choose anew, and may now choose the escort.</summary>
public sealed class NPCNormalStates(AIAgent agent) : NormalStatesBase(agent, AIStateType.NPCNORMAL)
{
    public override void enter(object[]? args)
    {
        base.enter(args);
        GamesManager.avatarMgr.clearAllMonsterAttackTarget();
    }

    public override void execute(float delta) => IdleThen(AIStateType.NPCSEARCHTARGET, delta);
}

/// <summary>Decides between fighting, catching up and idling.</summary>
public sealed class NPCSearchTargetStates(AIAgent agent) : SearchTargetStatesBase(agent, AIStateType.NPCSEARCHTARGET)
{
    public override void enter(object[]? args) => StandStill();

    public override void execute(float delta)
    {
        if (!Owner.IsAlive()) return;
        if (AimAtMonster()) ChangeTo(AIStateType.NPCATTACK);
        else if (Owner.navAgent?.Speed > 0 && Owner.IsLeftBehind()) ChangeTo(AIStateType.NPCFOLLOW);
        else ChangeTo(AIStateType.NPCNORMAL);
    }
}

/// <summary>An escort's attack cycle.</summary>
public sealed class NPCAttackStates(AIAgent agent) : MonsterAttackStates(agent, AIStateType.NPCATTACK);

/// <summary>Hurries after the hero, and keeps that pace from then on.</summary>
public sealed class NPCFollowStates(AIAgent agent)
    : FollowStatesBase(agent, AIStateType.NPCFOLLOW, AIStateType.NPCSEARCHTARGET)
{
    private const float HurriedSpeed = 5;

    protected override void SetPace() => Owner.SpeedOverride = HurriedSpeed;
}

/// <summary>An escort's daze.</summary>
public sealed class NPCDazeStates(AIAgent agent)
    : MonsterDazeStates(agent, AIStateType.NPCDAZE, AIStateType.NPCSEARCHTARGET);

/// <summary>An escort does not wander off: this is a daze too.</summary>
public sealed class NPCRandomMoveStates(AIAgent agent)
    : MonsterDazeStates(agent, AIStateType.NPCRANDOMMOVE, AIStateType.NPCSEARCHTARGET);

/// <summary>An escort's pursuit.</summary>
public sealed class NPCPursuitStates(AIAgent agent)
    : MonsterPursuitStates(agent, AIStateType.NPCPURSUIT, AIStateType.NPCATTACK, AIStateType.NPCSEARCHTARGET);
