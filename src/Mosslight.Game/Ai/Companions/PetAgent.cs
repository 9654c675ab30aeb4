namespace Mosslight.Game.Ai;

/// <summary>A pet's mind: it fights while there are monsters, and otherwise keeps near the hero.</summary>
public sealed class PetAgent(AvatarBase owner) : AIAgent(owner, enableEvent: true)
{
    protected override void initState() => Begin(
        AIStateType.PETNORMAL,
        new PetNormalStates(this),
        new PetMoveStates(this),
        new PetFollowStates(this),
        new PetAttackStates(this),
        new PetDazeStates(this),
        new PetSearchTargetStates(this),
        new PetPursuitStates(this),
        new PetHaltStates(this));
}

/// <summary>Idles, then looks for a monster.</summary>
public sealed class PetNormalStates(AIAgent agent) : NormalStatesBase(agent, AIStateType.PETNORMAL)
{
    public override void execute(float delta) => IdleThen(AIStateType.PETSEARCHTARGET, delta);
}

/// <summary>Decides between fighting, catching up and waiting.</summary>
public sealed class PetSearchTargetStates(AIAgent agent) : SearchTargetStatesBase(agent, AIStateType.PETSEARCHTARGET)
{
    public override void enter(object[]? args)
    {
        Owner.stopPath = true;
        Owner.standAction();
    }

    public override void execute(float delta)
    {
        if (AimAtMonster()) ChangeTo(AIStateType.PETATTACK);
        else if (!Owner.KeepsToHeel()) ChangeTo(AIStateType.PETNORMAL);
        else ChangeTo(Owner.IsLeftBehind() ? AIStateType.PETFOLLOW : AIStateType.PETHALT);
    }
}

/// <summary>The attack cycle. A following pet has no heart for it while the hero is down.</summary>
public sealed class PetAttackStates(AIAgent agent) : MonsterAttackStates(agent, AIStateType.PETATTACK)
{
    public override void enter(object[]? args)
    {
        base.enter(args);
        Owner.stopPath = true;
    }

    public override void execute(float delta)
    {
        if (Owner.KeepsToHeel() && !Owner.Leader().IsAlive()) ChangeTo(AIStateType.PETMOVE);
        else base.execute(delta);
    }
}

/// <summary>Catches up with the hero.</summary>
public sealed class PetFollowStates(AIAgent agent)
    : FollowStatesBase(agent, AIStateType.PETFOLLOW, AIStateType.PETSEARCHTARGET);

/// <summary>Waits a moment beside the hero before it strolls.</summary>
public sealed class PetHaltStates(AIAgent agent) : StateBase(agent, AIStateType.PETHALT)
{
    private const float HaltTime = 1000;

    public override void enter(object[]? args) => time = HaltTime;

    public override void execute(float delta)
    {
        if (HasWaited(delta) && Owner.IsAlive()) ChangeTo(AIStateType.PETMOVE);
    }
}

/// <summary>Strolls about the hero, for as long as the hero stands.</summary>
public sealed class PetMoveStates(AIAgent agent)
    : FollowStatesBase(agent, AIStateType.PETMOVE, AIStateType.PETSEARCHTARGET)
{
    protected override bool MayFollow(AvatarBase leader) => leader.currentAnimationState == AnimationTypeType.STAND;
}

/// <summary>A pet's daze.</summary>
public sealed class PetDazeStates(AIAgent agent)
    : MonsterDazeStates(agent, AIStateType.PETDAZE, AIStateType.PETSEARCHTARGET);

/// <summary>A pet's pursuit.</summary>
public sealed class PetPursuitStates(AIAgent agent)
    : MonsterPursuitStates(agent, AIStateType.PETPURSUIT, AIStateType.PETATTACK, AIStateType.PETSEARCHTARGET);
