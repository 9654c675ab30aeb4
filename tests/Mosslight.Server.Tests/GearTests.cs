/*
 * Exercises gear requests through Ada, the hero who is logged in for each test, and checks both
 * the direct answers and the messages the server pushes to her. A test usually gives her pieces,
 * sends requests against their dbId, and then reads the newest message of a type with Pushed.
 * Expected prices and values come from the config tables, so the tests follow a change of balance
 * but not a change of rule. Refusals are tried before the accepted request wherever that request
 * would alter the state they depend on.
 */
namespace Mosslight.Server.Tests;

/// <summary>Wearing, levelling, composing and washing gear, and what it does to the hero.</summary>
public sealed class GearTests : ServerTest
{
    private const int CloakPosition = 2;

    [Fact]
    public void WearingReplacesThePieceInItsPositionAndMovesTheAttributes()
    {
        // The starting weapon comes from the gear list sent at login and serves only for the last
        // refusal, as a weapon can be replaced but not taken off.
        var weapon = Ada.Pushed<EquiNotify>().equis[0];
        var cloaks = GivePieces(Cloak(QualityType.DEFAULT), 2);
        var (attribute, bonus) = cloaks[0].attr;
        // The attribute is measured before anything is worn, so the test does not depend on the
        // hero's base values. With 100 bare and a bonus of 5 it must read 105 with either cloak
        // on, and 100 again afterwards.
        var bare = Ada.Attributes[attribute];

        Assert.Equal(0, Ada.Ask<LoadEquiResp>(new LoadEquiReq { dbId = cloaks[0].dbId }).unloadDbId);
        // Both cloaks share a position, so the second pushes out the first, and its bonus must
        // replace the other rather than add to it.
        Assert.Equal(cloaks[0].dbId, Ada.Ask<LoadEquiResp>(new LoadEquiReq { dbId = cloaks[1].dbId }).unloadDbId);
        Assert.Equal(bare + bonus, Ada.Attributes[attribute]);
        Ada.Do(new UnloadEquiReq { dbId = cloaks[1].dbId });
        Assert.Equal(bare, Ada.Attributes[attribute]);

        Ada.AssertRefused(Reason.NotWorn, new UnloadEquiReq { dbId = cloaks[1].dbId });
        Ada.AssertRefused(Reason.WeaponNeeded, new UnloadEquiReq { dbId = weapon.dbId });
    }

    [Fact]
    public void LevellingCostsThePriceOfItsPositionUpToTheCapOfItsQuality()
    {
        var cloak = GivePieces(Cloak(QualityType.DEFAULT), 1)[0];
        var request = new EquiLevelUpReq { dbId = cloak.dbId };
        Ada.Give(ItemId.Gold, 100_000);
        // A purse of 100,000 gold alone does not buy a level, so this refusal has to come before
        // Enrich.
        Ada.AssertRefused(Reason.NotEnoughItems, request);
        Enrich();

        // The item's itemdata holds the id of its EquipConfig row as text.
        var row = EquipConfig.Get(int.Parse(ItemConfig.Get(cloak.equiId).itemdata));
        // A new piece starts at level 1, so a cap of 10 would mean nine paid levels.
        for (var level = 1; level < GlobalConfig.equipmaxlevel[0]; level++)
        {
            // Splitting at both marks turns "1,50;3,2" into the flat list 1, 50, 3, 2, which is
            // the item and amount order that AssertCosts takes.
            Ada.AssertCosts(
                EquiplevelupConfig.Get(level).cost2.Split(',', ';').Select(int.Parse), () => Ada.Do(request));
            // Going from level to level + 1 adds the step level times to the base, and the cast
            // drops the fraction: base 10 with step 1.5 gives 11 at level 2.
            Assert.Equal((int)(row.addAttri1 + level * row.addAttri1plus), Ada.Pushed<EquiLevelUpResp>().attr.value);
        }
        // The answer to the last paid level already says that no further one is open.
        Assert.False(Ada.Pushed<EquiLevelUpResp>().isLevelUp);
        Ada.AssertRefused(Reason.HighestLevel, request);
    }

    [Fact]
    public void ComposingKeepsTheFirstPieceWithTheBestLevelAndWornIfAnyWas()
    {
        var spare = GivePieces(Cloak(QualityType.GREEN), 2);
        // The third piece is made worn and at level 6, so the result can show that both traits
        // pass to the first piece, which has neither.
        Ada.Command($"wear {Cloak(QualityType.GREEN)} 6");
        var (first, second, worn) = (spare[0].dbId, spare[1].dbId, Ada.Pushed<UpdataeEquiNotify>().equis[0].dbId);
        var finest = GivePieces(Cloak(QualityType.ORANGE), 3).ConvertAll(piece => piece.dbId);

        // The three bad requests name a piece twice, name too few pieces, and mix qualities.
        Ada.AssertRefused(Reason.BadCompose, new EquiSynthetizeReq { dbIds = [first, second, second] });
        Ada.AssertRefused(Reason.BadCompose, new EquiSynthetizeReq { dbIds = [first, second] });
        Ada.AssertRefused(Reason.BadCompose, new EquiSynthetizeReq { dbIds = [first, second, finest[0]] });
        Ada.AssertRefused(Reason.HighestQuality, new EquiSynthetizeReq { dbIds = finest });
        var result = Ada.Ask<EquiSynthetizeResp>(new EquiSynthetizeReq { dbIds = [first, second, worn] });

        var piece = result.equi;
        Assert.Equal([second, worn], result.delDbIds);
        Assert.Equal((first, Cloak(QualityType.BLUE), 6, true), (piece.dbId, piece.equiId, piece.level, piece.loaded));
        Assert.Equal(2, piece.additions.Count);
        // The first piece's own line must survive unchanged, and the better quality adds a second
        // one after it.
        Assert.Equal(spare[0].additions[0].ToBytes(), piece.additions[0].ToBytes());
        // The result is worn, so the hero's attributes change and must be sent again.
        Assert.Contains(UpdateAccountAttrNotify.msgCode, Ada.HeardIds);
        Ada.AssertRefused(Reason.NotFound, new LoadEquiReq { dbId = second });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWashSparesLockedLinesAndWaitsForTheChoiceAcrossARestart(bool keep)
    {
        Enrich();
        var cloak = GivePieces(Cloak(QualityType.PURPLE), 1)[0];
        var choice = new EquiAttributeWashingChoiceReq { dbId = cloak.dbId, save = keep };
        Ada.AssertRefused(Reason.NoWashPending, choice);
        // Locks are line numbers counted from one without repeats. A purple cloak has three lines,
        // so locking 1, 2 and 3 is well formed but leaves nothing to wash.
        Ada.AssertRefused(Reason.BadRequest, Wash(2, 2));
        Ada.AssertRefused(Reason.BadRequest, Wash(9));
        Ada.AssertRefused(Reason.NothingToWash, Wash(1, 2, 3));

        Ada.AssertCosts(
            [ItemId.Gold, GlobalConfig.equiprandomcostmoney[2], ItemId.Diamond, GlobalConfig.equiprandomcostdiamond[1]],
            () => Ada.Do(Wash(2)));
        var offered = Lines(Ada.Pushed<EquiAttributeWashingResp>().washingAdditions);
        // Lock 2 is index 1 of the list, so that line must stay in its place while the offer as a
        // whole differs.
        Assert.Equal(Lines(cloak.additions)[1], offered[1]);
        Assert.NotEqual(Lines(cloak.additions), offered);

        // The offer is not applied until the choice is made, so it has to be stored with the
        // piece. The cloak is the newest piece and therefore last in the login list.
        Restart();
        Assert.Equal(offered, Lines(Ada.Pushed<EquiNotify>().equis[^1].washingAdditions));
        var after = Ada.Ask<EquiAttributeWashingChoiceResp>(choice).equi;
        Assert.Equal(keep ? offered : Lines(cloak.additions), Lines(after.additions));
        Assert.Empty(after.washingAdditions);

        EquiAttributeWashingReq Wash(params int[] locks) => new() { dbId = cloak.dbId, locks = [.. locks] };

        // Tuples compare by value, which lets whole lists of lines be checked with one Equal.
        static List<(int, int, int)> Lines(List<AddiData> lines) =>
            lines.ConvertAll(line => (line.addiId, line.entryId, line.attrValue));
    }

    private static int Cloak(int quality) => ItemOf(ItemTypeType.EQUIP, quality, CloakPosition);
}
