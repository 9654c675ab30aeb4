namespace Mosslight.Server;

/// <summary>What gear, pets and cards have in common.</summary>
internal abstract class GrowthFeature<T>(Turn turn) : Feature(turn) where T : Growing, new()
{
    private const int ComposeInputs = 3;

    protected abstract List<T> Belongings { get; }

    public virtual T Add(int itemId)
    {
        var added = new T { DbId = Account.NextDbId(), ItemId = itemId };
        Belongings.Add(added);
        return added;
    }

    /// <summary>The row of another table that an item names in its <c>itemdata</c>.</summary>
    protected static int DataOf(int itemId) => int.Parse(ItemConfig.Get(itemId).itemdata);

    /// <summary>The item that stands for such a row.</summary>
    protected static ItemConfig? ItemFor(int itemType, int rowId) =>
        ItemConfig.Rows.FirstOrDefault(item => item.type == itemType && DataOf(item.id) == rowId);

    protected T Find(int dbId) => Find(Belongings, dbId);

    /// <summary>
    /// Turns the first of three into the next item of its line, at the best level among them, and removes the others.
    /// </summary>
    /// <param name="kind">What the three must agree in.</param>
    /// <param name="next">The item that one becomes; null at the end of its line.</param>
    protected (T Kept, List<T> Spent) Merge(List<int> dbIds, Func<T, object> kind, Func<T, int?> next)
    {
        Require(dbIds.Count == ComposeInputs && dbIds.Distinct().Count() == ComposeInputs, Reason.BadCompose);
        var inputs = dbIds.ConvertAll(Find);
        Require(inputs.DistinctBy(kind).Count() == 1, Reason.BadCompose);

        var (kept, spent) = (inputs[0], inputs[1..]);
        kept.ItemId = next(kept) ?? throw new Refusal(Reason.HighestQuality);
        kept.Level = inputs.Max(input => input.Level);
        Belongings.RemoveAll(spent.Contains);
        return (kept, spent);
    }

    /// <summary>Checks the locks of a wash, and charges gold by the lines and diamonds by the locks.</summary>
    protected void PayForWash(IReadOnlyCollection<int> lineKeys, List<int> locks, int[] gold, int[] diamonds)
    {
        Require(locks.Intersect(lineKeys).Count() == locks.Count, Reason.BadRequest);
        Require(locks.Count < lineKeys.Count, Reason.NothingToWash);
        Inventory.Pay(
            new Amount(ItemId.Gold, gold.AtOrLast(lineKeys.Count - 1)),
            new Amount(ItemId.Diamond, diamonds.AtOrLast(locks.Count)));
    }
}
