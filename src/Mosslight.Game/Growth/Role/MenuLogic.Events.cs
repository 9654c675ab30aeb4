/*
 * Passes events posted to the role screen on to the pages they concern. onEvent offers an event to
 * the shared, gear and pet routers in turn, and to the tooltip router if its sole parameter is an
 * int. The routers match both the name and the shape of the parameters, so an event with an
 * unexpected shape is dropped without a sound. Where gear and pets share a name, the MenuType in
 * first place tells them apart. The tooltip router opens a page and then posts a further event to
 * choose its subject.
 */
namespace Mosslight.Game.Growth;

// What modules, grids, pages and the tooltip tell the role screen. A page that is not built yet hears nothing.
public sealed partial class MenuLogic
{
    public void onEvent(string action, object[] param)
    {
        RouteShared(action, param);
        RouteGear(action, param);
        RoutePets(action, param);
        // Exactly one int. Other events of that shape, such as STRENGTHEN_SELECT, come through as
        // well and match no case there.
        if (param is [int guid]) RouteTooltip(action, guid);
    }

    private void RouteShared(string action, object[] param)
    {
        switch (action, param)
        {
            case (UIEventType.REFRESH, _):
                RefreshShowAttribute();
                break;
            case (UIEventType.REFRESH_BAG, _):
                _bagLogic?.RefreshBag();
                // A bag change names no pet, so the feeding page gets -1 in place of a guid.
                _petEatLogic?.RefreshInfo(-1);
                break;
            // Carries no tab: OpenStrengthen has already told the page which one it serves.
            case (UIEventType.STRENGTHEN_SELECT, [int guid]):
                _strengthenLogic?.RefreshStrengthen(guid);
                break;
            // The tab in first place is ignored, so a pet's level-up, posted as tab and guid,
            // comes through here too.
            case (UIEventType.STRENGTHEN_SUCCESS, [_, int guid]):
                _strengthenLogic?.RefreshStrengthen(guid);
                _strengthenLogic?.StrengthenSuccess();
                _equipBagLogic?.RefershLevel();
                _equipLogic?.RefreshLevel(guid);
                break;
            // Both carry a tab and a guid, and the page receives them whole because it serves gear
            // and pets alike.
            case (UIEventType.WASH_SELECT or UIEventType.SAVE_WASH, _):
                _petWashLogic?.RefreshWash(param);
                break;
            case (UIEventType.CANCEL_STRENGTHEN or UIEventType.CANCEL_COMPOSE or UIEventType.CANCEL_WASH,
                [MenuType tab]):
                CloseAction(tab);
                break;
            case (UIEventType.REFRESH_EVOLUTION, _):
                _evolutionLogic?.RefreshInfo(param);
                break;
            case (UIEventType.CLOSE, _):
                _menu.Active = true;
                // Forgets the tab before going to gear, so OnChangeEquip starts from no tab,
                // whichever was open.
                _curMenuType = MenuType.None;
                OnChangeEquip();
                break;
        }
    }

    private void RouteGear(string action, object[] param)
    {
        switch (action, param)
        {
            case (UIEventType.WEAREQUIP, [int guid]):
                _equipLogic?.RefreshEquip(isWorn: true, guid);
                break;
            case (UIEventType.UNEQUIP, [int guid]):
                _equipLogic?.RefreshEquip(isWorn: false, guid);
                break;
            case (UIEventType.REFRESH_UP_TAG, [MenuType.Equip]):
                _equipBagLogic?.RefreshEquipBag();
                break;
            case (UIEventType.COMPOSE_EQUIP_SELECT, [int guid]):
                _equipComposeLogic?.ComposeEquipSelect(guid);
                break;
            case (UIEventType.REFRESHBAGCOMPOSETAG, [IReadOnlyDictionary<int, int> inputs]):
                _equipBagLogic?.RefreshLockState(inputs);
                break;
            case (UIEventType.COMPOSE_SUCCESS, [MenuType.Equip, int guid]):
                _equipBagLogic?.RefreshEquipBag();
                // The compose page hears of the result just while gear is in compose mode; the
                // grid and the gear page refresh either way.
                if (Modules.Equip.ShowType == PageMode.Compose) _equipComposeLogic?.SuccessCompose(guid);
                _equipLogic?.InitEquip();
                break;
            // A reply for another item than the one on the page is ignored: with 7 on show, a
            // result for 9 changes nothing. A page not yet built fails the test as well, so the
            // call below needs no null check.
            case (UIEventType.WASH_SUCCESS, [MenuType.Equip, int guid]) when _petWashLogic?.Guid == guid:
                _petWashLogic.RefreshEquipWashInfo(WashColumn.Next, Modules.Equip.GetWashDatas(guid));
                break;
        }
    }

    private void RoutePets(string action, object[] param)
    {
        switch (action, param)
        {
            case (UIEventType.SHOW_PET_MODEL, _):
                _petLogic?.ShowPetModel(param);
                break;
            // The line-up shows in two places: as tags in the pet grid and on the gear page.
            case (UIEventType.REFRESH_UP_TAG, [MenuType.Pet]):
                _petBagLogic?.RefershWearTag();
                _equipLogic?.RefreshPet();
                break;
            case (UIEventType.COMPOSE_PET_SELECT, [int guid]):
                _petComposeLogic?.ComposePetSelect(guid);
                break;
            // OnComposed posts the tab without a guid, so the pattern asks for the tab alone.
            case (UIEventType.COMPOSE_SUCCESS, [MenuType.Pet, ..]):
                _petBagLogic?.RefreshPetBag();
                _petComposeLogic?.ResetCompose();
                break;
            // The same guard as for gear. The event brings just the guid; the offered lines come
            // from the module, which stores them before it posts.
            case (UIEventType.WASH_SUCCESS, [MenuType.Pet, int guid]) when _petWashLogic?.Guid == guid:
                _petWashLogic.RefreshSkillInfo(WashColumn.Next, Modules.Pet.WashGainSkills);
                break;
            // Reached both after a meal and from the tooltip, which uses it to choose the pet.
            case (UIEventType.PET_EAT, [_, int guid]):
                _petEatLogic?.RefreshInfo(guid);
                break;
            case (UIEventType.PETTUNSHISUCCESS, _):
                _petEatLogic?.RefreshSuccessEffect();
                break;
            case (UIEventType.CHANGE_PET_TUNSHI, _):
                CloseAction(MenuType.Pet);
                break;
        }
    }

    /// <summary>A button of the tooltip opens an action page with the tooltip's subject already chosen.</summary>
    private void RouteTooltip(string action, int guid)
    {
        // The order within a case matters: the page is opened before the event that selects the
        // guid, since a page not yet built would miss it. The unlock is tested in the case itself,
        // so a locked feature leaves the screen as it was.
        switch (action)
        {
            case UIEventType.TIPSCLICKQIANGHUA when IsOpen(UnlockIdType.EQUIP_UP):
                OnChangeEquip();
                OnClickQiangHua();
                RolePanel.Post(UIEventType.STRENGTHEN_SELECT, guid);
                break;
            case UIEventType.TIPSCLICKCOMPOSE when IsOpen(UnlockIdType.EQUIP_COMPOSE):
                OnClickHeCheng();
                RolePanel.Post(UIEventType.COMPOSE_EQUIP_SELECT, guid);
                break;
            case UIEventType.TIPSCLICKZAIZAO when IsOpen(UnlockIdType.EQUIP_WASH):
                OnClickXiLian();
                RolePanel.Post(UIEventType.WASH_SELECT, MenuType.Equip, guid);
                break;
            case UIEventType.TIPSCLICKQIANGHUAPET:
                // Must come first, as OnClickPetQiangHua does nothing on another tab.
                OnChangePet();
                OnClickPetQiangHua();
                RolePanel.Post(UIEventType.STRENGTHEN_SELECT, guid);
                break;
            case UIEventType.TIPSCLICKTUNSHI:
                OnChangePet();
                OnClickPetTunShi();
                // Sent with the tab in front because the PET_EAT case expects two parameters; a
                // lone guid would match nothing.
                RolePanel.Post(UIEventType.PET_EAT, MenuType.Pet, guid);
                break;
        }
    }
}
