namespace Mosslight.Piloting;

/// <summary>How well the pilot fights.</summary>
public sealed record FightStyle
{
    /// <summary>Dodges, and takes every heal and relive that it is offered.</summary>
    public static readonly FightStyle Careful = new();

    /// <summary>Stands and takes whatever comes, and stays down: a floor for judging a chapter's balance.</summary>
    public static readonly FightStyle Reckless = new() { Dodges = false, TakesHelp = false };

    /// <summary>
    /// Dodges for the first half of every second and a half and walks on blind for the rest, as a newcomer looks from
    /// the fight to his thumb and back; takes the help it is offered.
    /// </summary>
    public static readonly FightStyle Wavering = new() { Heed = 0.5f };

    public bool Dodges { get; init; } = true;

    /// <summary>The share of the time in which it looks out for what comes at it, when it dodges at all.</summary>
    public float Heed { get; init; } = 1;

    /// <summary>Whether it watches the videos for relives and the free heal.</summary>
    public bool TakesHelp { get; init; } = true;
}
