/*
 * Starts the static World for one test and stops it afterwards, failing if a logged message was
 * not taken out. Restart can be called again with other options; it always puts in Files and
 * listens to the log.
 */
namespace Mosslight.Engine.Tests;

/// <summary>A test in a world of its own. It fails when anything is left in the log.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly List<string> log = [];

    protected WorldTest() => Restart(new WorldOptions());

    protected MemoryFiles Files { get; } = new();

    public virtual void Dispose()
    {
        World.Stop();
        Assert.Empty(log);
    }

    protected static void Step(int frames = 1, float seconds = Clock.FixedStep)
    {
        for (int i = 0; i < frames; i++) World.Step(seconds);
    }

    protected static void AssertNear(Vector3 expected, Vector3? actual, float within = 0.002f) =>
        Assert.True(
            actual is { } point && Vector3.Distance(expected, point) <= within, $"Expected {expected}, got {actual}");

    protected static void AssertStepsAllocateNothing()
    {
        // The first hundred steps absorb one-time allocations, such as caches filling up; only the
        // second hundred are measured, on this thread.
        Step(100);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    protected void Restart(WorldOptions options)
    {
        World.Start(options with { Files = Files });
        World.Log.Received += (message, _, _) => log.Add(message);
    }

    /// <summary>
    /// Copies before clearing, so a test that expects messages can check them and still pass
    /// Dispose.
    /// </summary>
    protected string[] TakeLog()
    {
        string[] lines = [.. log];
        log.Clear();
        return lines;
    }
}
