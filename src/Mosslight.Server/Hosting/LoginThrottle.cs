using System.Collections.Concurrent;
using System.Net;

namespace Mosslight.Server;

/// <summary>
/// Slows whoever guesses passwords: after a few wrong ones for an account, or from one address, each further wrong one is
/// answered later, twice as late each time up to half a minute. A right password is never held back, and the count is
/// forgotten a quarter of an hour after the last wrong one, so the owner is never locked out for good.
/// </summary>
internal sealed class LoginThrottle(TimeProvider realTime)
{
    /// <summary>Wrong passwords that cost nothing: a player who mistypes a few times is not slowed.</summary>
    public const int FreeFailures = 5;

    private static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestDelay = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Memory = TimeSpan.FromMinutes(15);

    /// <summary>More keys than this and the stalest are dropped, so that a flood of names cannot fill the memory.</summary>
    private const int MostKeys = 100_000;

    private readonly ConcurrentDictionary<string, Failures> _byAccount = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<IPAddress, Failures> _byAddress = new();

    /// <summary>Counts a wrong password, and returns how long its answer must wait.</summary>
    public TimeSpan Fail(string account, IPAddress address)
    {
        var now = realTime.GetUtcNow();
        int most = Math.Max(Count(_byAccount, account, now), Count(_byAddress, address, now));
        return DelayAfter(most);
    }

    /// <summary>The wait that follows this many recent wrong passwords.</summary>
    public static TimeSpan DelayAfter(int failures)
    {
        if (failures <= FreeFailures) return TimeSpan.Zero;
        var doubled = FirstDelay * Math.Pow(2, Math.Min(failures - FreeFailures - 1, 16));
        return doubled < LongestDelay ? doubled : LongestDelay;
    }

    private static int Count<TKey>(ConcurrentDictionary<TKey, Failures> table, TKey key, DateTimeOffset now)
        where TKey : notnull
    {
        if (table.Count > MostKeys)
        {
            foreach (var (stale, _) in table.Where(entry => now - entry.Value.Last > Memory))
                table.TryRemove(stale, out _);
        }
        var failures = table.GetOrAdd(key, _ => new Failures());
        lock (failures)
        {
            if (now - failures.Last > Memory) failures.Count = 0;
            failures.Last = now;
            return ++failures.Count;
        }
    }

    private sealed class Failures
    {
        public int Count;
        public DateTimeOffset Last = DateTimeOffset.MinValue;
    }
}
