using System.CommandLine;

namespace Mosslight.Dev;

/// <summary>One row of the performance table: what was measured, and the most that it may be.</summary>
internal sealed record Measure(string Name, double Value, string Unit, double Limit)
{
    public bool IsMet => Value <= Limit;

    public override string ToString() =>
        $"{Name,-52} {Value,9:0.###} {Unit,-6} at most {Limit,-6} {(IsMet ? "ok" : "OVER")}";
}

/// <summary>Prints the performance table, and fails when a row is over its limit.</summary>
internal sealed class BenchCommand : Command
{
    private static readonly Func<IEnumerable<Measure>>[] Benches =
    [
        EngineBench.Run,
    ];

    public BenchCommand() : base("bench", "Print the performance table.") => SetAction(_ => Run());

    private static int Run()
    {
        bool areAllMet = true;
        foreach (var measure in Benches.SelectMany(bench => bench()))
        {
            Console.WriteLine(measure);
            areAllMet &= measure.IsMet;
        }
        return areAllMet ? 0 : 1;
    }
}
