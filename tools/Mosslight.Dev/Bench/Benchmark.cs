using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>One row of the performance table: what was measured, and the most that it may be.</summary>
internal sealed record Measure(string Name, double Value, string Unit, double Limit)
{
    public bool IsMet => Value <= Limit;

    public override string ToString() =>
        $"{Name,-52} {Value,9:0.###} {Unit,-6} at most {Limit,-6} {(IsMet ? "ok" : "OVER")}";
}

/// <summary>Some rows of the performance table. ./dev bench finds every subclass.</summary>
internal abstract class Benchmark
{
    public abstract IEnumerable<Measure> Run();

    /// <summary>The median of some runs, which other work on the machine disturbs least, after a tenth as many to warm up.</summary>
    protected static double MedianMilliseconds(int runs, Action run)
    {
        for (int i = 0; i <= runs / 10; i++) run();
        double[] times = new double[runs];
        foreach (ref double time in times.AsSpan())
        {
            long start = Stopwatch.GetTimestamp();
            run();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times.Order().ElementAt(runs / 2);
    }
}
