using System.Diagnostics;

namespace Mosslight.Dev;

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
