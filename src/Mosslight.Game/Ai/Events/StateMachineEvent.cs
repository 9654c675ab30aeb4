namespace Mosslight.Game.Ai;

/// <summary>Runs Aievent rows for one agent, each by the handler of its type.</summary>
public sealed class StateMachineEvent
{
    private readonly Map<int, EventBase> _events = new();

    public StateMachineEvent(AIAgent agent)
    {
        registerEvent(new ChangeStateEvent(agent));
        registerEvent(new ReleaseSkillEvent(agent));
        registerEvent(new GiveSelfAddBuffEvent(agent));
        registerEvent(new RandomTransferEvent(agent));
        registerEvent(new LockDistanceEvent(agent));
    }

    /// <summary>The first handler of a type stays.</summary>
    public void registerEvent(EventBase? evt)
    {
        if (evt != null && !_events.contains(evt.ID)) _events.put(evt.ID, evt);
    }

    /// <summary>Rows may run further rows; the bake sees to it that none leads back to itself.</summary>
    public void execute(int evtId)
    {
        if (evtId != 0 && AieventConfig.Find(evtId) is { } row) _events.get(row.type)?.execute(row);
    }
}

/// <summary>What one <see cref="AieventType"/> does.</summary>
public class EventBase(AIAgent agent, int eventId = EventBase.NoId)
{
    private const int NoId = -1;

    protected AIAgent? agent = agent;

    public int ID => eventId;

    /// <summary>Null once the avatar is gone, which an earlier row of the same heartbeat may have caused.</summary>
    protected AvatarBase? Owner => agent?.owner;

    public virtual void execute(AieventConfig evtCon) { }

    public virtual void destroy() => (eventId, agent) = (NoId, null);
}
