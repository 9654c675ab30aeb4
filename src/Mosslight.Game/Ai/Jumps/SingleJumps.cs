namespace Mosslight.Game.Ai;

/// <summary>One jump, to a random point nearby. The monster cannot be targeted until it lands.</summary>
public class MonsterRandomJumpStates(AIAgent agent, int id = AIStateType.MONSTERRANDOMJUMP)
    : MonsterJumpStates(agent, id)
{
    public override void enter(object[]? args)
    {
        if (args == null || Owner.navAgent == null) return;
        aiCon = args.FirstOrDefault() as AieventConfig;
        if (aiCon == null) return;
        if (updateTargetPos(aiCon) is not { } landing)
        {
            ChangeTo(AIStateType.MONSTERSEARCHTARGET);
            return;
        }
        checkBuff(aiCon.param1);
        _path = FlightTo(landing, aiCon);
        if (isIgnoreAI) return;
        TakeOff(_path);
        Warn(_path);
        Owner.changeAttackTarget(null);
    }

    /// <summary>Shows, as the jumper takes off, what the player should know of where it will land.</summary>
    protected virtual void Warn(ParabolaPath flight)
    {
    }

    public override void execute(float delta)
    {
        if (_path == null) return;
        if (isIgnoreAI ? SitOut(_path) : Fly(_path)) ChangeTo(AIStateType.MONSTERSEARCHTARGET);
    }

    protected override Vector3? updateTargetPos(AieventConfig row) => RandomReachablePoint(row.param2);

    /// <summary>A forbidden jump takes its time all the same.</summary>
    private static bool SitOut(ParabolaPath flight)
    {
        flight.time += World.Clock.Delta;
        return flight.time >= flight.totalTime;
    }
}

/// <summary>A jump straight ahead.</summary>
public sealed class MonsterForwardJumpStates(AIAgent agent)
    : MonsterRandomJumpStates(agent, AIStateType.MONSTERFORWARDJUMP)
{
    protected override Vector3? updateTargetPos(AieventConfig row) =>
        Reachable(Owner.Position + Owner.Object.Forward * row.param2, Owner.Object.Forward * Owner.radius);
}

/// <summary>
/// A jump onto the spot where the target stands at take-off, or as near to it as the jumper's body fits. That spot is
/// red for the whole flight, as wide as the jumper's body and the hero's together, for its landing hurts whoever still
/// stands there.
/// </summary>
public sealed class MonsterTargetJumpStates(AIAgent agent)
    : MonsterRandomJumpStates(agent, AIStateType.MONSTERTAGETJUMP)
{
    /// <summary>About the hero's own half width.</summary>
    private const float HeroReach = 0.5f;

    /// <summary>A hero beside a wall is landed on as near as the jumper's body fits, not with half of it in the wall.</summary>
    protected override Vector3? updateTargetPos(AieventConfig row) =>
        Owner.info.attackTarget?.Position is { } spot ? WithRoom(spot) : null;

    protected override void Warn(ParabolaPath flight)
    {
        if (EffectConfig.Find(EffectId.LandingWarning) is not { } row || EffectPool.Take(row.res) is not { } mark) return;
        mark.Position = flight.end;
        mark.LocalScale = Vector3.One * (Owner.radius + HeroReach);
        mark.GetOrAddComponent<SquibEffect>().Play(row.id, flight.totalTime * 1000);
    }
}
