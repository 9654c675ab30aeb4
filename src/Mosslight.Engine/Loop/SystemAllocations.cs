namespace Mosslight.Engine;

/// <summary>
/// Tells what the systems allocate of their own from what the game's code that they call does: the components' hooks
/// and contacts, the methods that clips call and the tweens' callbacks. It counts only while switched on, and then
/// reads the thread's allocation counter twice for each system and each call.
/// </summary>
public sealed class SystemAllocations
{
    private bool inSystem;
    private int calls;

    public bool IsCounting { get; set; }

    /// <summary>Bytes that the systems allocated themselves, outside the game's code.</summary>
    public long Own { get; private set; }

    /// <summary>Bytes that the game's code allocated while a system had called it.</summary>
    public long OfCalls { get; private set; }

    private static long Now => GC.GetAllocatedBytesForCurrentThread();

    internal void Run(WorldSystem system, Action<WorldSystem> phase)
    {
        if (!IsCounting || inSystem)
        {
            phase(system);
            return;
        }
        (inSystem, calls) = (true, 0);
        long start = Now, called = OfCalls;
        try
        {
            phase(system);
        }
        finally
        {
            Own += Now - start - (OfCalls - called);
            inSystem = false;
        }
    }

    /// <summary>Marks a call from a system into the game's code, until it is disposed.</summary>
    internal Call CallOut() => new(inSystem && calls++ == 0 ? this : null);

    /// <summary>Marks a call into a component, which counts as the game's code unless the engine defines it.</summary>
    internal Call CallOut(Behaviour component) =>
        inSystem && component.GetType().Assembly != typeof(Behaviour).Assembly ? CallOut() : default;

    internal ref struct Call(SystemAllocations? outermost)
    {
        private readonly long start = outermost == null ? 0 : Now;

        public readonly void Dispose()
        {
            if (outermost == null) return;
            outermost.OfCalls += Now - start;
            outermost.calls = 0;
        }
    }
}
