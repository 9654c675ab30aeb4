/*
 * Tracks how far an account has come along a single line of chapters. Opened walks the line from
 * Order and ends after the first unfinished chapter; the map, the open check, stage unlocks and
 * change messages are built on that walk. Advance records the result of a run, which moves the end
 * of the walk when a chapter is finished.
 */
namespace Mosslight.Server;

/// <summary>The chapter map: one line of chapters, each opened by finishing the one before it.</summary>
internal sealed class Campaign(Turn turn) : Feature(turn)
{
    private const int PrologueVolume = -1;

    /// <summary>The prologue, then the volumes by difficulty.</summary>
    public static IEnumerable<(StagevolumeConfig Volume, int ChapterId)> Order() => StagevolumeConfig.Rows
        .OrderBy(volume => volume.id != PrologueVolume)
        .ThenBy(volume => volume.degree)
        .SelectMany(volume => volume.chapterid, (volume, chapter) => (volume, chapter));

    public static StagevolumeConfig? VolumeOf(int chapterId) =>
        StagevolumeConfig.Rows.FirstOrDefault(volume => volume.chapterid.Contains(chapterId));

    /// <summary>
    /// A chapter that belongs to no volume gives null here and so does not count as prologue.
    /// </summary>
    public static bool IsPrologue(int chapterId) => VolumeOf(chapterId)?.id == PrologueVolume;

    public static List<int> StageIds(int chapterId)
    {
        // The row holds the first and last stage id, and the ids between are filled in: 101 and
        // 105 give the five stages 101 to 105.
        var ends = StagechapterConfig.Get(chapterId).stageid;
        return [.. Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)];
    }

    /// <summary>
    /// Stages are counted from 0; a finished chapter has passed them all, however many are asked for.
    /// </summary>
    public static bool HasPassed(Account account, int chapterId, int stage) =>
        account.Chapters.TryGetValue(chapterId, out var progress) && (progress.Finished || progress.Passed >= stage);

    public ChapterNotify Describe() => new()
    {
        volumes =
        [
            .. Opened(Account).GroupBy(
                place => place.Volume.id,
                place => place.Chapter,
                (volume, chapters) => new VolumeData { volumeId = volume, chapters = [.. chapters] }),
        ],
    };

    public bool IsOpen(int chapterId) => Opened(Account).Any(place => place.Chapter.chapterId == chapterId);

    /// <summary>The same test that the client makes of an Unlock row.</summary>
    public bool IsUnlocked(int feature) => UnlockConfig.Find(feature) switch
    {
        null or { conditionParam: [] } => true,
        { conditionType: not UnlockTypeType.PASS_STAGE } => false,
        { conditionParam: [_, PrologueVolume, var chapter, ..] } => HasPassed(Account, chapter, int.MaxValue),
        { conditionParam: [var degree, var volume, var chapter, var stage] } => Opened(Account).Any(place =>
            place.Volume.id == volume && place.Volume.degree == degree
            && place.Chapter.chapterId >= chapter && place.Chapter.stageId >= stage),
        _ => false,
    };

    /// <summary>
    /// Asking for a chapter without progress stores a new entry, so this is also a write.
    /// Runs.Enter therefore looks for the key before dealing, to tell whether it is a first entry.
    /// </summary>
    public ChapterProgress ProgressIn(int chapterId) =>
        Account.Chapters.TryGetValue(chapterId, out var progress) ? progress : Account.Chapters[chapterId] = new();

    /// <summary>Notes a run that passed this stage. The first win of a chapter brings its isle's card.</summary>
    public void Advance(int chapterId, int passed)
    {
        var progress = ProgressIn(chapterId);
        // A shorter run later on must not lower the record.
        progress.Passed = Math.Max(progress.Passed, passed);
        // Stages count from 0, so in a chapter of five the win is 4; anything less ends here.
        if (passed < StageIds(chapterId).Count - 1) return;

        Tally.Add(Deed.ChapterWon, chapterId);
        // Finished must still hold its old value here. Setting it earlier would lose the card of
        // the first win.
        if (!progress.Finished && !IsPrologue(chapterId))
            Turn.Cards.GrantForIsle(Array.IndexOf(VolumeOf(chapterId)!.chapterid, chapterId));
        progress.Finished = true;
    }

    /// <summary>Never the whole map again, which would swallow the client's unlock pop-ups.</summary>
    public IEnumerable<WireMessage> ChangesSince(Account before)
    {
        // The earlier account needs its own copy of the progress; if it shared the chapters, no
        // difference would show.
        var earlier = Opened(before).ToDictionary(place => place.Chapter.chapterId, place => place.Chapter);
        foreach (var (volume, chapter) in Opened(Account))
        {
            if (!earlier.TryGetValue(chapter.chapterId, out var was))
                yield return new ChapterOpenNotify { volumeId = volume.id, chapter = chapter };
            else if ((was.stageId, was.finished) != (chapter.stageId, chapter.finished))
                yield return new MaxCopyIdNotify { volumeId = volume.id, chapter = chapter };
        }
    }

    private static IEnumerable<(StagevolumeConfig Volume, ChapterData Chapter)> Opened(Account account)
    {
        foreach (var (volume, chapterId) in Order())
        {
            // A missing entry is read as fresh progress without being stored, unlike in
            // ProgressIn.
            var progress = account.Chapters.GetValueOrDefault(chapterId) ?? new();
            // With a first stage of 101, a Passed of 2 gives 103; nothing passed gives 0.
            var stageId = progress.Passed < 0 ? 0 : StagechapterConfig.Get(chapterId).stageid[0] + progress.Passed;
            yield return (volume, new() { chapterId = chapterId, stageId = stageId, finished = progress.Finished });
            // The check follows the yield so that the first unfinished chapter, the one to play
            // next, counts as open.
            if (!progress.Finished) yield break;
        }
    }
}
