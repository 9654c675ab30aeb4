namespace Mosslight.Game.Chapter;

/// <summary>
/// The hub's middle page: the wheel of isles, the difficulty, and the button that starts a run. It may open with a
/// list of ids, the first of which is the chapter to turn to.
/// </summary>
[Panel(PanelType.CHAPTER)]
public sealed partial class ChapterPanel : BaseUIPanel
{
    /// <summary>The panel event that points a hand at the challenge button.</summary>
    public const string ChapterGuide = "chapterGuide";

    /// <summary>Seconds for which the difficulty button rests after a change.</summary>
    private const float COOL_TIME = 0.5f;

    private const int FirstChapter = 1, Easiest = 1;
    private const string DifficultyFolder = "image/newchapter/";

    private readonly List<int> _pursuitOpenArgs = [];
    private int _chapterId = FirstChapter;
    private int _maxDifficultyNum, _lastDifficultNum;
    private float _coolTime;
    private bool _isPassCoolTime;
    private PointingHand _hand = null!;
    private PursuitBanner _banner = null!;

    private static ChapterModule Chapters => Modules.Chapter;

    public override void onInit()
    {
        OnClick("Reward", OpenStageRewards);
        OnClick("Difficulty", SwitchDifficulty);
        OnClick("Challenge", Challenge);
        OnClick("guideObj", DismissHint);
        _hand = new PointingHand(Child("guideObj"), Child("Challenge"));
        _banner = new PursuitBanner(Child("Pursuit"));

        _maxDifficultyNum = _lastDifficultNum = Chapters.difficultyNum;
        _isPassCoolTime = true;
        RaiseMaxDifficulty();
        ListChapters();
        ShowDifficulty();
        Utils.SetImageLanguage(Require<Image>("Reward"));
        SetText("Challenge/Text", Utils.GLan(TextId.SetOut));
        SetText("Challenge/Cost/Text", $"{GlobalConfig.stagecost}");
    }

    public override void onShow(object[] param)
    {
        if (param is [List<int> wanted, ..]) _pursuitOpenArgs.AddRange(wanted);
        StartScrollView();
        _banner.RefreshPursuit();
    }

    public override void onUpdate(float deltaTime)
    {
        // The idle hint gives way to a guide that begins while it shows, as the hub's own does.
        if (GamesManager.guideMgr.GuideIsDoing) _hand.Hide();
        if (_isPassCoolTime) return;
        _coolTime -= World.Clock.Delta;
        _isPassCoolTime = _coolTime < 0;
    }

    public override object? onEvent(string action, object[] param)
    {
        switch (action)
        {
            case UIEventType.REFRESH:
                RaiseMaxDifficulty();
                ShowDifficulty();
                StartScrollView();
                break;
            case UIEventType.REFRESH_PURSUIT: _banner.RefreshPursuit(); break;
            case ChapterGuide: _hand.Show(); break;
        }
        return null;
    }

    public override void onDestroy() => _pursuitOpenArgs.Clear();

    private static void OpenStageRewards()
    {
        if (GamesManager.unlockMgr.IsUnlock(UnlockIdType.PASS_STAGE_REWARD, showTips: true))
            GamesManager.uiMgr.OpenUI(PanelType.PASSLEVELREWARDS);
    }

    private void RaiseMaxDifficulty() => _maxDifficultyNum = Chapters.ChapterNotifys.volumes
        .Select(volume => Chapters.GetVolumeDifficulty(volume.volumeId))
        .Append(_maxDifficultyNum)
        .Max();

    private void SwitchDifficulty()
    {
        if (!_isPassCoolTime) return;
        Chapters.difficultyNum = Chapters.difficultyNum < _maxDifficultyNum ? Chapters.difficultyNum + 1 : Easiest;
        if (Chapters.difficultyNum == _lastDifficultNum) return;

        (_coolTime, _isPassCoolTime) = (COOL_TIME, false);
        _lastDifficultNum = Chapters.difficultyNum;
        ShowDifficulty();
        StartScrollView();
    }

    private void ShowDifficulty()
    {
        SetSprite("Difficulty", $"difficulty{Chapters.difficultyNum}", DifficultyFolder);
        Utils.SetImageLanguage(Require<Image>("Difficulty"));
        SetText("Difficulty/Text", Utils.GLan(TextId.FirstDifficulty + Chapters.difficultyNum - Easiest));

        // Until a harder difficulty is reached there is nothing to switch to, and the switch says so by its look.
        bool isLocked = _maxDifficultyNum <= Easiest;
        Child("Difficulty").Require<Button>().LooksLocked = isLocked;
        Child("Difficulty").SetVisible("Lock", isLocked);
    }

    private void Challenge()
    {
        if (_chapterId > 0 && !Chapters.IsUnlockChapter(_chapterId))
        {
            Utils.ALan(TextId.ChapterLocked);
            return;
        }

        // First, since entering a run that is already held closes the hub at once.
        DismissHint();
        Chapters.SendEnterChapter(Math.Max(_chapterId, FirstChapter), useLocalData: false);
    }

    private void DismissHint()
    {
        _hand.Hide();
        GamesManager.uiMgr.OnEvent(PanelType.MAIN, MainPanel.SetMainGuide, false);
    }
}
