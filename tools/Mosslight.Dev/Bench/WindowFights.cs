using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mosslight.Dev;

/// <summary>
/// The fights in a real window, as the game's loop plays them: each frame its events, its step and its drawing, shown
/// and finished, at picture quality 2; the step apart too, since a drawn frame slows the logic within it, and the same
/// steps again with nothing drawn between them.
/// </summary>
internal static partial class WindowFights
{
    /// <summary>The clock of the time that the calling thread has run on a core.</summary>
    private const int ThreadClock = 3;

    private static readonly FightSize[] Sizes = [FightSize.Ordinary, FightSize.Heavy];

    public static void Measure(int width, int height, int frames)
    {
        using var window = new ShownWindow(width, height);
        foreach (var size in Sizes)
        {
            using var fight = Fight.Open(size).Warm();
            UserInfo.PictureQuality = QualityLevelType.HIGH;
            double[] whole = new double[frames], logic = new double[frames], own = new double[frames];
            for (var warm = Stopwatch.StartNew(); warm.Elapsed < TimeSpan.FromSeconds(2);) Frame(out _, out _);
            for (int i = 0; i < frames; i++) whole[i] = Frame(out logic[i], out own[i]);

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
            Print($"{name}-logic-own-p99", Percentile(own, 99));
            Print($"{name}-undrawn-median", Percentile(undrawn, 50));
            Print($"{name}-quality", World.Viewport.Quality);

            double Frame(out double logicMilliseconds, out double ownMilliseconds)
            {
                fight.Fill();
                long start = Stopwatch.GetTimestamp();
                window.Pump();
                double ran = ThreadMilliseconds();
                long stepping = Stopwatch.GetTimestamp();
                fight.Step();
                logicMilliseconds = Stopwatch.GetElapsedTime(stepping).TotalMilliseconds;
                ownMilliseconds = OperatingSystem.IsLinux() ? ThreadMilliseconds() - ran : logicMilliseconds;
                window.Show();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
    }

    /// <summary>
    /// How long the calling thread has run on a core, without the time that it waited for one: a busy machine
    /// lengthens a step by the waits, a step that reads much memory by its own time.
    /// </summary>
    private static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockTime(ThreadClock, out var time) != 0) return 0;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    private static double Percentile(double[] values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value}");
}
