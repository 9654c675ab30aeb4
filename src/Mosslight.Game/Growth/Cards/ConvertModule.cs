/*
 * Keeps the player's cards as the server reports them. The send methods only ask: they change
 * nothing here, and the list and the worn card move when the reply reaches onReceiveMsg, which
 * hands the longer cases to OnGained, OnLevelUp and OnComposed. Replies to wearing, raising and
 * composing then post an event to the role panel, while the two list messages post none. The worn
 * card is the same object as its entry in the list, so cards are updated in place and not
 * replaced. The hp and attack getters all end in Gains, which reads the level table.
 */
namespace Mosslight.Game.Growth;

/// <summary>The transformation cards that the player owns, and the one that is worn into battle.</summary>
public sealed class ConvertModule() : BaseModule(ModuleType.CONVERT)
{
    private const string NoCardToRaise = "not found ConvertData >>>  onReceiveConvertLevelUp";

    /// <summary>
    /// Cleared and refilled but never replaced, so whoever holds getConvertDatas sees every change.
    /// </summary>
    private readonly CConvertNotify convertNotify = new();

    /// <summary>A <see cref="PageMode"/>.</summary>
    public byte ShowType { get; set; } = PageMode.List;

    /// <summary>The worn card: always one of the list, or none.</summary>
    public CConvertData? CurWearConvert { get; private set; }

    /// <summary>The live list.</summary>
    public List<CConvertData> getConvertDatas => convertNotify.cards;

    /// <summary>
    /// Each type registered here has its case in onReceiveMsg; the two have to be kept in step.
    /// </summary>
    public override void AddListener()
    {
        RegisterMessage<CardNotify>();
        RegisterMessage<UpdateCardNotify>();
        RegisterMessage<LoadCardResp>();
        RegisterMessage<UnloadCardResp>();
        RegisterMessage<CardLevelUpResp>();
        RegisterMessage<CardSynthetizeResp>();
    }

    /// <summary>A list without a worn card would otherwise leave the last player's on.</summary>
    public override void ForgetAccount() => CurWearConvert = null;

    public CConvertData? getConvertDataById(int guid) => getConvertDatas.Find(card => card.dbId == guid);

    /// <summary>
    /// Null for an index outside the list, negative ones included.
    /// </summary>
    public CConvertData? getConvertDataByIdx(int dataIdx) => getConvertDatas.ElementAtOrDefault(dataIdx);

    /// <summary>The worn card's place in the list; 0 when it has none.</summary>
    public int getCurWearDataIdx() =>
        Math.Max(0, getConvertDatas.FindLastIndex(card => card.dbId == CurWearConvert?.dbId));

    /// <summary>
    /// An unknown guid leaves the worn card as it was.
    /// </summary>
    public void wearConvertById(int guid) => CurWearConvert = getConvertDataById(guid) ?? CurWearConvert;

    public void wearConvertByIdx(int index) => CurWearConvert = getConvertDataByIdx(index) ?? CurWearConvert;

    /// <summary>
    /// Does nothing when another card, or none, is worn.
    /// </summary>
    public void unWearConvertById(int guid)
    {
        if (CurWearConvert?.dbId == guid) CurWearConvert = null;
    }

    /// <summary>
    /// Leaves CurWearConvert alone, even if it is the card removed; OnComposed clears it once its
    /// deletions are done.
    /// </summary>
    public void deleteConvertData(int guid)
    {
        if (getConvertDataById(guid) is { } card) getConvertDatas.Remove(card);
    }

    public int getConvertHp(int quality, int level) => Gains(quality, level).Hp;

    public int getConvertAttack(int quality, int level) => Gains(quality, level).Attack;

    public int getCurConvertHpById(int guid) => GainsOf(guid, levelsAhead: 0).Hp;

    public int getCurConvertAttackById(int guid) => GainsOf(guid, levelsAhead: 0).Attack;

    /// <summary>
    /// Reads the row one level above the card's own: a card at level 4 gets the figures of level 5,
    /// and 0 when the table has no such row.
    /// </summary>
    public int getNextLevelConvertHpById(int guid) => GainsOf(guid, levelsAhead: 1).Hp;

    public int getNextLevelConvertAttackById(int guid) => GainsOf(guid, levelsAhead: 1).Attack;

    /// <summary>
    /// Only negative guids are stopped here; whether the card is owned is not checked.
    /// </summary>
    public void sendWearCardMsg(int guid)
    {
        if (guid < 0) Log.log("wear convert guid is not legitimate");
        else SendMessage(new LoadCardReq { loadDbId = guid });
    }

    public void sendUnWearCardMsg() => SendMessage(new UnloadCardReq());

    /// <summary>
    /// Sends only for an owned card whose isLevelUp flag is still set; that flag comes from the
    /// server with the list and with each level-up reply.
    /// </summary>
    public void sendConvertLevelUp(int guid)
    {
        if (getConvertDataById(guid) is not { } card) Log.log(NoCardToRaise);
        else if (!card.isLevelUp) Log.log("can not LevelUp,it is the max level");
        else SendMessage(new CardLevelUpReq { dbId = guid });
    }

    public void sendConvertComposite(int[] guids) => SendMessage(new CardSynthetizeReq { dbIds = [.. guids] });

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            // The whole list says which card is worn: with none marked, none is.
            case CardNotify all:
                getConvertDatas.Clear();
                // Has to come before OnGained, which keeps the present card when none of the new
                // ones is marked as worn.
                CurWearConvert = null;
                OnGained(all.cards);
                break;
            case UpdateCardNotify gained:
                OnGained(gained.cards);
                break;
            case LoadCardResp reply:
                wearConvertById(reply.loadDbId);
                RolePanel.Post(UIEventType.WEARCONVERT);
                break;
            // With nothing worn the reply matches no case, so no event is posted.
            case UnloadCardResp when CurWearConvert != null:
                CurWearConvert = null;
                RolePanel.Post(UIEventType.UNWEARCONVERT);
                break;
            case CardLevelUpResp reply:
                OnLevelUp(reply);
                break;
            case CardSynthetizeResp reply:
                OnComposed(reply);
                break;
        }
    }

    private void OnGained(List<CardData> gained)
    {
        var cards = gained.ConvertAll(card => card.CopyAs<CConvertData>());
        getConvertDatas.AddRange(cards);
        // Of several cards marked as worn the last wins. An update without a mark keeps the
        // present one.
        CurWearConvert = cards.FindLast(card => card.loaded) ?? CurWearConvert;
    }

    private void OnLevelUp(CardLevelUpResp reply)
    {
        if (getConvertDataById(reply.dbId) is not { } card)
        {
            Log.log(NoCardToRaise);
            return;
        }
        (card.level, card.isLevelUp) = (reply.level, reply.isLevelUp);
        RolePanel.Post(UIEventType.REFRESHCONVERTSTRENGTHEN);
    }

    private void OnComposed(CardSynthetizeResp reply)
    {
        // The spent cards go first: the check on the worn card and the search for the kept one
        // both rely on a list that no longer holds them.
        reply.delDbIds.ForEach(deleteConvertData);

        // A worn card that went into the compose is worn no longer.
        if (CurWearConvert is { } worn && !getConvertDatas.Contains(worn)) CurWearConvert = null;
        if (getConvertDataById(reply.card.dbId) is not { } kept) return;
        // Copying into the existing object keeps its place in the list and, if it is worn, keeps
        // CurWearConvert pointing at it.
        kept.CopyFrom(reply.card);
        RolePanel.Post(UIEventType.COMPOSE_SUCCESS, MenuType.Convert);
    }

    /// <summary>
    /// An unknown guid is logged and counts as zero hp and attack.
    /// </summary>
    private (int Hp, int Attack) GainsOf(int guid, int levelsAhead)
    {
        if (getConvertDataById(guid) is { } card) return Gains(card.quality, card.level + levelsAhead);
        Log.log("not found ConvertData >>>  getConvertAttrHpById");
        return default;
    }

    /// <summary>
    /// The level picks the row and the quality picks the pair of columns: level 5 at quality 2
    /// gives hp2 and attack2 of the row for 5. A missing row, or a quality outside 1 to 4, gives
    /// zeros.
    /// </summary>
    private static (int Hp, int Attack) Gains(int quality, int level) =>
        (ConvertlevelupConfig.Find(level), quality) switch
        {
            ({ } row, 1) => (row.hp1, row.attack1),
            ({ } row, 2) => (row.hp2, row.attack2),
            ({ } row, 3) => (row.hp3, row.attack3),
            ({ } row, 4) => (row.hp4, row.attack4),
            _ => default,
        };
}
