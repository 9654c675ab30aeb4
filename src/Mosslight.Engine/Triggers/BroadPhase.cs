using System.Numerics;
using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>
/// Finds the overlaps of each step. Shapes are filed in a grid on the ground, by layer, and only neighbours of layers
/// that meet are compared. The filing lasts from step to step: a shape is filed again only when it reaches other
/// cells or another layer, and taken out when its trigger stops. What each step compares lies side by side in arrays.
/// </summary>
internal sealed class BroadPhase
{
    private const float CellSize = 2;

    /// <summary>A shape that covers more cells is cheaper to compare with every other than to file.</summary>
    private const int MostCells = 128;

    private const int Layers = 32;

    /// <summary>
    /// Cells repeat every this many either way, so that the grid never grows once a fight has been everywhere. A shape
    /// that is not a giant spans no more, so none is filed twice in one cell.
    /// </summary>
    private const int Wrap = MostCells;

    /// <summary>For each cell, for each layer, one more than the index of its list of members, or 0.</summary>
    private readonly int[]?[] cellLayers = new int[]?[Wrap * Wrap];

    private readonly List<List<int>> members = [];

    private Box[] boxes = new Box[64];
    private Volume[] shapes = new Volume[64];
    private Trigger?[] owners = new Trigger?[64];
    private readonly Stack<int> freeSlots = [];
    private int slotCount;

    /// <summary>This step's shapes, in the order in which they were placed.</summary>
    private readonly List<int> placed = [];

    private readonly List<int> giants = [];
    private int step;

    /// <summary>The layers that meet any other.</summary>
    public uint Paired { get; set; }

    /// <summary>The overlapping pairs, the one placed earlier first, in the order of the later one placed.</summary>
    public List<(Trigger First, Trigger Second)> Found { get; } = [];

    /// <summary>
    /// Makes room for this many shapes in a step, as a trigger starts: a step that places more than ever before would
    /// otherwise grow its lists itself.
    /// </summary>
    public void Expect(int shapes) => placed.EnsureCapacity(shapes);

    public void Begin()
    {
        step++;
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
        if (!box.IsFiled || box.Layer != layer || box.IsGiant != isGiant
            || (box.FirstX, box.FirstZ, box.LastX, box.LastZ) != (firstX, firstZ, lastX, lastZ))
        {
            Unfile(slot);
            (box.Layer, box.IsGiant, box.IsFiled) = (layer, isGiant, true);
            (box.FirstX, box.FirstZ, box.LastX, box.LastZ) = (firstX, firstZ, lastX, lastZ);
            if (!isGiant) File(slot);
        }
        (box.Meets, box.Min, box.Max, box.Step, box.Order) = (meets, min, max, step, placed.Count);
        shapes[slot] = shape;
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
        freeSlots.Push(slot);
        trigger.Slot = 0;
    }

    /// <summary>Compares each shape placed in this step with those placed before it.</summary>
    public void Find()
    {
        var all = boxes.AsSpan();
        foreach (int slot in placed)
        {
            int start = Found.Count;
            ref readonly var box = ref all[slot];
            if (box.IsGiant)
            {
                foreach (int other in CollectionsMarshal.AsSpan(placed)[..box.Order]) Compare(other, slot);
            }
            else
            {
                foreach (int giant in giants)
                {
                    if (all[giant].Order < box.Order) Compare(giant, slot);
                }
                for (int x = box.FirstX; x <= box.LastX; x++)
                {
                    for (int z = box.FirstZ; z <= box.LastZ; z++) CompareWithin(x, z, slot, box);
                }
            }
            if (Found.Count - start > 1) SortByOrder(start, box);
        }
    }

    /// <summary>
    /// Puts the few pairs of one shape in the order in which a grid made afresh would find them, whatever the
    /// filing's history: the giants and, for a giant, all others in the order placed; then cell by cell, the latest
    /// placed first.
    /// </summary>
    private void SortByOrder(int start, in Box box)
    {
        var found = CollectionsMarshal.AsSpan(Found)[start..];
        for (int i = 1; i < found.Length; i++)
        {
            var item = found[i];
            var key = KeyOf(item.First, box);
            int j = i - 1;
            for (; j >= 0 && KeyOf(found[j].First, box).CompareTo(key) > 0; j--) found[j + 1] = found[j];
            found[j + 1] = item;
        }
    }

    private (int, int, int, int) KeyOf(Trigger earlier, in Box box)
    {
        ref readonly var other = ref boxes[earlier.Slot - 1];
        if (box.IsGiant || other.IsGiant) return (0, 0, 0, other.Order);
        return (1, Math.Max(box.FirstX, other.FirstX), Math.Max(box.FirstZ, other.FirstZ), -other.Order);
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e5f, 1e5f));

    private int Take(Trigger trigger)
    {
        if (!freeSlots.TryPop(out int slot))
        {
            slot = slotCount++;
            if (slot == boxes.Length)
            {
                Array.Resize(ref boxes, 2 * slot);
                Array.Resize(ref shapes, 2 * slot);
                Array.Resize(ref owners, 2 * slot);
            }
        }
        owners[slot] = trigger;
        return slot;
    }

    private static int CellAt(int x, int z) => (x & (Wrap - 1)) * Wrap + (z & (Wrap - 1));

    private void File(int slot)
    {
        ref readonly var box = ref boxes[slot];
        for (int x = box.FirstX; x <= box.LastX; x++)
        {
            for (int z = box.FirstZ; z <= box.LastZ; z++)
            {
                var layers = cellLayers[CellAt(x, z)] ??= NewCell();
                if (layers[box.Layer] == 0) AddList(layers, box.Layer);
                members[layers[box.Layer] - 1].Add(slot);
            }
        }
    }

    /// <summary>
    /// A cell has a list for each layer that meets another from the start, so that a shape which reaches it later in
    /// such a layer allocates nothing.
    /// </summary>
    private int[] NewCell()
    {
        var layers = new int[Layers];
        for (uint paired = Paired; paired != 0; paired &= paired - 1)
            AddList(layers, BitOperations.TrailingZeroCount(paired));
        return layers;
    }

    private void AddList(int[] layers, int layer)
    {
        members.Add(new List<int>(64));
        layers[layer] = members.Count;
    }

    private void Unfile(int slot)
    {
        ref var box = ref boxes[slot];
        if (!box.IsFiled) return;
        if (!box.IsGiant)
        {
            for (int x = box.FirstX; x <= box.LastX; x++)
            {
                for (int z = box.FirstZ; z <= box.LastZ; z++)
                {
                    var list = members[cellLayers[CellAt(x, z)]![box.Layer] - 1];
                    int at = list.IndexOf(slot);
                    list[at] = list[^1];
                    list.RemoveAt(list.Count - 1);
                }
            }
        }
        box.IsFiled = false;
        box.Step = 0;
    }

    /// <summary>Two shapes may share many cells; they are compared in the first of them only.</summary>
    private void CompareWithin(int x, int z, int slot, in Box box)
    {
        if (cellLayers[CellAt(x, z)] is not { } layersOfCell) return;
        for (uint layers = (uint)box.Meets; layers != 0; layers &= layers - 1)
        {
            int list = layersOfCell[BitOperations.TrailingZeroCount(layers)];
            if (list == 0) continue;
            foreach (int other in CollectionsMarshal.AsSpan(members[list - 1]))
            {
                ref readonly var seen = ref boxes[other];
                if (seen.Step != step || seen.Order >= box.Order) continue;
                if (Math.Max(box.FirstX, seen.FirstX) == x && Math.Max(box.FirstZ, seen.FirstZ) == z) Compare(other, slot);
            }
        }
    }

    private void Compare(int first, int second)
    {
        ref readonly var a = ref boxes[first];
        ref readonly var b = ref boxes[second];
        if ((a.Meets & (1 << b.Layer)) == 0) return;
        if (Vector3.GreaterThanAny(a.Min, b.Max) || Vector3.GreaterThanAny(b.Min, a.Max)) return;
        var (one, other) = (owners[first]!, owners[second]!);
        if (one.Object != other.Object && Overlaps.Test(shapes[first], shapes[second])) Found.Add((one, other));
    }

    /// <summary>Where a shape is filed, and how it stood when it was last placed.</summary>
    private struct Box
    {
        public Vector3 Min, Max;
        public int FirstX, FirstZ, LastX, LastZ;
        public int Layer, Meets;

        /// <summary>The step in which it was last placed, and its place in that step's order.</summary>
        public int Step, Order;

        public bool IsFiled, IsGiant;
    }
}
