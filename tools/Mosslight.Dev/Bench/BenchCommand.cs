/*
 * Runs the benchmarks that the words pick, prints each measure as it comes and sums them up in the
 * exit code: 0 when all are met, otherwise 1.
 */
using System.CommandLine;

namespace Mosslight.Dev;

/// <summary>Prints the performance table, and fails when a row is over its limit.</summary>
internal sealed class BenchCommand : Command
{
    public BenchCommand() : base("bench", "Print the performance table.")
    {
        var names = new Argument<string[]>("benchmarks") { Description = "Only those named with these words." };
        Add(names);
        SetAction(given => Run(given.GetValue(names) ?? []));
    }

    private static int Run(string[] names)
    {
        bool areAllMet = true;
        foreach (var measure in Discovery.Find<Benchmark>(names).SelectMany(bench => bench.Create().Run()))
        {
            Console.WriteLine(measure);
            // A miss does not end the loop, so the rows after it are still measured.
            areAllMet &= measure.IsMet;
        }
        return areAllMet ? 0 : 1;
    }
}
