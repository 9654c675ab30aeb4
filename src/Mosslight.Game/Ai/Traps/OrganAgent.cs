namespace Mosslight.Game.Ai;

/// <summary>A trap's mind. After one idle spell it casts for good, slides for good, or stays as it is.</summary>
public sealed class OrganAgent(AvatarBase owner) : AIAgent(owner, enableEvent: false)
{
    protected override void initState()
    {
        if (owner?.info is not OrganInfo trap) return;
        if (trap.isReleaseSkill) registerState(new OrganAttackStates(this, trap));
        Begin(AIStateType.ORGANNORMAL, new OrganNormalStates(this, trap), new OrganMoveStates(this, trap));
    }
}

/// <summary>Idles, then takes up the trap's work. Casting comes before sliding.</summary>
public sealed class OrganNormalStates(AIAgent agent, OrganInfo mInfo) : NormalStatesBase(agent, AIStateType.ORGANNORMAL)
{
    public override void execute(float delta)
    {
        if (!HasWaited(delta)) return;
        if (mInfo.isReleaseSkill) ChangeTo(AIStateType.ORGANATTACK);
        else if (mInfo.isMove) ChangeTo(AIStateType.ORGANMOVE);
    }
}

/// <summary>Slides to the farthest of its move points, over anything, by one frame's way on each heartbeat.</summary>
public sealed class OrganMoveStates(AIAgent agent, OrganInfo mInfo) : MoveStatesBase(agent, AIStateType.ORGANMOVE)
{
    private const float ArrivedWithin = 0.1f;

    /// <summary>The origin stands for none.</summary>
    private Vector3 _targetPoint;

    public override void enter(object[]? args)
    {
        TurnAround();
        Owner.runAction();
    }

    public override void execute(float delta)
    {
        if (_targetPoint == Vector3.Zero) return;
        if (DistanceTo(_targetPoint) <= ArrivedWithin) TurnAround();
        Owner.Position = Geometry.Approach(Owner.Position, _targetPoint, mInfo.moveSpeed * World.Clock.Delta);
    }

    private void TurnAround()
    {
        _targetPoint = mInfo is { isMove: true, movePoints: [_, ..] } ? mInfo.movePoints.MaxBy(DistanceTo) : default;
        if (_targetPoint != Vector3.Zero) Utils.faceToPosition(Owner.Object, _targetPoint);
    }
}

/// <summary>Casts the trap's skill, at nobody, as often as its cool-down allows.</summary>
public sealed class OrganAttackStates(AIAgent agent, OrganInfo _mInfo)
    : AttackStatesBase(agent, AIStateType.ORGANATTACK)
{
    private SkillConfig? _scon;

    public override void enter(object[]? args) => _scon ??= SkillConfig.getInfo(_mInfo.actionId);

    public override void execute(float delta)
    {
        if (_scon != null && !IsBusy) Casting.Cast(Owner, null, _scon, Casting.ActionsOf(_scon));
    }
}
