namespace Mosslight.Engine;

/// <summary>A component that needs a rectangle, and gives its object one when it has none.</summary>
public abstract class Widget : Behaviour
{
    public UiRect Rect => Object.Rect ?? Object.Add<UiRect>();

    protected override void OnCreated() => _ = Rect;

    /// <summary>Calls the bindings, then the listeners; one that throws or closes the screen stops no other.</summary>
    protected static void Raise<T>(List<Binding> bindings, Action<T>? listeners, T value)
    {
        for (int i = 0; i < bindings.Count; i++) bindings[i].Invoke(value);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) World.Log.Guard(listener, value);
    }
}
