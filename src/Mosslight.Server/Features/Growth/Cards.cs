/*
 * Manages the account's cards: winning, wearing, levelling and merging them. The Worn flag on the
 * stored cards is the shared state, and the code keeps it on at most one card. PutOn moves it for
 * Wear and GrantForIsle, while Compose hands it from a spent card to the one that is kept.
 */
namespace Mosslight.Server;

/// <summary>Transformation cards. No screen offers them, so the newest is worn as it is won.</summary>
internal sealed class Cards(Turn turn) : GrowthFeature<Card>(turn)
{
    private const int PlainQuality = 1;

    protected override List<Card> Belongings => Account.Cards;

    public IEnumerable<CardData> Describe() => Belongings.Select(Describe);

    public IEnumerable<WireMessage> ChangesSince(Account before) =>
        Gained(before, Belongings, Describe, page => new UpdateCardNotify { cards = page });

    /// <summary>The plain cards stand in the table in the order of the isles, which count from 0.</summary>
    public void GrantForIsle(int isle)
    {
        var plain = ConvertConfig.Rows.Where(row => row.quality == PlainQuality);
        // Isle 2 gets the third plain card. An isle beyond the last plain card gets nothing,
        // without an error.
        if (plain.ElementAtOrDefault(isle) is not { } row) return;
        Inventory.Grant(new Amount(ItemFor(ItemTypeType.CONVERT, row.id)!.id, 1));
        // Relies on Grant having appended the new card to the end of the list.
        PutOn(Belongings[^1]);
    }

    public LoadCardResp Wear(int dbId)
    {
        var card = Find(dbId);
        Require(!card.Worn, Reason.AlreadyWorn);
        // An unloadDbId of 0 tells that no card was worn before.
        return new LoadCardResp { loadDbId = dbId, unloadDbId = PutOn(card)?.DbId ?? 0 };
    }

    public UnloadCardResp TakeOff()
    {
        var card = Belongings.Find(card => card.Worn) ?? throw new Refusal(Reason.NotWorn);
        card.Worn = false;
        return new UnloadCardResp { dbId = card.DbId };
    }

    public CardLevelUpResp LevelUp(int dbId)
    {
        var card = Find(dbId);
        // The row of the next level holds the price of reaching it, so a card at level 4 pays by
        // row 5. A missing row marks the top level.
        var next = ConvertlevelupConfig.Find(card.Level + 1) ?? throw new Refusal(Reason.HighestLevel);
        Inventory.Pay(new Amount(next.itemId, next.cost));
        card.Level++;
        return Describe(card).CopyAs<CardLevelUpResp>();
    }

    public CardSynthetizeResp Compose(List<int> dbIds)
    {
        var (kept, spent) = Merge(dbIds, card => card.ItemId, NextItem);
        // If 9 was worn and is spent on 7, the push loads 7 and unloads 9. If the kept card was
        // the worn one, nothing needs to change.
        if (spent.Find(card => card.Worn) is { } worn)
        {
            // The client would go on wearing the spent card unless it is told of the change.
            kept.Worn = true;
            Turn.Push(new LoadCardResp { loadDbId = kept.DbId, unloadDbId = worn.DbId });
        }
        return new CardSynthetizeResp { delDbIds = spent.ConvertAll(card => card.DbId), card = Describe(kept) };
    }

    private static ConvertConfig RowOf(Card card) => ConvertConfig.Get(DataOf(card.ItemId));

    private static int? NextItem(Card card) => ItemFor(ItemTypeType.CONVERT, RowOf(card).nextId)?.id;

    private static CardData Describe(Card card) => new()
    {
        dbId = card.DbId,
        cardId = card.ItemId,
        quality = RowOf(card).quality,
        level = card.Level,
        loaded = card.Worn,
        isLevelUp = ConvertlevelupConfig.Find(card.Level + 1) is not null,
        isSynthetize = RowOf(card).nextId > 0,
    };

    private Card? PutOn(Card card)
    {
        // The search must come before the new flag is set, or it could find the new card and take
        // that off again.
        var replaced = Belongings.Find(other => other.Worn);
        replaced?.Worn = false;
        card.Worn = true;
        return replaced;
    }
}
