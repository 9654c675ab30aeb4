namespace Mosslight.Dev;

/// <summary>What the game costs before anything happens in it.</summary>
internal sealed class StartupBench : Benchmark
{
    public override IEnumerable<Measure> Run()
    {
        double start = Timing.Of(() => Pilot.Launch().Dispose(), repetitions: 10).Median;
        yield return new("Start to the logo and quit, warm", start, "ms", Limit: 500);

        using var game = Pilot.OnEmptyStage();
        yield return new("A frame with nothing to do", Timing.Of(() => game.Step(), 3000).Median, "ms", Limit: 0.5);
    }
}
