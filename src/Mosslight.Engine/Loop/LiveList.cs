namespace Mosslight.Engine;

/// <summary>
/// A set in order of arrival that may change while it is walked: a walk skips what was removed meanwhile and leaves
/// newcomers to the next walk. Adding, removing and walking allocate nothing once it has grown.
/// </summary>
public sealed class LiveList<T> where T : class
{
    /// <summary>
    /// Where a member keeps one more than its place in the list. A place kept by the member itself is found without a
    /// lookup; it is trusted only where the list holds that member, so one left behind by a list that was dropped is
    /// harmless. A member may keep its place in at most one list at a time.
    /// </summary>
    public delegate ref int PlaceOf(T item);

    private readonly List<T?> slots = [];

    /// <summary>The places of the members, for a list whose members keep none.</summary>
    private readonly Dictionary<T, int>? places;

    private readonly PlaceOf? placeOf;
    private int count;
    private int walks;

    public LiveList() => places = new(ReferenceEqualityComparer.Instance);

    /// <summary>A list whose members keep their own places in it.</summary>
    public LiveList(PlaceOf placeOf) => this.placeOf = placeOf;

    public int Count => count;

    public bool Contains(T item) => Find(item) >= 0;

    /// <summary>Makes room for so many at once, and for the gaps that removals leave between them.</summary>
    public void Expect(int count)
    {
        places?.EnsureCapacity(count);
        slots.EnsureCapacity(2 * count + 17);
    }

    public void Add(T item)
    {
        if (slots.Count > 2 * count + 16) CloseGaps();
        if (places != null)
        {
            if (!places.TryAdd(item, slots.Count)) return;
        }
        else
        {
            ref int place = ref placeOf!(item);
            if (Holds(place - 1, item)) return;
            place = slots.Count + 1;
        }
        slots.Add(item);
        count++;
    }

    public void Remove(T item)
    {
        int at = Find(item);
        if (at < 0) return;
        if (places != null) places.Remove(item);
        else placeOf!(item) = 0;
        slots[at] = null;
        count--;
    }

    public Walk GetEnumerator()
    {
        walks++;
        return new Walk(this, slots.Count);
    }

    /// <summary>The place of a member, or -1.</summary>
    private int Find(T item)
    {
        if (places != null) return places.TryGetValue(item, out int place) ? place : -1;
        int at = placeOf!(item) - 1;
        return Holds(at, item) ? at : -1;
    }

    private bool Holds(int at, T item) => (uint)at < (uint)slots.Count && slots[at] == item;

    private void CloseGaps()
    {
        if (walks > 0) return;
        slots.RemoveAll(static slot => slot == null);
        for (int i = 0; i < slots.Count; i++)
        {
            if (places != null) places[slots[i]!] = i;
            else placeOf!(slots[i]!) = i + 1;
        }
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
