/*
 * Shows how a run ended and books what it earned. onShow pauses the game, takes the outcome from
 * its arguments, adds the rewards of the stages reached to the chapter module and sizes the plate
 * to fit them. The box button asks for a video and, once that is watched, sends a request; one
 * panel event fills and opens the box, another tosses its prize. Leave closes the panel, and
 * onDestroy resumes the game and, after a win, starts the finish story and may open the unlock
 * screen. When no unlock screen follows, Leave itself drops the run and returns to the hub.
 */
namespace Mosslight.Game.Chapter;

/// <summary>The result of a run, won or lost, with one more box for a video. Opens with (won, chapter id).</summary>
[Panel(PanelType.VICTORY)]
public sealed class VictoryPanel : BaseUIPanel
{
    private const string BoxButton = "LuckDrawObj/btnLuckDraw";
    private const string Box = "LuckDrawObj/Box";
    private const string Prize = Box + "/Item";
    private const int PrizeDelayMilliseconds = 400;
    private const int PrizeBobHeight = 50;
    private const int RewardColumns = 5, RewardRowsShown = 3, RewardPitch = 116, RewardGap = 8, RewardMargin = 8;
    private const int RewardWellWidth = 604, RewardPlateWidth = 660, RewardPlateExtra = 88;

    private bool _isPassChapter;
    private int _passChapterId = -1;
    /// <summary>
    /// Taken from the current run and sent with the video, whereas _passChapterId comes from the
    /// opening arguments and goes to the unlock screen.
    /// </summary>
    private int chapterId;

    /// <summary>The box is this result's: a video that ends after the result was left opens nothing.</summary>
    private readonly ScreenVideos _videos = new();

    /// <summary>Then the unlock screen follows, and leads on to the hub itself.</summary>
    private bool HasOpenedChapter =>
        _isPassChapter && Modules.Chapter.IsLastCanFightChapter && !GamesManager.netMgr.TryReconnect;

    public override void onInit()
    {
        chapterId = Modules.Chapter.CurChapterData?.chapterId ?? 0;
        GamesManager.uiMgr.CloseUI(PanelType.SKILL);
        SetText("Background/Text0", Utils.GLan(TextId.StagesPassed));
        SetText("Background/Text3", Utils.GLan(TextId.RunRewards));
        SetText("Text", Utils.GLan(TextId.LeaveResults));
        SetText($"{BoxButton}/Text", Utils.GLan(TextId.OpenVictoryBox));
        OnClick("Close", Leave);
        OnClick(BoxButton, WatchVideo);
    }

    public override void onShow(object[] param)
    {
        GamesManager.pause();
        _videos.Forget();
        GamesManager.audioMgr.PlaySound(SoundId.Victory);
        // Arguments of another shape leave the fields at false and -1, which shows the result as
        // lost.
        if (param is [bool isWon, int wonChapterId]) (_isPassChapter, _passChapterId) = (isWon, wonChapterId);
        SetVisible("Won", _isPassChapter);
        SetVisible("Lost", !_isPassChapter);
        if (Modules.Chapter.CurChapterData is not { } run) return;

        ListRewards(run);
        // The stage the run ended on counts only when it was won: a hero felled by the boss passed the stages before it.
        int stages = _isPassChapter && run.index == run.stageList.Count - 1 ? run.index : run.index - 1;
        // A run lost on its first stage has index 0, which gives -1 and is shown as 0.
        SetText("Background/Text1", $"{Math.Max(0, stages)}");
        if (StagechapterConfig.Find(run.chapterId) is { } chapter)
            SetText("Background/Text2", Utils.GLan(chapter.chaptername));
    }

    public override object? onEvent(string action, object[] param)
    {
        switch (action, param)
        {
            case (UIEventType.REFRESHVICTORYBOXREWARD, [CPair reward]): refreshOpenBox(reward); break;
            case (UIEventType.REFRESHVICTORYBOXANI, _): TossPrize(); break;
        }
        return null;
    }

    public override void onDestroy()
    {
        _videos.Forget();
        GamesManager.resume();
        if (_isPassChapter) GamesManager.adventureMgr.StartAdventure(StoryEvTypeType.FINISH);
        // Must come before the fields are cleared, since both the condition and the argument read
        // them.
        if (HasOpenedChapter) GamesManager.uiMgr.OpenUI(PanelType.UNLOCKSTAGE, _passChapterId);
        (_isPassChapter, _passChapterId) = (false, -1);
    }

    private void ListRewards(CCurrChapterData run)
    {
        // The index counts from 0, so one more takes in the stage the run ended on.
        var rewards = run.stageList.Take(run.index + 1).SelectMany(stage => stage.rewards);
        foreach (var reward in rewards.Where(reward => ItemConfig.Find(reward.key) != null))
            Modules.Chapter.addStageReward(reward);
        // Read back only after the loop has added this run's rewards, or they would be missing
        // from the list.
        List<BaseData> shown = [.. Modules.Chapter.GetStageRewards.Select(reward => new VictoryData(reward))];
        Require<LoopScrollView>("Background/ScrollView").dataCount = shown;
        FitRewards(shown.Count);
    }

    /// <summary>
    /// The plate of rewards is as tall as their rows, up to the most that it shows whole, then it scrolls; a short last
    /// row is centred.
    /// </summary>
    private void FitRewards(int count)
    {
        // Rounds up: 7 rewards make (7 + 4) / 5 = 2 rows, so the height is 2 * 116 - 8 = 224. None
        // still gets one row, and 16 or more stay at three.
        int rows = Math.Clamp((count + RewardColumns - 1) / RewardColumns, 1, RewardRowsShown);
        float height = rows * RewardPitch - RewardGap;
        Require<UiRect>("Background/ScrollView").Resize(new Vector2(RewardColumns * RewardPitch - RewardGap, height));
        Require<UiRect>("Background/Well").Resize(new Vector2(RewardWellWidth, height + 2 * RewardMargin));
        Require<UiRect>("Background/Plate").Resize(new Vector2(RewardPlateWidth, height + RewardPlateExtra));
    }

    private void WatchVideo()
    {
        // Hidden before the video is asked for, so that a second tap cannot ask again.
        SetVisible(BoxButton, false);
        _videos.Ask((param, isWatched) =>
        {
            if (isWatched && param is [_, int chapter, ..]) Modules.Chapter.SendEndChapterVideoReq(chapter);
        }, [AdvertisePointTypeType.ADENDCHAPTER, chapterId]);
    }

    private void refreshOpenBox(CPair reward)
    {
        Utils.SetItem(Child(Prize), reward, showName: true, showCount: true);
        OnClick($"{Prize}/Icon", () => TipsPanel.ShowItem(reward.key));
        Require<TreasureAniCallBack>($"{Box}/baoxiangkaiqi/0").Open(PrizeDelayMilliseconds, -1);
    }

    private void TossPrize()
    {
        var prize = Child(Prize).GetOrAdd<ItemRewardAni>();
        prize.setData(PrizeBobHeight);
        prize.playAni(Child("node").LocalPosition);
    }

    private void Leave()
    {
        // Read before Close, because onDestroy clears _isPassChapter, on which the answer depends.
        bool isLedOn = HasOpenedChapter;
        Close();
        if (isLedOn) return;
        Modules.Chapter.CurChapterData = null;
        GamesManager.sceneMgr.exitScene();
        MainPanel.OpenAlone(MMenuType.Stage, true);
    }
}
