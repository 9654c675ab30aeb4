using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>The game's logic in the heavy <see cref="Fight"/>: the cost of a frame, its garbage and its pauses.</summary>
internal sealed class HeavyFightBench : Benchmark
{
    private const int Frames = 3000;

    public override IEnumerable<Measure> Run()
    {
        using var fight = Fight.Open(FightSize.Heavy);
        double firstPause = 0;
        fight.Warm(() => firstPause = Math.Max(firstPause, PauseWithin(fight.Step)));
        var (monsters, trajectories) = (0L, 0L);
        var engine = World.Allocations;
        double[] times = new double[Frames];
        long bytes = 0;
        double longestPause = 0;
        int collections = GC.CollectionCount(0), olderBefore = GC.CollectionCount(1);
        for (int i = 0; i < Frames; i++)
        {
            fight.Fill();
            var census = fight.Census;
            (monsters, trajectories) = (monsters + census.Monsters, trajectories + census.Trajectories);

            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.IsCounting = true;
            double pause = PauseWithin(fight.Step);
            engine.IsCounting = false;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            longestPause = Math.Max(longestPause, pause);
        }
        collections = GC.CollectionCount(0) - collections;
        int older = GC.CollectionCount(1) - olderBefore;
        Array.Sort(times);

        string crowd = $"{monsters / Frames} monsters, {trajectories / Frames} trajectories";
        yield return new($"Heavy fight logic ({crowd}): median", times[Frames / 2], "ms", Limit: 2);
        yield return new("  99th percentile", times[Frames * 99 / 100], "ms", Limit: 2);
        yield return new("  longest collection pause", longestPause, "ms", Limit: 5);
        yield return new("  longest in the twenty seconds before", firstPause, "ms", Limit: 5);
        yield return new($"  collections in {Frames} frames", collections, "", Limit: Frames);
        yield return new("  of them of the older generations", older, "", Limit: Frames);
        yield return new("  allocated a frame", bytes / (double)Frames, "bytes", Limit: 32 * 1024);
        yield return new("  of that by the engine's systems themselves", engine.Own / (double)Frames, "bytes", 0);
        yield return new("  by the game's code that they call: contacts", engine.OfCalls / (double)Frames, "bytes",
            Limit: 32 * 1024);
    }

    /// <summary>The milliseconds that collections stopped the game for while it did something.</summary>
    private static double PauseWithin(Action work)
    {
        var before = GC.GetTotalPauseDuration();
        work();
        return (GC.GetTotalPauseDuration() - before).TotalMilliseconds;
    }
}
