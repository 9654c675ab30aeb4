namespace Mosslight.Engine;

/// <summary>Finds the object that an event bubbles up to, and hands the event to its components.</summary>
internal sealed class Dispatch
{
    /// <summary>Shared by nested sends, each of which uses the part above the one that called it.</summary>
    private readonly List<Behaviour> receivers = [];

    /// <summary>The nearest object, from this one up, with a running handler of a kind that is willing.</summary>
    public static SceneObject? Bubble<T>(SceneObject? from, Func<T, bool>? isWilling = null)
    {
        for (var node = from; node != null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsRunning && component is T handler && (isWilling?.Invoke(handler) ?? true)) return node;
            }
        }
        return null;
    }

    /// <summary>Reaches every handler that runs now, even if an earlier one destroys the object.</summary>
    public void Send<T, TEvent>(SceneObject? target, TEvent happening, Action<T, TEvent> call) where T : class
    {
        if (target == null) return;
        int start = receivers.Count;
        foreach (var component in target.Components)
        {
            if (component is T && component.EnsureStarted()) receivers.Add(component);
        }
        for (int i = start; i < receivers.Count; i++)
        {
            World.Log.Guard(static it => it.call(it.Item1, it.happening), ((receivers[i] as T)!, happening, call));
        }
        receivers.RemoveRange(start, receivers.Count - start);
    }
}
