/*
 * Holds the account's achievement entries and chapter prize records, and keeps them in step with
 * the server's messages. A login message replaces a whole list, later ones change single entries,
 * and a claim goes out as a request whose answer brings the new state. After each message the
 * achievements are saved on the device and the red points are worked out again. The panel and its
 * cells read from here and redraw on the event that Redraw sends.
 */
namespace Mosslight.Game.Meta;

/// <summary>Mirrors the achievements and the chapters' prizes. The server counts the progress and decides the pay.</summary>
public sealed class AchievementModule() : BaseModule(ModuleType.ACHIEVEMENT)
{
    /// <summary>
    /// Pairs each red point with the achievement type it stands for. CheckRedPoint looks for the
    /// exact pair, so a type that is missing here lights no dot.
    /// </summary>
    private static readonly (int Dot, int Type)[] Dots =
    [
        (RedPoint.ACHIEVEMENT_TYPE1, StoryAcTypeType.PLOT),
        (RedPoint.ACHIEVEMENT_TYPE2, StoryAcTypeType.HARVEST),
        (RedPoint.ACHIEVEMENT_TYPE3, StoryAcTypeType.CAVERN),
    ];

    private CArchiveLoginNotify _achieveNotify = new();
    private CArchiveChapterLoginNotify _achiveChpterNotify = new();

    public List<CArchiveData> getArchives => _achieveNotify.archives;

    public override void AddListener()
    {
        RegisterMessage<ArchiveLoginNotify>();
        RegisterMessage<ArchiveNotify>();
        RegisterMessage<GetArchiveRewardResp>();
        RegisterMessage<ArchiveChapterLoginNotify>();
        RegisterMessage<ArchiveChapterUpdateNotify>();
        RegisterMessage<ArchiveChapterRewardResp>();
    }

    public override void Init()
    {
        // The stored copy serves until the login message replaces it whole. Chapter prizes are not
        // stored, so they start empty and headers show no prize before the server reports them.
        _achieveNotify = PlayerPrefsEncrypt.obtainMessage(PlayerPrefsConfig.CAchieveNotify, new CArchiveLoginNotify()) ?? new();
        _achiveChpterNotify = new CArchiveChapterLoginNotify();
    }

    public override void Clear() => getArchives.Clear();

    public override void Destroy() => Clear();

    public void SendAchieveReward(int achieveId) => SendMessage(new GetArchiveRewardReq { archiveId = achieveId });

    public void SendArchiveChapterRewardReq(int chapterId) =>
        SendMessage(new ArchiveChapterRewardReq { chapterId = chapterId });

    public CArchiveData? GetAchieveData(int achieveId) => getArchives.Find(entry => entry.archiveId == achieveId);

    public CArchiveChapterData? GetAchiveChapterData(int chapterId) =>
        _achiveChpterNotify.datas.Find(chapter => chapter.chapterId == chapterId);

    /// <summary>
    /// An achievement without an entry gives null, which equals no status, so it counts as not
    /// claimable.
    /// </summary>
    public bool CanClaim(int achieveId) => GetAchieveData(achieveId)?.status == ClaimStatus.Ready;

    /// <returns>The place that the entry had, or -1.</returns>
    public int RemoveAchieveDataById(int achieveId)
    {
        int index = getArchives.FindIndex(entry => entry.archiveId == achieveId);
        if (index >= 0) getArchives.RemoveAt(index);
        return index;
    }

    /// <summary>How many of a chapter's achievements are reached, claimed or not.</summary>
    public int getchapterCountInArchives(int chapterId) => getArchives.Count(entry =>
        entry.status > ClaimStatus.InProgress && StoryachievementConfig.Find(entry.archiveId)?.stagechapterId == chapterId);

    public int GetAchievementType(int id) => StoryachievementConfig.Find(id)?.storyAcType ?? -1;

    /// <summary>
    /// Dark while achievements are locked. Otherwise one ready entry of the dot's type is enough;
    /// an entry whose id is not in the table has type -1 and matches no dot.
    /// </summary>
    public bool CheckRedPoint(int redPointId) =>
        GamesManager.unlockMgr.IsUnlock(UnlockIdType.ACHIEVEMENT)
        && getArchives.Exists(entry =>
            entry.status == ClaimStatus.Ready && Dots.Contains((redPointId, GetAchievementType(entry.archiveId))));

    public void ShowRedPoint()
    {
        foreach (var (dot, _) in Dots) GamesManager.reminderMgr.RefreshRedPoint(dot, CheckRedPoint(dot));
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case ArchiveLoginNotify all: _achieveNotify = all.CopyAs<CArchiveLoginNotify>(); break;
            // Each entry takes the place of the one with the same id, or goes to the end if there
            // was none.
            case ArchiveNotify changed: changed.archives.ForEach(entry => Replace(entry.archiveId, entry)); break;
            case GetArchiveRewardResp reply: OnClaimed(reply); break;
            case ArchiveChapterLoginNotify all: _achiveChpterNotify = all.CopyAs<CArchiveChapterLoginNotify>(); break;
            case ArchiveChapterUpdateNotify changed:
                UpdateChapter(changed.data);
                Redraw();
                break;
            case ArchiveChapterRewardResp reply: ShowPaid(UpdateChapter(reply.data)?.rewards); break;
        }
        // Runs after the chapter messages too, though only the achievements are written.
        PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CAchieveNotify, _achieveNotify);
        ShowRedPoint();
    }

    /// <summary>For a link of a chain the answer holds the next link, which takes the claimed one's place.</summary>
    private void OnClaimed(GetArchiveRewardResp reply)
    {
        // An answer about an achievement that is not held, with no next link in it, would add an
        // entry out of nowhere. It is left out, and passing null below still redraws the panel.
        bool isStray = reply.archive.archiveId == reply.archiveId && GetAchieveData(reply.archiveId) == null;
        ShowPaid(isStray ? null : Replace(reply.archiveId, reply.archive).rewards);
    }

    private CArchiveData Replace(int achieveId, ArchiveData received)
    {
        var entry = received.CopyAs<CArchiveData>();
        // The old entry must go before the new one is inserted, or both would stay. If 7 was at
        // place 2 and the answer holds 8, then 8 ends up at place 2.
        int index = RemoveAchieveDataById(achieveId);
        getArchives.Insert(index >= 0 ? index : getArchives.Count, entry);
        return entry;
    }

    /// <summary>
    /// Changes only a chapter already held, in place; for an unknown one it returns null, and so no
    /// prize is shown.
    /// </summary>
    private CArchiveChapterData? UpdateChapter(ArchiveChapterData received)
    {
        var chapter = GetAchiveChapterData(received.chapterId);
        chapter?.CopyFrom(received);
        return chapter;
    }

    private static void ShowPaid(List<CPair>? rewards)
    {
        // A null or empty list opens no preview, but the panel is redrawn either way.
        if (rewards is [_, ..]) GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, rewards);
        Redraw();
    }

    private static void Redraw() => GamesManager.uiMgr.OnEvent(PanelType.ACHIEVEMENT, UIEventType.GETTOREFRESHACHIEVEMENT);
}
