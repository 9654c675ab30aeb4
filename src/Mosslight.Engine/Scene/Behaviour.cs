using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Whether it was created and started, and its kind's phases, looked up once: pooled objects switch their
    /// components on and off all the time. One byte, so that a component of a crowd stays small.
    /// </summary>
    private State state;

    /// <summary>One more than its place in each of the loop's lists of phases, kept here so that none is looked up.</summary>
    internal LoopPlaces LoopPlaces;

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
        if (Has(State.Created)) Call(Hook.Destroy);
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
        state |= State.Created;
        Call(Hook.Created);
        Reconcile();
    }

    /// <summary>Runs the start hook if it is due, and tells whether the component is running afterwards.</summary>
    internal bool EnsureStarted()
    {
        if (IsRunning && !Has(State.Started))
        {
            state |= State.Started;
            if (!Has(State.Contacts)) Object.ContactListeners--;
            Call(Hook.Start);
        }
        return IsRunning;
    }

    /// <summary>Enables or disables the component when its state no longer matches its object's.</summary>
    internal void Reconcile()
    {
        bool shouldRun = Has(State.Created) && Enabled && !IsDestroyed && Object.IsActiveInTree;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;

        var loop = World.Loop;
        // Its kind's answer never changes, and before its start the component counts as a listener either way.
        if (!Has(State.Known)) state |= KindOf(GetType());
        if (Has(State.Fixed)) List(loop.FixedUpdates);
        if (Has(State.Frame)) List(loop.Updates);
        if (Has(State.Late)) List(loop.LateUpdates);
        if (IsRunning && !Has(State.Started)) loop.AwaitStart(this);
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

    private bool Has(State flag) => (state & flag) != 0;

    private static State KindOf(Type type)
    {
        var ticks = TicksOf(type);
        return State.Known | (ticks.Fixed ? State.Fixed : 0) | (ticks.Frame ? State.Frame : 0)
            | (ticks.Late ? State.Late : 0) | (ticks.Contacts ? State.Contacts : 0);
    }

    [Flags]
    private enum State : byte
    {
        Created = 1,
        Started = 2,

        /// <summary>The kind's phases below have been looked up.</summary>
        Known = 4,
        Fixed = 8,
        Frame = 16,
        Late = 32,

        /// <summary>The kind hears of overlaps.</summary>
        Contacts = 64,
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

/// <summary>A component's places in the loop's lists of fixed steps, frames and late frames, each one more than its index.</summary>
[InlineArray(3)]
internal struct LoopPlaces
{
    private int first;
}
