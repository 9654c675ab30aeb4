using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>
/// The fights in a real window, as the game's loop plays them: each frame its events, its step and its drawing, shown
/// and finished, at picture quality 2; the step apart too, since a drawn frame slows the logic within it, and the same
/// steps again with nothing drawn between them.
/// </summary>
internal static class WindowFights
{
    private static readonly FightSize[] Sizes = [FightSize.Ordinary, FightSize.Heavy];

    public static void Measure(int width, int height, int frames)
    {
        using var window = new ShownWindow(width, height);
        foreach (var size in Sizes)
        {
            using var fight = Fight.Open(size).Warm();
            UserInfo.PictureQuality = QualityLevelType.HIGH;
            double[] whole = new double[frames], logic = new double[frames];
            for (var warm = Stopwatch.StartNew(); warm.Elapsed < TimeSpan.FromSeconds(2);) Frame(out _);
            for (int i = 0; i < frames; i++) whole[i] = Frame(out logic[i]);

            // The same fight on, with nothing drawn between its steps: what the step costs when the drawing has not
            // put its data out of the caches.
            double[] undrawn = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                fight.Fill();
                window.Pump();
                long stepping = Stopwatch.GetTimestamp();
                fight.Step();
                undrawn[i] = Stopwatch.GetElapsedTime(stepping).TotalMilliseconds;
            }
            string name = size == FightSize.Heavy ? "heavy" : "ordinary";
            Print($"{name}-median", Percentile(whole, 50));
            Print($"{name}-p95", Percentile(whole, 95));
            Print($"{name}-logic-median", Percentile(logic, 50));
            Print($"{name}-logic-p99", Percentile(logic, 99));
            Print($"{name}-undrawn-median", Percentile(undrawn, 50));
            Print($"{name}-quality", World.Viewport.Quality);

            double Frame(out double logicMilliseconds)
            {
                fight.Fill();
                long start = Stopwatch.GetTimestamp();
                window.Pump();
                long stepping = Stopwatch.GetTimestamp();
                fight.Step();
                logicMilliseconds = Stopwatch.GetElapsedTime(stepping).TotalMilliseconds;
                window.Show();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
    }

    private static double Percentile(double[] values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value}");
}
