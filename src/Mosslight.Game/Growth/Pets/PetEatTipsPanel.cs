/*
 * Confirms one meal: it shows the skill of a slot and the price of its next step, then sends the
 * request. onShow stores the pet's guid and position, and SetInfo draws from the record they lead
 * to. It runs again at each REFRESH_BAG event, so the held amount keeps up with the bag.
 * Confirming leaves the panel open; a PET_EAT event closes it.
 */
namespace Mosslight.Game.Growth;

/// <summary>Asks before a meal, and shows its price. Opens with the pet's guid and the slot.</summary>
[Panel(PanelType.PETEATTIPS)]
public sealed class PetEatTipsPanel : BaseUIPanel
{
    private int _petGuid;
    private int _eatPos;

    /// <summary>
    /// Looked up at each use, so that drawing and confirming both work from the current record.
    /// Null when there is none, and then both do nothing.
    /// </summary>
    private CPetEatingData? Meal => Modules.Pet.GetPetEatData(_petGuid, _eatPos);

    public override void onInit()
    {
        OnClick("Close", Close);
        OnClick("Background/Confirm", OnClickConfirm);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.REFRESH_BAG, SetInfo);
    }

    public override void onShow(object[] param)
    {
        (_petGuid, _eatPos) = param is [int guid, int pos] ? (guid, pos) : (-1, -1);
        SetInfo([]);
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.PET_EAT) Close();
        return null;
    }

    /// <summary>
    /// Pairs with the registration in onInit; without it the event manager would go on calling a
    /// closed panel.
    /// </summary>
    public override void onDestroy() => GamesManager.eventMgr.UnregisterEventListener(EventIDType.REFRESH_BAG, SetInfo);

    private void SetInfo(object[] args)
    {
        if (Meal is not { } meal) return;
        DrawSkill(meal);
        if (Modules.Pet.GetPetEatConsume(meal.nextPetSkillId, meal.posi) is { } cost) DrawCost(cost);
    }

    /// <summary>A slot that has never been fed shows what its first meal will bring.</summary>
    private void DrawSkill(CPetEatingData meal)
    {
        // At level 0 the first row of the table for this slot stands in for the current skill, and
        // the name below reads Lv.1, not Lv.0.
        var step = meal.level == 0
            ? PetskillConfig.Rows.FirstOrDefault(row => row.slot == _eatPos)
            : PetskillConfig.Find(meal.petSkillId);
        if (step == null || EntryConfig.Find(step.entryID) is not { } entry) return;
        SetText("Background/Name", $"{Utils.GLan(entry.description)}Lv.{Math.Max(meal.level, 1)}");
        SetText("Background/Desc", EntryText.Of(entry.id) ?? "");
    }

    private void DrawCost(CPair cost)
    {
        var food = ItemConfig.Get(cost.key);
        int held = Modules.Bag.GetItemNum(food.id);
        Child("Background/Food").ShowPicture(food);
        SetText("Background/ConsumeText", Utils.GLan(TextId.MealCost, Utils.GLan(food.name)));
        // Price first, then what is held: a price of 5 with 3 in the bag reads 5/3, and the colour
        // takes the short side.
        SetText("Background/ConsumeNum", $"{cost.value}/{held}");
        Require<Label>("Background/ConsumeNum").Color = Utils.RedOrGreen(held >= cost.value);
    }

    private void OnClickConfirm()
    {
        if (Meal is not { } meal) return;
        // Checked before the price, because there is no next step to pay for at the highest level.
        if (meal.nextPetSkillId == 0)
        {
            Utils.ALan(TextId.HighestLevel);
            return;
        }

        // The price is worked out again at the tap. The meal is sent when a price exists and
        // IsCost accepts it.
        var cost = Modules.Pet.GetPetEatConsume(meal.nextPetSkillId, meal.posi);
        if (cost != null && Utils.IsCost(cost.key, cost.value, true)) Modules.Pet.SendEat(_petGuid, meal.posi);
    }
}
