namespace Mosslight.Piloting;

/// <summary>The circumstances of a piloted game. The same options and the same actions give the same game.</summary>
public sealed record PilotOptions
{
    /// <summary>A <see cref="LanguageType"/>.</summary>
    public int Language { get; init; } = LanguageType.ENGLISH;

    /// <summary>A <see cref="PlatformType"/>.</summary>
    public int Channel { get; init; } = PlatformType.HALVERN;

    public int Seed { get; init; } = 1;

    /// <summary>The moment at which the stepped clock starts.</summary>
    public DateTimeOffset Start { get; init; } = new(2030, 3, 4, 2, 0, 0, TimeSpan.Zero);

    public bool Dev { get; init; } = true;

    /// <summary>Null takes the desktop's own.</summary>
    public IPlatformHost? Host { get; init; }

    public ISoundOutput? Sound { get; init; }

    /// <summary>
    /// Made at the first start, to stand between the client and the server, as the soak's faulty line does; null for a
    /// straight one.
    /// </summary>
    public Func<Pilot, IWireBetween>? Between { get; init; }

    /// <summary>The baked resources; lay <see cref="MemoryFiles"/> over them to add or hide some.</summary>
    public IResourceFiles Files { get; init; } = BakedResources.Open();
}
