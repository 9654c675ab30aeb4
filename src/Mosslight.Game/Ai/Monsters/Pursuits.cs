/*
 * Closes the gap between a monster and its target before the next attack, either by chasing it or
 * by moving along a single axis. On entry each state takes its limits from the AieventConfig row
 * in its arguments and plans a point to run to. Each heartbeat then counts the time down and
 * measures the way left to that point. Arrival and timeout both lead to the attack state, while a
 * lost target leads back to the search.
 */
namespace Mosslight.Game.Ai;

/// <summary>Runs after the target until it is near enough or the time is up.</summary>
public class MonsterPursuitStates(
    AIAgent agent,
    int id = AIStateType.MONSTERPURSUIT,
    int attackStateId = AIStateType.MONSTERATTACK,
    int searchtargetStateId = AIStateType.MONSTERSEARCHTARGET) : MoveStatesBase(agent, id)
{
    /// <summary>Where the target stood when the way to it was planned.</summary>
    private Vector3? _trackPoint;

    /// <summary>
    /// Kept on exit, unlike the track point, so a return that skips enter resumes with the same
    /// limits.
    /// </summary>
    private float _distance, _time;

    public override void enter(object[]? args)
    {
        _trackPoint = null;
        if (args is not [AieventConfig row, ..] || !Owner.IsAlive() || LiveTarget is not { } target)
        {
            ChangeTo(searchtargetStateId);
            return;
        }
        (_distance, _time) = (row.param2, row.param3);
        // A negative distance skips the chase: -1 attacks from anywhere, while 3 attacks at once
        // from 2 away but runs from 5.
        if (_distance < 0 || DistanceTo(target.Position) <= _distance) ChangeTo(attackStateId);
        else AimAt(target.Position);
    }

    public override void execute(float delta)
    {
        if (!Owner.IsAlive()) return;
        if (LiveTarget is not { } target)
        {
            ChangeTo(searchtargetStateId);
            return;
        }
        // A null point, as exit leaves it, forces a new plan; otherwise small steps of the target
        // do not restart the run.
        if (_trackPoint is not { } aim || Vector3.Distance(aim, target.Position) > GlobalConfig.relock)
        {
            AimAt(aim = target.Position);
        }
        _time -= delta;
        // Measured to the planned point, so the target itself may be up to relock nearer or
        // farther.
        if (_time <= 0 || DistanceTo(aim) <= _distance) ChangeTo(attackStateId);
    }

    public override void exit() => _trackPoint = null;

    private void AimAt(Vector3 point)
    {
        _trackPoint = point;
        RunTo(point);
    }
}

/// <summary>Moves along one axis until it is level with the target.</summary>
public sealed class MonsterAnglePursuitStates(AIAgent agent) : MoveStatesBase(agent, AIStateType.MONSTERANGLEPURSUIT)
{
    private const float LevelWithin = 0.5f;

    private Vector3? _trackPoint;

    public override void enter(object[]? args)
    {
        _trackPoint = null;
        if (args is not [AieventConfig row, ..] || !Owner.IsAlive())
        {
            ChangeTo(AIStateType.MONSTERSEARCHTARGET);
            return;
        }
        checkBuff(row.param1);
        time = row.param3;
        if (isIgnoreAI) return;
        if (LiveTarget is { } target) LineUpWith(target, row.param2);
        else ChangeTo(AIStateType.MONSTERSEARCHTARGET);
    }

    public override void execute(float delta)
    {
        time -= delta;
        // With isIgnoreAI set no point was planned, so the state just waits out its time and needs
        // no target.
        if (isIgnoreAI)
        {
            if (time <= 0) ChangeTo(AIStateType.MONSTERATTACK);
        }
        else if (!Owner.IsAlive() || _trackPoint is not { } point || LiveTarget == null)
        {
            ChangeTo(AIStateType.MONSTERSEARCHTARGET);
        }
        else if (time <= 0 || DistanceTo(point) <= LevelWithin)
        {
            ChangeTo(AIStateType.MONSTERATTACK);
        }
    }

    /// <param name="_direction">0 moves to the target's x, anything else to its z.</param>
    private void LineUpWith(AvatarBase target, int _direction)
    {
        // From (2, 0, 5) with the target at (6, 0, 9), direction 0 asks for (6, 0, 5) and any
        // other for (2, 0, 9).
        var point = _direction == 0
            ? Reachable(Owner.Position with { X = target.Position.X }, Owner.Object.Forward * Owner.radius)
            : Reachable(Owner.Position with { Z = target.Position.Z }, target.Object.Forward * target.radius);
        _trackPoint = point;
        if (DistanceTo(point) <= LevelWithin) ChangeTo(AIStateType.MONSTERATTACK);
        else RunTo(point);
    }
}
