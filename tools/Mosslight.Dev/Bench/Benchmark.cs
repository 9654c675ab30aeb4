namespace Mosslight.Dev;

/// <summary>One row of the performance table: what was measured, and the most that it may be.</summary>
/// <param name="IsFloor">The limit is the least that it may be.</param>
internal sealed record Measure(string Name, double Value, string Unit, double Limit, bool IsFloor = false)
{
    public bool IsMet => IsFloor ? Value >= Limit : Value <= Limit;

    public override string ToString() =>
        $"{Name,-52} {Value,9:0.###} {Unit,-6} {(IsFloor ? "at least" : "at most"),-8} {Limit,-6} {Verdict}";

    private string Verdict => IsMet ? "ok" : IsFloor ? "UNDER" : "OVER";
}

/// <summary>Some rows of the performance table. ./dev bench finds every subclass.</summary>
internal abstract class Benchmark
{
    public abstract IEnumerable<Measure> Run();
}
