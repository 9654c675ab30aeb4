namespace Mosslight.Dev;

/// <summary>What the game costs before anything happens in it.</summary>
internal sealed class StartupBench : Benchmark
{
    public override IEnumerable<Measure> Run()
    {
        double start = MedianMilliseconds(runs: 10, () => Pilot.Launch().Dispose());
        yield return new("Start to the logo and quit, warm", start, "ms", Limit: 500);

        using var game = Pilot.OnEmptyStage();
        yield return new("A frame with nothing to do", MedianMilliseconds(runs: 3000, () => game.Step()), "ms", Limit: 0.5);
    }
}
