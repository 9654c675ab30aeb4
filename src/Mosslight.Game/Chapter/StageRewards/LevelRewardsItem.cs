namespace Mosslight.Game.Chapter;

/// <summary>A row of the stage rewards: how far to get, what that pays, and the button that claims it.</summary>
public sealed class LevelRewardsItem : LoopScrollItem
{
    private const int SlotCount = 4;

    private CStageRewardData? curData;

    /// <summary>Kept from the start, since its object takes the name of each reward that the row shows.</summary>
    [RunTimeOnly]
    public Button GetBtn { get; private set; } = null!;

    public override void refresh()
    {
        if (dataSource is not LevelRewardsItemData line) return;
        curData = Modules.PassLevelRewards
            .getCStageRewardVolumeDataById(PassLevelRewardsModule.ListedDegree, line.stageRewardId);
        if (curData != null) refreshItem(curData);
    }

    protected override void OnCreated()
    {
        GetBtn = Object.Require<Button>("lingqu");
        GetBtn.Clicked += onBtnGetClick;
    }

    private static void onClickItem(CPair reward) => TipsPanel.ShowItem(reward.key);

    private void refreshItem(CStageRewardData entry)
    {
        if (StagerewardConfig.Find(entry.id) is { } row && StagechapterConfig.Find(row.chapter) is { } chapter)
            Object.SetText("typeTxt", Utils.GLan(TextId.StageRewardGoal, Utils.GLan(chapter.chaptername), row.stage - 1));

        // Slot k shows pair k; a pair whose item is unknown leaves its own slot empty.
        var pairs = (StagerewardConfig.Find(entry.id)?.rewards ?? []).Chunk(2).Where(pair => pair.Length == 2).ToList();
        for (int k = 0; k < SlotCount; k++)
        {
            var reward = pairs.ElementAtOrDefault(k) is [var itemId, var count] && ItemConfig.Find(itemId) != null
                ? new CPair(itemId, count)
                : null;
            ShowSlot(Object.Child($"Item{k}"), reward);
        }

        var button = GetBtn.Object;
        button.Name = $"{entry.id}";
        button.SetVisible("cannotBtn", entry.status != ClaimStatus.Ready);
        button.SetVisible(ReminderManager.Marker, entry.status == ClaimStatus.Ready);
        button.SetText("Text", Utils.GLan(entry.status switch
        {
            ClaimStatus.Ready => TextId.Claim,
            ClaimStatus.Claimed => TextId.Claimed,
            _ => TextId.NotReached,
        }));
    }

    private static void ShowSlot(SceneObject slot, CPair? reward)
    {
        slot.Active = reward != null;
        if (reward == null) return;
        Utils.SetItem(slot, reward, showName: false, showCount: true);
        slot.OnClick("", () => onClickItem(reward));
    }

    /// <summary>Asks even for a reward that is not earned yet; the server then says what is missing.</summary>
    private void onBtnGetClick()
    {
        if (curData is { status: not ClaimStatus.Claimed }) Modules.PassLevelRewards.sendGetRewardMsg(curData.id);
    }
}
