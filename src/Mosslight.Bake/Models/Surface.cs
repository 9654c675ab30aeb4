using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// How a surface is coloured: lit in two bands or flat, and how thick its ink outline is (1 is usual).
/// </summary>
public readonly record struct Finish(Color Color, bool IsFlat = false, float Outline = 0);

/// <summary>Coloured triangles on their way to becoming one mesh.</summary>
public sealed class Surface
{
    private const float UsualOutline = 0.03f;

    private readonly List<(SkinPoint Point, Finish Finish)> corners = [];
    private readonly List<(int A, int B, int C)> triangles = [];

    /// <summary>One mesh of several surfaces, each carried by the bone of its index.</summary>
    public static Mesh ToMesh(params IEnumerable<Surface> bones)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (var (bone, surface) in bones.Index())
        {
            int first = vertices.Count;
            foreach (var (a, b, c) in surface.triangles) indices.AddRange(first + a, first + b, first + c);
            foreach (var ((position, normal), (color, isFlat, outline)) in surface.corners)
            {
                vertices.Add(new MeshVertex(
                    position, normal, color.Packed, outline * UsualOutline, (byte)bone, isFlat));
            }
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>
    /// Joins rows of equally many points into a sheet, or into a tube when the rows are closed rings.
    /// </summary>
    public void AddSheet(SkinPoint[][] rows, bool closed, Finish finish)
    {
        int width = rows[0].Length, first = corners.Count;
        corners.AddRange(rows.SelectMany(row => row, (_, point) => (point, finish)));
        for (int row = first; row + width < corners.Count; row += width)
        {
            for (int i = 0; i < (closed ? width : width - 1); i++)
            {
                int next = (i + 1) % width;
                AddTriangle(row + i, row + next, row + width + next);
                AddTriangle(row + i, row + width + next, row + width + i);
            }
        }
    }

    /// <summary>A level patch of plain colour; the rectangle's y is the world's z.</summary>
    public void AddPatch(Rect area, float height, Color color)
    {
        AddSheet([Edge(area.Y), Edge(area.Y + area.Height)], closed: false, new Finish(color, IsFlat: true));

        SkinPoint[] Edge(float z) =>
            [new(new Vector3(area.X, height, z), Vector3.UnitY),
                new(new Vector3(area.X + area.Width, height, z), Vector3.UnitY)];
    }

    /// <summary>
    /// Adds a moved copy of another surface, or of those of its triangles that have a corner worth keeping.
    /// </summary>
    public void Add(Surface other, Matrix4x4 placement, Func<SkinPoint, bool>? keep = null)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        SkinPoint[] moved =
        [
            .. other.corners.Select(corner => new SkinPoint(
                Vector3.Transform(corner.Point.Position, placement),
                Vector3.Normalize(Vector3.TransformNormal(corner.Point.Normal, forNormals)))),
        ];
        int[] copies = new int[moved.Length];
        Array.Fill(copies, -1);
        foreach (var (a, b, c) in other.triangles)
        {
            if (keep == null || keep(moved[a]) || keep(moved[b]) || keep(moved[c]))
            {
                triangles.Add((Copy(a), Copy(b), Copy(c)));
            }
        }

        int Copy(int corner)
        {
            if (copies[corner] >= 0) return copies[corner];
            corners.Add((moved[corner], other.corners[corner].Finish));
            return copies[corner] = corners.Count - 1;
        }
    }

    /// <summary>Drops the triangles without area that a sheet has at its poles and tips.</summary>
    private void AddTriangle(int a, int b, int c)
    {
        var from = corners[a].Point.Position;
        var across = Vector3.Cross(corners[b].Point.Position - from, corners[c].Point.Position - from);
        if (across.LengthSquared() > 1e-14f) triangles.Add((a, b, c));
    }
}
