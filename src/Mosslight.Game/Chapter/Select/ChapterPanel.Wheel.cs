namespace Mosslight.Game.Chapter;

// The wheel: the chapters of one difficulty, and isles in the mist in the cells that are left over.
public sealed partial class ChapterPanel
{
    /// <summary>What a cell without a chapter shows.</summary>
    /// <param name="Name">A <see cref="TextId"/>.</param>
    public sealed record ChapterInfo(int ID, string Icon, int Name);

    private const string WheelTemplate = "Item/FilpPageScroll";
    private const int FirstPlaceholderId = 1_000_000;

    /// <summary>As an isle comes to the front it grows. From these sizes on it fades in, and then its name.</summary>
    private const float SeenFromScale = 0.35f, NamedFromScale = 0.8f, FadeSpan = 0.2f;

    private static readonly ChapterInfo[] _ignoreChapter =
    [
        new(FirstPlaceholderId, "image2", TextId.NamelessIsle),
        new(FirstPlaceholderId + 1, "image3", TextId.FarawayIsle),
        new(FirstPlaceholderId + 2, "image4", TextId.SleepingIsle),
        new(FirstPlaceholderId + 3, "image6", TextId.SilentIsle),
        new(FirstPlaceholderId + 4, "image7", TextId.DriftingIsle),
        new(FirstPlaceholderId + 5, "image8", TextId.IsleInTheMist),
        new(FirstPlaceholderId + 6, "image9", TextId.UnchartedIsle),
        new(FirstPlaceholderId + 7, "image10", TextId.IsleOfEchoes),
    ];

    /// <summary>Chapter ids by difficulty.</summary>
    private Dictionary<int, List<int>> _chapterDic = [];

    private List<int> ShownChapters => _chapterDic.GetValueOrDefault(Chapters.difficultyNum) ?? [];

    private static IEnumerable<CVolumeData> ShownVolumes => Chapters.ChapterNotifys.volumes
        .Where(volume => Chapters.GetVolumeDifficulty(volume.volumeId) == Chapters.difficultyNum);

    private void ListChapters() => _chapterDic = StagevolumeConfig.Rows
        .Where(volume => volume.id != ChapterModule.PrologueVolume)
        .GroupBy(volume => volume.degree)
        .ToDictionary(degree => degree.Key, degree => degree.SelectMany(volume => volume.chapterid).ToList());

    private void StartScrollView()
    {
        var holder = Child("FilpNode");
        holder.DestroyChildren();
        if (ShownChapters is []) return;

        var wheel = Widgets.Instantiate(WheelTemplate, holder).Require<CircleScrollView>("CirclePanel/CircleList");
        wheel.init(Math.Max(ShownChapters.Count, _ignoreChapter.Length), OnCentred, FillCell);
        int start = StartingCell();
        if (start > 0)
        {
            // A quick tap on the challenge button means the isle that the wheel is still turning to.
            wheel.SetToPageIndex(start);
            OnCentred(start);
        }

        // Earlier isles pass in front of later ones.
        foreach (var cell in wheel.itemList) cell.SiblingIndex = 0;
        Require<ChapterGlobe>("Globe").Show(ShownChapters, start);
    }

    /// <summary>The place in its volume of the chapter asked for, or else of the first unfinished one; -1 for none.</summary>
    private int StartingCell()
    {
        var places = _pursuitOpenArgs is [var wanted, ..]
            ? Chapters.ChapterNotifys.volumes.Select(volume => volume.chapters.FindIndex(one => one.chapterId == wanted))
            : ShownVolumes.Select(volume => volume.chapters.FindIndex(one => !one.finished));
        return places.FirstOrDefault(place => place >= 0, -1);
    }

    private void FillCell(SceneObject cell, int index)
    {
        var row = index < ShownChapters.Count ? StagechapterConfig.Find(ShownChapters[index]) : null;
        var isle = row == null ? _ignoreChapter[index] : new ChapterInfo(row.id, row.icon, row.chaptername);
        cell.SetText("Text", Utils.GLan(isle.Name));
        cell.SetSprite("Image", isle.Icon, ResPath.CHAPTER_IMG);
        cell.SetVisible("Lock", !Chapters.IsUnlockChapter(isle.ID));
        cell.Require<FadeGroup>().Alpha = FadeFrom(SeenFromScale);
        cell.Require<FadeGroup>("Text").Alpha = FadeFrom(NamedFromScale);

        float FadeFrom(float scale) => Math.Clamp((cell.LocalScale.X - scale) / FadeSpan, 0, 1);
    }

    private void OnCentred(int index)
    {
        if (index < ShownChapters.Count) _chapterId = ShownChapters[index];

        // Setting out to a padlocked isle only says why not, so its key looks disabled.
        Require<Button>("Challenge").LooksLocked = _chapterId > 0 && !Modules.Chapter.IsUnlockChapter(_chapterId);
        if (_chapterId <= 0 || StagechapterConfig.Find(_chapterId) is not { stageid: [var first, var last, ..] }) return;

        int reached = ShownVolumes.SelectMany(volume => volume.chapters)
            .FirstOrDefault(chapter => chapter.chapterId == _chapterId)?.stageId ?? 0;
        SetText("StageNum", $"{(reached > 0 ? reached - first : 0)}/{last - first}");
    }
}
