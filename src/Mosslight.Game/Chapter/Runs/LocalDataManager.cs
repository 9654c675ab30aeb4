namespace Mosslight.Game.Chapter;

/// <summary>
/// Keeps a run on the device after each passed stage, so that it can be resumed at the next login. There are five
/// records: the run, its tallies, its avatars, its rewards and its stories. The avatars' snapshot vouches for the rest.
/// </summary>
public sealed partial class LocalDataManager : BaseManager
{
    private CLocalAvatarNotify? cLocalAvatarNotify;

    /// <summary>At login, there is a run to resume; during a run, a passed stage has been saved.</summary>
    public bool isHadLocalData => cLocalAvatarNotify != null;

    private static ChapterModule Chapter => Modules.Chapter;

    public override void dispose() => cLocalAvatarNotify = null;

    public override void ForgetAccount() => cLocalAvatarNotify = null;

    /// <summary>Loads the saved run, if there is one. Login calls it, since the keys depend on the role.</summary>
    public void Init()
    {
        cLocalAvatarNotify = Load<CLocalAvatarNotify>(PlayerPrefsConfig.CLocalAvatarNotify);
        if (!isHadLocalData) return;
        Chapter.loadLocalData();
        Chapter.loadLocalEndData();
        if (Chapter.CEndChapterData != null) return;

        // Without its tallies the run could be played to the end, but never paid.
        Chapter.leaveStage();
    }

    public void SaveChapterToLocal()
    {
        if (Chapter.CurChapterData is { } run)
        {
            if (Chapter.CEndChapterData is { } tallies)
                PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CChapterEndData, tallies);
            PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CCurrChapterData, run);
        }

        cLocalAvatarNotify = new CLocalAvatarNotify();
        if (GamesManager.avatarMgr.mainPlayer is { } hero) SaveAvatarDataToLocal(hero.info.guid);
        foreach (var pet in GamesManager.avatarMgr.getPets().OrderBy(SavingRank))
        {
            SaveAvatarDataToLocal(pet.info.guid);
        }
        PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CLocalAvatarNotify, cLocalAvatarNotify);
    }

    /// <summary>
    /// Saves the hero again after a gain in a stage already passed and saved, such as a skill picked or a blessing
    /// given at the door, which a resumed run would otherwise lack.
    /// </summary>
    public void SaveAgainIfPassed()
    {
        if (isHadLocalData && Chapter.StageData is { isPass: true }) SaveChapterToLocal();
    }

    /// <summary>Saves the rewards and the stories, if the current stage's story asks for that at this moment.</summary>
    /// <param name="saveType">The moment, a <see cref="StoryEvSaveTypeType"/>.</param>
    public void SaveAdventureToLocal(int saveType)
    {
        if (Chapter.StageData is not { adventureId: > 0 } stage) return;
        if (StoryeventConfig.Find(stage.adventureId)?.saveType != saveType) return;

        var stories = GamesManager.adventureMgr.adventureInfos.Select(story => new CAdventureInfo
        {
            StageId = story.StageId,
            AdventureId = story.AdventureId,
            AdventureChoiceId = story.AdventureChoiceId,
            IsComplete = story.IsComplete,
            Triggers = [.. story.Triggers],
        });
        var cAdventureNotify = new CAdventureNotify { adventureInfos = [.. stories] };
        PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CGetedStageRewards, Chapter.cGetedStageRewards);
        PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CAdventureNotify, cAdventureNotify);
    }

    /// <summary>
    /// The saved run, with its stories set up. Without one that can be played, the snapshot goes too.
    /// </summary>
    public CCurrChapterData? LoadLocalChapterData()
    {
        if (Load<CCurrChapterData>(PlayerPrefsConfig.CCurrChapterData) is { } run && IsPlayable(run))
        {
            RestoreStories(run);
            return run;
        }
        DeleteLoadData();
        return null;
    }

    public CEndChapterReq? LoadLocalEndChapterReq() => Load<CEndChapterReq>(PlayerPrefsConfig.CChapterEndData);

    public CGetedStageRewards? LoadLocalAdventureRewardsData() =>
        Load<CGetedStageRewards>(PlayerPrefsConfig.CGetedStageRewards);

    /// <summary>Deletes all but the tallies, which stay until the server has confirmed them.</summary>
    public void ClearDatas()
    {
        PlayerPrefsEncrypt.clearMessage(PlayerPrefsConfig.CCurrChapterData);
        PlayerPrefsEncrypt.clearMessage(PlayerPrefsConfig.CGetedStageRewards);
        PlayerPrefsEncrypt.clearMessage(PlayerPrefsConfig.CAdventureNotify);
        DeleteLoadData();
    }

    public void ClearChapterEndDatas() => PlayerPrefsEncrypt.clearMessage(PlayerPrefsConfig.CChapterEndData);

    /// <summary>Deletes the snapshot: nothing can be resumed until another stage is passed.</summary>
    public void DeleteLoadData()
    {
        PlayerPrefsEncrypt.clearMessage(PlayerPrefsConfig.CLocalAvatarNotify);
        cLocalAvatarNotify = null;
    }

    private static T? Load<T>(string key) where T : Message, new() => PlayerPrefsEncrypt.obtainMessage(key, new T());

    /// <summary>A save may be damaged, or older than the tables.</summary>
    private static bool IsPlayable(CCurrChapterData run) =>
        run.index >= 0 && run.index < run.stageList.Count
        && StagechapterConfig.Find(run.chapterId) != null
        && run.stageList.TrueForAll(stage => StageplanConfig.Find(stage.copyId) != null);

    private static void RestoreStories(CCurrChapterData run)
    {
        var stories = GamesManager.adventureMgr;
        var states = Load<CAdventureNotify>(PlayerPrefsConfig.CAdventureNotify)?.adventureInfos ?? [];
        stories.ClearAdventure();
        foreach (var stage in run.stageList.Where(stage => stage.adventureId > 0))
        {
            stories.InitAdventure(stage);
            if (states.Find(state => state.StageId == stage.stageId) is not { } saved) continue;
            if (stories.getAdventureInfoByStageId(stage.stageId) is not { } story) continue;
            story.AdventureId = saved.AdventureId;
            story.AdventureChoiceId = saved.AdventureChoiceId;
            story.IsComplete = saved.IsComplete;
            story.Triggers = saved.Triggers;
        }
    }
}
