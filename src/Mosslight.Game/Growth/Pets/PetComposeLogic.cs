/*
 * Collects three pets of one quality and previews what they make. ComposePetSelect fills the first
 * free slot and a tap on a slot empties it; both go through SetComposePet, which redraws that slot
 * and the result together. Confirming copies the chosen guids into the module's ComposePetGuids
 * and then calls SendCompose. That list is shared with the pet grid, which clears it after a
 * refresh, so this page refills it at each confirm.
 */
namespace Mosslight.Game.Growth;

/// <summary>The compose page of pets: any three of one quality make a finer pet of the first one's species.</summary>
public sealed class PetComposeLogic() : RolePage("Compose", "PetCompose")
{
    private const int Inputs = 3;
    /// <summary>
    /// The result is drawn in the child after the inputs, Item3.
    /// </summary>
    private const int ResultSlot = Inputs;
    private const int Empty = -1;

    /// <summary>The guid in each input slot.</summary>
    private readonly int[] _composePreview = [Empty, Empty, Empty];

    private static PetModule Pets => Modules.Pet;

    private bool IsFull => !_composePreview.Contains(Empty);

    /// <summary>The last skill that a pet's row adds; -1 for none.</summary>
    public static int GetNextPetAddSkill(int nextPetId) => PetConfig.Find(nextPetId) is { } row
        ? new[] { row.addSkill4, row.addSkill3, row.addSkill2, row.addSkill1 }.FirstOrDefault(id => id > 0, -1)
        : -1;

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        // A foreach variable is new in each round, so each handler keeps its own slot; the counter
        // of a for loop would be shared and read 3 in all of them.
        foreach (int slot in Enumerable.Range(0, Inputs)) Slot(slot).OnClick("", () => SetComposePet(Empty, slot));
        Slot(ResultSlot).Active = true;
        Root.OnClick("Compose", OnClickCompose);
        Root.OnClick("Close", OnClickCancel);
        Root.SetText("Compose/Text", Utils.GLan(TextId.ComposeButton));
        ResetCompose();
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        Pets.ComposePetGuids.Clear();
        if (!visible) ResetCompose();
    }

    public override void Destroy()
    {
        Pets.ComposePetGuids.Clear();
        base.Destroy();
    }

    public void ResetCompose()
    {
        for (int slot = 0; slot < Inputs; slot++) SetComposePet(Empty, slot);
        Pets.ComposePetGuids.Clear();
    }

    /// <summary>Puts a pet in the first free slot, if it goes with the others.</summary>
    public void ComposePetSelect(int guid)
    {
        // The full check comes first and guarantees that IndexOf below finds a free slot. A pet
        // already chosen is refused, so one guid cannot fill two slots.
        if (IsFull || _composePreview.Contains(guid) || !CanCompose(guid)) return;
        SetComposePet(guid, _composePreview.IndexOf(Empty));
    }

    private static int GetPetQuality(int guid) => Pets.GetPetData(guid)?.Quality ?? -1;

    private static string GetSkillName(int skillId) =>
        PetSkillPoolConfig.Find(skillId) is { } skill ? Utils.GLan(skill.name) : "";

    private static void OnClickCancel()
    {
        RolePanel.Post(UIEventType.CANCEL_COMPOSE, MenuType.Pet);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    /// <summary>
    /// Empty slots match anything, so the first pick is free and later ones must share its quality.
    /// </summary>
    private bool CanCompose(int guid) =>
        _composePreview.All(other => other == Empty || GetPetQuality(other) == GetPetQuality(guid));

    private SceneObject Slot(int slot) => Root.Child($"Item{slot}");

    private void SetComposePet(int guid, int slot)
    {
        _composePreview[slot] = guid;
        Draw(slot, Pets.GetPetData(guid)?.Row);

        // The result follows slot 0 alone. With [7, 9, 4] it is pet 7's next form; emptying slot 0
        // and picking pet 5 gives [5, 9, 4], and the result is then pet 5's. It stays empty while
        // a slot is free.
        var result = IsFull && Pets.GetPetData(_composePreview[0])?.Row is { } kept ? PetConfig.Find(kept.nextId) : null;
        Draw(ResultSlot, result);
        Root.SetText("NewSkill", result == null ? "" : GetSkillName(GetNextPetAddSkill(result.id)));
    }

    private void Draw(int slot, PetConfig? pet)
    {
        if (pet == null) Slot(slot).HidePicture();
        else Slot(slot).ShowPicture(pet);
    }

    private void OnClickCompose()
    {
        // Cleared before filling, or a second tap would add the same guids again. The list must be
        // filled before SendCompose is called.
        Pets.ComposePetGuids.Clear();
        Pets.ComposePetGuids.AddRange(_composePreview.Where(guid => guid != Empty));
        if (IsFull) Pets.SendCompose();
        else Utils.ALan(TextId.ComposeNeedsThreePets);
    }
}
