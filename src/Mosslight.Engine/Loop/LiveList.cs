namespace Mosslight.Engine;

/// <summary>
/// A set in order of arrival that may change while it is walked: a walk skips what was removed meanwhile and leaves
/// newcomers to the next walk. Adding, removing and walking allocate nothing once it has grown.
/// </summary>
public sealed class LiveList<T> where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    private int walks;

    public int Count => places.Count;

    public bool Contains(T item) => places.ContainsKey(item);

    /// <summary>Makes room for so many at once, and for the gaps that removals leave between them.</summary>
    public void Expect(int count)
    {
        places.EnsureCapacity(count);
        slots.EnsureCapacity(2 * count + 17);
    }

    public void Add(T item)
    {
        if (slots.Count > 2 * places.Count + 16) CloseGaps();
        if (places.TryAdd(item, slots.Count)) slots.Add(item);
    }

    public void Remove(T item)
    {
        if (places.Remove(item, out int place)) slots[place] = null;
    }

    public Walk GetEnumerator()
    {
        walks++;
        return new Walk(this, slots.Count);
    }

    private void CloseGaps()
    {
        if (walks > 0) return;
        slots.RemoveAll(static slot => slot == null);
        for (int i = 0; i < slots.Count; i++) places[slots[i]!] = i;
    }

    public struct Walk(LiveList<T> list, int end) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (list.slots[next++] is not { } item) continue;
                Current = item;
                return true;
            }
            return false;
        }

        public readonly void Dispose() => list.walks--;
    }
}
