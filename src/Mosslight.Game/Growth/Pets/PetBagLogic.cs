namespace Mosslight.Game.Growth;

/// <summary>The grid of all owned pets, on the role screen and on the dispatch screen.</summary>
public sealed class PetBagLogic() : RolePage("PetBag")
{
    private readonly List<PetBagItemLogic> _itemLogic = [];

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        InitPet();
        GamesManager.eventMgr.RegisterEventListener(EventIDType.REFRESH_BAG, RefreshInfo);
    }

    public override void Destroy()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.REFRESH_BAG, RefreshInfo);
        base.Destroy();
    }

    /// <summary>Builds every cell anew.</summary>
    public void RefershWearTag()
    {
        Root.DestroyChildren();
        _itemLogic.Clear();
        InitPet();
        Layouts.Rebuild(Root);
    }

    /// <summary>Redraws the cells that there are, less those whose pet has gone into a compose.</summary>
    public void RefreshPetBag()
    {
        _itemLogic.FindAll(cell => cell.Data == null).ForEach(ReleaseItemLogic);
        Modules.Pet.ComposePetGuids.Clear();
        _itemLogic.ForEach(cell => cell.SetPetInfo());
    }

    public void RefershUpTag() => _itemLogic.ForEach(cell => cell.RefreshUpTag());

    private void RefreshInfo(object[] args) => RefershUpTag();

    private void ReleaseItemLogic(PetBagItemLogic cell)
    {
        _itemLogic.Remove(cell);
        cell.Object.Destroy();
    }

    private void InitPet()
    {
        Modules.Pet.updateDatasByGuideUI();
        foreach (var pet in Modules.Pet.PetList)
        {
            var cell = ItemCell.Create(Root, pet.dbId).Add(new PetBagItemLogic(pet.dbId));
            cell.SetPetInfo();
            _itemLogic.Add(cell);
        }
        ItemCell.AddFillers(Root, _itemLogic.Count);
    }
}
