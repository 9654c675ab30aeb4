using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>What a repeated piece of work costs: times in milliseconds, and all that it allocated.</summary>
/// <param name="Median">The figure that other work on the machine disturbs least.</param>
internal sealed record Timing(double Median, double Percentile95, long Bytes)
{
    /// <summary>Long enough for the code to be fully compiled and for every list to have grown.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <param name="between">Runs before each repetition, and is not measured.</param>
    public static Timing Of(Action work, int repetitions, Action? between = null)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp; work()) between?.Invoke();

        double[] times = new double[repetitions];
        long bytes = 0;
        for (int i = 0; i < repetitions; i++)
        {
            between?.Invoke();
            long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Array.Sort(times);
        return new Timing(times[repetitions / 2], times[repetitions * 95 / 100], bytes);
    }
}
