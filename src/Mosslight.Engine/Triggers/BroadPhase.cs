using System.Runtime.InteropServices;

namespace Mosslight.Engine;

/// <summary>
/// Finds the overlaps of one step. Shapes are filed in a grid on the ground, and only neighbours are compared.
/// </summary>
internal sealed class BroadPhase
{
    private const float CellSize = 2;

    /// <summary>A shape that covers more cells is cheaper to compare with every other than to file.</summary>
    private const int MostCells = 128;

    private readonly List<Body> bodies = [];
    private readonly List<int> giants = [];
    private readonly List<(int Body, int Next)> entries = [];
    private readonly Dictionary<long, int> newestInCell = [];

    /// <summary>The overlapping pairs, the one added earlier first.</summary>
    public List<(Trigger First, Trigger Second)> Found { get; } = [];

    public void Clear()
    {
        bodies.Clear();
        giants.Clear();
        entries.Clear();
        newestInCell.Clear();
        Found.Clear();
    }

    /// <summary>Compares a trigger with those added before it, of the layers that it meets.</summary>
    public void Add(Trigger trigger, int meets)
    {
        var shape = trigger.Volume;
        Vector3 extent = shape.Extent, min = shape.Center - extent, max = shape.Center + extent;
        if (!float.IsFinite(Vector3.Sum(min + max))) return;

        var body = new Body(trigger, 1 << trigger.Object.Layer, meets, min, max, Cell(min.X), Cell(min.Z), shape);
        int lastX = Cell(max.X), lastZ = Cell(max.Z);
        if ((lastX - body.CellX + 1L) * (lastZ - body.CellZ + 1L) > MostCells)
        {
            foreach (ref var other in CollectionsMarshal.AsSpan(bodies)) Compare(other, body);
            giants.Add(bodies.Count);
        }
        else
        {
            foreach (int giant in giants) Compare(CollectionsMarshal.AsSpan(bodies)[giant], body);
            for (int x = body.CellX; x <= lastX; x++)
            {
                for (int z = body.CellZ; z <= lastZ; z++) File(body, x, z);
            }
        }
        bodies.Add(body);
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate / CellSize, -1e5f, 1e5f));

    private void File(in Body body, int x, int z)
    {
        ref int newest =
            ref CollectionsMarshal.GetValueRefOrAddDefault(newestInCell, x * 1_000_003L + z, out bool isUsed);
        int previous = isUsed ? newest : -1;
        var known = CollectionsMarshal.AsSpan(bodies);
        for (int entry = previous; entry >= 0; entry = entries[entry].Next)
        {
            // Two shapes may share many cells; they are compared in the first of them only.
            ref var other = ref known[entries[entry].Body];
            if (Math.Max(body.CellX, other.CellX) == x && Math.Max(body.CellZ, other.CellZ) == z) Compare(other, body);
        }
        newest = entries.Count;
        entries.Add((bodies.Count, previous));
    }

    private void Compare(in Body a, in Body b)
    {
        if ((a.Meets & b.LayerBit) == 0) return;
        if (Vector3.GreaterThanAny(a.Min, b.Max) || Vector3.GreaterThanAny(b.Min, a.Max)) return;
        if (a.Trigger.Object != b.Trigger.Object && Overlaps.Test(a.Shape, b.Shape)) Found.Add((a.Trigger, b.Trigger));
    }

    private readonly record struct Body(
        Trigger Trigger, int LayerBit, int Meets, Vector3 Min, Vector3 Max, int CellX, int CellZ, Volume Shape);
}
