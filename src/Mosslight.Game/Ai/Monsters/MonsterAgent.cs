namespace Mosslight.Game.Ai;

/// <summary>
/// A monster's mind. It idles, finds a target and walks its attack cycle, whose rows send it into the other states.
/// </summary>
public sealed class MonsterAgent(AvatarBase owner) : AIAgent(owner, enableEvent: true)
{
    protected override void initState() => Begin(
        AIStateType.MONSTERBORN,
        new MonsterBornStates(this),
        new MonsterNormalStates(this),
        new MonsterSearchTargetStates(this),
        new MonsterAttackStates(this),
        new MonsterPursuitStates(this),
        new MonsterAnglePursuitStates(this),
        new MonsterDazeStates(this),
        new MonsterDepressionStates(this),
        new MonsterRandomJumpStates(this),
        new MonsterForwardJumpStates(this),
        new MonsterTargetJumpStates(this),
        new MonsterRandomMoveStates(this),
        new MonsterJumpOutStates(this),
        new MonsterPauseStates(this),
        new MonsterSubterraneanStates(this),
        new MonsterChargeStates(this),
        new MonsterJumpPursuitStates(this));
}

/// <summary>A monster's arrival.</summary>
public sealed class MonsterBornStates(AIAgent agent)
    : BornStatesBase(agent, AIStateType.MONSTERBORN, AIStateType.MONSTERNORMAL);

/// <summary>Idles, then looks for a target.</summary>
public sealed class MonsterNormalStates(AIAgent agent) : NormalStatesBase(agent, AIStateType.MONSTERNORMAL)
{
    public override void execute(float delta) => IdleThen(AIStateType.MONSTERSEARCHTARGET, delta);
}

/// <summary>Keeps a living target, or takes the nearest of the hero and the escorts.</summary>
public sealed class MonsterSearchTargetStates(AIAgent agent)
    : SearchTargetStatesBase(agent, AIStateType.MONSTERSEARCHTARGET)
{
    public override void execute(float delta)
    {
        if (!Owner.IsAlive()) return;
        if (LiveTarget == null && GamesManager.avatarMgr.searchPlayer(Owner, SearchRange) is { isCanAttack: true } prey)
        {
            Owner.changeAttackTarget(prey);
        }
        ChangeTo(LiveTarget != null ? AIStateType.MONSTERATTACK : AIStateType.MONSTERNORMAL);
    }
}

/// <summary>
/// Keeps the other states waiting during a knock-back. The avatar itself holds its speed at 0 for that long, and then
/// returns to the previous state.
/// </summary>
public sealed class MonsterPauseStates(AIAgent agent) : StateBase(agent, AIStateType.MONSTERPAUSE);
