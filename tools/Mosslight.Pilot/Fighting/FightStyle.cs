namespace Mosslight.Piloting;

/// <summary>How well the pilot fights.</summary>
public sealed record FightStyle
{
    /// <summary>Dodges, and takes every heal and relive that it is offered.</summary>
    public static readonly FightStyle Careful = new();

    /// <summary>Stands and takes whatever comes, and stays down: a floor for judging a chapter's balance.</summary>
    public static readonly FightStyle Reckless = new() { Dodges = false, TakesHelp = false };

    public bool Dodges { get; init; } = true;

    /// <summary>Whether it watches the videos for relives and the free heal.</summary>
    public bool TakesHelp { get; init; } = true;
}
