namespace Mosslight.Desktop;

/// <summary>A mesh made ready for drawing: evenly wound, with the inside-out copy that shows as its outline.</summary>
internal sealed class InkedMesh
{
    private const uint Opaque = 0xFF000000;

    /// <summary>Corners closer than one part in this are the same corner of the outline.</summary>
    private const float WeldGrid = 2048;

    public InkedMesh(Mesh mesh)
    {
        Vertices.AddRange(mesh.Vertices.Select(each =>
            new Vertex(each.Position, each.Normal, each.Color, new Vector3(each.Bone, each.IsUnlit ? 0 : 1, 0))));
        int[] copies = AddOutlineCorners(mesh.Vertices);
        List<int> outline = [], translucent = [];
        for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var (first, second, third) = (mesh.Vertices[a], mesh.Vertices[b], mesh.Vertices[c]);
            var across = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
            if (Vector3.Dot(across, first.Normal + second.Normal + third.Normal) > 0) (b, c) = (c, b);
            ((first.Color & second.Color & third.Color) >= Opaque ? Indices : translucent).AddRange(a, b, c);
            if (copies[a] > 0 && copies[b] > 0 && copies[c] > 0) outline.AddRange(copies[a], copies[c], copies[b]);
        }
        Indices.AddRange(outline);
        SolidCount = Indices.Count;
        Indices.AddRange(translucent);

        var parts = mesh.Vertices.ToLookup(each => (int)each.Bone, each => each.Position);
        int bones = parts.Select(part => part.Key + 1).DefaultIfEmpty(1).Max();
        Boxes = [.. Enumerable.Range(0, bones).Select(bone => BoxAround([.. parts[bone]]))];
    }

    public List<Vertex> Vertices { get; } = [];

    /// <summary>The solid triangles, then the translucent ones.</summary>
    public List<int> Indices { get; } = [];

    public int SolidCount { get; }

    /// <summary>For each bone, the box around what it carries.</summary>
    public (Vector3 Center, Vector3 Reach)[] Boxes { get; }

    private static (Vector3, Vector3) BoxAround(Vector3[] points)
    {
        if (points.Length == 0) return default;
        Vector3 min = points.Aggregate(Vector3.Min), max = points.Aggregate(Vector3.Max);
        return ((min + max) / 2, (max - min) / 2);
    }

    /// <summary>
    /// Gives each vertex's copy, or 0. Those at one place share theirs, or sharp edges would tear the line.
    /// </summary>
    private int[] AddOutlineCorners(MeshVertex[] originals)
    {
        var welded = new Dictionary<(Vector3, byte), int>();
        int[] copies = new int[originals.Length];
        foreach (var (index, vertex) in originals.Index().Where(each => each.Item.Outline > 0))
        {
            var place = (Vector3.Round(vertex.Position * WeldGrid) + Vector3.Zero, vertex.Bone);
            if (!welded.TryGetValue(place, out int copy))
            {
                welded[place] = copy = Vertices.Count;
                Vertices.Add(new(vertex.Position, default, Color.Ink.Packed, new(vertex.Bone, 0, vertex.Outline)));
            }
            Vertices[copy] = Vertices[copy] with { Normal = Vertices[copy].Normal + vertex.Normal };
            copies[index] = copy;
        }
        return copies;
    }

    /// <param name="Traits">
    /// Its bone, 1 when it is lit, and how far it is pushed out as a corner of the outline.
    /// </param>
    public readonly record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, Vector3 Traits);
}
