/*
 * Keeps a volley flying from a dummy monster at a hero set not to shoot, and times the skill
 * action manager alone, advanced by a fixed step. The local functions share the manager and the
 * volley: Clear empties the air, Launch fills it and takes a first step, and Step is what the
 * flight figures time. Launching is timed afterwards, with Clear before each repetition.
 */
namespace Mosslight.Dev;

/// <summary>Three hundred shots in the air, straight, weaving, homing and lobbed.</summary>
internal sealed class TrajectoryBench : Benchmark
{
    private const int Count = 300;
    private const int Steps = 200;
    private const float StepMilliseconds = 20;

    private static readonly int[] Rows = [2001, 2004, 2006, 2401];

    public override IEnumerable<Measure> Run()
    {
        using var arena = Arena.Open(new() { HeroShoots = false });
        var monster = arena.SpawnDummy(5, 12);
        var manager = GamesManager.skillActionMgr;
        var volley = new SkillInfo(new SkillConfig(), monster.info.guid, arena.Hero.info.guid)
        {
            actions = [.. Enumerable.Range(0, Count).Select(i => SkillActionConfig.Get(Rows[i % Rows.Length]))],
            attackPos = monster.Position,
            targetPos = arena.Hero.Position,
        };

        // Counts on through the warm-up, so the timed steps may begin anywhere in a cycle of 50
        // steps, which is 1000 ms of flight.
        int age = 0;
        var flight = Timing.Of(Step, Steps, between: () =>
        {
            // Long before the first of them ends.
            if (age++ % 50 != 0) return;
            Clear();
            Launch();
        });
        yield return new($"a step of {Count} trajectories", flight.Median, "ms", 0.5);
        yield return new("  allocated", flight.Bytes / (double)Steps, "bytes", 0);

        var launch = Timing.Of(Launch, 20, between: Clear);
        // From milliseconds for the volley to microseconds for one shot: 3 ms give 3 * 1000 / 300
        // = 10.
        yield return new("launching one", launch.Median * 1000 / Count, "µs", 30);
        yield return new("  allocated", launch.Bytes / 20.0 / Count, "bytes", 4000);

        void Step() => manager.fixedUpdate(StepMilliseconds);

        void Launch()
        {
            manager.createActionStyle(volley, isAlarm: false, null);
            Step();
        }

        void Clear()
        {
            manager.clearActions();
            arena.Game.Wait(2 * ObjectPoolManager.ReleaseDelay);
        }
    }
}
