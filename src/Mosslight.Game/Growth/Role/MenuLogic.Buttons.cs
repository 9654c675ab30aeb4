/*
 * Swaps a tab's own page for an action page and back. A button's handler sets the module's
 * ShowType, then OpenAction brings the page to the front and broadcasts a bag refresh, so the mode
 * has to be set before that call. CloseAction puts the mode back to List and shows the tab's own
 * page. Both go through PutInFront, which keeps CurImproveType in line with the visible page.
 */
namespace Mosslight.Game.Growth;

/// <summary>The action pages that a tab's buttons open.</summary>
public enum ImproveType
{
    None = 0,
    Wash = 1,
    Compose = 2,
    Strengthen = 3,
    Eat = 4,
}

// The buttons under the tabs. Each puts an action page in place of the tab's own, above the same grid.
public sealed partial class MenuLogic
{
    public ImproveType CurImproveType { get; private set; }

    private bool IsOnPets => _curMenuType == MenuType.Pet;

    /// <summary>
    /// Does not look at the current tab, so the tooltip's route changes to the gear tab before it
    /// calls this.
    /// </summary>
    public void OnClickQiangHua()
    {
        if (!IsOpen(UnlockIdType.EQUIP_UP)) return;
        Modules.Equip.ShowType = PageMode.Strengthen;
        _equipBagLogic?.RefreshEquipBag();
        OpenStrengthen();
    }

    public void OnClickPetQiangHua()
    {
        // Off the pet tab the click does nothing, which is why the tooltip's route calls
        // OnChangePet first.
        if (!IsOnPets) return;
        Modules.Pet.ShowType = PageMode.Strengthen;
        Modules.Pet.CanGoToRole = false;
        OpenStrengthen();
    }

    public void OnClickXiLian()
    {
        // The unlock is asked about for gear alone; on the pet tab the page opens without it.
        if (IsOnPets) Modules.Pet.ShowType = PageMode.Wash;
        else if (IsOpen(UnlockIdType.EQUIP_WASH)) Modules.Equip.ShowType = PageMode.Wash;
        else return;

        // One wash page serves gear and pets, so it learns the tab before it is shown.
        Page(ref _petWashLogic).CurMenuType = _curMenuType;
        OpenAction(ImproveType.Wash, Page(ref _petWashLogic));
    }

    public void OnClickHeCheng()
    {
        if (IsOnPets)
        {
            Modules.Pet.ShowType = PageMode.Compose;
            Modules.Pet.CanGoToRole = false;
            OpenAction(ImproveType.Compose, Page(ref _petComposeLogic));
        }
        else if (IsOpen(UnlockIdType.EQUIP_COMPOSE) && Modules.Equip.ShowType != PageMode.Compose)
        {
            Modules.Equip.ShowType = PageMode.Compose;
            _equipBagLogic?.RefreshEquipBag();
            OpenAction(ImproveType.Compose, Page(ref _equipComposeLogic));
        }
    }

    public void OnClickPetTunShi()
    {
        if (!IsOnPets) return;
        Modules.Pet.ShowType = PageMode.Eat;
        Modules.Pet.CanGoToRole = false;
        OpenAction(ImproveType.Eat, Page(ref _petEatLogic));
    }

    private void OpenStrengthen()
    {
        Page(ref _strengthenLogic).CurMenuType = _curMenuType;
        OpenAction(ImproveType.Strengthen, Page(ref _strengthenLogic));
    }

    private void OpenAction(ImproveType action, RolePage page)
    {
        PutInFront(action, page);
        ScrollToTop();
        // Moves the menu to the last index among the children: with five of them, index 4.
        _menu.SiblingIndex = _menuOption.Children.Count - 1;

        // The grid's marks and the page's prices both depend on which page is in front.
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    /// <summary>Leaves an action page for the first page of a tab.</summary>
    private void CloseAction(MenuType tab)
    {
        // A tab other than these two changes nothing.
        if (tab == MenuType.Pet)
        {
            Modules.Pet.ShowType = PageMode.List;
            PutInFront(ImproveType.None, _petLogic);
        }
        else if (tab == MenuType.Equip)
        {
            Modules.Equip.ShowType = PageMode.List;
            _equipLogic?.InitEquip();
            _equipBagLogic?.RefreshEquipBag2();
            PutInFront(ImproveType.None, _equipLogic);
        }
    }

    /// <summary>The grids stay as they are.</summary>
    private void PutInFront(ImproveType action, RolePage? page)
    {
        CurImproveType = action;
        // An action page missing from this list would stay visible behind the next one, so a new
        // page must be added here.
        RolePage?[] rivals =
        [
            _equipLogic, _petLogic, _strengthenLogic, _petWashLogic,
            _equipComposeLogic, _petComposeLogic, _petEatLogic,
        ];
        // The page to be shown is left out, so it is not hidden and shown again. With a null page
        // the rest are hidden and nothing takes their place.
        foreach (var rival in rivals.Where(rival => rival != page)) rival?.SetVisible(false);
        page?.SetVisible(true);
    }
}
