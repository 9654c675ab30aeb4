namespace Mosslight.Game.Growth;

/// <summary>The evolution board: its five rows from the top down, below what the player holds to pay for them.</summary>
public sealed class EvolutionLogic() : RolePage("Evolution", folder: "jinHua")
{
    /// <summary>All nodes take the same two items, so this one speaks for them.</summary>
    private const int FirstNode = 1;

    private readonly List<EvolutionItemLogic> _itemLogic = [];

    /// <param name="parent">The menu block. The board covers the whole view, two steps above it.</param>
    public override void Init(SceneObject parent)
    {
        base.Init(parent.Parent?.Parent ?? parent);
        Root.OnClick("Close", () => RolePanel.Post(UIEventType.CLOSE));
        for (int i = 0; i < Modules.Evolution.NodeCount / EvolutionModule.Types; i++)
        {
            var row = Widgets.Instantiate("jinHua/EvolutionItem", Root.Child("Vieport/Content"), $"Node{i}");
            _itemLogic.Add(row.Add(new EvolutionItemLogic(i)));
        }
        SetConsume([]);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.REFRESH_BAG, SetConsume);
    }

    public override void SetVisible(bool visible)
    {
        if (!visible && Root.Active) GamesManager.uiMgr.GetPanelById(PanelType.DIALOGBOX)?.Close();
        base.SetVisible(visible);
        Modules.Evolution.ShowType = visible ? PageMode.Board : PageMode.List;
        if (!visible) _itemLogic.ForEach(row => row.Release());
    }

    public override void Destroy()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.REFRESH_BAG, SetConsume);
        _itemLogic.ForEach(row => row.Release());
        base.Destroy();
    }

    /// <param name="args">An <see cref="EvolutionChange"/>, and the entry that the node now grants.</param>
    public void RefreshInfo(object[] args)
    {
        if (args is not [int change, int entryId]) return;
        bool isNew = change == EvolutionChange.Activated;
        Utils.ALan(isNew ? TextId.NodeActivated : TextId.NodeRaised);
        SetConsume([]);
        _itemLogic.ForEach(row => row.Celebrate(entryId, isNew ? PageEffect.NodeActivated : PageEffect.NodeRaised));
    }

    /// <summary>Draws the holdings, and the nodes, whose dots depend on them.</summary>
    private void SetConsume(object[] args)
    {
        _itemLogic.ForEach(row => row.SetEvolution());
        if (SpiritConfig.Find(FirstNode) is not { } node) return;
        ShowHolding("ConsumeIcon1", "ConsumeText1", node.unlock[0]);
        ShowHolding("ConsumeIcon2", "ConsumeText2", node.cost);
    }

    private void ShowHolding(string icon, string count, int itemId)
    {
        if (ItemConfig.Find(itemId) is { } item) Root.SetSprite(icon, item.icon, ResPath.ICON_IMG);
        Root.SetText(count, $"{Modules.Bag.GetItemNum(itemId)}");
    }
}
