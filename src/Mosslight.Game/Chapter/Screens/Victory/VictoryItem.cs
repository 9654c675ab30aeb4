namespace Mosslight.Game.Chapter;

/// <summary>One of a run's rewards.</summary>
public sealed class VictoryData(CPair item) : BaseData
{
    public readonly CPair item = item;

    /// <summary>Whether its cell has popped in; one that scrolls back into view is simply there.</summary>
    public bool isPresented;
}

/// <summary>A cell of the result screen.</summary>
public sealed class VictoryItem : LoopScrollItem
{
    public override void refresh()
    {
        if (dataSource is not VictoryData { item: var reward } cell) return;
        Utils.SetItem(Object, reward, showName: false, showCount: true);
        Object.OnClick("", () => TipsPanel.ShowItem(reward.key));
        if (cell.isPresented) return;
        cell.isPresented = true;
        RewardPop.Play(Object, index);
    }
}
