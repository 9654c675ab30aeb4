namespace Mosslight.Server;

/// <summary>What the goals count. The names are stored, so they must not change.</summary>
internal enum Deed
{
    AdStarted,
    AdWatched,
    AdClicked,
    BoxOpened,
    BuffReceived,
    BundleOpened,
    ChapterWon,
    GearComposed,
    GearLevelled,
    GearWashed,
    ItemGained,
    ItemSpent,
    LuckyPrizeWon,
    MissionCollected,
    MostHeld,
    MostWorn,
    NodeLevelled,
    PetFed,
    PetLevelled,
    PetWashed,
    SignedIn,
    StepTaken,
    StoryHeard,
    StoryMet,
}

/// <summary>
/// An account's deeds, in all and by their subject (an item, a chapter, a quality). Counts only rise, so a goal that is
/// reached stays reached, and a goal added later counts what came before it.
/// </summary>
internal readonly struct Tally(Account account)
{
    public int this[Deed deed, int? subject = null] => account.Deeds.GetValueOrDefault(Key(deed, subject));

    /// <summary>The sum over some subjects, or the count in all when none is named.</summary>
    public int Over(Deed deed, int[] subjects)
    {
        var tally = this;
        return subjects is [] ? this[deed] : int.CreateSaturating(subjects.Sum(id => (long)tally[deed, id]));
    }

    public void Add(Deed deed, int? subject = null, int count = 1)
    {
        Raise(deed, subject, int.CreateSaturating((long)this[deed, subject] + count));
        if (subject is not null) Add(deed, null, count);
    }

    /// <summary>Keeps a high-water mark.</summary>
    public void Raise(Deed deed, int? subject, int count)
    {
        if (count > this[deed, subject]) account.Deeds[Key(deed, subject)] = count;
    }

    private static string Key(Deed deed, int? subject) => subject is null ? deed.ToString() : $"{deed}:{subject}";
}
