using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>The game's logic in the heavy <see cref="Fight"/>: the cost of a frame, its garbage and its pauses.</summary>
internal sealed class HeavyFightBench : Benchmark
{
    private const int Frames = 3000;

    /// <summary>Enough for two collections at this fight's garbage, unless the runtime waits far longer.</summary>
    private const int LaterFrames = 20_000;

    public override IEnumerable<Measure> Run()
    {
        using var fight = Fight.Open(FightSize.Heavy);

        // A collection may also fall while the fight is topped up, and then the frame pays for it all the same.
        var paused = GC.GetTotalPauseDuration();
        double firstPause = 0;
        var first = default(GCMemoryInfo);
        fight.Warm(() =>
        {
            fight.Step();
            double pause = PauseSince(ref paused);
            if (pause <= firstPause) return;
            firstPause = pause;

            // Which collection it was, and how much it carried on: the quiet runs swing on the same code.
            first = GC.GetGCMemoryInfo(GCKind.Any);
        });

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
            fight.Step();
            engine.IsCounting = false;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            longestPause = Math.Max(longestPause, PauseSince(ref paused));
        }
        collections = GC.CollectionCount(0) - collections;
        int older = GC.CollectionCount(1) - olderBefore;
        Array.Sort(times);

        // The first collection after the crowd and the hail were made carries them into the older generation; those
        // that follow carry only what is new.
        var (laterPause, seen) = (0.0, GC.CollectionCount(0));
        for (int i = 0; i < LaterFrames && GC.CollectionCount(0) < seen + 2; i++)
        {
            fight.Fill();
            fight.Step();
            laterPause = Math.Max(laterPause, PauseSince(ref paused));
        }
        int later = GC.CollectionCount(0) - seen;

        string crowd = $"{monsters / Frames} monsters, {trajectories / Frames} trajectories";
        yield return new($"Heavy fight logic ({crowd}): median", times[Frames / 2], "ms", Limit: 2);
        yield return new("  99th percentile", times[Frames * 99 / 100], "ms", Limit: 2);
        yield return new("  longest collection pause", longestPause, "ms", Limit: 5);
        yield return new("  longest in the twenty seconds before", firstPause, "ms", Limit: 5);
        yield return new($"    a collection of generation {first.Generation}, which carried on", first.PromotedBytes / 1024.0,
            "KB", Limit: 16 * 1024);
        yield return new($"  longest of the {later} collections after them", laterPause, "ms", Limit: 5);
        yield return new($"  collections in {Frames} frames", collections, "", Limit: Frames);
        yield return new("  of them of the older generations", older, "", Limit: Frames);
        yield return new("  allocated a frame", bytes / (double)Frames, "bytes", Limit: 4 * 1024);
        yield return new("  of that by the engine's systems themselves", engine.Own / (double)Frames, "bytes", 0);
        yield return new("  by the game's code that they call: contacts", engine.OfCalls / (double)Frames, "bytes",
            Limit: 32 * 1024);
    }

    /// <summary>The milliseconds that collections stopped the game for since the mark, which moves to now.</summary>
    private static double PauseSince(ref TimeSpan mark)
    {
        var now = GC.GetTotalPauseDuration();
        double milliseconds = (now - mark).TotalMilliseconds;
        mark = now;
        return milliseconds;
    }
}
