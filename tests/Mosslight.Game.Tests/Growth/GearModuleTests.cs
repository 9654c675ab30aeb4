/*
 * Feeds server messages straight into the gear and card modules and reads the resulting state,
 * with no server and no screen. Hold and Afford set up the pieces and the means, and Piece builds
 * the message data for one piece of gear. The order of calls matters in the longer tests, since
 * each message changes the state that the earlier ones left.
 */
using static Mosslight.Piloting.Ids.Item;

namespace Mosslight.Game.Tests;

public sealed class GearModuleTests : IDisposable
{
    private readonly Pilot game = Pilot.OnEmptyStage().OpenAllFeatures();

    private static EquipModule Gear => Modules.Equip;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// List has the worn pieces first (1, 2, 3), then the fine ones (5, 4), then 9 for its level 2.
    /// Strengthen moves the worn cloak 2, which can be paid for, ahead of 1. Compose brings the
    /// three equal cloaks 2, 7 and 8 together. Wash keeps the order in which the pieces arrive.
    /// </summary>
    [Theory]
    [InlineData(PageMode.List, new[] { 1, 2, 3, 5, 4, 9, 6, 7, 8 })]
    [InlineData(PageMode.Strengthen, new[] { 2, 1, 3, 4, 5, 9, 6, 7, 8 })]
    [InlineData(PageMode.Compose, new[] { 1, 2, 7, 8, 3, 4, 5, 9, 6 })]
    [InlineData(PageMode.Wash, new[] { 8, 7, 6, 5, 4, 3, 2, 1, 9 })]
    public void Each_page_has_its_own_order(byte page, int[] guids)
    {
        // Only the cloaks can be paid for.
        Afford(gold: 1000, new Pair(StarThread, 9));
        // Set before the pieces arrive, as the order is read right after Hold with no further
        // call.
        Gear.ShowType = page;

        Hold(
            Piece(8, MossCloak), Piece(7, MossCloak), Piece(6, EmberStaff), Piece(5, FineMossCloak),
            Piece(4, FineMothLamp), Piece(3, EpicFireflyRing, worn: true, level: 40), Piece(2, MossCloak, worn: true),
            Piece(1, FineEmberStaff, worn: true), Piece(9, MothLamp, level: 2));

        Assert.Equal(guids, Gear.Equips.Select(piece => piece.dbId));
    }

    [Fact]
    public void The_red_dots_follow_the_pieces_and_what_can_be_paid()
    {
        int[] dots = [RedPoint.EQUIP_LEVELUP, RedPoint.EQUIP_WASH, RedPoint.EQUIP_COMPOSE, RedPoint.EQUIP_BETTER];
        // Asks the reminder manager anew on each use, so one function serves before and after a
        // change.
        IEnumerable<int> Lit() => dots.Where(GamesManager.reminderMgr.IsShowRedPoint);

        // Two equal staffs are one short of a merge, and without gold or dust nothing else can be
        // paid.
        Hold(Piece(1, EmberStaff, worn: true), Piece(2, EmberStaff), Piece(3, FineEmberStaff, lines: 1));
        Assert.Empty(Lit());

        // Enough for a level and for washing piece 3, the only one with a line.
        Afford(gold: 200, new Pair(EmberDust, 1));
        Assert.Equal([RedPoint.EQUIP_LEVELUP, RedPoint.EQUIP_WASH], Lit());

        // With 99 lines counted as locked, the wash dot goes out.
        Gear.LockWashNum = 99;
        // An update adds to the pieces already held: staff 4 makes three of a kind with 1 and 2,
        // and ring 5 would fill a bare place.
        Gear.onReceiveMsg(new UpdataeEquiNotify { equis = [Piece(4, EmberStaff), Piece(5, FireflyRing)] });
        Assert.Equal([RedPoint.EQUIP_LEVELUP, RedPoint.EQUIP_COMPOSE, RedPoint.EQUIP_BETTER], Lit());
    }

    [Fact]
    public void Replies_change_only_what_they_name()
    {
        Hold(Piece(1, EmberStaff, worn: true), Piece(2, EmberStaff), Piece(3, EmberStaff, lines: 2));

        // The piece carries ATTACK, so the 999 sent for HP_MAX is not taken over and its value
        // stays at 20.
        Gear.onReceiveMsg(new EquiLevelUpResp { dbId = 1, level = 2, attr = new(AttributeType.HP_MAX, 999) });
        Assert.Equal(
            (2, 20, 28f), (Gear.GetEquipData(1)!.level, Gear.GetEquipData(1)!.attr.value, Gear.GetCurAttributeValue(1)));

        // Nobody owns piece 77; the worn weapon must stay as it is.
        Gear.onReceiveMsg(new LoadEquiResp { loadDbId = 77, unloadDbId = 0 });
        Assert.Equal(EmberStaff, Gear.GetWearEquipID(EquipPosition.Weapon));

        // Piece 3 is changed in place, and its two lines are replaced by the one sent, not added
        // to. The worn staff 1 is used up and the new piece is not marked as worn, so the weapon
        // slot reads -1.
        Gear.onReceiveMsg(new EquiSynthetizeResp { delDbIds = [1, 2], equi = Piece(3, FineEmberStaff, lines: 1) });
        var made = Assert.Single(Gear.Equips);
        Assert.Equal(
            (FineEmberStaff, 1, -1), (made.equiId, made.additions.Count, Gear.GetWearEquipID(EquipPosition.Weapon)));
    }

    [Fact]
    public void The_worn_card_follows_the_server_and_does_not_pass_to_the_next_account()
    {
        var cards = Modules.Convert;
        static CardData Card(int guid, bool worn = false) =>
            new() { dbId = guid, quality = 2, level = 1, loaded = worn };

        // When two cards are marked as worn, the later one counts.
        cards.onReceiveMsg(new CardNotify { cards = [Card(1, worn: true), Card(2, worn: true), Card(3), Card(4)] });
        Assert.Equal((2, 1), (cards.CurWearConvert!.dbId, cards.getCurWearDataIdx()));

        cards.onReceiveMsg(new LoadCardResp { loadDbId = 3 });
        // An unknown id leaves card 3 worn.
        cards.onReceiveMsg(new LoadCardResp { loadDbId = 77 });
        cards.onReceiveMsg(new CardLevelUpResp { dbId = 3, level = 3 });
        Assert.Equal((3, 3), (cards.CurWearConvert.dbId, cards.CurWearConvert.level));
        // The 2 in hp2 and attack2 is the card's quality; the row is its level, 3, and 4 for the
        // next.
        Assert.Equal(
            (ConvertlevelupConfig.Get(3).hp2, ConvertlevelupConfig.Get(4).attack2, 0),
            (cards.getCurConvertHpById(3), cards.getNextLevelConvertAttackById(3), cards.getConvertHp(5, 3)));

        cards.onReceiveMsg(new CardSynthetizeResp { delDbIds = [1, 2], card = new() { dbId = 4, quality = 3 } });
        Assert.Equal([(3, 2), (4, 3)], cards.getConvertDatas.Select(card => (card.dbId, card.quality)));

        // A worn card that is merged away, or that the whole list no longer marks, is not worn.
        cards.onReceiveMsg(new CardSynthetizeResp { delDbIds = [3], card = new() { dbId = 4, quality = 4 } });
        Assert.Null(cards.CurWearConvert);
        cards.onReceiveMsg(new LoadCardResp { loadDbId = 4 });
        cards.onReceiveMsg(new CardNotify { cards = [Card(4), Card(5)] });
        Assert.Null(cards.CurWearConvert);
        cards.onReceiveMsg(new CardNotify { cards = [Card(4, worn: true)] });
        Assert.Equal(4, cards.CurWearConvert?.dbId);

        // The module object lives on across accounts, so the worn card has to be cleared in it.
        GamesManager.ForgetAccount();
        Assert.Null(cards.CurWearConvert);
    }

    /// <summary>
    /// Goes through the module's own receiver, so order and red dots are worked out as in play.
    /// </summary>
    private static void Hold(params EquiData[] pieces) => Gear.onReceiveMsg(new EquiNotify { equis = [.. pieces] });

    /// <summary>
    /// Gold is written directly and the material sent after it, so that what the bag message sets
    /// off already finds the gold.
    /// </summary>
    private static void Afford(int gold, Pair material)
    {
        Modules.Player.CRoleData.gold = gold;
        Modules.Bag.onReceiveMsg(new UpdateBagNotify { list = [material] });
    }

    /// <summary>
    /// Marked as free to level up and to merge, so that only the means and the other pieces decide.
    /// The lines get the ids 1 to lines; 0 gives none.
    /// </summary>
    private static EquiData Piece(int guid, int itemId, bool worn = false, int level = 1, int lines = 0) => new()
    {
        dbId = guid,
        equiId = itemId,
        level = level,
        attr = new(AttributeType.ATTACK, 20),
        loaded = worn,
        isLevelUp = true,
        isSynthetize = true,
        additions = [.. Enumerable.Range(1, lines).Select(id => new AddiData { addiId = id })],
    };
}
