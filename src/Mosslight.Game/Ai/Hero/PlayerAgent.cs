namespace Mosslight.Game.Ai;

/// <summary>The hero's own mind: whenever the stick is let go, it shoots at the nearest monster.</summary>
public sealed class PlayerAgent(AvatarBase owner) : AIAgent(owner, enableEvent: false)
{
    protected override void initState() => Begin(
        AIStateType.PLAYERBORN,
        new PlayerBornStates(this),
        new PlayerNormalStates(this),
        new PlayerMoveStates(this),
        new PlayerAttackStates(this),
        new PlayerSearchTargetStates(this));
}

/// <summary>The hero's arrival, after which the run's first buffs are handed out.</summary>
public sealed class PlayerBornStates(AIAgent agent)
    : BornStatesBase(agent, AIStateType.PLAYERBORN, AIStateType.PLAYERNORMAL)
{
    public override void exit() => (Owner as Player)?.initLearnSkill();
}

/// <summary>Stands for one heartbeat between two searches.</summary>
public sealed class PlayerNormalStates(AIAgent agent) : NormalStatesBase(agent, AIStateType.PLAYERNORMAL)
{
    public override void execute(float delta) => ChangeTo(AIStateType.PLAYERSEARCHTARGET);
}

/// <summary>The stick moves the hero, who forgets the target meanwhile.</summary>
public sealed class PlayerMoveStates(AIAgent agent) : MoveStatesBase(agent, AIStateType.PLAYERMOVE)
{
    public override void enter(object[]? args) => Owner.changeAttackTarget(null);
}

/// <summary>Keeps a living target, or takes the nearest monster.</summary>
public sealed class PlayerSearchTargetStates(AIAgent agent)
    : SearchTargetStatesBase(agent, AIStateType.PLAYERSEARCHTARGET)
{
    public override void execute(float delta) =>
        ChangeTo(AimAtMonster() ? AIStateType.PLAYERATTACK : AIStateType.PLAYERNORMAL);
}

/// <summary>Casts the main skill as often as its cool-down allows, once the whole first wave has appeared.</summary>
public sealed class PlayerAttackStates(AIAgent agent) : AttackStatesBase(agent, AIStateType.PLAYERATTACK)
{
    public override void enter(object[]? args) => Owner.standAction();

    public override void execute(float delta)
    {
        if (IsBusy || GamesManager.avatarMgr.firstWaveNum > 0) return;
        if (LiveTarget is not { } target)
        {
            ChangeTo(AIStateType.PLAYERSEARCHTARGET);
            return;
        }
        if (!AvatarManager.IsOpenTo(target, Owner))
        {
            target = GamesManager.avatarMgr.searchMonster(Owner, SearchRange);
            if (target == null) return;
            Owner.changeAttackTarget(target);
        }
        if (Owner.info is PlayerInfo { roleCon: not null, skillCon: { } skill } hero)
        {
            Casting.Cast(Owner, target, skill, [.. Enumerable.Reverse(hero.actions)]);
        }
    }
}
