/*
 * Offers a small random stock after a story and sells one thing from it. Open checks that the
 * story's outcome is a shop, stores the stock on the run's stage and notes that stage as the
 * current shop. Buy is given just an index, so it depends on that note to find the offers, and
 * marks the stage as bought.
 */
namespace Mosslight.Server;

/// <summary>The shop at the end of a story: a few offers, drawn once, and one purchase.</summary>
internal sealed class HiddenShop(Turn turn) : Feature(turn)
{
    private const int ItemSlot = 0;
    private const int BuffSlot = 1;

    public OpenHiddenShopResp Open(int stageId, AdventureData story)
    {
        var stage = Account.Run?.Stages.Find(stage => stage.StageId == stageId && stage.StoryId == story.adventureId);
        if (stage is null
            || Stories.OutcomeOf(stage, story.triggers) is not { Kind: StoryBrRewardTypeType.RANDOMSHOP } outcome)
        {
            throw new Refusal(Reason.ShopClosed, new AdventureFailureNotify
            {
                type = AdventureFailureType.HIDDEN_SHOP,
                adventureId = story.adventureId,
            });
        }

        // The outcome's first parameter picks the shop row; when it is absent or matches none, the
        // first row serves.
        var shop = StoryshopConfig.Find(outcome.Parameters.FirstOrDefault()) ?? StoryshopConfig.Rows.First();
        // Kept on the stage, so reopening the shop does not reroll it.
        if (stage.Offers is []) stage.Offers = Stock(shop);
        Account.Run!.ShopStageId = stageId;
        return new OpenHiddenShopResp { shopData = [.. stage.Offers.Select(Describe)] };
    }

    /// <summary>
    /// One unit of an item is handed over at once, whatever its slot shows; buffs and the story score are the client's
    /// to keep.
    /// </summary>
    public BuyHiddenShopItemResp Buy(int index)
    {
        var stage = Account.Run?.Stages.Find(stage => stage.StageId == Account.Run.ShopStageId)
            ?? throw new Refusal(Reason.ShopClosed);
        var offer = stage.Offers.ElementAtOrDefault(index) ?? throw new Refusal(Reason.NotFound);
        Require(!stage.HasBought, Reason.OnePurchaseOnly);

        // A price in story score is not charged here; other prices are paid from the inventory.
        if (offer.Price.Item != ItemId.StoryScore) Inventory.Pay(offer.Price);
        if (offer.Prize.Goods.Count > 0) Inventory.Grant(offer.Prize.Goods with { Count = 1 });
        stage.HasBought = true;
        return new BuyHiddenShopItemResp { index = index };
    }

    private static HiddenShopData Describe(Offer offer, int index) => new()
    {
        index = index,
        type = offer.Prize.Buff > 0 ? BuffSlot : ItemSlot,
        itemId = offer.Prize.Buff > 0 ? offer.Prize.Buff : offer.Prize.Goods.Item,
        num = Math.Max(1, offer.Prize.Goods.Count),
        consumeType = offer.Price.Item,
        consume = offer.Price.Count,
    };

    private List<Offer> Stock(StoryshopConfig shop)
    {
        // The item arrays run in parallel: entry i of each describes the same offer, so one
        // shorter than itemsList would throw.
        var items = shop.itemsList.Select((item, i) => (
            Offer: new Offer(new(new(item, shop.itemsNum[i]), 0), new(shop.itemsCurrency[i], shop.itemsPrice[i])),
            Weight: shop.itemsWeight[i])).ToList();
        var buffs = shop.buffsList.Select((buff, i) => (
            Offer: new Offer(Prize.OfBuff(buff), new(shop.buffsCurrency[i], shop.buffsPrice[i])),
            Weight: shop.buffsWeight[i])).ToList();

        var offers = new List<Offer>();
        // A roll of 4 with two items and one buff gives 3 slots. Math.Clamp throws if its upper
        // bound is below 1, so a row must list at least one item or buff.
        var slots = Math.Clamp(Dice.Within(shop.commodityNum), 1, items.Count + buffs.Count);
        while (offers.Count < slots)
        {
            // The kind is drawn first and the goods second, so a long item list does not crowd out
            // buffs. An emptied shelf leaves the draw to the other.
            var shelf = buffs is [] ? items
                : items is [] ? buffs
                : Dice.Weighted([items, buffs], [shop.itemWeight, shop.buffWeight]);
            var drawn = Dice.Weighted(shelf, goods => goods.Weight);
            // A drawn entry leaves its shelf, so it cannot fill a second slot.
            shelf.Remove(drawn);
            offers.Add(drawn.Offer);
        }
        return offers;
    }
}
