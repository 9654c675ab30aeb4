namespace Mosslight.Server;

/// <summary>The kinds of draw that the tables ask for.</summary>
internal sealed class Dice(Random random)
{
    /// <summary>Both ends included.</summary>
    public int Between(int least, int most) => random.Next(least, Math.Max(least, most) + 1);

    /// <summary>Draws from a [least, most] column. One number stands for itself, none for 0.</summary>
    public int Within(int[] range) => range is [] ? 0 : Between(range[0], range[^1]);

    public bool Chance(int perMille) => random.Next(1000) < perMille;

    public T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Draws by weight, and evenly where no choice has any.</summary>
    public T Weighted<T>(IReadOnlyList<T> choices, Func<T, int> weight)
    {
        var left = random.Next(choices.Sum(weight));
        foreach (var choice in choices)
        {
            if ((left -= weight(choice)) < 0) return choice;
        }
        return Any(choices);
    }

    /// <summary>Draws from a column whose weights stand in a second one.</summary>
    public T Weighted<T>(IReadOnlyList<T> choices, int[] weights) =>
        Weighted(choices.Index().ToList(), choice => weights.ElementAtOrDefault(choice.Index)).Item;

    /// <summary>One draw from a loot list: the Drop rows that share a <c>dropID</c>. Lists may nest.</summary>
    public Amount Loot(int list)
    {
        var rows = DropConfig.Rows.Where(row => row.dropID == list).ToList();
        if (rows is []) throw new KeyNotFoundException($"Drop has no rows with dropID {list}");
        var drop = Weighted(rows, row => row.time);
        return drop.itemID == 0
            ? Loot(drop.param1)
            : new Amount(drop.itemID, Between(Math.Max(1, drop.param1), drop.param2));
    }
}
