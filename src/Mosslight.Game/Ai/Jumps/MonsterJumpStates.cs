namespace Mosslight.Game.Ai;

/// <summary>
/// What all jumps share: the flight, and the three clips fitted to it. A flight advances by one frame on each
/// heartbeat, so a jumper needs a heartbeat in every frame.
/// </summary>
public abstract class MonsterJumpStates(AIAgent agent, int id) : StateBase(agent, id)
{
    private const float DefaultGravity = 9.8f;

    /// <summary>The clips still to come, and the seconds for which each is shown.</summary>
    private readonly Queue<(int Id, float Seconds)> clipTimes = new();

    /// <summary>The clip to start with the next step of the flight; 0 for none.</summary>
    private int animationId;

    private float animationTime;

    protected AieventConfig? aiCon;

    /// <summary>Outlives the state's exit, so that a knock-back does not end the flight.</summary>
    protected ParabolaPath? _path;

    public override void destroy()
    {
        (_path, aiCon) = (null, null);
        clipTimes.Clear();
        base.destroy();
    }

    /// <summary>Where to land; null when there is nowhere to jump to.</summary>
    protected abstract Vector3? updateTargetPos(AieventConfig row);

    protected ParabolaPath FlightTo(Vector3 landing, AieventConfig row) =>
        new(Owner.Position, landing, row.param3, row.param4 == 0 ? -DefaultGravity : -row.param4);

    protected void TakeOff(ParabolaPath flight)
    {
        SetGrounded(false);
        Utils.faceToPosition(Owner.Object, flight.end);
        resetClipTimes(flight.totalTime);
    }

    /// <summary>Flies one step, or lands if the last has been flown. True on landing.</summary>
    protected bool Fly(ParabolaPath flight)
    {
        if (flight.time >= flight.totalTime)
        {
            Owner.Position = flight.end;
            SetGrounded(true);
            return true;
        }
        playAnimation();
        flight.time += World.Clock.Delta;
        Owner.Position = flight.position;
        return false;
    }

    /// <summary>The clip in the air fills what take-off and landing leave. A short flight does without it.</summary>
    private void resetClipTimes(float flightTime)
    {
        float rising = getClipTime(AnimationType.JUMP), landing = getClipTime(AnimationType.DOWN);
        bool isLong = rising + getClipTime(AnimationType.JUMPING) + landing < flightTime;
        (animationId, animationTime) = (AnimationType.JUMP, isLong ? rising : flightTime - landing);
        clipTimes.Clear();
        if (isLong) clipTimes.Enqueue((AnimationType.JUMPING, flightTime - landing - rising));
        clipTimes.Enqueue((AnimationType.DOWN, landing));
    }

    private float getClipTime(int clipId) => Owner.getClipLength(clipId);

    private void playAnimation()
    {
        if (animationId > 0) Owner.attackAction(animationId, 1);
        animationId = 0;
        animationTime -= World.Clock.Delta;
        if (animationTime <= 0 && clipTimes.TryDequeue(out var next)) (animationId, animationTime) = next;
    }
}
