/*
 * Shows one owned pet in the grid, holding just its guid and reading the record when needed.
 * PetBagLogic creates the cell and calls SetPetInfo for a full redraw, or RefreshUpTag when the
 * marks alone may have changed. The module's ShowType decides both which mark appears and what a
 * tap does, so the same cell serves several pages.
 */
namespace Mosslight.Game.Growth;

/// <summary>One cell of the pet grid. Its marks and its tap follow the page in front.</summary>
public sealed class PetBagItemLogic(int guid) : Behaviour
{
    /// <summary>Looked up each time, since a reconnection replaces every record. Null once the pet is gone.</summary>
    public CPetData? Data => Pets.GetPetData(guid);

    private static PetModule Pets => Modules.Pet;

    public void SetPetInfo()
    {
        if (Data?.Row is { } row)
        {
            Object.ShowPicture(row);
            Object.SetText("Name", Utils.GLan(row.name));
            Object.SetVisible("Name", false);
            // Pets on a mission move to the front, each ahead of the one moved before it: with A
            // and C away, A B C becomes C A B.
            if (Pets.ShowType == PageMode.Dispatch && Pets.isPetFight(guid)) Object.SiblingIndex = 0;
        }
        RefreshUpTag();
    }

    public void RefreshUpTag()
    {
        // The order matters: a deployed pet is marked as in use before the comparison is tried.
        int? state = Pets.ShowType switch
        {
            PageMode.List when Data is { IsDeployed: true } => TextId.InUse,
            PageMode.List when Pets.CheckBatterPetByGuid(guid) => TextId.BetterThanInUse,
            PageMode.Strengthen when Pets.CheckLevelUp(guid, false) => TextId.PetCanLevelUp,
            PageMode.Eat when Pets.CanEat(guid) => TextId.PetCanEat,
            _ => null,
        };
        // The in-use mark is text alone; the other marks show the UpTag beside their text.
        Object.SetVisible("UpTag", state is not (null or TextId.InUse));
        Object.SetVisible("Text", state != null);
        if (state is { } text) Object.SetText("Text", Utils.GLan(text));
    }

    protected override void OnCreated() => Object.OnClick("", OnClickItem);

    private void OnClickItem()
    {
        if (Data is not { } pet) return;
        switch (Pets.ShowType)
        {
            case PageMode.List:
                GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.PET, pet.petId, guid, Pets.GetPetState(guid));
                break;
            case PageMode.Compose: RolePanel.Post(UIEventType.COMPOSE_PET_SELECT, guid); break;
            case PageMode.Strengthen: RolePanel.Post(UIEventType.STRENGTHEN_SELECT, guid); break;
            // The guarded case must come before the plain one, which catches pets that have
            // nothing to wash and shows a message.
            case PageMode.Wash when Pets.CanWashPet(guid):
                RolePanel.Post(UIEventType.WASH_SELECT, MenuType.Pet, guid);
                break;
            case PageMode.Wash: Utils.ALan(TextId.PetHasNothingToWash); break;
            case PageMode.Eat: RolePanel.Post(UIEventType.PET_EAT, MenuType.Pet, guid); break;
            case PageMode.Dispatch: GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.DISPATCH, pet.petId, guid); break;
        }
    }
}
