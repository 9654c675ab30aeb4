namespace Mosslight.Game.Chapter;

// The life of a run. The server opens it and hears how it ended; everything between is played here.
public sealed partial class ChapterModule
{
    /// <summary>It starts again instead of being lost, and is never saved.</summary>
    public const int PrologueChapterId = -1;

    private const int DemonTradesPerRun = 2;

    /// <summary>Whether the chapter entered last was the furthest one open, so that winning it opens another.</summary>
    public bool IsLastCanFightChapter { get; private set; } = true;

    /// <summary>Trades left with the demon in this run.</summary>
    public int allDuiHuanCount { get; set; }

    /// <summary>
    /// The chapter whose entry has gone to the server and not yet been answered. A line that dies on the way forgets
    /// the reply it awaited, so this is what tells the answer that still comes, or the one to a repeat, from a stray.
    /// </summary>
    private int? _awaitedEntry;

    /// <param name="useLocalData">Resumes the saved run, whose stamina is already paid.</param>
    public void SendEnterChapter(int id, bool useLocalData)
    {
        // A repeat of an entry still unanswered has been paid for, if the server heard it, and it answers with that run.
        bool isRepeat = _awaitedEntry == id;
        if (!useLocalData && !isRepeat && !Utils.IsCost(ItemId.Stamina, GlobalConfig.stagecost, showTips: true)) return;
        if (CurChapterData?.chapterId == id)
        {
            EnterChapter(isFirst: false);
        }
        else if (GamesManager.netMgr.isAwaiting(EnterChapterResp.msgCode))
        {
            // The line would drop a second entry while the first awaits its answer, and the answer is to the first.
            return;
        }
        else
        {
            // A leave still kept for the line would go out after this entry, the kept requests going the last first,
            // and end the run that it deals; the entry replaces the run left in any case.
            GamesManager.netMgr.forgetCachedMsg(LeaveChapterReq.msgCode);
            _awaitedEntry = id;
            SendMessage(new EnterChapterReq { chapterId = id });

            // An entry kept for the line goes out after what was kept before it, such as the end or the leave of the
            // run before: the other way round, that end or leave would be taken for this run's.
            GamesManager.netMgr.keepBehindTheRest(EnterChapterReq.msgCode);
        }
        allDuiHuanCount = DemonTradesPerRun;
        IsLastCanFightChapter = id == GetCanFightLastChapter();
    }

    /// <param name="isFirst">A first visit begins with the chapter's comic.</param>
    public void EnterChapter(bool isFirst)
    {
        _inFighting = true;
        if (CurChapterData is not { } run || StagechapterConfig.Find(run.chapterId) is not { } chapter) return;
        GamesManager.uiMgr.CloseAllWnd();
        if (isFirst && chapter.animation.Length > 0) GamesManager.uiMgr.OpenUI(PanelType.COMIC, run.chapterId);
        else GamesManager.uiMgr.OpenUI(PanelType.LOADING);
    }

    public void UpdateStageIndex()
    {
        if (CurChapterData is { } run) run.index = Math.Min(run.index + 1, run.stageList.Count - 1);
    }

    /// <summary>Marks the current stage as passed, which wins the run or saves it.</summary>
    public void UpdateStageStatus()
    {
        if (CurChapterData is not { } run || StageData is not { } stage) return;
        stage.isPass = true;

        // A stage that its story passes is not paid by a clearing, and its gold would go unshown until the end.
        FightScreen.Tell(UIEventType.LOCALREFRESH_GOLD, GetPassStageGolds() + (GetCurStageGold()?.value ?? 0));
        if (run.index >= run.stageList.Count - 1)
        {
            QuitStage(passChapter: true, run.chapterId);
        }
        else if (run.chapterId != PrologueChapterId)
        {
            GamesManager.localDataMgr.SaveChapterToLocal();
            GamesManager.localDataMgr.SaveAdventureToLocal(StoryEvSaveTypeType.STAGESAVE);
        }
    }

    /// <summary>
    /// Ends the run, won or lost. The result screen reads the run, so it opens before the run is dropped.
    /// </summary>
    public void QuitStage(bool passChapter, int chapterId)
    {
        GamesManager.uiMgr.OpenUI(PanelType.VICTORY, passChapter, chapterId);
        SendEndChapter();
    }

    public void SendEndChapter()
    {
        GamesManager.buffMgr.clearBuffs();
        GamesManager.localDataMgr.ClearDatas();
        CurChapterData = null;
        if (CEndChapterData is { } tallies) SendMessage(tallies.CopyAs<EndChapterReq>());
    }

    /// <summary>Gives the run up, and with it its rewards.</summary>
    public void leaveStage()
    {
        GamesManager.localDataMgr.ClearDatas();
        SendLeaveChapter();
    }

    public void SendLeaveChapter()
    {
        if (CurChapterData == null) return;
        int stageId = StageData?.stageId ?? 0;
        (CurChapterData, _inFighting) = (null, false);
        SendMessage(new LeaveChapterReq { stageId = stageId });
    }

    /// <param name="type">A <see cref="ReviveType"/>.</param>
    public void SendRelive(int type) => SendMessage(new ReviveReq { type = type });

    public void loadLocalData()
    {
        CurChapterData = GamesManager.localDataMgr.LoadLocalChapterData();
        cGetedStageRewards = GamesManager.localDataMgr.LoadLocalAdventureRewardsData() ?? new CGetedStageRewards();
    }

    public void loadLocalEndData() => CEndChapterData = GamesManager.localDataMgr.LoadLocalEndChapterReq();

    private void OnEnterChapter(EnterChapterResp reply)
    {
        // The first of two answers to one entry opens the run; a later one, or one to an entry that the player has
        // since given up for another chapter, would deal over the run being played, or open one that is over.
        if (reply.chapter.chapterId != _awaitedEntry) return;
        _awaitedEntry = null;
        GamesManager.netMgr.forgetCachedMsg(EnterChapterReq.msgCode);

        CurChapterData = reply.chapter.CopyAs<CCurrChapterData>();
        CurChapterData.freeAddHP = GlobalConfig.hphuifunum;
        GamesManager.adventureMgr.ClearAdventure();
        foreach (var stage in CurChapterData.stageList.Where(stage => stage.adventureId > 0))
            GamesManager.adventureMgr.InitAdventure(stage);

        // Whatever an earlier run left on the device would be taken for this one's.
        GamesManager.localDataMgr.ClearDatas();
        CEndChapterData = new CEndChapterReq();
        GetStageRewards.Clear();
        EnterChapter(reply.chapter.isFirst);
    }

    private void OnEndChapter()
    {
        GamesManager.localDataMgr.ClearChapterEndDatas();
        (CEndChapterData, _inFighting) = (null, false);
    }

    private static void OnRevive(ReviveResp reply)
    {
        GamesManager.avatarMgr.mainPlayer?.info.reliveNum = reply.revive;
        GamesManager.uiMgr.OnEvent(PanelType.RELIVE, UIEventType.RELIVE);
    }
}
