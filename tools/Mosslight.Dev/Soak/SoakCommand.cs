/*
 * Defines the soak command's options and runs the chosen scenarios one after another. Each is
 * timed, and one that throws is noted while the rest still run. The replay commands are printed
 * together at the end, and the exit code is 1 if any scenario failed, otherwise 0.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>
/// ./dev soak: long random play and faults of every kind, each scenario on the same seed. A failure prints the command
/// that replays it.
/// </summary>
internal sealed class SoakCommand : Command
{
    public SoakCommand() : base("soak", "Play at random for hours and break whatever can break; print what held.")
    {
        var names = new Argument<string[]>("scenarios") { Description = "Only those named with these words." };
        var seed = new Option<int?>("--seed") { Description = "Replays a run; by default a new one is drawn." };
        var hours = new Option<double>("--hours")
        {
            Description = "Game hours of random play per scenario that plays.",
            DefaultValueFactory = _ => 1,
        };
        var kills = new Option<int>("--kills")
        {
            Description = "Kills of the server, and of the client, and cut connections.",
            DefaultValueFactory = _ => 200,
        };
        Add(names);
        Add(seed);
        Add(hours);
        Add(kills);
        SetAction(given => Run(
            given.GetValue(names) ?? [],
            given.GetValue(seed) ?? Random.Shared.Next(1, 100_000),
            given.GetValue(hours),
            given.GetValue(kills)));
    }

    private static int Run(string[] names, int seed, double hours, int kills)
    {
        Console.WriteLine($"soak seed {seed}, {hours:0.###} hours, {kills} kills");
        List<string> failed = [];
        foreach (var (name, create) in Discovery.Find<Soak>(names))
        {
            // A new SoakRun starts the random sequence again from the same seed, so a scenario
            // does not depend on the draws of those before it and can be replayed alone.
            var run = new SoakRun(name, seed, hours, kills);
            var watch = Stopwatch.StartNew();
            try
            {
                // Creating the scenario is inside the try as well, so a constructor that throws
                // counts as a failure. A StartupException is let through and ends the whole
                // command.
                create().Run(run);
                run.Tell($"held, in {watch.Elapsed.TotalMinutes:0.0} minutes");
            }
            catch (Exception error) when (error is not StartupException)
            {
                run.Tell($"FAILED after {watch.Elapsed.TotalMinutes:0.0} minutes: {error}");
                failed.Add($"./dev soak {name} --seed {seed} --hours {hours} --kills {kills}");
            }
        }
        foreach (string replay in failed) Console.WriteLine($"Replay with: {replay}");
        return failed.Count == 0 ? 0 : 1;
    }
}
