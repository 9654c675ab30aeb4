/*
 * Shows one popup for several kinds of subject and turns its buttons into requests for the kind on
 * show. Callers open it through the UI manager with positional arguments: the kind, a config id,
 * then a guid or a target, and for a pet its state. onInit wires the captions and buttons; onShow
 * stores the kind and guid and picks the matching draw method. The button handlers read those two
 * fields later, so they act on what onShow stored last. They either send a request through a
 * module or post an event to RolePanel, and onDestroy resets both fields.
 */
namespace Mosslight.Game.Growth;

/// <summary>
/// The tooltip of an item, a piece of gear, a pet or a buff. It opens with a <see cref="ShowType"/> and what that asks
/// for. This file: the opening, and what the buttons do.
/// </summary>
[Panel(PanelType.TIPS)]
public sealed partial class TipsPanel : BaseUIPanel
{
    /// <summary>In place of a pet's state: seen from the gear page, which does not deploy pets.</summary>
    public const int PetBesideHero = 4;

    private const string Popup = "ItemTips";
    private const string Header = Popup + "/sprite_top";
    private const string BaseBlock = Popup + "/sprite_base";
    private const string BonusBlock = Popup + "/sprite_other";
    private const string PriceBlock = Popup + "/sprite_mid";
    private const string DescriptionBlock = Popup + "/sprite_desc";
    private const string WearBlock = Popup + "/sprite_btns";
    private const string ActionBlock = Popup + "/sprite_bottom";
    private const string TextPopup = "DescTips";

    private const string WearButton = WearBlock + "/btn_wear";
    private const string StrengthenButton = ActionBlock + "/btn_strong";
    private const string VideoButton = ActionBlock + "/btn_xilian";
    private const string ComposeButton = ActionBlock + "/btn_Compose";
    private const string FeedButton = ActionBlock + "/btn_Fusion";
    private const string WashButton = ActionBlock + "/btn_zaiZao";

    private static readonly (string Path, int Text)[] Captions =
    [
        ($"{BaseBlock}/Text", TextId.BaseAttribute),
        ($"{BonusBlock}/Text", TextId.BonusAttributes),
        ($"{PriceBlock}/label_levelup", TextId.LevelUpPrice),
        ($"{StrengthenButton}/label_strong", TextId.TipStrengthen),
        ($"{VideoButton}/label_xilian", TextId.TipVideo),
        ($"{ComposeButton}/label_xilian", TextId.TipCompose),
        ($"{FeedButton}/label_Fusion", TextId.TipFeed),
        ($"{WashButton}/label_Fusion", TextId.TipWash),
    ];

    private ShowType _showType;
    /// <summary>
    /// The owned record that the buttons act on, or -1 when the opening arguments carry no guid, as
    /// with a plain item.
    /// </summary>
    private int _guid = -1;

    /// <param name="target">With it, the tooltip opens at the pointer.</param>
    public static void ShowItem(int itemId, SceneObject? target = null) =>
        GamesManager.uiMgr.OpenUI(
            PanelType.TIPS, target == null ? [ShowType.ITEM, itemId] : [ShowType.ITEM, itemId, target]);

    public static void ShowGear(CEquipData piece) =>
        GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.BAGEQUIP, piece.equiId, piece.dbId);

    public override void onInit()
    {
        foreach (var (path, text) in Captions) SetText(path, Utils.GLan(text));
        OnClick("btn_close", Close);
        // Wired without ActAndClose, since for a mission the panel has to stay open until
        // OnVideoEnded closes it.
        OnClick(VideoButton, OnClickVideo);
        ActAndClose(WearButton, OnClickWear);
        ActAndClose(StrengthenButton, OnClickStrengthen);
        ActAndClose(ComposeButton, OnClickCompose);
        ActAndClose(FeedButton, () => RolePanel.Post(UIEventType.TIPSCLICKTUNSHI, _guid));
        ActAndClose(WashButton, () => RolePanel.Post(UIEventType.TIPSCLICKZAIZAO, _guid));
    }

    public override void onShow(object[] param)
    {
        // Arguments of another shape leave the panel and its fields as they were. The kind may
        // come as the enum or as a plain int, and Convert.ToInt32 below takes both.
        if (param is not [ShowType or int, int id, .. var rest]) return;
        _showType = (ShowType)Convert.ToInt32(param[0]);
        // The third argument is either a guid or a target. [BAGEQUIP, 12, 345] gives guid 345 and
        // no target, while [ITEM, 12, target] gives guid -1 and that target.
        _guid = rest is [int guid, ..] ? guid : -1;
        var target = rest.FirstOrDefault() as SceneObject;

        SetVisible(Popup, _showType != ShowType.TEXTDESC);
        SetVisible(TextPopup, _showType == ShowType.TEXTDESC);
        switch (_showType)
        {
            case ShowType.ITEM: DrawItem(id, target); break;
            // For a pet, rest holds the guid and then the state, so the state is the fourth
            // opening argument; without it -1 is passed.
            case ShowType.PET: DrawPet(id, rest is [_, var state, ..] ? Convert.ToInt32(state) : -1); break;
            case ShowType.DESCRIBE: DrawBagItem(id); break;
            case ShowType.BAGEQUIP: DrawGear(id); break;
            case ShowType.DISPATCH: DrawDispatch(id); break;
            case ShowType.TEXTDESC: DrawBuff(id, target); break;
        }
        SetVisible($"{Header}/label_fight", false);
    }

    public override void onDestroy() => (_showType, _guid) = (ShowType.NONE, -1);

    /// <summary>
    /// The action runs before Close, while _showType and _guid still hold what onShow stored;
    /// onDestroy resets them.
    /// </summary>
    private void ActAndClose(string button, Action action) => OnClick(button, () =>
    {
        action();
        Close();
    });

    private void OnClickWear()
    {
        // One button toggles by the current record: a pet with posi above 0 is unloaded and one at
        // 0 goes to ShowPetDispose. The guards look the record up at the tap, so if the pet or
        // piece is gone nothing is sent and the tooltip just closes. For a mission the button
        // cancels it.
        switch (_showType)
        {
            case ShowType.PET when Modules.Pet.GetPetData(_guid) is { } pet:
                if (pet.posi > 0) Modules.Pet.SendUnloadPet(pet.dbId, pet.posi);
                else Modules.Pet.ShowPetDispose(_guid);
                break;
            case ShowType.BAGEQUIP when Modules.Equip.GetEquipData(_guid) is { } piece:
                if (piece.loaded) Modules.Equip.SendUnloadEquip(_guid);
                else Modules.Equip.SendLoadEquip(_guid);
                break;
            case ShowType.DISPATCH:
                Modules.Pet.SendCancelPetFightingReq(_guid);
                break;
        }
    }

    private void OnClickStrengthen()
    {
        switch (_showType)
        {
            case ShowType.BAGEQUIP: RolePanel.Post(UIEventType.TIPSCLICKQIANGHUA, _guid); break;
            case ShowType.PET: RolePanel.Post(UIEventType.TIPSCLICKQIANGHUAPET, _guid); break;
            // The same button sends a pet out here. SendPetFightingReq drops the request when no
            // open slot is free.
            case ShowType.DISPATCH: Modules.Pet.SendPetFightingReq(_guid); break;
        }
    }

    private void OnClickCompose()
    {
        if (_showType == ShowType.BAGEQUIP) RolePanel.Post(UIEventType.TIPSCLICKCOMPOSE, _guid);
    }

    private void OnClickVideo()
    {
        // The guid travels with the video call and comes back to OnVideoEnded; for kinds other
        // than a mission the button merely closes.
        if (_showType != ShowType.DISPATCH) Close();
        else PlatformHelper.Inst.adVideo(OnVideoEnded, AdvertisePointTypeType.ADPETCAMPAIGN, _guid);
    }

    private void OnVideoEnded(object[] args, bool isWatched)
    {
        // The guid is the second callback argument, read through its text so that an int and a
        // numeric string both work. A video not watched to its end sends nothing, but the panel
        // closes either way.
        if (isWatched && args is [_, var pet, ..] && int.TryParse($"{pet}", out int guid))
            Modules.Pet.SendPetFightingAdReq(guid);
        Close();
    }
}
