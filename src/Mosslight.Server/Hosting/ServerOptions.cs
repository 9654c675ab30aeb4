using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mosslight.Server;

/// <summary>Everything that a <see cref="GameServer"/> is given from outside.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the database; made when missing. One server at a time may use it.</summary>
    public required string DataFolder { get; init; }

    /// <summary>0 takes a free port, which <see cref="GameServer.Port"/> then tells.</summary>
    public int Port { get; init; }

    /// <summary>Loopback by default, because the protocol carries passwords in the clear.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>Lets clients send developer commands and test mails.</summary>
    public bool Dev { get; init; }

    /// <summary>The <see cref="LanguageType"/> of the mails and default names that the server writes.</summary>
    public int Language { get; init; } = LanguageType.ENGLISH;

    /// <summary>Drives stamina, missions and mail; a day ends at midnight in its local time zone.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>With a seed, an account's draws depend on nothing but its own requests.</summary>
    public int? Seed { get; init; }

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>PBKDF2 rounds for the passwords of new accounts.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Threads that hash passwords, apart from those that serve players who are logged in.</summary>
    public int PasswordClerks { get; init; } = PasswordDesk.ClerksFor(Environment.ProcessorCount);

    /// <summary>Waits for the disk before answering. Without it, answers survive a crash but not a power cut.</summary>
    public bool FullSync { get; init; } = true;

    /// <summary>Real time, whatever the <see cref="Clock"/>: a game day may pass in a test's blink.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>A seeded server with developer commands that spends no time on hashing or on the disk.</summary>
    public static ServerOptions ForTests(string dataFolder, TimeProvider clock) => new()
    {
        DataFolder = dataFolder,
        Clock = clock,
        Dev = true,
        Seed = 1,
        PasswordIterations = 1,
        FullSync = false,
    };
}
