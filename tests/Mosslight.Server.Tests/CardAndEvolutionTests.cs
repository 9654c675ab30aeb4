/*
 * Plays a client through the card and evolution requests, checking price, refusal and result at
 * each step. Order matters in both tests: refusals that depend on poverty or on a sleeping node
 * come before Enrich or the waking that would remove them. Prices come from the configuration
 * tables as pairs of item and amount.
 */
namespace Mosslight.Server.Tests;

/// <summary>Transformation cards and the evolution board.</summary>
public sealed class CardAndEvolutionTests : ServerTest
{
    [Fact]
    public void CardsAreWornLevelledAndComposed()
    {
        Enrich();
        Ada.Give(ItemOf(ItemTypeType.CONVERT, QualityType.GREEN), 3);
        var cards = Ada.Pushed<UpdateCardNotify>().cards.ConvertAll(card => card.dbId);
        Ada.AssertRefused(Reason.NotWorn, new UnloadCardReq());

        Ada.Do(new LoadCardReq { loadDbId = cards[0] });
        Assert.Equal(cards[0], Ada.Ask<LoadCardResp>(new LoadCardReq { loadDbId = cards[1] }).unloadDbId);
        var second = ConvertlevelupConfig.Get(2);
        Ada.AssertCosts([second.itemId, second.cost], () => Ada.Do(new CardLevelUpReq { dbId = cards[2] }));

        var card = Ada.Ask<CardSynthetizeResp>(new CardSynthetizeReq { dbIds = cards }).card;
        // The composed card keeps the first card's id, the level 2 reached by the third, and the
        // worn state of the second.
        Assert.Equal((cards[0], 2, 2, true), (card.dbId, card.quality, card.level, card.loaded));
        Assert.Equal(cards[0], Ada.Ask<UnloadCardResp>(new UnloadCardReq()).dbId);
    }

    [Fact]
    public void NodesWakeInOrderAndEachLevelReplacesTheLast()
    {
        var node = SpiritConfig.Rows.Single(node => node.position is [2, 1]);
        var wake = new EvolutionActivateReq { type = 2, nodeId = 1 };
        var raise = new EvolutionLevelUpReq { type = 2, nodeId = 1 };
        var last = EntryConfig.Get(node.entryID[^1]);
        var before = Ada.Attributes[last.attrID];
        Ada.AssertRefused(Reason.NotEnoughItems, wake);
        Enrich();
        Ada.AssertRefused(Reason.NodeLocked, raise);
        Ada.AssertRefused(Reason.NodeLocked, new EvolutionActivateReq { type = 2, nodeId = 2 });

        Ada.AssertCosts(node.unlock, () => Ada.Do(wake));
        Ada.AssertRefused(Reason.AlreadyActive, wake);
        // Each entry of costparam is the price of one level, so the loop ends at the highest.
        foreach (var price in node.costparam) Ada.AssertCosts([node.cost, price], () => Ada.Do(raise));

        var top = Assert.Single(Ada.Pushed<EvolutionLevelUpResp>().evolution.nodes);
        Assert.Equal((true, last.id), (top.maxLevel, top.entryId));
        // Only the last entry's bonus counts on top of the starting value; the bonuses of earlier
        // levels do not add up.
        Assert.Equal(before + last.array1[0], Ada.Attributes[last.attrID]);
        Ada.AssertRefused(Reason.HighestLevel, raise);
        Ada.Do(new EvolutionActivateReq { type = 2, nodeId = 2 });
        Assert.Equal(2, Assert.Single(Ada.LogIn().Pushed<EvolutionNotify>().evolutions).nodes.Count);
    }
}
