using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Turns a written list of shapes into a surface. docs/models.md describes the keys.</summary>
public sealed class Sculptor(BakeContext bake)
{
    private const string StampsFile = "models/kit/stamps.yaml";

    /// <summary>How far each mark floats above the one before, so that they never flicker.</summary>
    private const float Coat = 0.0025f;

    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    public Surface Sculpt(Yaml shapes)
    {
        var surface = new Surface();
        foreach (var shape in shapes.Items)
        {
            shape.Allow("size", "at", "turn", "round", "taper", "bend", "colour", "flat", "outline", "sides", "mirror",
                "ring", "marks");
            var piece = Piece(shape);
            foreach (var placement in Placements(shape)) surface.Add(piece, placement);
        }
        return surface;
    }

    private Surface Piece(Yaml shape)
    {
        var solid = new Solid(
            new Vector3(shape.Required("size").Floats(3)),
            Pair(shape["round"], 1),
            shape["taper"]?.Float ?? 0,
            Pair(shape["bend"], 0));
        if (solid.Size is not { X: > 0, Y: > 0, Z: > 0 }) throw shape.Error("a shape's size must be above 0");
        int sides = shape["sides"]?.Int ?? solid.NaturalSides;
        if (sides < 3) throw shape.Error("a shape needs at least 3 sides");

        var piece = new Surface();
        var finish = new Finish(Palette.Read(bake, shape.Required("colour")), IsSet(shape, "flat"), shape["outline"]?.Float ?? 1);
        piece.AddSheet(solid.Rings(sides), closed: true, finish);
        foreach (var (index, mark) in (shape["marks"]?.Items ?? []).Index()) Paint(piece, solid, mark, 1 + index);
        return piece;
    }

    private static IEnumerable<Matrix4x4> Placements(Yaml shape)
    {
        var placement = Matrix4x4.CreateFromQuaternion(Geometry.Rotation(Triple(shape["turn"])))
            * Matrix4x4.CreateTranslation(Triple(shape["at"]));
        int copies = shape["ring"]?.Int ?? 1;
        for (int copy = 0; copy < copies; copy++)
        {
            var turned = placement * Matrix4x4.CreateRotationY(MathF.Tau * copy / copies);
            yield return turned;
            if (IsSet(shape, "mirror")) yield return turned * Mirror;
        }
    }

    /// <summary>Paints one mark, or the marks of a stamp, around the point that "on" names by yaw and pitch.</summary>
    private void Paint(Surface piece, Solid solid, Yaml mark, int coat)
    {
        var on = Pair(mark["on"], 0);
        var frame = Geometry.Rotation(new Vector3(-on.Y, on.X, 0));
        var centre = solid.Toward(Vector3.Transform(Vector3.UnitZ, frame) * solid.Size);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitY, frame), centre.Normal));
        var up = Vector3.Cross(centre.Normal, right);

        var painted = new Surface();
        foreach (var (stroke, placement) in Strokes(mark))
        {
            stroke.Allow("on", "size", "at", "turn", "round", "bend", "colour", "flat", "mirror");
            var outline = new Mark(Pair(stroke.Required("size"), 0), stroke["round"]?.Float ?? 1, stroke["bend"]?.Float ?? 0);
            float lift = Coat * ++coat;
            painted.AddSheet(
                [.. outline.Columns(placement).Select(column => column.Select(point => OnSkin(point, lift)).ToArray())],
                closed: false,
                new Finish(Palette.Read(bake, stroke["colour"] ?? mark.Required("colour")), IsSet(stroke, "flat") || IsSet(mark, "flat")));
        }
        piece.Add(painted, Matrix4x4.Identity);
        if (IsSet(mark, "mirror")) piece.Add(painted, Mirror);

        SkinPoint OnSkin(Vector2 point, float lift)
        {
            var skin = solid.Toward(centre.Position + right * point.X + up * point.Y);
            return skin with { Position = skin.Position + skin.Normal * lift };
        }
    }

    private IEnumerable<(Yaml Stroke, Matrix3x2 Placement)> Strokes(Yaml mark)
    {
        if (mark["stamp"] is not { } name) return [(mark, InPlane(mark))];
        mark.Allow("stamp", "on", "size", "at", "turn", "colour", "flat", "mirror");
        var stamp = bake.ReadYaml(StampsFile)[name.Text] ?? throw name.Error($"there is no stamp '{name.Text}' in {StampsFile}");
        var placement = Matrix3x2.CreateScale(mark.Required("size").Float) * InPlane(mark);
        return stamp.Items.Select(stroke => (stroke, InPlane(stroke) * placement));
    }

    private static Matrix3x2 InPlane(Yaml mark) =>
        Matrix3x2.CreateRotation((mark["turn"]?.Float ?? 0) * Geometry.ToRadians)
        * Matrix3x2.CreateTranslation(Pair(mark["at"], 0));

    private static bool IsSet(Yaml map, string key) => map[key]?.Bool ?? false;

    private static Vector2 Pair(Yaml? value, float fallback) => value == null ? new(fallback) : new(value.Floats(2));

    public static Vector3 Triple(Yaml? value) => value == null ? Vector3.Zero : new(value.Floats(3));
}
