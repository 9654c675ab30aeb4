/*
 * Counts the runtime's sampled allocation ticks by type and thread, within the stretches of time
 * that a caller puts in Windows. Events gather in Seen under its lock; Print filters and tallies
 * them afterwards, so the windows must be filled before it is called.
 */
using System.Diagnostics.Tracing;

namespace Mosslight.Dev;

internal sealed class AllocSampler : EventListener
{
    /// <summary>
    /// Field initialisers run before the base constructor, which may already report event sources,
    /// so the list exists by the first event.
    /// </summary>
    public readonly List<(DateTime At, string Type, int Thread)> Seen = [];
    public readonly List<(DateTime From, DateTime To)> Windows = [];
    public int MainThread = Environment.CurrentManagedThreadId;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string name = e.Payload![i]?.ToString() ?? "?";
        lock (Seen) Seen.Add((e.TimeStamp, name, (int)e.OSThreadId));
    }

    public void Print()
    {
        // Events can arrive later than the allocations they tell of.
        Thread.Sleep(2000);
        var counts = new Dictionary<string, int>();
        lock (Seen)
        {
            foreach (var (at, type, thread) in Seen)
            {
                if (!Windows.Exists(w => w.From <= at && at <= w.To)) continue;
                string key = $"{type} t{thread}";
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var (t, n) in counts.OrderByDescending(p => p.Value).Take(45)) Console.WriteLine($"{n,5} {t}");
    }
}
