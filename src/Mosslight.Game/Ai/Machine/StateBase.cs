namespace Mosslight.Game.Ai;

/// <summary>One behaviour of an avatar. Its times are milliseconds, counted on the avatar's heartbeat.</summary>
public class StateBase
{
    /// <summary>How far a search looks: across any arena, and up to a monster that is hidden above it.</summary>
    protected const float SearchRange = 5000;

    /// <summary>A countdown that is not running.</summary>
    protected const float NoTime = -1;

    private const int NoId = -1;
    private const float ShortestStroll = 0.5f;

    protected AIAgent? agent;
    protected FiniteStateMachine? fsm;
    protected int stateId;
    protected float time = NoTime;

    /// <summary>Whether a buff of the hero's has forbidden what this state does.</summary>
    protected bool isIgnoreAI;

    public StateBase(AIAgent agent, int stateId = NoId)
    {
        (this.agent, fsm, this.stateId) = (agent, agent.fsm, stateId);
        Owner = agent.owner ?? throw new ArgumentException("The agent has been destroyed.", nameof(agent));
    }

    public int ID => stateId;

    protected AvatarBase Owner { get; }

    /// <summary>The attack target, unless it is gone or dead.</summary>
    protected AvatarBase? LiveTarget => Owner.info.attackTarget is var target && target.IsAlive() ? target : null;

    /// <summary>Whether a warning, an attack or its cool-down holds back the next attack.</summary>
    protected bool IsBusy =>
        Owner.currentAnimationState is AnimationTypeType.ATTACK or AnimationTypeType.WARN || Owner.attackCoolTime > 0;

    /// <param name="args">The Aievent row that asked for this state, if one did.</param>
    public virtual void enter(object[]? args) { }

    /// <param name="delta">The time since the last heartbeat.</param>
    public virtual void execute(float delta) { }

    /// <summary>A knock-back also leaves a state, and comes back to it without <see cref="enter"/>.</summary>
    public virtual void exit() { }

    public virtual void destroy() => (agent, fsm, stateId) = (null, null, NoId);

    public void checkBuff(int id) => isIgnoreAI = StateVetoes.ByHero(id);

    /// <summary>A point at a random bearing from a centre, which the owner can reach if any bearing allows.</summary>
    protected Vector3 RandomPoint(Vector3 centre, float farthest, float nearest = ShortestStroll) =>
        Utils.randomPos(Owner.navAgent, centre, farthest, nearest, 1, 360);

    protected Vector3 RandomReachablePoint(float farthest, float nearest = ShortestStroll) =>
        Reachable(RandomPoint(Owner.Position, farthest, nearest));

    /// <summary>
    /// The point, if the owner can get a margin beyond it; otherwise as far as it gets that way. Either way, with room
    /// for the whole body on the floor.
    /// </summary>
    protected Vector3 Reachable(Vector3 point, Vector3 margin = default) => WithRoom(CanReach(point + margin)
        ? point
        : Utils.raycastPosition(Owner.Position, point, Owner.radius, Owner.navAreaMask));

    /// <summary>Where the owner's whole body stands on the floor, as near to a point as may be.</summary>
    protected Vector3 WithRoom(Vector3 point) => Utils.roomyPosition(point, Owner.radius, Owner.navAreaMask);

    protected bool CanReach(Vector3 point) => Utils.canMove(Owner.navAgent, point);

    protected float DistanceTo(Vector3 point) => Vector3.Distance(Owner.Position, point);

    protected void ChangeTo(int id) => fsm?.changeState(id, null);

    /// <summary>Counts <see cref="time"/> down. True only on the heartbeat after the one that used it up.</summary>
    protected bool HasWaited(float delta)
    {
        if (time <= 0) return true;
        time -= delta;
        return false;
    }

    protected void StandStill()
    {
        Owner.stopPath = false;
        Owner.standAction();
    }

    protected void RunTo(Vector3 point)
    {
        Owner.runAction();
        Utils.faceToPosition(Owner.Object, point);
        Owner.findPath(point);
    }

    /// <summary>Off the ground a monster has no collider, and no agent that would pull it back.</summary>
    protected void SetGrounded(bool isGrounded)
    {
        Owner.enabledCollider = isGrounded;
        Owner.navAgent?.Enabled = isGrounded;
    }
}
