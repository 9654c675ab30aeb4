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
}
