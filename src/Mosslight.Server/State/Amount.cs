namespace Mosslight.Server;

/// <summary>So many of an item: a price or a reward.</summary>
internal sealed record Amount(int Item, int Count)
{
    /// <summary>Reads a column of the form [item, count, item, count].</summary>
    public static List<Amount> List(IEnumerable<int> pairs) =>
        [.. pairs.Pairs().Select(pair => new Amount(pair.Key, pair.Value))];

    /// <summary>One amount for each item, in order of first appearance.</summary>
    public static List<Amount> Merge(IEnumerable<Amount> amounts) =>
        [.. amounts.GroupBy(amount => amount.Item, (item, same) => new Amount(item, same.Sum(each => each.Count)))];

    public static List<Pair> ToPairs(IEnumerable<Amount> amounts) => [.. amounts.Select(amount => amount.ToPair())];

    public Pair ToPair() => new(Item, Count);
}
