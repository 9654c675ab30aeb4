namespace Mosslight.Game.Ai;

/// <summary>Stands for a random time and forgets the target, so that the next search takes a new one.</summary>
public class MonsterDazeStates(
    AIAgent agent, int id = AIStateType.MONSTERDAZE, int changeStateId = AIStateType.MONSTERSEARCHTARGET)
    : StateBase(agent, id)
{
    public override void enter(object[]? args)
    {
        if (args == null) return;
        Owner.standAction();
        Owner.changeAttackTarget(null);
        if (args is [AieventConfig row, ..]) time = Utils.randomInt(row.param2, row.param3);
    }

    public override void execute(float delta)
    {
        if (HasWaited(delta) && Owner.IsAlive()) Finish();
    }

    protected void Finish() => ChangeTo(changeStateId);
}

/// <summary>A daze spent walking to a random point. It ends early on arrival.</summary>
public sealed class MonsterRandomMoveStates(AIAgent agent) : MonsterDazeStates(agent, AIStateType.MONSTERRANDOMMOVE)
{
    private const float ArrivedWithin = 0.1f;

    private Vector3 _trackPoint;

    public override void enter(object[]? args)
    {
        base.enter(args);
        _trackPoint = Vector3.Zero;
        if (args == null || !Owner.IsAlive())
        {
            Finish();
        }
        else if (args is [AieventConfig row, ..])
        {
            _trackPoint = RandomReachablePoint(row.param4);
            if (DistanceTo(_trackPoint) > ArrivedWithin) RunTo(_trackPoint);
            else Finish();
        }
    }

    public override void execute(float delta)
    {
        if (!Owner.IsAlive()) return;
        time -= delta;
        if (time > 0 && DistanceTo(_trackPoint) > ArrivedWithin) return;
        Owner.stopPath = false;
        Finish();
    }
}
