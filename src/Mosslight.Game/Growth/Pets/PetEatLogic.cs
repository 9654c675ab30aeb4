/*
 * Shows the eating slots of one pet and leads from a tapped slot to the panel that confirms a
 * meal. RefreshInfo remembers the pet's guid and draws its records; OnClickItem remembers the
 * tapped slot and opens PetEatTipsPanel with the guid and position. RefreshSuccessEffect later
 * plays at that slot. Positions count from 1 to CPetEatingData.Slots.
 */
namespace Mosslight.Game.Growth;

/// <summary>The feeding page: the six slots of the pet that was chosen from the grid.</summary>
public sealed class PetEatLogic() : RolePage("PetEat")
{
    private const float EffectMilliseconds = 1000;

    private readonly PageEffect _effect = new();
    private int _guid = -1;

    /// <summary>The slot last tapped, where the next meal is celebrated.</summary>
    private SceneObject? selectObj;

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        Root.OnClick("Close", OnClickClose);
        foreach (int pos in Enumerable.Range(1, CPetEatingData.Slots))
        {
            // RefreshInfo redraws just the slots that have a record, so each starts with the text
            // of its first meal.
            Slot(pos).SetText("Effect", DefaultEffect(pos));
            Slot(pos).OnClick("", () => OnClickItem(pos));
        }
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        if (!visible) _effect.Stop();
    }

    public override void Destroy()
    {
        _effect.Stop();
        base.Destroy();
    }

    /// <param name="guid">A negative one redraws the pet that is shown.</param>
    public void RefreshInfo(int guid)
    {
        // After RefreshInfo(42), a call with -1 redraws pet 42 from its current record.
        if (guid >= 0) _guid = guid;
        if (Modules.Pet.GetPetData(_guid) is not { } pet) return;
        if (pet.Row is { } row) Root.Child("Diner").ShowPicture(row);
        foreach (var data in pet.eatings.Where(data => data.posi is >= 1 and <= CPetEatingData.Slots))
            SetItemInfo(Slot(data.posi), data);
    }

    public void RefreshSuccessEffect()
    {
        // Nothing plays before a slot has been tapped, or while the page is hidden.
        if (selectObj != null && Root.Active) _effect.Play(PageEffect.Meal, selectObj, EffectMilliseconds);
    }

    /// <summary>
    /// The text ids run in the order of the slots: position 1 takes FirstMealEffect itself and
    /// position 3 takes the id two above it.
    /// </summary>
    private static string DefaultEffect(int pos) => Utils.GLan(TextId.FirstMealEffect + pos - 1);

    private static void SetItemInfo(SceneObject slot, CPetEatingData data)
    {
        // A next id of 0 means that no step follows, but it counts as full only with a current
        // skill. When both are 0, the slot still shows its level.
        bool isFull = data is { petSkillId: not 0, nextPetSkillId: 0 };
        slot.SetText("Count", isFull ? Utils.GLan(TextId.NoNextLevelCapitals) : $"Lv.{data.level}");
        slot.Require<Label>("Count").Color = isFull ? Utils.RedOrGreen(false) : Color.White;

        string? effect = PetskillConfig.Find(data.petSkillId) is { } step ? EntryText.Of(step.entryID) : null;
        slot.SetText("Effect", effect ?? DefaultEffect(data.posi));
        slot.SetVisible("RedPoint", Modules.Pet.CanEat(data));
    }

    private static void OnClickClose()
    {
        RolePanel.Post(UIEventType.CHANGE_PET_TUNSHI);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    private SceneObject Slot(int pos) => Root.Child($"Items/Item{pos}");

    private void OnClickItem(int pos)
    {
        selectObj = Slot(pos);
        // A null record means that no pet is chosen or that the pet has no record for this slot;
        // both ask for a pet first.
        switch (Modules.Pet.GetPetEatData(_guid, pos))
        {
            case null: Utils.ALan(TextId.ChoosePetFirst); break;
            case { nextPetSkillId: 0 }: Utils.ALan(TextId.HighestLevel); break;
            default: GamesManager.uiMgr.OpenUI(PanelType.PETEATTIPS, _guid, pos); break;
        }
    }
}
