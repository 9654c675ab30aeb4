namespace Mosslight.Game.Ai;

/// <summary>Stands idle for the time that the avatar's Aioption row gives.</summary>
public class NormalStatesBase(AIAgent agent, int id = AIStateType.NORMAL) : StateBase(agent, id)
{
    public override void enter(object[]? args)
    {
        StandStill();
        time = Owner.info.aiOptCon?.lodtime ?? time;
    }

    public override void exit() => time = NoTime;

    public override void destroy()
    {
        time = NoTime;
        base.destroy();
    }

    protected void IdleThen(int nextStateId, float delta)
    {
        if (HasWaited(delta) && Owner.IsAlive()) ChangeTo(nextStateId);
    }
}

/// <summary>A state in which an avatar goes somewhere.</summary>
public class MoveStatesBase(AIAgent agent, int id = AIStateType.MOVE) : StateBase(agent, id);

/// <summary>A state in which an avatar attacks. None looks for a new target by itself.</summary>
public class AttackStatesBase(AIAgent agent, int id = AIStateType.ATTACK) : StateBase(agent, id);

/// <summary>A state in which an avatar chooses whom to attack.</summary>
public class SearchTargetStatesBase(AIAgent agent, int id = AIStateType.SEARCHTARGET) : StateBase(agent, id)
{
    /// <summary>Keeps a living target, or takes the nearest monster. False if there is neither.</summary>
    protected bool AimAtMonster()
    {
        if (LiveTarget != null) return true;
        if (GamesManager.avatarMgr.searchMonster(Owner, SearchRange) is not { } monster) return false;
        Owner.changeAttackTarget(monster);
        return true;
    }
}
