using Row = Mosslight.Config.StoryachievementConfig;

namespace Mosslight.Game.Meta;

/// <summary>The achievements, a tab for each type. The first tab groups them by chapter; the others are flat.</summary>
[Panel(PanelType.ACHIEVEMENT)]
public sealed class AchievementPanel : BaseUIPanel
{
    private const string FlatList = "Background/Panel0";
    private const string GroupedList = "Background/Panel1";
    private const int NoTab = -1;
    private const int StoryTab = 0;

    private static readonly int[] TabNames = [TextId.StoryFeats, TextId.GrowthFeats, TextId.TravelFeats];

    /// <summary>The rows of each type, in the order shown.</summary>
    private readonly Dictionary<int, List<Row>> _achievementDic = [];

    /// <summary>The same lists, in the order of their types' first rows.</summary>
    private readonly List<List<Row>> _types = [];

    /// <summary>The rows of each chapter, as they stood when the screen opened.</summary>
    private readonly Map<int, List<BaseData>> _develop = new();

    private int _curIndex = NoTab;

    public override void onInit()
    {
        foreach (var (tab, name) in TabNames.Index())
        {
            var toggle = Child($"Background/ToggleGroup/Toggle{tab}");
            toggle.SetText("Label", Utils.GLan(name));
            EventTriggerListener.AddListener(toggle).onClick = (clicked, _) => onClickTag(clicked);
        }
        resetDatas();
        var inChapters = _types.SelectMany(rows => rows).Where(row => row.stagechapterId != 0);
        foreach (var chapter in inChapters.GroupBy(row => row.stagechapterId)) _develop.put(chapter.Key, DataOf(chapter));
    }

    public override void onShow(object[] param) => RefreshInfo(StoryTab);

    public override object? onEvent(string action, object[] param)
    {
        if (action != UIEventType.GETTOREFRESHACHIEVEMENT) return null;
        resetDatas();
        DrawTab();
        return null;
    }

    public override void onDestroy()
    {
        _curIndex = NoTab;
        _achievementDic.Clear();
        _types.Clear();
        _develop.clear();
    }

    /// <summary>A tab's number is the last letter of its name: "Toggle1" is the second.</summary>
    public void onClickTag(SceneObject tab)
    {
        if (tab.Name is [.., >= '0' and <= '9' and var digit]) RefreshInfo(digit - '0');
    }

    public void RefreshInfo(int index)
    {
        if (index == _curIndex) return;
        _curIndex = index;
        SetVisible(FlatList, index != StoryTab);
        SetVisible(GroupedList, index == StoryTab);
        DrawTab();
    }

    /// <summary>Of a chain only the current link shows, and it goes to the front while it can be claimed.</summary>
    private void resetDatas()
    {
        _achievementDic.Clear();
        _types.Clear();
        int previousType = -1, front = 0;
        foreach (var row in Row.Rows)
        {
            if (!_achievementDic.TryGetValue(row.storyAcType, out var shown))
            {
                _types.Add(_achievementDic[row.storyAcType] = shown = []);
            }
            if (row.storyAcType != previousType) (previousType, front) = (row.storyAcType, 0);

            if (row.storyAcType == StoryAcTypeType.PLOT || row.groupId < 1) shown.Add(row);
            else if (Modules.Achievement.CanClaim(row.Id)) shown.Insert(front++, row);
            else if (Modules.Achievement.GetAchieveData(row.Id) != null) shown.Add(row);
        }
    }

    private void DrawTab()
    {
        if (_curIndex == StoryTab) RefreshStory();
        else RefreshGrowOrActivity();
    }

    private void RefreshGrowOrActivity()
    {
        if (_achievementDic.TryGetValue(StoryAcTypeType.PLOT + _curIndex, out var rows))
            Require<LoopScrollView>($"{FlatList}/ScrollView").dataCount = DataOf(rows);
    }

    private void RefreshStory() =>
        Require<ExpandCircularScrollView>($"{GroupedList}/Node/View").Init(_develop, DrawStoryRow, OnClickStoryRow);

    private void DrawStoryRow(SceneObject? header, SceneObject? cell, int group, int child)
    {
        if (header != null) ChapterHeader.Draw(header, _develop.getKeys()[group], [.. RowsOf(group)]);
        if (cell != null) AchievementItem.DrawInGroup(cell, RowsOf(group).ElementAt(child));
    }

    /// <summary>The server says why, when it is too early.</summary>
    private void OnClickStoryRow(SceneObject? header, SceneObject? cell, int group, int child)
    {
        if (cell != null) Modules.Achievement.SendAchieveReward(RowsOf(group).ElementAt(child).Id);
    }

    private IEnumerable<Row> RowsOf(int group) =>
        _develop.getValues()[group].Cast<AchievementData>().Select(data => data.AchieveInfo);

    private static List<BaseData> DataOf(IEnumerable<Row> rows) => [.. rows.Select(row => new AchievementData(row))];
}
