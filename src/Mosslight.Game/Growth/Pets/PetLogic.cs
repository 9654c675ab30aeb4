namespace Mosslight.Game.Growth;

/// <summary>The pet page: the two deployed pets on their stands. A tap on a slot sends its pet to rest.</summary>
public sealed class PetLogic() : RolePage("Pet")
{
    private static readonly float[] UsualScaleAndHeight = [400, -50];

    private static readonly Dictionary<int, (string Slot, string Name, string Level)> Places = new()
    {
        [PetPosition.Left] = ("Item0", "NameText", "NumText2"),
        [PetPosition.Right] = ("Item1", "NameText1", "NumText1"),
    };

    private readonly Dictionary<int, SceneObject?> _petModels = [];

    /// <summary>The scale of a species' model, and its height above the stand.</summary>
    public static float[] GetRenderParam(int petId) =>
        PetConfig.Find(petId)?.petRenderParam is [_, _, ..] own ? own : UsualScaleAndHeight;

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        Root.OnClick(Places[PetPosition.Left].Slot, OnClickLeftItem);
        Root.OnClick(Places[PetPosition.Right].Slot, OnClickRightItem);
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        ClearPetModel();
        if (!visible) return;

        Utils.OnResetModeViewlNode();
        ShowPetModel();
        Utils.OnRefreshModeViewlNode(MenuType.Pet);
    }

    public override void Destroy()
    {
        ClearPetModel();
        base.Destroy();
    }

    /// <param name="args">A guid and a <see cref="PetModelChange"/>.</param>
    public void ShowPetModel(object[] args)
    {
        // The stands are not the page's children: behind another page it must leave them empty.
        if (!Root.Active || args is not [int guid, int change] || Modules.Pet.GetPetData(guid) is not { } pet) return;
        if (change == PetModelChange.Show) SetSelectPet(pet.posi, pet);
        if (change == PetModelChange.Remove) SetSelectPet(pet.posi, null);
    }

    /// <summary>Sends the pet on the left to rest.</summary>
    public void OnClickLeftItem() => Rest(PetPosition.Left);

    public void OnClickRightItem() => Rest(PetPosition.Right);

    private static void Rest(int pos)
    {
        if (Modules.Pet.GetPetDataByPos(pos) is { } pet) Modules.Pet.SendUnloadPet(pet.dbId, pos);
    }

    private void ShowPetModel()
    {
        foreach (int pos in Places.Keys) SetSelectPet(pos, Modules.Pet.GetPetDataByPos(pos));
    }

    /// <param name="pet">Null empties the position.</param>
    private void SetSelectPet(int pos, CPetData? pet)
    {
        if (!Places.TryGetValue(pos, out var place)) return;
        var row = pet?.Row;
        RemovePetModel(pos);
        Root.Child(place.Slot).HidePicture();
        Root.SetText(place.Name, row == null ? "" : Utils.GLan(row.name));
        Root.SetText(place.Level, row == null ? "" : $"Lv.{pet?.level}");
        if (row == null) return;

        Root.Child(place.Slot).ShowPicture(row);
        RenderModel(row.id, row.modelId, pos);
    }

    private void RenderModel(int petId, int modelId, int pos)
    {
        var ui = GamesManager.uiMgr;
        var stand = pos == PetPosition.Left ? ui.m_LPetModelPoint : ui.m_RPetModelPoint;
        float[] param = GetRenderParam(petId);
        _petModels[pos] = Utils.RenderUIModel(modelId, stand, new Vector3(0, param[1], 0), param[0]);
    }

    private void RemovePetModel(int pos)
    {
        if (_petModels.Remove(pos, out var model)) model?.Destroy();
    }

    private void ClearPetModel()
    {
        foreach (int pos in Places.Keys) RemovePetModel(pos);
    }
}
