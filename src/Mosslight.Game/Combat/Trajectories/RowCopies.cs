using System.Runtime.CompilerServices;

namespace Mosslight.Game.Combat;

/// <summary>
/// The copies of rows that trajectories carry and may change, kept for reuse once a trajectory has ended: hundreds are
/// made each second of a fight. A copy is taken back only from a record that is done with it, and only once; one that
/// is never given back is simply left to the collector.
/// </summary>
public sealed class RowCopies<T> where T : Table<T>, new()
{
    [ThreadStatic] private static RowCopies<T>? ofThread;

    private readonly Stack<Copy> free = [];

    /// <summary>
    /// Every copy made here that is still about. It holds none of them: a record that is dropped without being ended
    /// takes its copies with it to the collector.
    /// </summary>
    private readonly ConditionalWeakTable<T, Copy> made = [];

    /// <summary>The calling thread's: a record lives and ends on the thread that made it.</summary>
    public static RowCopies<T> Shared => ofThread ??= new();

    /// <summary>Whether a record may still hold this copy: it was taken here and not given back since.</summary>
    public bool IsOut(T row) => made.TryGetValue(row, out var copy) && copy.IsOut;

    /// <summary>A copy of a row, the same as <see cref="Table{T}.clone"/> gives, which the caller may change.</summary>
    public T Take(T row)
    {
        if (!free.TryPop(out var copy))
        {
            copy = new Copy(new T(), new Array?[Table<T>.ArrayColumns]);
            made.Add(copy.Row, copy);
        }
        row.CopyTo(copy.Row, copy.Arrays);
        copy.IsOut = true;
        return copy.Row;
    }

    /// <summary>
    /// Makes sure that these many copies of each row could be out at once without making one, as a fight with as many
    /// trajectories of these rows in the air would have them.
    /// </summary>
    public void Stock(IEnumerable<KeyValuePair<T, int>> counts)
    {
        List<T> taken = [];
        foreach (var (row, count) in counts)
        {
            for (int i = 0; i < count; i++) taken.Add(Take(row));
        }
        foreach (var copy in taken) Give(copy);
    }

    /// <summary>Takes back a copy that nobody will read again; one not made here, or already back, is let be.</summary>
    public void Give(T row)
    {
        if (!made.TryGetValue(row, out var copy) || !copy.IsOut) return;
        copy.IsOut = false;
        free.Push(copy);
    }

    /// <param name="Arrays">The arrays that the copy owns, which no other row holds.</param>
    private sealed record Copy(T Row, Array?[] Arrays)
    {
        public bool IsOut { get; set; }
    }
}
