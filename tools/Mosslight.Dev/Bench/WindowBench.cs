/*
 * Runs the bare program, the fights, the bare program again and the play, and has all their
 * figures before it yields any. The two bare runs are averaged into one yardstick, against which
 * frame times and memory are also given as ratios. Figures are looked up by name, so the names
 * here must match what the measuring process prints, as WindowFights does for the fights.
 */
namespace Mosslight.Dev;

/// <summary>
/// The fights in a real window beside the bare program, each in a process of its own and taken in turn: the whole
/// frame, the memory, and the logic inside a drawn frame.
/// </summary>
internal sealed class WindowBench : Benchmark
{
    public override IEnumerable<Measure> Run()
    {
        var before = Apart.MeasureBare();
        var fights = Apart.Run("fights");
        var after = Apart.MeasureBare();
        var play = Apart.Run("play");
        // The fights ran between the two bare runs, so a machine that slows steadily weighs on
        // both sides alike: medians of 8 and 10 ms give 9.
        var bare = new Bare(
            (before.Median + after.Median) / 2, (before.Percentile95 + after.Percentile95) / 2,
            (before.Resident + after.Resident) / 2);

        yield return new($"Bare program, {BareFrame.Triangles} outlined triangles, real window: median", bare.Median,
            "ms", Limit: 33.3);
        yield return new("  95th percentile", bare.Percentile95, "ms", Limit: 33.3);
        yield return new("  resident", bare.Resident, "MB", Limit: 300);
        // The same limit as the ratio below, in megabytes: a bare 100 MB allows 240.
        yield return new("A real fight in the real window, the hub to the second room: resident, median", play["play-fight"],
            "MB", Limit: 2.4 * bare.Resident);
        yield return new("  times the bare program", play["play-fight"] / bare.Resident, "times", 2.4);
        yield return new("  the most, while a skill is picked", play["play-fight-most"] / bare.Resident, "times", 2.4);
        yield return new("  in the hub before it", play["play-hub"] / bare.Resident, "times", 2.4);
        // The name begins each key, as in heavy-p95. The limit is in bare frames: 2.5 with a bare
        // median of 8 ms allows 20 ms.
        foreach (var (size, name, limit) in new[] { (FightSize.Ordinary, "ordinary", 1.5), (FightSize.Heavy, "heavy", 2.5) })
        {
            yield return new($"{size.Name}, whole frame in the real window, quality {fights[$"{name}-quality"]}: median",
                fights[$"{name}-median"], "ms", Limit: 33.3);
            yield return new("  times the bare frame", fights[$"{name}-median"] / bare.Median, "times", limit);
            yield return new("  95th percentile", fights[$"{name}-p95"], "ms", Limit: 50);
            if (size == FightSize.Ordinary)
                yield return new("  times the bare 95th percentile", fights[$"{name}-p95"] / bare.Percentile95, "times", 2);
            yield return new("  logic inside the drawn frames: median", fights[$"{name}-logic-median"], "ms", Limit: 2);
            yield return new("  99th percentile", fights[$"{name}-logic-p99"], "ms", Limit: 2);
            // On Linux this leaves out the waits for a core, so a high percentile above with a low
            // one here points to a busy machine, not to slow logic.
            yield return new("    of the game thread's own time on a core", fights[$"{name}-logic-own-p99"], "ms",
                Limit: 33.3);
            yield return new("  the fight stepped on, nothing drawn between: median", fights[$"{name}-undrawn-median"], "ms",
                Limit: 2);
        }
    }
}
