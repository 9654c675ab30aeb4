namespace Mosslight.Game.Chapter;

/// <summary>The list of the rewards for passing stages.</summary>
[Panel(PanelType.PASSLEVELREWARDS)]
public sealed class PassLevelRewardsPanel : BaseUIPanel
{
    private LoopScrollView loopView => Require<LoopScrollView>("panel/obj");

    public override void onInit()
    {
        SetText("Text", Utils.GLan(TextId.StageRewardsTitle));
        OnClick("btnClose", Close);
    }

    public override void onShow(object[] param) => refreshPanel();

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.GET_LEVELREWARD_REFRESH) refreshPanel();
        return null;
    }

    /// <summary>For the tutorial: a shown claim button, by its name, which is its reward's id.</summary>
    public SceneObject? GetItemElement(string btnName) => loopView.Cells.OfType<LevelRewardsItem>()
        .Select(row => row.GetBtn.Object)
        .FirstOrDefault(button => button.Name == btnName);

    private void refreshPanel()
    {
        var entries = Modules.PassLevelRewards.getCStageRewardDatasByDegree(PassLevelRewardsModule.ListedDegree) ?? [];
        loopView.dataCount = [.. entries.Select(entry => new LevelRewardsItemData { stageRewardId = entry.id })];
    }
}
