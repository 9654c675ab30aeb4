/*
 * Keeps one cell for each piece of gear and pairs them by position with the sorted list in
 * EquipModule. RefreshEquipBag rebuilds the cells, while RefreshEquipBag2, which also answers the
 * REFRESH_BAG event, reuses them. RefershLevel and RefreshLockState touch only part of each cell.
 */
namespace Mosslight.Game.Growth;

/// <summary>The grid of all owned gear, in the order of the page in front.</summary>
public sealed class EquipBagLogic() : RolePage("EquipBag")
{
    private readonly List<EquipBagItemLogic> _itemLogic = [];

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        InitEquip();
        GamesManager.eventMgr.RegisterEventListener(EventIDType.REFRESH_BAG, RefreshInfo);
    }

    public override void Destroy()
    {
        // Undoes the registration in Init, so that the event does not reach a grid whose cells are
        // gone.
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.REFRESH_BAG, RefreshInfo);
        base.Destroy();
    }

    /// <summary>Builds every cell anew.</summary>
    public void RefreshEquipBag()
    {
        Root.DestroyChildren();
        _itemLogic.Clear();
        InitEquip();
        Layouts.Rebuild(Root);
    }

    /// <summary>Redraws the cells that there are, less those whose piece is gone. A new piece gets none.</summary>
    public void RefreshEquipBag2()
    {
        var gear = Modules.Equip;
        // FindAll returns a list of its own, which lets the loop remove cells from _itemLogic.
        foreach (var spent in _itemLogic.FindAll(cell => gear.GetEquipData(cell.EquipData.dbId) == null))
        {
            _itemLogic.Remove(spent);
            spent.Object.Destroy();
        }
        gear.EquipComposeGuids.Clear();
        gear.updateSortEquipDatas();
        // Cells stay where they are and are given the piece now at their index, so sorting must
        // come first. Zip ends with the shorter side: with 10 cells and 11 pieces, the last piece
        // is not drawn.
        foreach (var (cell, piece) in _itemLogic.Zip(gear.Equips)) cell.Show(piece);
    }

    public void RefershLevel() => _itemLogic.ForEach(cell => cell.RefershLevel());

    public void RefreshLockState(IReadOnlyDictionary<int, int> composePreview) =>
        _itemLogic.ForEach(cell => cell.RefreshComposeLockState(composePreview));

    private void RefreshInfo(object[] args) => RefreshEquipBag2();

    private void InitEquip()
    {
        Modules.Equip.updateSortEquipDatas();
        foreach (var piece in Modules.Equip.Equips)
        {
            var cell = ItemCell.Create(Root, piece.dbId).Add<EquipBagItemLogic>();
            cell.Show(piece);
            _itemLogic.Add(cell);
        }
        // Comes after the loop because it needs the number of real cells.
        ItemCell.AddFillers(Root, _itemLogic.Count);
    }
}
