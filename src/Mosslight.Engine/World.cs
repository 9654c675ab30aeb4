namespace Mosslight.Engine;

/// <summary>Everything that the engine takes from the outside. The defaults run without a window, files or sound.</summary>
public sealed record WorldOptions
{
    public IResourceFiles Files { get; init; } = new MemoryFiles();
    public Preferences Preferences { get; init; } = new();
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();
    public IGlyphSource Glyphs { get; init; } = new EstimatedGlyphs();
    public ISoundOutput? Sound { get; init; }
    public IClipboard? Clipboard { get; init; }
}

/// <summary>
/// The running engine. All of its state hangs off one root, which <see cref="Start"/> replaces. There is one world in
/// a process, used from one thread at a time: starting, stopping or stepping it while another thread is inside one of
/// those fails at once, rather than letting two tests (or a test and a stray thread) corrupt each other's world.
/// </summary>
public static class World
{
    private static Root root = new(new WorldOptions());

    /// <summary>The managed id of the thread inside <see cref="Start"/>, <see cref="Stop"/> or <see cref="Step"/>; 0 when none is.</summary>
    private static int user;

    public static WorldOptions Options => root.Options;
    public static Clock Clock => root.Clock;
    public static Dice Random => root.Random;
    public static EngineLog Log => root.Log;
    public static ResourceStore Resources => root.Resources;
    public static InputQueue Input => root.Input;
    public static Preferences Preferences => root.Options.Preferences;
    public static Viewport Viewport => root.Viewport;
    public static SystemAllocations Allocations => root.Loop.Allocations;

    /// <summary>The objects without a parent, oldest first.</summary>
    public static IReadOnlyList<SceneObject> Objects => root.Objects;

    internal static List<SceneObject> TopObjects => root.Objects;
    internal static FrameLoop Loop => root.Loop;

    /// <summary>Ends the running world, if any, and begins an empty one.</summary>
    public static void Start(WorldOptions? options = null)
    {
        using var use = Use();
        Stop();
        root = new Root(options ?? new WorldOptions());
    }

    /// <summary>Destroys every object, disposes the services and commits the preferences.</summary>
    public static void Stop()
    {
        using var use = Use();
        while (root.Objects.Count > 0) root.Objects[^1].Destroy();
        foreach (var service in root.Services.Values.OfType<IDisposable>().ToArray()) service.Dispose();
        Preferences.Close();
        root = new Root(new WorldOptions());
    }

    /// <summary>Runs one frame, all but the drawing.</summary>
    public static void Step(float seconds)
    {
        using var use = Use();
        root.Loop.Step(seconds);
    }

    /// <summary>
    /// Makes room in the loop's lists and in the systems' registers for every component that the scene holds now,
    /// running or not: objects that a load makes and switches off, such as pooled ones, would otherwise grow them in
    /// play, the first time so many run at once, and leave the grown lists to the next collection to carry.
    /// </summary>
    public static void MakeRoom()
    {
        using var use = Use();
        var (components, fixedSteps, frames, lates, triggers, visuals, agents, animators) = (0, 0, 0, 0, 0, 0, 0, 0);
        foreach (var top in root.Objects) Count(top);
        root.Loop.Expect(components, fixedSteps, frames, lates);
        root.Viewport.Visuals.Expect(visuals);
        if (triggers > 0) Service<Triggers>().Expect(triggers);
        if (agents > 0) Service<Navigation>().Agents.Expect(agents);
        if (animators > 0) Service<Animations>().Playing.Expect(animators);

        void Count(SceneObject item)
        {
            components += item.Components.Length;
            foreach (var component in item.Components)
            {
                var ticks = Behaviour.TicksOf(component.GetType());
                fixedSteps += ticks.Fixed ? 1 : 0;
                frames += ticks.Frame ? 1 : 0;
                lates += ticks.Late ? 1 : 0;
                triggers += component is Trigger ? 1 : 0;
                visuals += component is Visual ? 1 : 0;
                agents += component is NavAgent ? 1 : 0;
                animators += component is Animator ? 1 : 0;
            }
            foreach (var child in item.Children) Count(child);
        }
    }

    /// <summary>This world's one object of a type, made on first use. A <see cref="WorldSystem"/> joins the loop.</summary>
    public static T Service<T>() where T : class, new()
    {
        if (root.Services.TryGetValue(typeof(T), out object? known)) return (T)known;
        var service = new T();
        root.Services.Add(typeof(T), service);
        if (service is WorldSystem system) root.Loop.Add(system);
        return service;
    }

    /// <summary>The first active object with this name, depth first.</summary>
    public static SceneObject? Find(string name) =>
        Objects.Select(top => top.Search(name, includeInactive: false)).FirstOrDefault(found => found != null);

    /// <summary>The first component of this type on an active object, depth first.</summary>
    public static T? Find<T>() where T : class =>
        Objects.Select(top => top.GetBelow<T>()).FirstOrDefault(found => found != null);

    /// <summary>Claims the world for this thread until disposed; the same thread may claim it again inside.</summary>
    private static Claim Use()
    {
        int me = Environment.CurrentManagedThreadId;
        int other = Interlocked.CompareExchange(ref user, me, 0);
        if (other != 0 && other != me)
            throw new InvalidOperationException(
                $"The world is in use by thread {other}, and thread {me} tried to use it too. There is one world in a "
                + "process: tests that touch it run one at a time (docs/tests.md).");
        return new Claim(other == 0);
    }

    private readonly struct Claim(bool isFirst) : IDisposable
    {
        public void Dispose()
        {
            if (isFirst) Volatile.Write(ref user, 0);
        }
    }

    private sealed class Root(WorldOptions options)
    {
        public readonly WorldOptions Options = options;
        public readonly Clock Clock = new(options.Time);
        public readonly Dice Random = new(options.Random);
        public readonly EngineLog Log = new();
        public readonly ResourceStore Resources = new(options.Files);
        public readonly InputQueue Input = new();
        public readonly Viewport Viewport = new();
        public readonly FrameLoop Loop = new();
        public readonly List<SceneObject> Objects = [];
        public readonly Dictionary<Type, object> Services = [];
    }
}
