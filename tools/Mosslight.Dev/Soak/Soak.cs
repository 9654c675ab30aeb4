namespace Mosslight.Dev;

/// <summary>One scenario of the soak. ./dev soak finds every subclass; each throws on the first fault it meets.</summary>
internal abstract class Soak
{
    public abstract void Run(SoakRun run);
}

/// <summary>What a scenario is asked for, and where it tells how it goes.</summary>
internal sealed class SoakRun(string name, int seed, double hours, int kills)
{
    public int Seed => seed;

    /// <summary>Game time for the scenarios that play.</summary>
    public TimeSpan Duration => TimeSpan.FromHours(hours);

    /// <summary>How many times a scenario that kills or cuts does so.</summary>
    public int Kills => kills;

    /// <summary>The scenario's own draws; the pilot has its own from the same seed.</summary>
    public Random Random { get; } = new(seed);

    public void Tell(string line) => Console.WriteLine($"{name}: {line}");

    /// <summary>Tells how far a scenario has come, after every tenth of what it must do.</summary>
    public void TellProgress(int done, int total, Func<string> line)
    {
        if (done > 0 && done < total && done % Math.Max(1, total / 10) == 0) Tell($"{done} of {total} {line()}");
    }
}

/// <summary>What the soak found wrong.</summary>
internal sealed class SoakFault(string message) : Exception(message);
