/*
 * Drives one frame through Step: input first, then fixed steps, update, late update and the end of
 * the frame. Components wait in a queue until started, and the queue is drained before each phase,
 * so one added in a phase starts before the next. Within a fixed step the components go before the
 * systems.
 */
namespace Mosslight.Engine;

/// <summary>Runs the phases of a frame over the components and the systems.</summary>
internal sealed class FrameLoop
{
    private readonly Queue<Behaviour> unstarted = new();
    private WorldSystem[] systems = [];
    /// <summary>
    /// Game seconds not yet covered by a fixed step, carried from frame to frame.
    /// </summary>
    private double unstepped;

    public LiveList<Behaviour> FixedUpdates { get; } = new(static behaviour => ref behaviour.LoopPlaces[0]);
    public LiveList<Behaviour> Updates { get; } = new(static behaviour => ref behaviour.LoopPlaces[1]);
    public LiveList<Behaviour> LateUpdates { get; } = new(static behaviour => ref behaviour.LoopPlaces[2]);
    public SystemAllocations Allocations { get; } = new();

    /// <summary>
    /// Builds a new array, so a phase already walking the old one is undisturbed. The sort is
    /// stable: systems of equal order keep their order of arrival.
    /// </summary>
    public void Add(WorldSystem system) => systems = [.. systems.Append(system).OrderBy(each => each.Order)];

    public void AwaitStart(Behaviour behaviour) => unstarted.Enqueue(behaviour);

    /// <summary>Makes room for so many components to start at once, and in each phase's list.</summary>
    public void Expect(int starting, int fixedSteps, int frames, int lates)
    {
        unstarted.EnsureCapacity(starting);
        FixedUpdates.Expect(fixedSteps);
        Updates.Expect(frames);
        LateUpdates.Expect(lates);
    }

    public void Step(float seconds)
    {
        var clock = World.Clock;
        // The clamp comes before the pace: a stall of 2 s at pace 0.5 advances the game by 0.05 s.
        float frame = Math.Clamp(seconds, 0, Clock.LongestFrame) * clock.Pace;
        clock.Delta = frame;
        clock.Total += frame;
        clock.Frame++;

        StartWaiting();
        World.Input.BeginFrame();
        Run(static system => system.BeginFrame());

        clock.Delta = Clock.FixedStep;
        // A frame of 0.03 s runs one step and leaves about 0.01 s; a short frame may run none.
        for (unstepped += frame; unstepped >= Clock.FixedStep; unstepped -= Clock.FixedStep)
        {
            Run(FixedUpdates, Hook.FixedUpdate);
            Run(static system => system.FixedStep());
        }
        clock.Delta = frame;

        Run(Updates, Hook.Update);
        Run(static system => system.Advance());
        Run(LateUpdates, Hook.LateUpdate);
        Run(static system => system.EndFrame());
        StartWaiting();
        World.Preferences.Commit();
    }

    private void StartWaiting()
    {
        while (unstarted.TryDequeue(out var behaviour)) behaviour.EnsureStarted();
    }

    private void Run(LiveList<Behaviour> behaviours, Hook hook)
    {
        StartWaiting();
        foreach (var behaviour in behaviours)
        {
            // Starting an earlier component may have added this one, so it is started here if need
            // be before its hook.
            if (behaviour.EnsureStarted()) behaviour.Call(hook);
        }
    }

    private void Run(Action<WorldSystem> phase)
    {
        StartWaiting();
        foreach (var system in systems)
        {
            try
            {
                Allocations.Run(system, phase);
            }
            catch (Exception error)
            {
                // Caught for each system, so that one failure does not keep the later systems from
                // their phase.
                World.Log.Exception(error);
            }
        }
    }
}
