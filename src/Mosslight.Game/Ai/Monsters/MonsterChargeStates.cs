namespace Mosslight.Game.Ai;

/// <summary>A dash of a fixed length in a random direction, which ends short of whatever is in the way.</summary>
public sealed class MonsterChargeStates(AIAgent agent) : StateBase(agent, AIStateType.MONSTERRANDOMCHARGE)
{
    private const float distance = 0.01f;

    private Vector3 _trackPoint;
    private float chargeSpeed;

    public override void enter(object[]? args)
    {
        _trackPoint = Vector3.Zero;
        if (args == null || !Owner.IsAlive()) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
        else if (args is [AieventConfig row, ..] && !SetOut(row)) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
    }

    public override void execute(float delta)
    {
        if (!Owner.IsAlive()) return;

        // A knock-back has left this state and come back without entering it.
        Owner.SpeedOverride = chargeSpeed;
        if (DistanceTo(_trackPoint) > distance && IsWayOpen(delta)) return;
        Owner.stopPath = false;
        ChangeTo(AIStateType.MONSTERSEARCHTARGET);
    }

    public override void exit() => Owner.SpeedOverride = null;

    private bool SetOut(AieventConfig row)
    {
        checkBuff(row.param1);
        if (isIgnoreAI) return false;
        _trackPoint = RandomReachablePoint(row.param3, row.param3);
        if (DistanceTo(_trackPoint) <= distance) return false;
        Owner.SpeedOverride = chargeSpeed = row.param2;
        RunTo(_trackPoint);
        return true;
    }

    /// <summary>Whether there is room for the body after another heartbeat's stride.</summary>
    private bool IsWayOpen(float delta) => Owner.navAgent is { HasPath: true } legs
        && CanReach(Owner.Position + Owner.Object.Forward * (legs.Speed * delta * 0.001f + Owner.radius));
}
