/*
 * Keeps the volumes and their chapters in ChapterNotifys and answers questions about them.
 * onReceiveMsg leads here: OnMap replaces the whole map, OnProgress overwrites a held chapter in
 * place, and OnChapterOpened appends one. The queries read the map afresh at each call, so no
 * cached result has to be kept in step with it.
 */
namespace Mosslight.Game.Chapter;

// The map of chapters, which only the server's pushes change.
public sealed partial class ChapterModule
{
    public const int PrologueVolume = -1;

    private const int FirstDifficulty = 1, NoChapter = -1;

    public CChapterNotify ChapterNotifys { get; private set; } = new();

    /// <summary>The difficulty that the chapter screen shows.</summary>
    public int difficultyNum { get; set; } = FirstDifficulty;

    /// <summary>
    /// Null while the map holds no prologue volume; isprologueChapters then reads as false and
    /// starts nothing.
    /// </summary>
    public List<CChapterData>? PrologueData =>
        ChapterNotifys.volumes.Find(volume => volume.volumeId == PrologueVolume)?.chapters;

    public IEnumerable<CChapterData> ChaptersIn(int volumeId) =>
        ChapterNotifys.volumes.Where(volume => volume.volumeId == volumeId).SelectMany(volume => volume.chapters);

    /// <summary>The first unfinished chapter of the last volume that has one; -1 when all are finished.</summary>
    public int GetCanFightLastChapter() => ChapterNotifys.volumes
        .Select(volume => volume.chapters.Find(chapter => !chapter.finished))
        .LastOrDefault(chapter => chapter != null)?.chapterId ?? NoChapter;

    /// <summary>Whether a chapter is open at the difficulty that is shown.</summary>
    public bool IsUnlockChapter(int chapterId) => ChapterNotifys.volumes.Exists(volume =>
        StagevolumeConfig.Find(volume.volumeId)?.degree == difficultyNum
        && volume.chapters.Exists(chapter => chapter.chapterId == chapterId));

    public int GetVolumeDifficulty(int volumeId) => StagevolumeConfig.Find(volumeId)?.degree ?? 0;

    private void OnMap(ChapterNotify map)
    {
        ChapterNotifys = map.CopyAs<CChapterNotify>();
        GamesManager.unlockMgr.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: false);
        GamesManager.uiMgr.OnEvent(PanelType.CHAPTER, UIEventType.REFRESH);
    }

    private void OnProgress(MaxCopyIdNotify progress)
    {
        // Progress for a chapter that the map does not hold changes nothing, as only
        // OnChapterOpened adds one.
        foreach (var held in ChaptersIn(progress.volumeId).Where(held => held.chapterId == progress.chapter.chapterId))
        {
            held.CopyFrom(progress.chapter);
            Log.log($"--------------Quit stage MaxStageId:{held.stageId}");
        }
    }

    private void OnChapterOpened(ChapterOpenNotify opened)
    {
        // A chapter may open in a volume that is not held yet, which is then made at the end of
        // the list. With volumes 1 and 2 held, an unfinished chapter opened in volume 3 becomes
        // the one that GetCanFightLastChapter returns, because it takes the last volume with an
        // unfinished chapter.
        var volume = ChapterNotifys.volumes.FindLast(held => held.volumeId == opened.volumeId);
        if (volume == null) ChapterNotifys.volumes.Add(volume = new CVolumeData { volumeId = opened.volumeId });
        volume.chapters.Add(opened.chapter.CopyAs<CChapterData>());
        GamesManager.uiMgr.OnEvent(PanelType.CHAPTER, UIEventType.REFRESH);
    }
}
