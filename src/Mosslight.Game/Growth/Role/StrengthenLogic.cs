namespace Mosslight.Game.Growth;

/// <summary>The level-up page, for a piece of gear or a pet: what the next level gives, and what it costs.</summary>
public sealed class StrengthenLogic() : RolePage("QiangHua")
{
    private const string Slot = "Background/Item";
    private const string LevelRow = "Background/CurInfo";
    private const string AttributeRow = "Background/NextInfo";
    private const string Costs = "Background/Consume";
    private const string LevelUpButton = "Background/Strengthen";
    private const string Empty = "Background/Empty";
    private const int CostRows = 2;
    private const int NoSelection = -1;
    private const float EffectMilliseconds = 1000;

    private readonly PageEffect _effect = new();
    private int _guid = NoSelection;

    /// <summary>Whether it is about gear or pets.</summary>
    public MenuType CurMenuType { get; set; }

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        Root.OnClick(LevelUpButton, OnClickStrengthen);
        Root.OnClick("Cancel", OnClickCancel);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.REFRESH_BAG, RefreshInfo);
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (!visible) Reset();
        else if (_guid == NoSelection)
        {
            ShowChosen(false);
            ShowCanRaise();
        }
    }

    public override void Destroy()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.REFRESH_BAG, RefreshInfo);
        base.Destroy();
    }

    public void RefreshStrengthen(int guid)
    {
        // A reply may come after the player has left the page, which must then stay blank.
        if (!Root.Active) return;
        _guid = guid;
        RefreshInfo([]);
    }

    public void StrengthenSuccess()
    {
        string effect = CurMenuType == MenuType.Pet ? PageEffect.PetLevelUp : PageEffect.GearLevelUp;
        if (Root.Active) _effect.Play(effect, Root.Child(Slot), EffectMilliseconds);
    }

    private void RefreshInfo(object[] param)
    {
        bool isPet = CurMenuType == MenuType.Pet;
        Root.SetText($"{LevelUpButton}/Text", Utils.GLan(isPet ? TextId.RaisePet : TextId.RaiseGear));
        // The page is titled as the key that opened it: gear is upgraded, a pet levelled up.
        Root.SetText("Background/Title/Text", Utils.GLan(isPet ? TextId.MenuStrengthenPet : TextId.MenuStrengthenGear));
        if (isPet) SetPetInfo();
        else SetEquipInfo();
        ShowCanRaise();
    }

    /// <summary>
    /// The button looks disabled while a level cannot be had: nothing chosen, the top level, or a cost short. A tap on
    /// it still says why.
    /// </summary>
    private void ShowCanRaise()
    {
        bool canRaise = _guid != NoSelection && (CurMenuType == MenuType.Pet
            ? Modules.Pet.CheckLevelUp(_guid, showTips: false)
            : Modules.Equip.CheckLevelUp(_guid, showTips: false));
        Root.Require<Button>(LevelUpButton).LooksLocked = !canRaise;
    }

    private void SetPetInfo()
    {
        if (Modules.Pet.GetPetData(_guid) is not { } pet || PetConfig.Find(pet.petId) is not { } row) return;
        Root.Child(Slot).ShowPicture(row);
        ShowChosen(true);

        bool hasNext = pet.isLevelUp && PetLevelUpConfig.Find(pet.level + 1) != null;
        Modules.Pet.GetAttack(pet.petId, pet.level, out int attack);
        Modules.Pet.GetAttack(pet.petId, pet.level + 1, out int nextAttack);
        SetStrengthInfo(pet.level, Utils.GLan(TextId.RaisedPetAttribute), attack, hasNext ? nextAttack : null);
        DrawCosts(hasNext ? PetLevelUpConfig.Find(pet.level)?.consume ?? [] : []);
    }

    private void SetEquipInfo()
    {
        if (Modules.Equip.GetEquipData(_guid) is not { Item: { } item, Row: { } row } piece) return;
        Root.Child(Slot).ShowPicture(item);
        ShowChosen(true);

        // A piece at the cap of its quality still shows what its next level would bring; the button says why not.
        bool hasNext = EquiplevelupConfig.Find(piece.level + 1) != null;
        // The next value grows from the value as shown, so the two differ by the gain less its fraction.
        int value = (int)MathF.Floor(Modules.Equip.GetCurAttributeValue(_guid));
        int? nextValue = hasNext ? (int)MathF.Floor(row.addAttri1plus + value) : null;
        SetStrengthInfo(piece.level, Utils.GetAttributeName(row.addAttri1type), value, nextValue);
        DrawCosts(hasNext ? Modules.Equip.GetEquipConsume(piece.equipPos, piece.level) : []);
    }

    /// <param name="nextAttribute">Null at the highest level.</param>
    private void SetStrengthInfo(int curLevel, string attributeName, int curAttribute, int? nextAttribute)
    {
        string noNextLevel = Utils.GLan(TextId.NoNextLevel);
        string nextLevel = nextAttribute == null ? noNextLevel : $"{curLevel + 1}";
        WriteRow(LevelRow, Utils.GLan(TextId.RaisedLevel), $"{curLevel}", nextLevel);
        WriteRow(AttributeRow, attributeName, $"{curAttribute}", nextAttribute?.ToString() ?? noNextLevel);
    }

    private void WriteRow(string row, string caption, string now, string next)
    {
        Root.SetText($"{row}/Text1", caption);
        Root.SetText($"{row}/Text2", now);
        Root.SetText($"{row}/Text3", next);
    }

    /// <param name="price">[item, count, item, count]. A row that it does not fill is blanked.</param>
    private void DrawCosts(IEnumerable<int> price)
    {
        int[][] pairs = [.. price.Chunk(2)];
        for (int i = 0; i < CostRows; i++)
        {
            var slot = Root.Child($"{Costs}/Item{i}");
            var name = Root.Require<Label>($"{Costs}/Text{i + 1}");
            var amount = Root.Require<Label>($"{Costs}/Num{i + 1}");
            if (pairs.ElementAtOrDefault(i) is not [var itemId, var needed] || ItemConfig.Find(itemId) is not { } item)
            {
                slot.HidePicture();
                name.Text = amount.Text = "";
                continue;
            }

            int owned = GetOwnNum(item);
            slot.ShowPicture(item);
            name.Text = Utils.GLan(item.name);
            amount.Text = $"{Utils.ToChangeStrNumByNum(owned)}/{Utils.ToChangeStrNumByNum(needed)}";
            amount.Color = Utils.RedOrGreen(owned >= needed);
        }
    }

    private static int GetOwnNum(ItemConfig item) => item switch
    {
        { type: not ItemTypeType.CONSUME } => Modules.Bag.GetItemNum(item.id),
        { id: ItemId.Gold } => Modules.Player.CRoleData.gold,
        { id: ItemId.Diamond } => Modules.Player.CRoleData.diamond,
        _ => 0,
    };

    private void OnClickStrengthen()
    {
        if (CurMenuType == MenuType.Pet) RaisePet(Modules.Pet);
        else RaiseGear(Modules.Equip);
    }

    private void RaisePet(PetModule pets)
    {
        if (_guid == NoSelection) Utils.ALan(TextId.ChoosePetFirst);
        else if (pets.IsMaxLevel(_guid)) Utils.ALan(TextId.HighestLevel);
        else if (pets.CheckLevelUp(_guid, true)) pets.SendLevelUp(_guid);
    }

    private void RaiseGear(EquipModule gear)
    {
        bool canGetFiner = gear.GetEquipQuality(_guid) <= QualityType.ORANGE2;
        if (_guid == NoSelection) Utils.ALan(TextId.ChooseGearFirst);
        else if (gear.IsMaxLevel(_guid)) Utils.ALan(canGetFiner ? TextId.HighestLevelOfQuality : TextId.HighestLevel);
        else if (gear.CheckLevelUp(_guid, true)) gear.SendEquipLevelUp(_guid);
    }

    private void OnClickCancel()
    {
        RolePanel.Post(UIEventType.CANCEL_STRENGTHEN, CurMenuType);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    private void Reset()
    {
        _guid = NoSelection;
        Root.Child(Slot).HidePicture();
        WriteRow(LevelRow, "", "", "");
        WriteRow(AttributeRow, "", "", "");
        DrawCosts([]);
        ShowChosen(false);
        ShowCanRaise();
        _effect.Stop();
    }

    /// <summary>With nothing chosen, the rows give way to a line that says where to choose.</summary>
    private void ShowChosen(bool chosen)
    {
        foreach (string row in (string[])[LevelRow, AttributeRow, Costs]) Root.SetVisible(row, chosen);
        Root.SetVisible(Empty, !chosen);
        int hint = CurMenuType == MenuType.Pet ? TextId.RaisePetEmpty : TextId.RaiseGearEmpty;
        if (!chosen) Root.SetText(Empty, Utils.GLan(hint));
    }
}
