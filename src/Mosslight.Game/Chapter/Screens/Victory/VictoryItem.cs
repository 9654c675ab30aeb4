namespace Mosslight.Game.Chapter;

/// <summary>One of a run's rewards.</summary>
public sealed class VictoryData(CPair item) : BaseData
{
    public readonly CPair item = item;

    /// <summary>Whether its cell has popped in; one that scrolls back into view is simply there.</summary>
    public bool isPresented;
}

/// <summary>A cell of the result screen. The rewards pop in one after another, once the screen has opened.</summary>
public sealed class VictoryItem : LoopScrollItem
{
    private const float FirstPopSeconds = 0.3f, PopSpacingSeconds = 0.06f, PopSeconds = 0.25f;

    public override void refresh()
    {
        if (dataSource is not VictoryData { item: var reward } cell) return;
        Utils.SetItem(Object, reward, showName: false, showCount: true);
        Object.OnClick("", () => TipsPanel.ShowItem(reward.key));
        if (cell.isPresented) return;
        cell.isPresented = true;
        Object.LocalScale = Vector3.Zero;
        Object.TweenScale(1, PopSeconds).Eased(Ease.Overshoot).Delayed(FirstPopSeconds + index * PopSpacingSeconds);
    }
}
