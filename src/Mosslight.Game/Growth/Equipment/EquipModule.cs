/*
 * Sends the player's gear requests and applies the answers to the list of owned pieces. A send
 * changes no record; that happens when onReceiveMsg passes the answer to its handler, which
 * updates the records, sorts them unless the answer is about a wash, and may tell the role panel.
 * The red dots are worked out last. Sorting reads fields such as loaded and level, so they are set
 * before it. It can also put a new list in place of the old, so read Equips afresh instead of
 * holding on to it.
 */
namespace Mosslight.Game.Growth;

/// <summary>The player's gear, as the server reports it. This file: what is asked, and what each answer does.</summary>
public sealed partial class EquipModule() : BaseModule(ModuleType.EQUIP)
{
    private CEquipNotify _equipNotify = new();

    /// <summary>The live list, in the order of the page in front.</summary>
    public List<CEquipData> Equips => _equipNotify.equis;

    /// <summary>A <see cref="PageMode"/>.</summary>
    public byte ShowType { get; set; } = PageMode.List;

    /// <summary>The inputs of the compose under way, first the one that is kept.</summary>
    public List<int> EquipComposeGuids { get; } = [];

    /// <summary>
    /// Each type registered here has its case in onReceiveMsg; a new message needs both.
    /// </summary>
    public override void AddListener()
    {
        RegisterMessage<EquiNotify>();
        RegisterMessage<UpdataeEquiNotify>();
        RegisterMessage<LoadEquiResp>();
        RegisterMessage<UnloadEquiResp>();
        RegisterMessage<EquiLevelUpResp>();
        RegisterMessage<EquiSynthetizeResp>();
        RegisterMessage<EquiAttributeWashingResp>();
        RegisterMessage<EquiAttributeWashingChoiceResp>();
    }

    public void SendLoadEquip(int guid) => SendMessage(new LoadEquiReq { dbId = guid });

    public void SendUnloadEquip(int guid) => SendMessage(new UnloadEquiReq { dbId = guid });

    public void SendEquipLevelUp(int guid) => SendMessage(new EquiLevelUpReq { dbId = guid });

    // A copy, since the request may wait out a reconnect while the grid empties the list.
    public void SendEquipCompose() => SendMessage(new EquiSynthetizeReq { dbIds = [.. EquipComposeGuids] });

    /// <param name="locks">The <c>addiId</c> of each line to spare.</param>
    public void SendEquipWash(int guid, List<int> locks) =>
        SendMessage(new EquiAttributeWashingReq { dbId = guid, locks = locks });

    /// <summary>
    /// False drops the waiting lines; either way the answer goes to OnWashChosen.
    /// </summary>
    public void SendSaveWash(int guid, bool isSave) =>
        SendMessage(new EquiAttributeWashingChoiceReq { dbId = guid, save = isSave });

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case EquiNotify all: OnAll(all.equis); break;
            case UpdataeEquiNotify gained: OnGained(gained.equis); break;
            case LoadEquiResp reply: OnWorn(reply); break;
            case UnloadEquiResp reply: OnTakenOff(reply.dbId); break;
            case EquiLevelUpResp reply: OnLevelUp(reply); break;
            case EquiSynthetizeResp reply: OnComposed(reply); break;
            case EquiAttributeWashingResp reply: OnWashed(reply); break;
            case EquiAttributeWashingChoiceResp reply: OnWashChosen(reply.equi); break;
        }
        // Comes after the handler, so that the dots follow the changed records.
        ShowRedPoint();
    }

    /// <summary>
    /// Starts from an empty list, so a piece missing from the answer is gone, whereas OnGained
    /// alone adds to what is there.
    /// </summary>
    private void OnAll(List<EquiData> pieces)
    {
        _equipNotify = new();
        OnGained(pieces);
        Log.log($"收到服务器 {Equips.Count} 件装备");
    }

    private void OnGained(List<EquiData> pieces)
    {
        // Take also works out equipPos, which the sorting relies on.
        Equips.AddRange(pieces.Select(piece => new CEquipData().Take(piece)));
        updateSortEquipDatas();
    }

    private void OnWorn(LoadEquiResp reply)
    {
        // Zero or less means that nothing came off. The old piece is reported before the new one:
        // where both share a slot, clearing it last would wipe the new picture.
        if (reply.unloadDbId > 0)
        {
            GetEquipData(reply.unloadDbId)?.loaded = false;
            RolePanel.Post(UIEventType.UNEQUIP, reply.unloadDbId);
        }
        GetEquipData(reply.loadDbId)?.loaded = true;
        updateSortEquipDatas();
        RolePanel.Post(UIEventType.WEAREQUIP, reply.loadDbId);
        RolePanel.Post(UIEventType.REFRESH_UP_TAG, MenuType.Equip);
    }

    /// <summary>
    /// The piece stays in the list, only no longer worn, so the page can still find its slot from
    /// the guid.
    /// </summary>
    private void OnTakenOff(int guid)
    {
        GetEquipData(guid)?.loaded = false;
        updateSortEquipDatas();
        RolePanel.Post(UIEventType.UNEQUIP, guid);
        RolePanel.Post(UIEventType.REFRESH_UP_TAG, MenuType.Equip);
    }

    private void OnLevelUp(EquiLevelUpResp reply)
    {
        if (GetEquipData(reply.dbId) is { } piece)
        {
            (piece.level, piece.isLevelUp) = (reply.level, reply.isLevelUp);
            // The amount is taken over only for the same attribute; under another key the old one
            // stays.
            if (piece.attr.key == reply.attr.key) piece.attr.value = reply.attr.value;
        }
        updateSortEquipDatas();
        Celebrate(TextId.GearUpgraded, SoundId.Strengthened);
        RolePanel.Post(UIEventType.STRENGTHEN_SUCCESS, MenuType.Equip, reply.dbId);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    private void OnComposed(EquiSynthetizeResp reply)
    {
        // The page needs the record to tell which slot to empty, so it hears before the piece goes.
        var spent = reply.delDbIds.Select(GetEquipData).OfType<CEquipData>().ToList();
        foreach (var worn in spent.Where(piece => piece.loaded)) RolePanel.Post(UIEventType.UNEQUIP, worn.dbId);
        Equips.RemoveAll(spent.Contains);

        // A result with the dbId of a piece still held updates that record in place; otherwise it
        // joins the list as a new one.
        if (GetEquipData(reply.equi.dbId) is { } kept) kept.Take(reply.equi);
        else Equips.Add(new CEquipData().Take(reply.equi));
        updateSortEquipDatas();
        RolePanel.Post(UIEventType.COMPOSE_SUCCESS, MenuType.Equip, reply.equi.dbId);
        EquipComposeGuids.Clear();
        Celebrate(TextId.GearComposed, SoundId.Composed);
    }

    /// <summary>
    /// The new lines wait in washingAdditions, and additions stay as they are until OnWashChosen.
    /// For a guid not held no record changes, yet the text, sound and event still follow.
    /// </summary>
    private void OnWashed(EquiAttributeWashingResp reply)
    {
        GetEquipData(reply.dbId)?.washingAdditions =
            reply.washingAdditions.ConvertAll(line => line.CopyAs<CAddiData>());
        Celebrate(TextId.GearWashed, SoundId.Washed);
        RolePanel.Post(UIEventType.WASH_SUCCESS, MenuType.Equip, reply.dbId);
    }

    private void OnWashChosen(EquiData chosen)
    {
        if (GetEquipData(chosen.dbId) is { } piece)
        {
            piece.CopyFrom(chosen);
            // The choice is over whether the lines were kept or dropped, so none may go on
            // waiting.
            piece.washingAdditions.Clear();
        }
        RolePanel.Post(UIEventType.SAVE_WASH, MenuType.Equip, chosen.dbId);
    }

    private static void Celebrate(int textId, int soundId)
    {
        Utils.ALan(textId);
        GamesManager.audioMgr.PlaySound(soundId);
    }
}
