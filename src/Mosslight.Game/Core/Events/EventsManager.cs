namespace Mosslight.Game.Core;

/// <summary>
/// The event bus: an <see cref="EventIDType"/> and a payload, heard at once by all who listen to that id.
/// </summary>
public sealed class EventsManager : BaseManager
{
    private Map<int, SimpleDelegates> _eventMap = new();

    public override void init() => _eventMap = new();

    /// <summary>The same method of the same object is registered only once.</summary>
    public void RegisterEventListener(int eventId, Action<object[]>? action)
    {
        if (eventId >= 0 && action != null) _eventMap.GetOrAdd(eventId, () => new()).TryAddDelegate(action);
    }

    public void UnregisterEventListener(int eventId, Action<object[]>? action) =>
        _eventMap.get(eventId)?.RemoveDelegate(action);

    /// <summary>Raised before a broadcast, once for each listener, with the object whose method it is.</summary>
    public event Action<object?, int, object[]>? Hearing;

    public void Broadcast(int eventId, params object[] arg)
    {
        if (_eventMap.get(eventId) is not { } listeners) return;
        if (Hearing is { } hearing)
        {
            for (int i = 0; i < listeners.GetCount(); i++) hearing(listeners.GetItem(i)?.Target, eventId, arg);
        }
        listeners.InvokeDelegate(arg);
    }
}
