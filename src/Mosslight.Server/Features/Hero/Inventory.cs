/*
 * Holds the counted items in Account.Holdings and is where the other features pay and rewards are
 * granted. Grant raises a count, or hands items that are stored one by one to Gear, Pets or Cards;
 * Pay checks and lowers counts. Both report to Tally, and gained experience is turned into levels
 * at once. ChangesSince compares the account with an earlier state of it to tell the client what
 * differs.
 */
namespace Mosslight.Server;

/// <summary>Paying and being paid: currencies, experience and the bag, and the door to all other belongings.</summary>
internal sealed class Inventory(Turn turn) : Feature(turn)
{
    /// <summary>Counts stop here instead of overflowing.</summary>
    public const int MaxCount = 999_999_999;

    /// <summary>The items that the account record carries, and their keys there.</summary>
    private static readonly Dictionary<int, int> AccountKeys = new()
    {
        [ItemId.Experience] = AccountAttr.EXP,
        [ItemId.Gold] = AccountAttr.GOLD,
        [ItemId.Diamond] = AccountAttr.DIAMOND,
        [ItemId.Stamina] = AccountAttr.PHYSICAL,
    };

    /// <summary>
    /// An item that is not held reads as 0, and a count that falls to 0 is removed, so the keys of
    /// Holdings name just what the player has.
    /// </summary>
    public int this[int item]
    {
        get => Account.Holdings.GetValueOrDefault(item);
        private set
        {
            if (value > 0) Account.Holdings[item] = value;
            else Account.Holdings.Remove(item);
        }
    }

    /// <summary>Whether the item is kept as a count, as opposed to one by one or not at all.</summary>
    public static bool IsCounted(ItemConfig item) =>
        AccountKeys.ContainsKey(item.id) || item.type is ItemTypeType.REEL or ItemTypeType.PETSKILL;

    public BagNotify Describe() => new() { list = BagEntries(Account.Holdings.Keys) };

    public void Grant(params IEnumerable<Amount> rewards)
    {
        foreach (var (id, count) in rewards.Where(reward => reward.Count > 0))
        {
            var item = ItemConfig.Get(id);
            // An item stored one by one costs a pass and a record per unit, which is why
            // DeveloperCommands limits such counts.
            if (IsCounted(item)) AddCount(id, count);
            else for (var made = 0; made < count; made++) AddOne(item);
            Tally.Add(Deed.ItemGained, id, count);
        }
    }

    public void Pay(params IEnumerable<Amount> prices)
    {
        foreach (var (item, count) in prices.Where(price => price.Count > 0))
        {
            // Each price is checked just before it is taken, so the same item listed twice must be
            // covered by the sum of both: with 10 gold, prices of 6 and 6 fail at the second.
            Require(this[item] >= count, ShortageOf(item));
            // Has to stay ahead of the subtraction, so that Stamina still sees the count from
            // before the spending.
            if (item == ItemId.Stamina) Turn.Stamina.BeforeSpending();
            this[item] -= count;
            Tally.Add(Deed.ItemSpent, item, count);
        }
    }

    public IEnumerable<WireMessage> ChangesSince(Account before)
    {
        // The union also catches items used up since then, whose key is gone from the current
        // holdings.
        var changed = Account.Holdings.Keys.Union(before.Holdings.Keys)
            .Where(item => this[item] != before.Holdings.GetValueOrDefault(item))
            .ToList();

        var values = changed.Where(AccountKeys.ContainsKey).Select(id => new Pair(AccountKeys[id], this[id])).ToList();
        // The level is a field of the account and not a holding, so the comparison above misses
        // it.
        if (Account.Level != before.Level) values.Insert(0, new Pair(AccountAttr.LEVEL, Account.Level));
        if (values is not []) yield return new AccountUpdateNotify { list = values };
        if (BagEntries(changed) is not [] and var entries) yield return new UpdateBagNotify { list = entries };
    }

    private static int ShortageOf(int item) => item switch
    {
        ItemId.Gold => Reason.NotEnoughGold,
        ItemId.Diamond => Reason.NotEnoughDiamonds,
        ItemId.Stamina => Reason.NotEnoughStamina,
        _ => Reason.NotEnoughItems,
    };

    /// <summary>
    /// Leaves out what the account record carries. An item that was used up is listed with 0, which
    /// is how the client learns that it is gone.
    /// </summary>
    private List<Pair> BagEntries(IEnumerable<int> items) =>
        [.. items.Except(AccountKeys.Keys).Order().Select(item => new Pair(item, this[item]))];

    private void AddCount(int item, int count)
    {
        // Added as long, because a large count could overflow an int before the limit applies:
        // 999,999,990 + 50 ends at 999,999,999.
        this[item] = (int)Math.Min(MaxCount, (long)this[item] + count);
        // Before RaiseLevel, so the most held experience includes what the new levels then use up.
        Tally.Raise(Deed.MostHeld, item, this[item]);
        if (item == ItemId.Experience) RaiseLevel();
    }

    private void AddOne(ItemConfig item)
    {
        // Other types have no store, so nothing is added for them, though Grant still tallies them
        // as gained.
        Owned? added = item.type switch
        {
            ItemTypeType.EQUIP => Turn.Gear.Add(item.id),
            ItemTypeType.PET => Turn.Pets.Add(item.id),
            ItemTypeType.CONVERT => Turn.Cards.Add(item.id),
            _ => null,
        };
        if (added is null) return;
        IEnumerable<Growing> belongings = [.. Account.Pieces, .. Account.Pets, .. Account.Cards];
        Tally.Raise(Deed.MostHeld, item.id, belongings.Count(owned => owned.ItemId == item.id));
    }

    /// <summary>
    /// A Level row's <c>type</c> is the experience that leads out of that level; the last has no row.
    /// </summary>
    private void RaiseLevel()
    {
        // One grant can cross several levels. If two levels ask 100 and 150, then 270 experience
        // raises the hero by two and leaves 20. At the last level the missing row ends the loop
        // and experience piles up.
        while (LevelConfig.Find(Account.Level) is { } level && this[ItemId.Experience] >= level.type)
        {
            this[ItemId.Experience] -= level.type;
            Account.Level++;
        }
    }
}
