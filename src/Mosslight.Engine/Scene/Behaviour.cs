using System.Collections.Concurrent;
using System.Reflection;

namespace Mosslight.Engine;

internal enum Hook
{
    Created,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}

/// <summary>
/// A component of a scene object. Its public fields and settable properties are what templates set and what copies
/// take over; they are set before <see cref="OnCreated"/>.
/// </summary>
public abstract partial class Behaviour : IDestructible
{
    private static readonly ConcurrentDictionary<Type, (bool Fixed, bool Frame, bool Late, bool Contacts)> Ticks =
        new();

    private bool isCreated;
    private bool isStarted;

    /// <summary>Its kind's phases, looked up once: pooled objects switch their components on and off all the time.</summary>
    private (bool Fixed, bool Frame, bool Late, bool Contacts)? kind;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconcile();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Takes this component off its object. Harmless twice.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Reconcile();
        if (isCreated) Call(Hook.Destroy);
        Object.Detach(this);
    }

    /// <summary>At once, inside adding or instantiating, even on an inactive object.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, later than creation, but before the first update, fixed step, contact or drawing.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child came, went, changed its place in the order or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The size of the object's rectangle changed.</summary>
    protected internal virtual void OnResized() { }

    internal void Create()
    {
        if (IsDestroyed) return;
        isCreated = true;
        Call(Hook.Created);
        Reconcile();
    }

    /// <summary>Runs the start hook if it is due, and tells whether the component is running afterwards.</summary>
    internal bool EnsureStarted()
    {
        if (IsRunning && !isStarted)
        {
            isStarted = true;
            if (!hearsContacts) Object.ContactListeners--;
            Call(Hook.Start);
        }
        return IsRunning;
    }

    /// <summary>Enables or disables the component when its state no longer matches its object's.</summary>
    internal void Reconcile()
    {
        bool shouldRun = isCreated && Enabled && !IsDestroyed && Object.IsActiveInTree;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;

        var loop = World.Loop;
        var ticks = kind ??= TicksOf(GetType());
        // Its kind's answer never changes, and before its start the component counts as a listener either way.
        hearsContacts = ticks.Contacts;
        if (ticks.Fixed) List(loop.FixedUpdates);
        if (ticks.Frame) List(loop.Updates);
        if (ticks.Late) List(loop.LateUpdates);
        if (IsRunning && !isStarted) loop.AwaitStart(this);
        Call(IsRunning ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        using var call = World.Loop.Allocations.CallOut(this);
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            World.Log.Exception(error);
        }
    }

    private void List(LiveList<Behaviour> phase)
    {
        if (IsRunning) phase.Add(this);
        else phase.Remove(this);
    }

    /// <summary>Which of the loop's phases a kind of component takes part in, and whether it hears contacts.</summary>
    internal static (bool Fixed, bool Frame, bool Late, bool Contacts) TicksOf(Type type) =>
        Ticks.GetOrAdd(type, static type => (
            Overrides(type, nameof(OnFixedUpdate)),
            Overrides(type, nameof(OnUpdate)),
            Overrides(type, nameof(OnLateUpdate)),
            Overrides(type, nameof(OnTriggerEnter), typeof(Trigger))
            || Overrides(type, nameof(OnTriggerStay), typeof(Trigger))));

    private static bool Overrides(Type type, string hook, params Type[] parameters) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, parameters)!.DeclaringType
        != typeof(Behaviour);
}
