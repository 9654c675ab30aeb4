namespace Mosslight.Game.Ai;

/// <summary>Casts a skill at the living target. A pet fires its own trajectories, as buffs have left them.</summary>
public sealed class ReleaseSkillEvent(AIAgent agent) : EventBase(agent, AieventType.RELEASESKILL)
{
    public override void execute(AieventConfig evtCon)
    {
        if (!Owner.IsAlive() || !Owner.info.attackTarget.IsAlive()) return;
        if (SkillConfig.Find(evtCon.param1) is not { } skill) return;
        var own = Owner.info.actions;
        Casting.Cast(Owner, Owner.info.attackTarget, skill, own.Count > 0 ? [.. own] : Casting.ActionsOf(skill));
    }
}

/// <summary>Changes the state, unless a buff forbids it. The state reads its parameters from the row.</summary>
public sealed class ChangeStateEvent(AIAgent agent) : EventBase(agent, AieventType.CHANGESTATE)
{
    public override void execute(AieventConfig evtCon)
    {
        int stateId = evtCon.param1;
        if (Owner == null || StateVetoes.ByHero(stateId) || StateVetoes.ByAffliction(Owner, stateId)) return;
        agent?.fsm?.changeState(stateId, [evtCon]);
    }
}

/// <summary>Gives the avatar itself a buff.</summary>
public sealed class GiveSelfAddBuffEvent(AIAgent agent) : EventBase(agent, AieventType.BUFFID)
{
    public override void execute(AieventConfig evtCon)
    {
        if (Owner != null) GamesManager.buffMgr.addBuff(Owner.info.guid, evtCon.param1, "", true);
    }
}

/// <summary>Runs the first of up to four rows whose own chance passes.</summary>
public sealed class RandomTransferEvent(AIAgent agent) : EventBase(agent, AieventType.RANDOMEVENT)
{
    public override void execute(AieventConfig evtCon)
    {
        foreach (int id in (ReadOnlySpan<int>)[evtCon.param1, evtCon.param2, evtCon.param3, evtCon.param4])
        {
            if (id <= 0 || AieventConfig.Find(id) is not { } row || !Utils.isProbability(row.prob)) continue;
            agent?.evt?.execute(id);
            return;
        }
    }
}

/// <summary>Runs up to three rows when the target, living or dead, is within a distance.</summary>
public sealed class LockDistanceEvent(AIAgent agent) : EventBase(agent, AieventType.LOCKDISTANCE)
{
    public override void execute(AieventConfig evtCon)
    {
        if (!Owner.IsAlive() || Owner.info.attackTarget is not { } target) return;
        if (Vector3.Distance(target.Position, Owner.Position) > evtCon.param1) return;
        foreach (int id in (ReadOnlySpan<int>)[evtCon.param2, evtCon.param3, evtCon.param4])
        {
            if (id > 0) agent?.evt?.execute(id);
        }
    }
}
