namespace Mosslight.Game.Growth;

/// <summary>The grid of the bag's items, below the gear.</summary>
public sealed class BagLogic() : RolePage("Bag")
{
    private readonly List<BagItemLogic> _itemLogic = [];

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        var bag = Modules.Bag;
        bag.Items.ForEach(AddCell);
        ItemCell.AddFillers(Root, bag.Items.Count);
        bag.AddItemList.Clear();
        bag.RemoveItemList.Clear();
    }

    /// <summary>Draws what has changed in the bag since the last call.</summary>
    public void RefreshBag()
    {
        var bag = Modules.Bag;
        _itemLogic.ForEach(cell => cell.SetItemInfo());
        bag.RemoveItemList.ForEach(RemoveItemLogic);
        bag.RemoveItemList.Clear();
        bag.AddItemList.ForEach(AddCell);
        bag.AddItemList.Clear();
    }

    private void AddCell(CPair item) => _itemLogic.Add(ItemCell.Create(Root, item.key).Add(new BagItemLogic(item)));

    private void RemoveItemLogic(int itemId)
    {
        Root.Find($"{itemId}")?.Destroy();
        _itemLogic.RemoveAll(cell => cell.Data.key == itemId);
    }
}

/// <summary>The heading between the gear and the bag.</summary>
public sealed class BagSpaceLogic() : RolePage("BagSpace");
