namespace Mosslight.Piloting;

/// <summary>
/// What the client sent and what its panels heard, from <see cref="Pilot.Record"/> on: each request as it went on the
/// wire, copied field by field at that moment, and each event that reached a panel, whether from the event bus or
/// handed to it by the panel manager. It goes on across a restart, and stops when disposed.
/// </summary>
public sealed class Recorder : IDisposable
{
    private readonly Pilot pilot;
    private readonly List<SentRequest> requests = [];
    private readonly List<HeardEvent> events = [];

    internal Recorder(Pilot pilot) => this.pilot = pilot;

    /// <summary>Every request in the order sent, heartbeats left out.</summary>
    public IReadOnlyList<SentRequest> Requests => requests;

    /// <summary>Every event that reached a panel, in the order heard.</summary>
    public IReadOnlyList<HeardEvent> Events => events;

    /// <summary>The requests of one kind, as sent.</summary>
    public List<T> Sent<T>() where T : Message => requests.Select(sent => sent.Body).OfType<T>().ToList();

    /// <summary>What one panel heard.</summary>
    public List<HeardEvent> HeardBy(int panelId) => events.FindAll(heard => heard.PanelId == panelId);

    /// <summary>Forgets what has been recorded so far, and goes on recording.</summary>
    public Recorder Clear()
    {
        requests.Clear();
        events.Clear();
        return this;
    }

    public void Dispose()
    {
        Detach();
        pilot.Forget(this);
    }

    internal void Attach()
    {
        GamesManager.netMgr.Transmitting += OnTransmitting;
        GamesManager.eventMgr.Hearing += OnBroadcast;
        GamesManager.uiMgr.Hearing += OnHanded;
    }

    internal void Detach()
    {
        GamesManager.netMgr?.Transmitting -= OnTransmitting;
        GamesManager.eventMgr?.Hearing -= OnBroadcast;
        GamesManager.uiMgr?.Hearing -= OnHanded;
    }

    private void OnTransmitting(int code, Message body)
    {
        if (code == HeartBeat.msgCode) return;
        var copy = (Message)Activator.CreateInstance(body.GetType())!;
        copy.CopyFrom(body);
        copy.respCode = body.respCode;
        requests.Add(new SentRequest(code, copy));
    }

    private void OnBroadcast(object? listener, int eventId, object[] args)
    {
        if (listener is BaseUIPanel panel) events.Add(new HeardEvent(panel.PanelId, eventId, null, [.. args]));
    }

    private void OnHanded(BaseUIPanel panel, string name, object[] args) =>
        events.Add(new HeardEvent(panel.PanelId, null, name, [.. args]));
}

/// <summary>A request as it went on the wire: its id and a copy of its record.</summary>
public sealed record SentRequest(int Code, Message Body);

/// <summary>
/// An event that reached a panel: an <see cref="EventIDType"/> from the bus, or a <see cref="UIEventType"/> that the
/// panel manager handed over, with its arguments.
/// </summary>
public sealed record HeardEvent(int PanelId, int? EventId, string? Name, object[] Args);
