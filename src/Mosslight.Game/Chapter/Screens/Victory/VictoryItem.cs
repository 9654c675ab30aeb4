namespace Mosslight.Game.Chapter;

/// <summary>One of a run's rewards.</summary>
public sealed class VictoryData(CPair item) : BaseData
{
    public readonly CPair item = item;
}

/// <summary>A cell of the result screen.</summary>
public sealed class VictoryItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is not VictoryData { item: var reward }) return;
        Utils.SetItem(Object, reward, showName: false, showCount: true);
        Object.OnClick("", () => TipsPanel.ShowItem(reward.key));
    }
}
