namespace Mosslight.Game.Core;

/// <summary>The listeners of one event, in the order in which they registered.</summary>
public sealed class SimpleDelegates
{
    private readonly List<SimpleDelegate> _delegates = [];

    public int GetCount() => _delegates.Count;

    public SimpleDelegate? GetItem(int index) => _delegates.ElementAtOrDefault(index);

    public bool TryAddDelegate(Action<object[]>? process)
    {
        if (process == null || IndexOf(process) >= 0) return false;
        _delegates.Add(new SimpleDelegate(process));
        return true;
    }

    public void RemoveDelegate(Action<object[]>? process)
    {
        if (IndexOf(process) is >= 0 and var index) _delegates.RemoveAt(index);
    }

    /// <summary>
    /// Walks by position, up to the count at its start. So a newcomer waits for the next broadcast, and a listener
    /// that leaves during this one makes it skip the next in line.
    /// </summary>
    public void InvokeDelegate(object[] arg)
    {
        int count = _delegates.Count;
        for (int i = 0; i < count && i < _delegates.Count; i++) _delegates[i].Invoke(arg);
    }

    private int IndexOf(Action<object[]>? process) => _delegates.FindIndex(entry => entry.IsSameMethod(process));
}

/// <summary>One listener.</summary>
public sealed class SimpleDelegate(Action<object[]>? method)
{
    private Action<object[]>? _method = method;

    /// <summary>The object whose method this is; null for a static one.</summary>
    public object? Target => _method?.Target;

    public void SetMethod(Action<object[]>? method) => _method = method;

    public bool IsSameMethod(Action<object[]>? method) => _method != null && _method == method;

    public void Invoke(object[] args) => _method?.Invoke(args);

    public void call(object[] args) => Invoke(args);
}
