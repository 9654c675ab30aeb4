using System.Numerics;
using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>
/// Finds the overlaps of each step. Shapes are filed in a grid on the ground, by layer, and only neighbours of layers
/// that meet are compared. The filing lasts from step to step: a shape is filed again only when it reaches other
/// cells or another layer, and taken out when its trigger stops. What each step compares lies side by side in arrays,
/// each cell's members in one run, and the shapes of the pairs whose boxes meet are tested in the order of the crowd.
/// </summary>
internal sealed class BroadPhase
{
    private const float CellSize = 2;

    /// <summary>A shape that covers more cells is cheaper to compare with every other than to file.</summary>
    internal const int MostCells = 128;

    private const int Layers = 32;

    /// <summary>
    /// Cells repeat every this many either way, so that the grid never grows once a fight has been everywhere. A shape
    /// that is not a giant spans no more, so none is filed twice in one cell.
    /// </summary>
    private const int Wrap = MostCells;

    /// <summary>
    /// For each cell of the grid, one more than its place among the cells that have ever had a member, or 0. All that
    /// the grid keeps lies in flat arrays, so that reaching a cell's members takes few hops through memory.
    /// </summary>
    private readonly int[] cellPlaces = new int[Wrap * Wrap];

    /// <summary>For each place of a cell, for each layer, one more than the index of its list of members, or 0.</summary>
    private int[] cellLists = new int[16 * Layers];

    private int placesUsed;

    /// <summary>For each list of a cell and a layer, how many shapes are filed in it.</summary>
    private int[] counts = new int[64];

    /// <summary>For each list, where its members begin and end among those laid out for this step.</summary>
    private int[] runStarts = new int[64], runEnds = new int[64];

    private int listsUsed;

    /// <summary>
    /// The members of every list, with what comparing needs of each, the lists one after the other in the order of
    /// the grid. They are written in each step in the order in which the shapes were placed, so that comparing a cell
    /// reads one run rather than a record of each member from all over the crowd; writing them out of order costs
    /// less than reading them so, as nothing waits on a write.
    /// </summary>
    private Member[] laidOut = new Member[64];

    private Box[] boxes = new Box[64];
    private Volume[] shapes = new Volume[64];
    private Trigger?[] owners = new Trigger?[64];
    private readonly Stack<int> freeSlots = [];
    private int slotCount;

    /// <summary>This step's shapes, in the order in which they were placed.</summary>
    private readonly List<int> placed = [];

    private readonly List<int> giants = [];

    /// <summary>The cells that have ever had a member, in the order of the grid, so that neighbours follow each other.</summary>
    private readonly List<int> cells = [];

    private SceneObject?[] objects = new SceneObject?[64];

    /// <summary>For each place, the life of the trigger placed there, until it leaves; 0 for none.</summary>
    private int[] lives = new int[64];

    /// <summary>
    /// For each place, whether anything on its object would hear of a contact as it was placed. It outlasts the
    /// trigger's leaving within the step: an object whose trigger an earlier hearer stops still hears that contact.
    /// </summary>
    private bool[] listens = new bool[64];
    private readonly List<Candidate> candidates = [];
    private Candidate[] ordered = [];

    /// <summary>Where the pairs of each shape begin in the order, while they are being put in it.</summary>
    private int[] starts = new int[64];

    /// <summary>For each layer, those that it meets.</summary>
    public required int[] Meets { get; init; }

    /// <summary>The layers that meet any other.</summary>
    public uint Paired { get; set; }

    /// <summary>The overlapping pairs, the one placed earlier first, in the order of the later one placed.</summary>
    public List<Contact> Found { get; } = [];

    /// <summary>
    /// Makes room for this many shapes in a step, and for more pairs than a crowd of them makes, as a trigger starts:
    /// a step that places or finds more than ever before would otherwise grow its lists itself.
    /// </summary>
    public void Expect(int shapes)
    {
        placed.EnsureCapacity(shapes);
        giants.EnsureCapacity(shapes);
        freeSlots.EnsureCapacity(shapes);
        if (starts.Length <= shapes) starts = new int[2 * shapes + 1];
        if (boxes.Length < shapes) Grow(2 * shapes);
        if (laidOut.Length < 4 * shapes) laidOut = new Member[8 * shapes];

        int pairs = PairsFor(shapes);
        Found.EnsureCapacity(pairs);
        candidates.EnsureCapacity(pairs);
        if (ordered.Length < pairs) ordered = new Candidate[2 * pairs];
    }

    /// <summary>
    /// Room for the pairs of so many shapes whose boxes meet: a crowd of shots, walls and bodies, packed as tight as a
    /// fight packs them, finds fewer than one a shape.
    /// </summary>
    public static int PairsFor(int shapes) => 2 * shapes + 16;

    public void Begin()
    {
        placed.Clear();
        giants.Clear();
        Found.Clear();
    }

    /// <summary>Places a trigger as it stands now, to be compared with the layers that it meets.</summary>
    public void Place(Trigger trigger, int meets)
    {
        var shape = trigger.Volume;
        Vector3 extent = shape.Extent, min = shape.Center - extent, max = shape.Center + extent;
        if (!float.IsFinite(Vector3.Sum(min + max)))
        {
            Remove(trigger);
            return;
        }
        if (trigger.Slot == 0) trigger.Slot = Take(trigger) + 1;
        int slot = trigger.Slot - 1;
        ref var box = ref boxes[slot];

        var (firstX, firstZ, lastX, lastZ) = (CellOf(min.X), CellOf(min.Z), CellOf(max.X), CellOf(max.Z));
        bool isGiant = (lastX - firstX + 1L) * (lastZ - firstZ + 1L) > MostCells;
        int layer = trigger.Object.Layer;
        var cells = new Cells(firstX, firstZ, lastX, lastZ);
        if (!box.IsFiled || box.Layer != layer || box.IsGiant != isGiant)
        {
            Unfile(slot);
            (box.Layer, box.IsGiant, box.IsFiled) = (layer, isGiant, true);
            (box.FirstX, box.FirstZ, box.LastX, box.LastZ) = (firstX, firstZ, lastX, lastZ);
            if (!isGiant) File(slot, layer, cells, except: Cells.None);
            NoteLists(ref box);
        }
        else if (box.Cells != cells)
        {
            // Only the cells that it leaves or reaches change: those left first, since one that it reaches may be
            // the same cell of the grid as one that it leaves.
            if (!isGiant)
            {
                Unfile(slot, layer, box.Cells, except: cells);
                File(slot, layer, cells, except: box.Cells);
            }
            (box.FirstX, box.FirstZ, box.LastX, box.LastZ) = (firstX, firstZ, lastX, lastZ);
            NoteLists(ref box);
        }
        (box.Meets, box.Min, box.Max, box.Order) = (meets, min, max, placed.Count);
        shapes[slot] = shape;
        objects[slot] = trigger.Object;
        lives[slot] = trigger.Life;
        listens[slot] = trigger.Object.ContactListeners != 0;
        placed.Add(slot);
        if (isGiant) giants.Add(slot);
    }

    /// <summary>Takes a trigger out of the grid, if it is in it, and frees its place.</summary>
    public void Remove(Trigger trigger)
    {
        if (trigger.Slot == 0) return;
        int slot = trigger.Slot - 1;
        Unfile(slot);
        boxes[slot] = default;
        owners[slot] = null;
        objects[slot] = null;
        lives[slot] = 0;
        freeSlots.Push(slot);
        trigger.Slot = 0;
    }

    /// <summary>
    /// Compares each shape placed in this step with those placed before it. The members of a cell are compared with
    /// each other all at once, cell after cell in the order of the grid, while they are at hand; the pairs whose boxes
    /// meet are then put in order, and their shapes tested.
    /// </summary>
    public void Find()
    {
        candidates.Clear();
        LayOut();
        var all = boxes.AsSpan();
        foreach (int cell in cells) CompareWithin(cell);
        foreach (int giant in giants)
        {
            int order = all[giant].Order;
            foreach (int other in placed)
            {
                if (all[other].Order < order) Compare(other, giant);
                else if (!all[other].IsGiant) Compare(giant, other);
            }
        }
        PutInOrder();
    }

    /// <summary>
    /// Gives each list its run, in the order of the grid, and writes into the runs the shapes placed in this step, in
    /// the order in which they were placed. A shape filed but not placed in this step is left out of its lists' runs.
    /// </summary>
    private void LayOut()
    {
        int total = 0;
        foreach (int cell in cells)
        {
            int place = cellPlaces[cell] - 1;
            for (uint paired = Paired; paired != 0; paired &= paired - 1)
            {
                int list = cellLists[place * Layers + BitOperations.TrailingZeroCount(paired)] - 1;
                if (list < 0) continue;
                (runStarts[list], runEnds[list]) = (total, total);
                total += counts[list];
            }
        }
        if (laidOut.Length < total) laidOut = new Member[2 * total];

        var all = boxes.AsSpan();
        var into = laidOut.AsSpan();
        foreach (int slot in placed)
        {
            ref readonly var box = ref all[slot];
            if (box.IsGiant) continue;
            var member = new Member(box.Min, box.Max, slot, box.Order, box.FirstX, box.FirstZ);
            if (box.ListCount > 0)
            {
                for (int i = 0; i < box.ListCount; i++) into[runEnds[box.Lists[i]]++] = member;
                continue;
            }
            for (int x = box.FirstX; x <= box.LastX; x++)
            {
                for (int z = box.FirstZ; z <= box.LastZ; z++) into[runEnds[ListOf(x, z, box.Layer)]++] = member;
            }
        }
    }

    /// <summary>
    /// Lists the pairs in the order of the later one placed, and the few of one shape in the order in which a grid
    /// made afresh would find them, whatever the filing's history: the giants and, for a giant, all others in the
    /// order placed; then cell by cell, the latest placed first.
    /// </summary>
    private void PutInOrder()
    {
        int count = candidates.Count, shapeCount = placed.Count;
        if (starts.Length <= shapeCount) starts = new int[2 * shapeCount + 1];
        var firsts = starts.AsSpan(0, shapeCount + 1);
        firsts.Clear();
        var found = CollectionsMarshal.AsSpan(candidates);
        foreach (ref readonly var pair in found) firsts[pair.Later + 1]++;
        for (int i = 1; i < firsts.Length; i++) firsts[i] += firsts[i - 1];

        if (ordered.Length < count) ordered = new Candidate[Math.Max(2 * count, 64)];
        var sorted = ordered.AsSpan(0, count);
        foreach (ref readonly var pair in found) sorted[firsts[pair.Later]++] = pair;

        // Pairs of different later shapes are in order already, so this moves each only among those of its shape.
        for (int i = 1; i < sorted.Length; i++)
        {
            var item = sorted[i];
            int j = i - 1;
            for (; j >= 0 && item.ComesBefore(sorted[j]); j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = item;
        }
        // The shapes themselves are tested only now, in the order of the later one placed, which is the order in which
        // they were written: tested as soon as their boxes met, they were fetched from all over the crowd.
        foreach (ref readonly var pair in sorted)
        {
            var (first, second) = (pair.First, pair.Second);
            if (objects[first] == objects[second] || !Overlaps.Test(shapes[first], shapes[second])) continue;
            Found.Add(new Contact(
                owners[first]!, objects[first]!, lives[first], first, owners[second]!, objects[second]!, lives[second], second));
        }
    }

    /// <summary>
    /// Whether the trigger of a pair is still where it was placed, with the same life: it has not stopped since, even
    /// if it has started again. Asked without going to the trigger itself.
    /// </summary>
    public bool IsLive(int slot, int life) => lives[slot] == life;

    /// <summary>
    /// Whether the object of a place had something that would hear of a contact when it was placed, asked without
    /// going to the object: in a crowd, the objects of a step's contacts have long left the caches by then.
    /// </summary>
    public bool Listened(int slot) => listens[slot];

    internal static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e5f, 1e5f));

    private int Take(Trigger trigger)
    {
        if (!freeSlots.TryPop(out int slot))
        {
            slot = slotCount++;
            if (slot == boxes.Length) Grow(2 * slot);
        }
        owners[slot] = trigger;
        return slot;
    }

    private void Grow(int places)
    {
        Array.Resize(ref boxes, places);
        Array.Resize(ref shapes, places);
        Array.Resize(ref owners, places);
        Array.Resize(ref objects, places);
        Array.Resize(ref lives, places);
        Array.Resize(ref listens, places);
    }

    private static int CellAt(int x, int z) => (x & (Wrap - 1)) * Wrap + (z & (Wrap - 1));

    private void File(int slot, int layer, Cells cells, Cells except)
    {
        for (int x = cells.FirstX; x <= cells.LastX; x++)
        {
            for (int z = cells.FirstZ; z <= cells.LastZ; z++)
            {
                if (except.Contains(x, z)) continue;
                int cell = CellAt(x, z), place = cellPlaces[cell] is var known and not 0 ? known - 1 : NewCell(cell);
                ref int list = ref cellLists[place * Layers + layer];
                if (list == 0) list = NewList();
                counts[list - 1]++;
            }
        }
    }

    /// <summary>
    /// A cell has a list for each layer that meets another from the start, so that a shape which reaches it later in
    /// such a layer allocates nothing.
    /// </summary>
    private int NewCell(int cell)
    {
        int place = placesUsed++;
        cellPlaces[cell] = place + 1;
        if (cellLists.Length < placesUsed * Layers) Array.Resize(ref cellLists, 2 * placesUsed * Layers);
        int at = cells.BinarySearch(cell);
        cells.Insert(~at, cell);
        for (uint paired = Paired; paired != 0; paired &= paired - 1)
            cellLists[place * Layers + BitOperations.TrailingZeroCount(paired)] = NewList();
        return place;
    }

    /// <summary>A new list of members, and one more than its index.</summary>
    private int NewList()
    {
        if (listsUsed == counts.Length)
        {
            Array.Resize(ref counts, 2 * listsUsed);
            Array.Resize(ref runStarts, 2 * listsUsed);
            Array.Resize(ref runEnds, 2 * listsUsed);
        }
        return ++listsUsed;
    }

    /// <summary>Notes the lists of a shape that is filed in few cells, as it is filed.</summary>
    private void NoteLists(ref Box box)
    {
        box.ListCount = 0;
        if (box.IsGiant || (box.LastX - box.FirstX + 1L) * (box.LastZ - box.FirstZ + 1L) > FewCells) return;
        byte count = 0;
        for (int x = box.FirstX; x <= box.LastX; x++)
        {
            for (int z = box.FirstZ; z <= box.LastZ; z++) box.Lists[count++] = ListOf(x, z, box.Layer);
        }
        box.ListCount = count;
    }

    /// <summary>The index of the list of a cell that has one for a layer.</summary>
    private int ListOf(int x, int z, int layer) => cellLists[(cellPlaces[CellAt(x, z)] - 1) * Layers + layer] - 1;

    private void Unfile(int slot)
    {
        ref var box = ref boxes[slot];
        if (!box.IsFiled) return;
        if (!box.IsGiant) Unfile(slot, box.Layer, box.Cells, except: Cells.None);
        box.IsFiled = false;
    }

    private void Unfile(int slot, int layer, Cells cells, Cells except)
    {
        for (int x = cells.FirstX; x <= cells.LastX; x++)
        {
            for (int z = cells.FirstZ; z <= cells.LastZ; z++)
            {
                if (except.Contains(x, z)) continue;
                counts[ListOf(x, z, layer)]--;
            }
        }
    }

    /// <summary>The cells from one corner to the other, both included.</summary>
    private readonly record struct Cells(int FirstX, int FirstZ, int LastX, int LastZ)
    {
        public static readonly Cells None = new(0, 0, -1, -1);

        public bool Contains(int x, int z) => x >= FirstX && x <= LastX && z >= FirstZ && z <= LastZ;
    }

    /// <summary>
    /// Compares the members of a cell whose layers meet. Two shapes may share many cells; they are compared in the
    /// first of them only.
    /// </summary>
    private void CompareWithin(int cell)
    {
        var layersOfCell = cellLists.AsSpan((cellPlaces[cell] - 1) * Layers, Layers);
        for (uint present = Paired; present != 0; present &= present - 1)
        {
            int layer = BitOperations.TrailingZeroCount(present);
            if (layersOfCell[layer] is not (var list and not 0)) continue;
            var these = Run(list - 1);
            if (these.IsEmpty) continue;

            // Each pair of layers once, from the lower of the two.
            for (uint others = (uint)Meets[layer] >> layer << layer; others != 0; others &= others - 1)
            {
                int otherLayer = BitOperations.TrailingZeroCount(others);
                if (otherLayer == layer)
                {
                    for (int i = 1; i < these.Length; i++)
                    {
                        for (int j = 0; j < i; j++) Consider(these[j], these[i], cell);
                    }
                }
                else if (layersOfCell[otherLayer] is var otherList and not 0 && Run(otherList - 1) is { IsEmpty: false } those)
                {
                    foreach (ref readonly var one in these)
                    {
                        foreach (ref readonly var other in those) Consider(one, other, cell);
                    }
                }
            }
        }
    }

    /// <summary>The members of a list that were placed in this step, as they stood.</summary>
    private ReadOnlySpan<Member> Run(int list) => laidOut.AsSpan(runStarts[list], runEnds[list] - runStarts[list]);

    /// <summary>Compares two members of a cell whose layers meet, if this is the first cell that they share.</summary>
    private void Consider(in Member one, in Member other, int cell)
    {
        if (Vector3.GreaterThanAny(one.Min, other.Max) || Vector3.GreaterThanAny(other.Min, one.Max)) return;
        int x = Math.Max(one.FirstX, other.FirstX), z = Math.Max(one.FirstZ, other.FirstZ);
        if (CellAt(x, z) != cell) return;
        var (first, second) = one.Order < other.Order ? (one, other) : (other, one);
        candidates.Add(new Candidate
        {
            Later = second.Order,
            Earlier = first.Order,
            X = x,
            Z = z,
            First = first.Slot,
            Second = second.Slot,
        });
    }

    /// <summary>What comparing a member of a cell needs of it: its bounds, its place, its order and its first cell.</summary>
    private readonly record struct Member(Vector3 Min, Vector3 Max, int Slot, int Order, int FirstX, int FirstZ);

    /// <summary>Compares a giant with another shape, the one placed earlier first.</summary>
    private void Compare(int first, int second)
    {
        ref readonly var a = ref boxes[first];
        ref readonly var b = ref boxes[second];
        if ((a.Meets & (1 << b.Layer)) == 0) return;
        if (Vector3.GreaterThanAny(a.Min, b.Max) || Vector3.GreaterThanAny(b.Min, a.Max)) return;
        bool isGiant = a.IsGiant || b.IsGiant;
        candidates.Add(new Candidate
        {
            Later = b.Order,
            Earlier = a.Order,
            X = isGiant ? int.MinValue : Math.Max(a.FirstX, b.FirstX),
            Z = isGiant ? int.MinValue : Math.Max(a.FirstZ, b.FirstZ),
            First = first,
            Second = second,
        });
    }

    /// <summary>Two triggers that overlap, with their objects, their lives and their places as they were placed.</summary>
    public readonly record struct Contact(
        Trigger First,
        SceneObject FirstObject,
        int FirstLife,
        int FirstSlot,
        Trigger Second,
        SceneObject SecondObject,
        int SecondLife,
        int SecondSlot);

    /// <summary>A pair whose boxes meet, with what puts it in its place among the others.</summary>
    private struct Candidate
    {
        /// <summary>The places of both in this step's order.</summary>
        public int Later, Earlier;

        /// <summary>The first cell that they share; the least of all where one is a giant.</summary>
        public int X, Z;

        public int First, Second;

        public readonly bool ComesBefore(in Candidate other)
        {
            if (Later != other.Later) return Later < other.Later;
            if (X != other.X) return X < other.X;
            if (Z != other.Z) return Z < other.Z;
            return X == int.MinValue ? Earlier < other.Earlier : Earlier > other.Earlier;
        }
    }

    /// <summary>A shape filed in no more cells than this notes its lists, so that laying out the runs looks up none.</summary>
    private const int FewCells = 4;

    [System.Runtime.CompilerServices.InlineArray(FewCells)]
    private struct FewLists
    {
        private int first;
    }

    /// <summary>Where a shape is filed, and how it stood when it was last placed.</summary>
    private struct Box
    {
        public Vector3 Min, Max;
        public int FirstX, FirstZ, LastX, LastZ;
        public int Layer, Meets;

        /// <summary>Its place in the order of the step in which it was last placed.</summary>
        public int Order;

        public bool IsFiled, IsGiant;

        /// <summary>How many of <see cref="Lists"/> it is filed in: none if it is filed in more than a few cells.</summary>
        public byte ListCount;

        /// <summary>The lists that it is filed in, when they are few.</summary>
        public FewLists Lists;

        public readonly Cells Cells => new(FirstX, FirstZ, LastX, LastZ);
    }
}
