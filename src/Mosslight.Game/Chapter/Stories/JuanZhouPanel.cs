namespace Mosslight.Game.Chapter;

/// <summary>
/// A story step that is read, not spoken: an old scroll whose words appear one by one. It goes on by its button, or
/// by itself a little after the last word. Opens with (step, action or null); the action runs once it has closed.
/// Over a conversation it hands the way on to that conversation, and the game stays paused.
/// </summary>
[Panel(PanelType.JUANZHOU)]
public sealed class JuanZhouPanel : BaseUIPanel
{
    private const double LetterSeconds = 0.05;
    private const float WaitSeconds = 3;

    /// <summary>The scroll as the template draws it, for the longest text; a shorter one rolls it up to fit.</summary>
    private const float ScrollWidth = 640, ScrollHeight = 760, TextWidth = 520, TextHeight = 360, ShortestText = 100;

    private static readonly (string Path, float Y)[] AboveText =
        [("Background/Glow", 300), ("Background/Title", 270), ("Background/Rule", 226)];

    private static readonly (string Path, float Y)[] BelowText =
        [("Background/Button", -262), ("Background/TimerTrack", -334), ("Background/Timer", -334)];

    private int Id = -1;
    private Action? callBack;
    private bool isAddTrigger;
    private bool isUpdate;
    private int textIndex;
    private double interval;
    private float nextSetpCoolTime = WaitSeconds;
    private bool _isDone;

    /// <summary>The conversation beneath, which goes on when the scroll does.</summary>
    private StoryPanel? _story;

    private static ChapterModule Chapter => Modules.Chapter;

    /// <summary>The clock of the engine's fixed steps, in seconds.</summary>
    private static double FixedClock =>
        Math.Floor(World.Clock.Elapsed / (double)Clock.FixedStep + 1e-3) * Clock.FixedStep;

    public override void onInit()
    {
        SetText("Background/Title", Utils.GLan(TextId.ScrollTitle));
        SetText("Background/Button/Text", Utils.GLan(TextId.ScrollGoOn));
        OnClick("Background/Button", GoOn);
    }

    public override void onShow(object[] param)
    {
        GamesManager.pause();
        var row = param is [int step, ..] ? StorybranchConfig.Find(step) : null;
        Id = param is [int id, ..] ? id : -1;
        callBack = param is [_, Action action, ..] ? action : null;
        _story = GamesManager.uiMgr.GetPanelById<StoryPanel>(PanelType.STORY) is { IsVisible: true } story
            ? story
            : null;
        var plot = GamesManager.adventureMgr.adventureInfo?.StoryEventInfo;
        isAddTrigger = plot == null || (Id != plot.id1 && Id != plot.id2);
        (isUpdate, textIndex, interval, nextSetpCoolTime, _isDone) = (true, 0, FixedClock, WaitSeconds, false);
        FitTo(row != null ? Utils.GLan(row.text) : "");
        ShowTimeLeft(visible: false);
        if (row != null && isAddTrigger)
        {
            Chapter.AdventureInfo.triggers.Add(Id);
            Chapter.SaveStageAdventureInfo(Id);
        }
    }

    public override void onUpdate(float deltaTime)
    {
        if (isUpdate) Type();
        else if (!_isDone && nextSetpCoolTime >= 0 && (nextSetpCoolTime -= deltaTime * 0.001f) < 0) GoOn();
        else if (!_isDone) ShowTimeLeft(visible: true);
    }

    /// <summary>Rolls the scroll up to the height that the whole text will take, and leaves it blank to be typed.</summary>
    private void FitTo(string text)
    {
        var content = Require<Label>("Background/Content");
        content.Text = text;
        float spare = Math.Clamp(TextHeight - content.PreferredHeight, 0, TextHeight - ShortestText);
        content.Text = "";
        Require<UiRect>("Background").Resize(new Vector2(ScrollWidth, ScrollHeight - spare));
        Require<UiRect>("Background/Content").Resize(new Vector2(TextWidth, TextHeight - spare));
        foreach (var (path, y) in AboveText) Child(path).LocalPosition = new Vector3(0, y - spare / 2, 0);
        foreach (var (path, y) in BelowText) Child(path).LocalPosition = new Vector3(0, y + spare / 2, 0);
    }

    /// <summary>Once every word is there, a bar beneath the button drains until the scroll goes on by itself.</summary>
    private void ShowTimeLeft(bool visible)
    {
        SetVisible("Background/TimerTrack", visible);
        SetVisible("Background/Timer", visible);
        if (visible) Require<Image>("Background/Timer").FillAmount = nextSetpCoolTime / WaitSeconds;
    }

    public override void onDestroy()
    {
        if (_story == null) GamesManager.resume();
        GamesManager.adventureMgr.AfterClose(callBack);
        (isUpdate, nextSetpCoolTime, textIndex, interval) = (false, 0, 0, 0);
        (callBack, _story) = (null, null);
    }

    private void Type()
    {
        double now = FixedClock;
        if (now - interval <= LetterSeconds) return;
        interval = now;
        string text = StorybranchConfig.Find(Id) is { } row ? Utils.GLan(row.text) : "";
        if (text == "") return;
        var content = Require<Label>("Background/Content");
        content.Text += text[textIndex];
        if (textIndex >= text.Length - 1) (isUpdate, textIndex) = (false, 0);
        else textIndex++;
    }

    /// <summary>Closes the scroll and follows the step, once a showing.</summary>
    private void GoOn()
    {
        if (_isDone) return;
        _isDone = true;
        var row = StorybranchConfig.Find(Id);
        var story = _story;
        Close();
        if (row == null) return;
        if (story is { IsVisible: true })
        {
            story.FollowReward(row);
            return;
        }
        Follow(row);
    }

    /// <summary>A scroll of its own leads on as a conversation's step does.</summary>
    private static void Follow(StorybranchConfig row)
    {
        int[] data = row.itemIdNum;
        var events = GamesManager.eventMgr;
        switch (row.storyBrRewardType)
        {
            case StoryBrRewardTypeType.NONE:
                events.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
                break;
            case StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON when data is not []:
                GamesManager.uiMgr.OpenUI(PanelType.STORY, "", AdventureManager.PickNext(row.storyBrRewardType, data));
                break;
            case StoryBrRewardTypeType.ITEM when AdventureManager.PairsOf(data) is { Count: > 0 } gifts:
                AdventureManager.GiveGifts(gifts);
                break;
            case StoryBrRewardTypeType.BUFF when data is [var buffId, ..]:
                AdventureManager.GiveBlessing(buffId);
                break;
            case StoryBrRewardTypeType.RANDOMSHOP:
                Chapter.SendOpenShop();
                break;
        }
    }
}
