using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>
/// Counts what the engine's systems allocate: it stands first and last in each of their phases, and adds up what lies
/// between. The components' own hooks fall outside, but for the contacts that the triggers report.
/// </summary>
internal sealed class EngineWatch
{
    private readonly Last last;

    private EngineWatch()
    {
        World.Service<First>();
        last = World.Service<Last>();
    }

    public long Bytes => last.Total;

    /// <summary>Starts counting in the present world.</summary>
    public static EngineWatch Join() => new();

    private abstract class Edge : WorldSystem
    {
        protected override void BeginFrame() => Note();

        protected override void FixedStep() => Note();

        protected override void Advance() => Note();

        protected override void EndFrame() => Note();

        protected abstract void Note();

        protected static long Now => GC.GetAllocatedBytesForCurrentThread();
    }

    private sealed class First : Edge
    {
        public long Mark;

        public override SystemOrder Order => (SystemOrder)int.MinValue;

        protected override void Note() => Mark = Now;
    }

    private sealed class Last : Edge
    {
        public long Total;

        public override SystemOrder Order => (SystemOrder)int.MaxValue;

        protected override void Note() => Total += Now - World.Service<First>().Mark;
    }
}

/// <summary>
/// Times each frame of the world from the start of its first phase to the end of its last, which leaves out whatever
/// drives it from outside, such as the pilot's own thinking.
/// </summary>
internal sealed class FrameWatch
{
    private FrameWatch(Action<double> seen)
    {
        World.Service<Start>();
        World.Service<End>().Seen = seen;
    }

    /// <summary>Calls back with the milliseconds of each frame, in the present world.</summary>
    public static FrameWatch Join(Action<double> seen) => new(seen);

    private sealed class Start : WorldSystem
    {
        public long Mark;

        public override SystemOrder Order => (SystemOrder)int.MinValue;

        protected override void BeginFrame() => Mark = Stopwatch.GetTimestamp();
    }

    private sealed class End : WorldSystem
    {
        public Action<double>? Seen;

        public override SystemOrder Order => (SystemOrder)int.MaxValue;

        protected override void EndFrame() =>
            Seen?.Invoke(Stopwatch.GetElapsedTime(World.Service<Start>().Mark).TotalMilliseconds);
    }
}
