/*
 * Manages the account's pieces of equipment: their level, whether they are worn, and their rolled
 * bonus lines. A piece comes in through Add, which rolls a line for each filled pool of its row,
 * and composing tops the lines up for the new row. Washing takes two calls: Wash stores a proposal
 * in Washed, and ChooseWash adopts or drops it. PutOn keeps one worn piece per position, and it
 * and Compose report the outfit to the goals through NoteOutfit. HeroAttributes reads the worn
 * pieces from the account and asks RowOf and MainAttribute for their effects.
 */
namespace Mosslight.Server;

/// <summary>Equipment: wearing, levelling, composing, and washing its bonus lines.</summary>
internal sealed class Gear(Turn turn) : GrowthFeature<Piece>(turn)
{
    private const int WeaponPosition = 1;

    protected override List<Piece> Belongings => Account.Pieces;

    public static EquipConfig RowOf(Piece piece) => EquipConfig.Get(DataOf(piece.ItemId));

    /// <summary>
    /// The cap depends on quality alone; CanLevelUp also needs a row in the level table.
    /// </summary>
    public static int MaxLevel(Piece piece) => GlobalConfig.equipmaxlevel.AtOrLast(QualityOf(piece));

    /// <summary>
    /// Summed level by level in single precision, so that it is the very number that the client shows.
    /// </summary>
    public static Pair MainAttribute(Piece piece)
    {
        var row = RowOf(piece);
        float value = row.addAttri1;
        // Starts at 1 because the base value already is level 1. With base 10 and 1.5 a level,
        // level 3 gives 10 + 1.5 + 1.5 = 13. A single multiplication could round differently, and
        // the cast below drops the fraction.
        for (var level = 1; level < piece.Level; level++) value += row.addAttri1plus;
        return new Pair(row.addAttri1type, (int)value);
    }

    /// <summary>Worn pieces first, so that they are in the login list however long it is.</summary>
    public IEnumerable<EquiData> Describe() => Belongings.OrderByDescending(piece => piece.Worn).Select(Describe);

    public IEnumerable<WireMessage> ChangesSince(Account before) =>
        Gained(before, Belongings, Describe, page => new UpdataeEquiNotify { equis = page });

    public override Piece Add(int itemId)
    {
        // The base method has already put the piece among the belongings; the lines are rolled
        // onto that same object.
        var piece = base.Add(itemId);
        RollMissingLines(piece);
        return piece;
    }

    /// <summary>Returns the piece that had to make room.</summary>
    public Piece? PutOn(Piece piece)
    {
        // Looked up before the new piece is marked as worn, or the search could return that piece
        // itself.
        var replaced = Belongings.Find(other => other.Worn && PositionOf(other) == PositionOf(piece));
        replaced?.Worn = false;
        piece.Worn = true;
        NoteOutfit();
        return replaced;
    }

    public LoadEquiResp Wear(int dbId)
    {
        var piece = Find(dbId);
        Require(!piece.Worn, Reason.AlreadyWorn);
        // An unloadDbId of 0 tells that the position was empty.
        return new LoadEquiResp { loadDbId = dbId, unloadDbId = PutOn(piece)?.DbId ?? 0 };
    }

    /// <summary>The weapon can only be replaced: a hero without one could not attack.</summary>
    public UnloadEquiResp TakeOff(int dbId)
    {
        var piece = Find(dbId);
        Require(piece.Worn, Reason.NotWorn);
        Require(PositionOf(piece) != WeaponPosition, Reason.WeaponNeeded);
        piece.Worn = false;
        return new UnloadEquiResp { dbId = dbId };
    }

    public EquiLevelUpResp LevelUp(int dbId)
    {
        var piece = Find(dbId);
        Require(CanLevelUp(piece), Reason.HighestLevel);
        // The row of the current level holds the price of leaving it, with one cost column per
        // position, so position 1 reads prices[0].
        var row = EquiplevelupConfig.Get(piece.Level);
        string[] prices = [row.cost1, row.cost2, row.cost3, row.cost4, row.cost5, row.cost6];
        Inventory.Pay(Amount.List(Columns.Numbers(prices[PositionOf(piece) - 1])));
        piece.Level++;
        Tally.Add(Deed.GearLevelled);
        return Describe(piece).CopyAs<EquiLevelUpResp>();
    }

    public EquiSynthetizeResp Compose(List<int> dbIds)
    {
        // All three must be the same item. Merge has already changed the kept piece's ItemId when
        // it returns, so what follows works on the new row.
        var (kept, spent) = Merge(dbIds, piece => piece.ItemId, NextItem);
        // If one of the spent pieces was worn, the kept one takes over, so that composing does not
        // leave the position bare.
        kept.Worn |= spent.Exists(piece => piece.Worn);
        // A pending wash was rolled for the former item, so it is dropped. The existing lines
        // stay, and only those that the new row has beyond them are rolled.
        kept.Washed = [];
        RollMissingLines(kept);
        NoteOutfit();
        Tally.Add(Deed.GearComposed);
        return new EquiSynthetizeResp { delDbIds = spent.ConvertAll(piece => piece.DbId), equi = Describe(kept) };
    }

    public EquiAttributeWashingResp Wash(int dbId, List<int> locks)
    {
        var piece = Find(dbId);
        // The keys are the 1-based places of the lines, as the client sees them in addiId, and the
        // locks name these. Of three lines with lock 2, the first and third are rolled anew.
        var keys = Describe(piece.Lines).ConvertAll(line => line.addiId);
        PayForWash(keys, locks, GlobalConfig.equiprandomcostmoney, GlobalConfig.equiprandomcostdiamond);

        // Lines and pools are matched by index, which holds because RollMissingLines adds lines in
        // the order of the pools. Changing the order of LinePools would roll lines from the wrong
        // pool.
        var pools = LinePools(piece);
        // Goes to Washed and leaves Lines alone, so the hero's attributes do not change until
        // ChooseWash. Washing again replaces the earlier proposal.
        piece.Washed = [.. piece.Lines.Select((line, i) => locks.Contains(keys[i]) ? line : Roll(pools[i]))];
        Tally.Add(Deed.GearWashed);
        return new EquiAttributeWashingResp { dbId = dbId, locks = locks, washingAdditions = Describe(piece.Washed) };
    }

    public EquiAttributeWashingChoiceResp ChooseWash(int dbId, bool keep)
    {
        var piece = Find(dbId);
        // A non-empty Washed is the mark of a pending choice, so it is emptied whichever way the
        // player decides.
        Require(piece.Washed is not [], Reason.NoWashPending);
        if (keep) piece.Lines = piece.Washed;
        piece.Washed = [];
        return new EquiAttributeWashingChoiceResp { equi = Describe(piece) };
    }

    private static int PositionOf(Piece piece) => ItemConfig.Get(piece.ItemId).type1;

    private static int QualityOf(Piece piece) => ItemConfig.Get(piece.ItemId).quality;

    /// <summary>
    /// Two limits hold at once: the cap for the piece's quality, and the end of the level table,
    /// where the next level has no row.
    /// </summary>
    private static bool CanLevelUp(Piece piece) =>
        piece.Level < MaxLevel(piece) && EquiplevelupConfig.Find(piece.Level + 1) is not null;

    /// <summary>
    /// Null when no equipment item names the next row, which Merge turns into a refusal.
    /// </summary>
    private static int? NextItem(Piece piece) => ItemFor(ItemTypeType.EQUIP, RowOf(piece).nextId)?.id;

    /// <summary>A piece has a line for each of its row's four pools that is filled.</summary>
    private static List<(int[] Entries, int[] Weights)> LinePools(Piece piece)
    {
        var row = RowOf(piece);
        List<(int[] Entries, int[] Weights)> pools =
        [
            (row.entryID1, row.weight1), (row.entryID2, row.weight2),
            (row.entryID3, row.weight3), (row.entryID4, row.weight4),
        ];
        return pools.FindAll(pool => pool.Entries is not []);
    }

    private static EquiData Describe(Piece piece) => new()
    {
        dbId = piece.DbId,
        equiId = piece.ItemId,
        level = piece.Level,
        attr = MainAttribute(piece),
        loaded = piece.Worn,
        isLevelUp = CanLevelUp(piece),
        isSynthetize = RowOf(piece).nextId > 0,
        additions = Describe(piece.Lines),
        washingAdditions = Describe(piece.Washed),
    };

    private static List<AddiData> Describe(List<Line> lines) =>
        [.. lines.Select((line, i) => new AddiData { addiId = i + 1, entryId = line.EntryId, attrValue = line.Value })];

    /// <summary>
    /// Skips as many pools as there are lines: with two lines and three pools, only the third is
    /// rolled. A piece that has them all is left as it is.
    /// </summary>
    private void RollMissingLines(Piece piece) =>
        piece.Lines.AddRange(LinePools(piece).Skip(piece.Lines.Count).Select(Roll));

    private Line Roll((int[] Entries, int[] Weights) pool)
    {
        var entry = Dice.Weighted(pool.Entries, pool.Weights);
        return new Line(entry, Dice.Within(HeroAttributes.ValueRange(entry)));
    }

    /// <summary>Goals ask for the most pieces ever worn at once, of each quality or better.</summary>
    private void NoteOutfit()
    {
        var qualities = Belongings.Where(piece => piece.Worn).Select(QualityOf).ToList();
        // Worn qualities 3, 3 and 1 raise the goal to 3 pieces for quality 1, and to 2 pieces for
        // qualities 2 and 3. With nothing worn, the maximum falls back to 0 instead of throwing.
        for (var least = QualityType.DEFAULT; least <= qualities.DefaultIfEmpty().Max(); least++)
            Tally.Raise(Deed.MostWorn, least, qualities.Count(quality => quality >= least));
    }
}
