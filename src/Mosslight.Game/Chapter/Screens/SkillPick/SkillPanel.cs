namespace Mosslight.Game.Chapter;

/// <summary>
/// The pick at each level-up: a reel of cards that stops on three skills. Between picks it is hidden, not closed.
/// </summary>
[Panel(PanelType.SKILL)]
public sealed class SkillPanel : BaseUIPanel
{
    /// <summary>The cards that rush past before the drawn ones; the reel's stop is set to match.</summary>
    public const int FillerCount = 15;

    private const int HighestFillerId = 16;

    private LoopView _reel = null!;

    /// <summary>The SkillPool ids on offer.</summary>
    private List<int> _randIntArr = [];

    private int _chapterId;
    private int refreshTimes;
    private bool _isRefresh;

    /// <summary>A redraw is for the pick that asked for it: a video that ends after the pick redraws nothing.</summary>
    private readonly ScreenVideos _videos = new();

    public override void onInit()
    {
        _reel = Require<LoopView>("SkillTable");
        _chapterId = Modules.Chapter.CurChapterData?.chapterId ?? ChapterModule.PrologueChapterId;
        SetText("Text", Utils.GLan(TextId.ChooseSkill));
        SetText("ObjRefresh/btnRefresh/Text", Utils.GLan(TextId.Redraw));
        OnClick("ObjRefresh/btnRefresh", AskForRedraw);
    }

    public override void onShow(object[] param)
    {
        GamesManager.pause();
        _videos.Forget();
        refreshTimes = GlobalConfig.skillRefreshTimes;
        Spin();
    }

    public override void onUpdate(float deltaTime)
    {
        if (!_isRefresh) return;
        _reel.onUpdate(deltaTime);
        ShowWhetherSettled();
    }

    /// <summary>
    /// The cards rush past dimmed and light up once the reel has stopped, so that no frame of a moving reel looks like
    /// the offer. A card caught on its way is still taken, dimmed or not.
    /// </summary>
    private void ShowWhetherSettled()
    {
        bool isMoving = !_reel.IsAtStop;
        foreach (var card in _reel.Cells)
        {
            if (card.Object.Get<Button>() is { } face) face.LooksLocked = isMoving;
        }
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH) EndPick();
        return null;
    }

    public override void onDestroy()
    {
        GamesManager.resume();
        _isRefresh = false;
        _videos.Forget();
    }

    private void Spin()
    {
        SetText("ObjRefresh/lbRefreshTimes", Utils.GLan(TextId.RedrawsLeft, refreshTimes));
        SetVisible("ObjRefresh", refreshTimes > 0);
        var hero = GamesManager.avatarMgr.mainPlayer;
        _randIntArr = hero == null ? [] : new SkillDraw(hero.info, _chapterId).FindSkill();
        if (_randIntArr.Count > 0) RefreshItemData();
        else EndPick();
    }

    private void RefreshItemData()
    {
        int[] fillers = [.. Enumerable.Range(1, HighestFillerId).Where(id => SkillPoolConfig.Find(id) != null)];
        if (fillers.Length == 0) fillers = [.. _randIntArr];
        var cards = Enumerable.Range(0, FillerCount).Select(_ => fillers[Utils.randomInt(0, fillers.Length - 1)]);

        _reel.resetInitOffset();
        _reel.dataCount = [.. cards.Concat(_randIntArr).Select(id => new ChooseSkillData { Id = id })];
        _isRefresh = true;
        ShowWhetherSettled();
        GamesManager.audioMgr.PlaySound(SoundId.Reel);
    }

    private void AskForRedraw() => _videos.Reward(AdvertisePointTypeType.ADREFRESHBUFF, () =>
    {
        if (!_isRefresh) return;
        refreshTimes--;
        Spin();
    });

    /// <summary>Whether the reel is up, and holds the fight still.</summary>
    public bool IsOffering => IsVisible && BaseUI is { Active: true };

    /// <summary>
    /// Delivers the rest of the experience that caused the level-up, which may well cause another. A story's card that
    /// came up under the reel keeps the fight still until it is done too.
    /// </summary>
    private void EndPick()
    {
        if (GamesManager.uiMgr.GetPanelById<StoryRewardPanel>(PanelType.STORYREWARD) is not { IsShowing: true })
            GamesManager.resume();
        _isRefresh = false;
        _videos.Forget();
        GamesManager.uiMgr.ShowOrHideWnd(this, false);
        if (GamesManager.avatarMgr.mainPlayer is { } hero) GamesManager.sceneMgr.addExp(0, hero.info.guid);
    }
}
