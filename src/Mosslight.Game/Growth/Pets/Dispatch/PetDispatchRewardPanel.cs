namespace Mosslight.Game.Growth;

/// <summary>What a mission will bring. Opens with the list of its rewards, and closes at a tap.</summary>
[Panel(PanelType.PETDISPATCHREWARD)]
public sealed class PetDispatchRewardPanel : BaseUIPanel
{
    public override void onInit()
    {
        OnClick("", Close);
        SetText("title", Utils.GLan(TextId.MissionRewardsTitle));
    }

    public override void onShow(object[] param)
    {
        if (param is [List<CPair> rewards, ..]) Require<LoopScrollView>("ScrollView").dataCount = [.. rewards];
        else Close();
    }
}

/// <summary>One reward of a mission.</summary>
public sealed class PetDispatchRewardItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is CPair info) Utils.SetItem(Object, info, showName: true, showCount: true);
    }

    protected override void OnCreated() => Object.OnClick("", onRewardItemClick);

    private void onRewardItemClick()
    {
        if (dataSource is CPair info && ItemConfig.Find(info.key) != null) TipsPanel.ShowItem(info.key);
    }
}
