using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Dresses a grid in a theme. The same grid and theme always give the same scenery.</summary>
public sealed class Scenery(Theme theme, int seed)
{
    /// <summary>The camera is not clamped, so it sees this far past the floor's ends and sides.</summary>
    private const float Behind = 12, Beyond = 14, Aside = 2;

    private const float Bank = 0.07f, Cliff = 0.28f, EdgeShade = 0.35f;
    private const float ShadeHeight = 0.002f, WaterHeight = 0.004f, CliffHeight = 0.006f;

    private static readonly Vector3 View = Vector3.Transform(Vector3.UnitZ, Geometry.Rotation(new Vector3(65, 0, 0)));
    private static readonly Vector2 ShadowFall = new(0.16f, -0.2f);

    private readonly Random random = new(seed);
    private readonly Surface surface = new();

    /// <summary>What lies on the floor: the check, water, obstacles and tufts.</summary>
    public Surface Arena(Grid grid)
    {
        foreach (var cell in grid.Cells)
        {
            if (grid.IsWater(cell)) Flood(grid, cell);
            else Pave(grid, cell);
            if (grid.IsObstacle(cell)) Block(grid, cell);
            else Scatter(theme[grid.IsWater(cell) ? "ripples" : "scatter"], cell);
        }
        return surface;
    }

    /// <summary>
    /// The ground in front of the floor, up to z = 0. The camera sees far into it while the hero is near the front, so
    /// it stays quiet: the floor's two tones run on toward the camera with a few tufts, past a line of low growth that
    /// marks the floor's edge.
    /// </summary>
    public Surface NearEnd()
    {
        const float FewerTufts = 0.4f;
        const int Out = 3;
        for (int row = -1; row >= -Behind; row--)
        {
            for (int column = -Out; column < Grid.Columns + Out; column++)
            {
                var cell = new Cell(column, row);
                surface.AddPatch(cell.Area, 0, theme.Colour((cell.Column + cell.Row) % 2 == 0 ? "floor" : "check"));
                if (row < -1) Scatter(theme["scatter"], cell, FewerTufts);
            }
        }
        Shade(Band(-EdgeShade, EdgeShade));
        foreach (var cell in RowAcross(-1)) Plant(theme["front"], cell.Centre, 0.05f);
        return surface;
    }

    /// <summary>The wall with its gate and the woods beyond, from z = 0.</summary>
    public Surface FarEnd()
    {
        surface.AddPatch(Band(0, Beyond), 0, theme.Colour("outside"));
        Shade(Band(0, 1));
        Place(theme.Prop(theme["gate"]), new Vector3(Grid.Width / 2, 0, 0));
        foreach (var cell in RowAcross(0).Where(cell => Math.Abs(cell.Column - Grid.Columns / 2) > 1))
        {
            Plant(theme["wall"], cell.Centre, 0);
        }
        Forest(2.1f, Beyond);
        return surface;
    }

    /// <summary>
    /// What lines both sides of a floor, standing out past its edge: a hero held against a side, his middle a clearance
    /// from the edge, stands beside the hedge and not half inside it.
    /// </summary>
    public Surface Sides(int length)
    {
        const float Apart = 1.15f, Out = 0.85f;
        surface.AddPatch(new Rect(-Aside, 0, Aside, length), 0, theme.Colour("shade"));
        surface.AddPatch(new Rect(Grid.Width, 0, Aside, length), 0, theme.Colour("shade"));
        for (float z = 0.2f; z < length; z += Apart)
        {
            Plant(theme["sides"], new Vector3(-Out, 0, z), 0.08f);
            Plant(theme["sides"], new Vector3(Grid.Width + Out, 0, z), 0.08f);
        }
        return surface;
    }

    /// <summary>Props alone, for the extras of a single level.</summary>
    public Surface Props(IEnumerable<(Surface Prop, Cell Cell)> props)
    {
        foreach (var (prop, cell) in props) Place(prop, cell.Centre);
        return surface;
    }

    private static Rect Band(float z, float depth) => new(-Aside, z, Grid.Width + 2 * Aside, depth);

    private static IEnumerable<Cell> RowAcross(int row) =>
        Enumerable.Range(-1, Grid.Columns + 2).Select(column => new Cell(column, row));

    private void Pave(Grid grid, Cell cell)
    {
        surface.AddPatch(cell.Area, 0, theme.Colour((cell.Column + cell.Row) % 2 == 0 ? "floor" : "check"));
        if (cell.Column == 0) Shade(cell.Area with { Width = EdgeShade });
        if (cell.Row == grid.Length - 1) Shade(cell.Area with { Y = grid.Length - EdgeShade, Height = EdgeShade });
    }

    private void Shade(Rect area) => surface.AddPatch(area, ShadeHeight, theme.Colour("shade"));

    /// <summary>Water lies in a rim of bank, and the far bank shows its face.</summary>
    private void Flood(Grid grid, Cell cell)
    {
        var water = Rect.Between(
            cell.Area.Min + new Vector2(Rim(-1, 0), Rim(0, -1)), cell.Area.Max - new Vector2(Rim(1, 0), Rim(0, 1)));
        surface.AddPatch(cell.Area, 0, theme.Colour("bank"));
        surface.AddPatch(water, WaterHeight, theme.Colour("water"));
        if (Rim(0, 1) > 0)
        {
            surface.AddPatch(water with { Y = water.Max.Y - Cliff, Height = Cliff }, CliffHeight, theme.Colour("deep"));
        }

        float Rim(int right, int up) => grid.IsWater(cell.Step(right, up)) ? 0 : Bank;
    }

    private void Block(Grid grid, Cell cell)
    {
        var looks = theme["obstacles"][grid[cell].ToString()] ?? throw grid.Error(cell,
            $"the theme {theme.Name} has no obstacle '{grid[cell]}'; use one of: "
            + string.Join(" ", theme["obstacles"].Entries.Select(entry => entry.Key)));
        Shade(Rect.Between(cell.Area.Min + ShadowFall, cell.Area.Max + ShadowFall));
        Plant(looks, cell.Centre, 0);
    }

    /// <param name="share">The part of each chance that is taken; the floor takes them whole.</param>
    private void Scatter(Yaml chances, Cell cell, float share = 1)
    {
        foreach (var (name, chance) in chances.Entries)
        {
            if (random.NextSingle() < chance.Float * share)
            {
                Place(theme.Prop(name, chance), cell.Centre + Jitter(0.22f), 1 + Spread(0.15f));
            }
        }
    }

    private void Forest(float near, float far)
    {
        const float Apart = 1.9f, RowDepth = 1.9f;
        for (int row = 0; near + row * RowDepth < far; row++)
        {
            for (float x = row % 2 * Apart / 2 - 0.6f; x < Grid.Width + 1; x += Apart)
            {
                Plant(theme["beyond"], new Vector3(x, 0, near + row * RowDepth), 0.15f);
            }
        }
    }

    private void Plant(Yaml looks, Vector3 at, float unevenness) =>
        Place(theme.AnyOf(looks, random), at + Jitter(unevenness), 1 + Spread(unevenness));

    private void Place(Surface prop, Vector3 at, float scale = 1) =>
        surface.Add(prop, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at), CanShow);

    /// <summary>
    /// The camera never turns. Faces just past a prop's edge are kept, because they draw its outline.
    /// </summary>
    private static bool CanShow(SkinPoint point) => point.Position.Y > 0 && Vector3.Dot(point.Normal, View) < 0.35f;

    private Vector3 Jitter(float most) => new(Spread(most), 0, Spread(most));

    private float Spread(float most) => (random.NextSingle() * 2 - 1) * most;
}
