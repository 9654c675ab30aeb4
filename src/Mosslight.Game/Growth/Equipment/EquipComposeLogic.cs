/*
 * Collects the guids of the chosen pieces in _composePreview, one for each input slot, and sends
 * them off through EquipModule. A tap in the grid arrives at ComposeEquipSelect, where Objection
 * decides whether the piece may join. After each change TellGrid passes the slots to the role
 * panel, so that the cells can be locked or dimmed. SuccessCompose puts the finished piece in the
 * main slot. Slots fill from the lowest free one and emptying the main slot empties all, so no
 * material is held without a main input.
 */
namespace Mosslight.Game.Growth;

/// <summary>
/// The compose page, where three equal pieces become a finer one. The main input is the one that stays.
/// </summary>
public sealed class EquipComposeLogic() : RolePage("Compose", "EquipCompose")
{
    public const int MainSlot = 0;

    /// <summary>
    /// The index just after the inputs: with three of them in slots 0 to 2, the result is slot 3.
    /// </summary>
    private const int ResultSlot = EquipModule.ComposeCount;
    private const int Empty = -1;
    private const float EffectMilliseconds = 2000;

    private static readonly int[] InputSlots = [.. Enumerable.Range(MainSlot, EquipModule.ComposeCount)];

    /// <summary>The guid in each input slot.</summary>
    private readonly Dictionary<int, int> _composePreview = InputSlots.ToDictionary(slot => slot, _ => Empty);
    private readonly PageEffect _effect = new();

    private static EquipModule Gear => Modules.Equip;

    /// <summary>The main input first.</summary>
    private List<int> Chosen => [.. InputSlots.Select(slot => _composePreview[slot]).Where(guid => guid != Empty)];

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        foreach (int slot in InputSlots) Slot(slot).OnClick("", () => OnClickComposeItem(slot));
        Root.OnClick("Compose", OnClickCompose);
        Root.OnClick("Close", OnClickCancel);
        Root.SetText("Compose/Text", Utils.GLan(TextId.ComposeButton));
        ResetCompose();
        TellGrid();
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (!visible) ResetCompose();
    }

    public override void Destroy()
    {
        _effect.Stop();
        base.Destroy();
    }

    /// <summary>Puts a piece in the first free slot, or says why not.</summary>
    public void ComposeEquipSelect(int guid)
    {
        if (Objection(guid) is { } text)
        {
            Utils.ALan(text);
            return;
        }
        // Objection has already refused a full page, so there is a free slot for First to find. If
        // slot 1 was emptied while 2 is filled, the piece goes to 1.
        SetComposeEquip(guid, InputSlots.First(slot => _composePreview[slot] == Empty));
        TellGrid();
    }

    /// <summary>The result stays as the main input, ready for the next compose.</summary>
    public void SuccessCompose(int newEquipId)
    {
        ResetCompose();
        SetComposeEquip(newEquipId, MainSlot);
        TellGrid();
        // Played last, because ResetCompose stops the effect.
        _effect.Play(PageEffect.Compose, Slot(MainSlot), EffectMilliseconds);
    }

    /// <summary>
    /// Null means that the piece may join. Quality is compared before the id, so a piece that
    /// differs in both is refused for its quality. A piece already chosen equals itself in both and
    /// gets as far as the last line.
    /// </summary>
    private int? Objection(int guid)
    {
        var chosen = Chosen;
        if (chosen.Count == EquipModule.ComposeCount) return TextId.ComposeSlotsFull;
        if (Gear.IsMaxQuality(guid)) return TextId.HighestQuality;
        foreach (int other in chosen)
        {
            if (Gear.GetEquipQuality(other) != Gear.GetEquipQuality(guid)) return TextId.QualitiesDiffer;
            if (Gear.GetEquipID(other) != Gear.GetEquipID(guid)) return TextId.ComposeNeedsThreeAlike;
        }
        return chosen.Contains(guid) ? TextId.AlreadyChosen : null;
    }

    private SceneObject Slot(int slot) => Root.Child($"Item{slot}");

    private void SetComposeEquip(int guid, int slot)
    {
        // A guid without a piece or an Item row leaves the slot as it was.
        if (Gear.GetEquipData(guid)?.Item is not { } item) return;
        _composePreview[slot] = guid;
        Slot(slot).ShowPicture(item);
    }

    private void setNullComposeItem(int slot)
    {
        // The result slot has a picture but no entry in the preview; writing one would add a key
        // that the grid takes for a chosen input.
        if (slot != ResultSlot) _composePreview[slot] = Empty;
        Slot(slot).SetSprite("Icon", slot == MainSlot ? "img_zhu" : "img_cailiao", ResPath.ROLE_IMG);
        Slot(slot).SetVisible("Icon", true);
        Slot(slot).SetVisible("Quality", false);
    }

    private void ResetCompose()
    {
        for (int slot = MainSlot; slot <= ResultSlot; slot++) setNullComposeItem(slot);
        _effect.Stop();
    }

    /// <summary>
    /// Hands over the dictionary itself, not a copy.
    /// </summary>
    private void TellGrid() => RolePanel.Post(UIEventType.REFRESHBAGCOMPOSETAG, _composePreview);

    private void OnClickComposeItem(int slot)
    {
        // The materials were matched to the main input, so they leave with it.
        if (slot == MainSlot) ResetCompose();
        else setNullComposeItem(slot);
        // Must precede the broadcast below, whose redraw hides the locks that this call sets.
        TellGrid();

        // Without a main input every cell would count as locked, so the grid starts afresh.
        if (Chosen.Count == 0) GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    private void OnClickCompose()
    {
        // Refills the module's shared list before SendEquipCompose, which is passed no guids. The
        // main input comes first.
        Gear.EquipComposeGuids.Clear();
        Gear.EquipComposeGuids.AddRange(Chosen);
        if (Gear.EquipComposeGuids.Count == EquipModule.ComposeCount) Gear.SendEquipCompose();
        else Utils.ALan(TextId.ComposeNeedsThreeAlike);
    }

    private static void OnClickCancel()
    {
        RolePanel.Post(UIEventType.CANCEL_COMPOSE, MenuType.Equip);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }
}
