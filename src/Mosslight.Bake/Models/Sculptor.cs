using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Turns a written list of shapes into a surface. docs/models.md describes the keys.</summary>
/// <param name="IsSmall">
/// Sculpts for a body seen small: round parts get fewer sides, as few as still read round at a fight's size.
/// </param>
public sealed class Sculptor(BakeContext bake, bool IsSmall = false)
{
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
            shape.Pair("round", 1),
            shape["taper"]?.Float ?? 0,
            shape.Pair("bend", 0));
        if (solid.Size is not { X: > 0, Y: > 0, Z: > 0 }) throw shape.Error("a shape's size must be above 0");
        int sides = shape["sides"]?.Int ?? solid.NaturalSides;
        if (sides < 3) throw shape.Error("a shape needs at least 3 sides");
        if (IsSmall) sides = SidesWhenSmall(sides);

        var piece = new Surface();
        var finish = new Finish(
            Palette.Read(bake, shape.Required("colour")), shape.IsSet("flat"), shape["outline"]?.Float ?? 1);
        piece.AddSheet(solid.Rings(sides), closed: true, finish);
        var brush = new Brush(bake, solid, piece);
        foreach (var mark in shape["marks"]?.Items ?? []) brush.Paint(mark);
        return piece;
    }

    /// <summary>Five sides in eight, and never fewer than six, or than were asked for.</summary>
    internal static int SidesWhenSmall(int sides) => Math.Min(sides, Math.Max(6, (sides * 5 + 4) / 8));

    private static IEnumerable<Matrix4x4> Placements(Yaml shape)
    {
        var placement = Matrix4x4.CreateFromQuaternion(Geometry.Rotation(shape.Triple("turn")))
            * Matrix4x4.CreateTranslation(shape.Triple("at"));
        int copies = shape["ring"]?.Int ?? 1;
        for (int copy = 0; copy < copies; copy++)
        {
            var turned = placement * Matrix4x4.CreateRotationY(MathF.Tau * copy / copies);
            yield return turned;
            if (shape.IsSet("mirror")) yield return turned * Mirror;
        }
    }
}
