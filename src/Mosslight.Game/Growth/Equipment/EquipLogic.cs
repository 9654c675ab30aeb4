/*
 * Fills eight slots and keeps the hero's model in step with them: slots 1 to 6 show worn gear, 7
 * and 8 show pets. Init sets up the slots and the hero, then paints everything once; afterwards
 * RefreshEquip, RefreshLevel and RefreshPet repaint just the part that changed. The page keeps no
 * gear of its own but reads Modules.Equip each time, so that data must be up to date before a
 * refresh is called.
 */
namespace Mosslight.Game.Growth;

/// <summary>
/// The gear page: the hero, weapon in hand, between the six worn pieces and the two pets that come along.
/// </summary>
public sealed class EquipLogic() : RolePage("Equip")
{
    private const int FirstPetSlot = EquipPosition.Last + 1;
    private const int LastSlot = FirstPetSlot + 1;

    /// <summary>Where the page stands in the block above the role screen's grids.</summary>
    private static readonly Vector3 PagePosition = new(0, 80, 0);

    private readonly HeroDisplay _display = new();

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        Root.LocalPosition = PagePosition;
        // Foreach gives each click handler its own number; a for loop's variable would be shared,
        // and every slot would act as 9.
        foreach (int number in Enumerable.Range(1, LastSlot))
        {
            Slot(number).OnClick("", () => OnClickEquipItem(number));
            // Slots 7 and 8 both take Equip_7.
            Slot(number).SetSprite("Empty", $"Equip_{Math.Min(number, FirstPetSlot)}", ResPath.PUBLIC_IMG);
        }
        // The hero comes before the gear, since Hold does nothing until the model has given it a
        // hand.
        _display.ShowHero(Modules.Player.PlayerNotify.curRoleModelData.roleId);
        InitEquip();
        RefreshPet();
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        _display.SetVisible(visible);
    }

    public override void Destroy()
    {
        _display.Destroy();
        base.Destroy();
    }

    /// <summary>Fills the slot of every worn piece. It empties none.</summary>
    public void InitEquip() => Modules.Equip.GetWearEquips().ForEach(SetEquipInfo);

    /// <summary>
    /// The slot is found through the piece's equipPos, so a piece taken off must still be in the
    /// list. A guid not held, or a piece without an Item row, changes nothing and plays no sound.
    /// </summary>
    public void RefreshEquip(bool isWorn, int guid)
    {
        if (Modules.Equip.GetEquipData(guid) is not { Item: not null } piece) return;
        if (isWorn) SetEquipInfo(piece);
        else ClearEquipInfo(piece);
        GamesManager.audioMgr.PlaySound(SoundId.GearChanged);
    }

    /// <summary>A piece in the bag has no slot: the one at its position shows another.</summary>
    public void RefreshLevel(int guid)
    {
        if (Modules.Equip.GetWearEquipById(guid) is { Item: not null } piece) WriteLevel(piece);
    }

    public void RefreshPet()
    {
        for (int number = FirstPetSlot; number <= LastSlot; number++)
        {
            // A pet without a PetConfig row counts as no pet.
            var row = PetIn(number) is { } pet ? PetConfig.Find(pet.petId) : null;
            Slot(number).SetVisible("Empty", row == null);
            if (row == null) Slot(number).HidePicture();
            else Slot(number).ShowPicture(row.icon, row.quality);
        }
    }

    /// <summary>
    /// Turns a slot into a pet position: 7 gives 1, 8 gives 2, and gear slots give null.
    /// </summary>
    private static CPetData? PetIn(int slot) =>
        slot >= FirstPetSlot ? Modules.Pet.GetPetDataByPos(slot - EquipPosition.Last) : null;

    private SceneObject Slot(int number) => Root.Child($"EquipItems/Item{number}");

    private void SetEquipInfo(CEquipData piece)
    {
        if (piece.Item is not { } item) return;
        var slot = Slot(piece.equipPos);
        slot.ShowPicture(item);
        slot.SetVisible("Empty", false);
        slot.SetVisible("UpTag", Modules.Equip.CheckLevelUp(piece.dbId, false));
        WriteLevel(piece);
        // Dress looks at the worn pieces again instead of taking this one, so loaded must already
        // be set.
        if (piece.equipPos == EquipPosition.Weapon) _display.Hold(piece.Row);
        else _display.Dress();
    }

    private void ClearEquipInfo(CEquipData piece)
    {
        var slot = Slot(piece.equipPos);
        slot.HidePicture();
        slot.SetVisible("Empty", true);
        slot.SetVisible("UpTag", false);
        slot.SetText("Level", "");
        if (piece.equipPos == EquipPosition.Weapon) _display.Hold(null);
        else _display.Dress();
    }

    private void WriteLevel(CEquipData piece) =>
        Slot(piece.equipPos).SetText("Level", Utils.GLan(TextId.ShortLevel, piece.level));

    private static void OnClickEquipItem(int slot)
    {
        if (Modules.Equip.GetWearEquip(slot) is { } piece)
            TipsPanel.ShowGear(piece);
        else if (PetIn(slot) is { } pet)
            GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.PET, pet.petId, pet.dbId, TipsPanel.PetBesideHero);
    }
}
