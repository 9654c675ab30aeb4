/*
 * Chases the attack target in a chain of hops, each planned afresh from where both stand at that
 * moment. The Aievent row given to enter sets the pursuit's length in milliseconds, and heartbeats
 * then take jumpState from start through jump to end and round again. The inherited flight code
 * lifts the monster off the ground and grounds it on landing. The pursuit gives way to the target
 * search between hops, or when no landing point is found.
 */
namespace Mosslight.Game.Ai;

/// <summary>Hops along the way to the target until its time is up. A hop that has begun is always finished.</summary>
public sealed class MonsterJumpPursuitStates(AIAgent agent) : MonsterJumpStates(agent, AIStateType.MONSTERJUMPPURSUIT)
{
    private const float LandingPause = 500;
    private const float ShortestHop = 0.01f;

    private readonly List<Vector3> corners = [];
    private Jump jumpState;

    /// <summary>What is left of the whole pursuit.</summary>
    private float jumpTime;

    public enum Jump { none, start, jump, end }

    public override void enter(object[]? args)
    {
        if (args == null) return;
        aiCon = args.FirstOrDefault() as AieventConfig;
        if (aiCon == null) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
        else (jumpState, jumpTime) = (Jump.start, aiCon.param5);
    }

    public override void execute(float delta)
    {
        if (aiCon == null || Owner.navAgent == null) return;
        jumpTime -= delta;
        switch (jumpState)
        {
            case Jump.start:
                Hop(aiCon);
                break;
            case Jump.jump when _path != null && Fly(_path):
                (jumpState, time) = (Jump.end, LandingPause);
                break;
            case Jump.end:
                time -= delta;
                if (time <= 0 && jumpTime > 0) jumpState = Jump.start;
                break;
        }
        // Also tested on the heartbeat of the landing, so a pursuit that ran out in mid-air skips
        // the 500 ms pause.
        if (jumpState == Jump.end && jumpTime <= 0) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
    }

    protected override Vector3? updateTargetPos(AieventConfig row)
    {
        if (Owner.info.attackTarget is not { } target) return null;
        Owner.navAgent?.FindPath(target.Position, corners);
        // Without a path of at least two corners the hop heads straight for the target, and
        // Reachable shortens it where needed.
        var landing = Reachable(corners.Count >= 2 ? AlongCorners(row.param2) : target.Position);
        return DistanceTo(landing) > ShortestHop ? landing : null;
    }

    private void Hop(AieventConfig row)
    {
        if (updateTargetPos(row) is not { } landing)
        {
            ChangeTo(AIStateType.MONSTERSEARCHTARGET);
            return;
        }
        _path = FlightTo(landing, row);
        TakeOff(_path);
        jumpState = Jump.jump;
    }

    /// <summary>
    /// With legs of 3 and 4 and a length of 5, the first leg leaves 2 to go along the second. A
    /// shorter path gives its last corner.
    /// </summary>
    private Vector3 AlongCorners(float length)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            float leg = Vector3.Distance(corners[i - 1], corners[i]);
            if (leg >= length) return Geometry.Approach(corners[i - 1], corners[i], length);
            length -= leg;
        }
        return corners[^1];
    }
}
