namespace Mosslight.Game.Ui;

/// <summary>Fills a recycling list with a thousand records; the key A swaps them for two.</summary>
public sealed class LoopTest : Behaviour
{
    private const int Many = 1000;
    private const int Few = 2;

    public LoopScrollView loopView = null!;

    protected override void OnStart() => Show(Many);

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(Key.A)) Show(Few);
    }

    private void Show(int count) =>
        loopView.dataCount = [.. Enumerable.Range(0, count).Select(number => new LoopInfo { name = $"aaaaa{number}" })];
}

/// <summary>A record of <see cref="LoopTest"/>.</summary>
public sealed class LoopInfo : BaseData
{
    public string name = "";
}

/// <summary>A cell that shows the name of its <see cref="LoopInfo"/>.</summary>
public sealed class LoopItem : LoopScrollItem
{
    private Label? txt;

    public override void refresh() => txt?.Text = (dataSource as LoopInfo)?.name;

    protected override void OnCreated() => txt = Object.Get<Label>("Text");
}
