/*
 * Lays flat outlines on a solid's curved skin. Paint finds a point on the skin, spans a plane
 * there with right and up, and pushes each outline point from that plane back onto the solid.
 * Marks must be painted from the bottom up, since each starts above the earlier ones it overlaps.
 */
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Paints marks on one solid, as thin sheets that follow its skin.</summary>
internal sealed class Brush(BakeContext bake, Solid solid, Surface piece)
{
    private const string StampsFile = "models/kit/stamps.yaml";

    /// <summary>How far a stroke floats above the one beneath it.</summary>
    private const float Coat = 0.005f;

    private readonly List<(Vector3 Centre, float Radius, int Coats)> earlier = [];

    /// <summary>The widest stretch that a flat triangle can cover without sagging through a coat.</summary>
    private float Span => MathF.Sqrt(Coat * (solid.Size.X + solid.Size.Y + solid.Size.Z));

    /// <summary>
    /// Paints one mark, or the strokes of a stamp, around the point that "on" names by yaw and pitch.
    /// </summary>
    public void Paint(Yaml mark)
    {
        var on = mark.Pair("on");
        var frame = Geometry.Rotation(new Vector3(-on.Y, on.X, 0));
        // Scaling by the size fits the angles to the solid's proportions: at size 2, 1, 1 a yaw of
        // 45 aims at a point whose X is twice its Z.
        var centre = solid.Toward(Vector3.Transform(Vector3.UnitZ, frame) * solid.Size);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitY, frame), centre.Normal));
        var up = Vector3.Cross(centre.Normal, right);
        float radius = mark.Required("size").Floats(2).Max() / 2;
        int coats = CoatsAround(centre.Position, radius);

        var painted = new Surface();
        foreach (var (stroke, placement) in Strokes(mark))
        {
            // OnSkin reads this count, so the sheet's points are worked out before the next stroke
            // raises it. Two strokes on bare skin take coats 1 and 2, and a mark over them starts
            // at 3, 0.015 above the skin.
            coats++;
            var columns = OutlineOf(stroke).Columns(placement, Span);
            var color = Palette.Read(bake, stroke["colour"] ?? mark.Required("colour"));
            var finish = new Finish(color, stroke.IsSet("flat") || mark.IsSet("flat"));
            painted.AddSheet([.. columns.Select(column => Array.ConvertAll(column, OnSkin))], closed: false, finish);
        }
        earlier.Add((centre.Position, radius, coats));
        piece.Add(painted, Matrix4x4.Identity);
        if (mark.IsSet("mirror")) piece.Add(painted, Sculptor.Mirror);

        SkinPoint OnSkin(Vector2 point)
        {
            var skin = solid.Toward(centre.Position + right * point.X + up * point.Y);
            return skin with { Position = skin.Position + skin.Normal * Coat * coats };
        }
    }

    /// <summary>
    /// Marks count as circles, and those that merely touch do not overlap; with no overlap the
    /// result is 0.
    /// </summary>
    private int CoatsAround(Vector3 centre, float radius) => earlier
        .Where(mark => Vector3.Distance(mark.Centre, centre) < mark.Radius + radius)
        .Select(mark => mark.Coats)
        .DefaultIfEmpty()
        .Max();

    private IEnumerable<(Yaml Stroke, Matrix3x2 Placement)> Strokes(Yaml mark)
    {
        if (mark["stamp"] is not { } name) return [(mark, InPlane(mark))];
        mark.Allow("stamp", "on", "size", "at", "turn", "colour", "flat", "mirror");
        var stamp = bake.ReadYaml(StampsFile)[name.Text]
            ?? throw name.Error($"there is no stamp '{name.Text}' in {StampsFile}");
        // The left matrix applies first. A stroke at (0.5, 0) in a stamp of size 0.2, turned 90
        // and put at (0, 0.1), lands at (0, 0.2).
        var placement = Matrix3x2.CreateScale(mark.Required("size").Float) * InPlane(mark);
        return stamp.Items.Select(stroke => (stroke, InPlane(stroke) * placement));
    }

    private static Mark OutlineOf(Yaml stroke)
    {
        // A mark without a stamp is its own stroke, so its "on" and "mirror" are allowed here too.
        stroke.Allow("on", "size", "at", "turn", "round", "bend", "colour", "flat", "mirror");
        var size = new Vector2(stroke.Required("size").Floats(2));
        return size is { X: > 0, Y: > 0 }
            ? new Mark(size, stroke["round"]?.Float ?? 1, stroke["bend"]?.Float ?? 0)
            : throw stroke.Error("a mark's size must be above 0");
    }

    /// <summary>
    /// Turning before shifting keeps "at" along the unturned axes.
    /// </summary>
    private static Matrix3x2 InPlane(Yaml mark) =>
        Matrix3x2.CreateRotation((mark["turn"]?.Float ?? 0) * Geometry.ToRadians)
        * Matrix3x2.CreateTranslation(mark.Pair("at"));
}
