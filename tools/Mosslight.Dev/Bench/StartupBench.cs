/*
 * Measures starting in two ways: cold, as a separate dotnet process whose window is watched from
 * outside, and warm, by launching and disposing a pilot in this process. The cold starts run one
 * at a time, and all finish before the first result is yielded. Last comes the cost of a step on
 * an empty stage.
 */
using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>What the game costs before anything happens in it.</summary>
internal sealed class StartupBench : Benchmark
{
    private const int Starts = 5;

    /// <summary>The logo's sky fills much of the window, which is black until the first frame.</summary>
    private const double LogoShows = 0.1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30), AtLogin = TimeSpan.FromSeconds(4);

    public override IEnumerable<Measure> Run()
    {
        var starts = Enumerable.Range(0, Starts).Select(_ => StartTheGame()).ToList();
        var times = starts.Select(start => start.Milliseconds).Order().ToList();
        yield return new($"The program, from its start to the logo: median of {Starts}", times[Starts / 2], "ms", 1000);
        yield return new("  slowest", times[^1], "ms", 1000);
        yield return new("  resident at the login", starts.Max(start => start.Megabytes), "MB", 300);

        double warm = Timing.Of(() => Pilot.Launch().Dispose(), repetitions: 10).Median;
        yield return new("Start to the logo and quit, warm, without a window", warm, "ms", Limit: 500);

        using var game = Pilot.OnEmptyStage();
        yield return new("A frame with nothing to do", Timing.Of(() => game.Step(), 3000).Median, "ms", Limit: 0.5);
    }

    /// <summary>Starts the real program in its window, and watches the screen until the logo is on it.</summary>
    private static (double Milliseconds, double Megabytes) StartTheGame()
    {
        var folder = Directory.CreateTempSubdirectory("mosslight-bench");
        using var screen = new ScreenWatch();
        // On a screen already lit, the wait below would end at once and report a start of nearly
        // nothing.
        if (screen.Lit() >= LogoShows) throw new InvalidOperationException("The screen is not dark to begin with.");
        var program = new ProcessStartInfo("dotnet", [typeof(PlayCommand).Assembly.Location, "--data", folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // Started before the process is, so that the runtime's own loading counts.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(program)!;
        try
        {
            // Each pass captures the screen anew without a pause, so the logo is noticed within
            // about one capture.
            while (screen.Lit() < LogoShows)
            {
                if (game.HasExited || clock.Elapsed > Patience)
                    throw new InvalidOperationException($"The game showed no logo: {game.StandardError.ReadToEnd()}");
            }
            double milliseconds = clock.Elapsed.TotalMilliseconds;
            Thread.Sleep(AtLogin);
            // Process caches its figures, so they are dropped to read the memory as it is now.
            game.Refresh();
            return (milliseconds, game.WorkingSet64 / 1e6);
        }
        finally
        {
            // The game must be gone before its data folder is deleted, also when no logo came.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }
}
