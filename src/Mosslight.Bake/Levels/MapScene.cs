using Mosslight.Config;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>The scene of one grid in one theme: scenery, what stops walkers and shots, and the door.</summary>
internal sealed class MapScene(BakeContext bake, Grid grid, Theme theme, string name, Source where)
{
    /// <summary>Far more than any shot travels in a step.</summary>
    private const float WallThickness = 3;

    private const float BarrierHeight = 4;

    /// <summary>
    /// How far from the far wall walkers keep, the doorway included: a hero pushed against the wall would stand with
    /// its hat in the stones, and a shut gate is a wall. The door's area reaches below this band, so a hero held
    /// against it in front of the gate has come in.
    /// </summary>
    private const float WallBand = 0.5f;

    /// <summary>
    /// How much wider than its cells water is to walkers. With the clearance that every walker keeps (0.35) they stand
    /// as far from the bank as from the far wall; at the clearance alone a hero's brim hangs over the bank's stones.
    /// </summary>
    private const float WaterBand = 0.15f;

    private readonly Dictionary<string, object> extras = [];

    public void AddProps(IEnumerable<(Surface Prop, Cell Cell)> props) =>
        extras["props"] = Static($"props {name}", scenery => scenery.Props(props));

    /// <summary>
    /// Lays a sprite on the ground, centred on a cell or as far from it as `shift` says, across and along: a hint may
    /// lie on the ground in front of the floor, where the hero who stands at the near wall does not hide it.
    /// </summary>
    public void AddPicture(Yaml picture, Cell cell)
    {
        picture.Allow("sprite", "size", "localised", "shift");
        string objectName = picture.IsSet("localised") ? MapNames.LocalisedPicture : "picture";
        float[] shift = picture["shift"]?.Floats(2) ?? [0, 0];
        extras[$"{objectName}#{extras.Count}"] = Map(
            ("position", cell.Centre + new Vector3(shift[0] * Grid.CellWidth, 0.02f, shift[1])),
            (nameof(WorldSprite), Map(
                (nameof(WorldSprite.Sprite), picture.Required("sprite")),
                (nameof(WorldSprite.Size), picture.Required("size")),
                (nameof(WorldSprite.Stance), Stance.Ground))));
    }

    public void Write()
    {
        var obstacles = grid.Blocks(grid.IsObstacle);
        var children = Map(
            ("nearEnd", Static("near", scenery => scenery.NearEnd())),
            ("farEnd", Static("far", scenery => scenery.FarEnd(), grid.Length)),
            ("sides", Static($"sides {grid.Length}", scenery => scenery.Sides(grid.Length))),
            ("arena", Static(grid.Drawing, scenery => scenery.Arena(grid))),
            ("walls", Barriers(Walls(), LayerType.WALL)),
            ("obstacles", Barriers(theme.IsCoverLow ? [] : obstacles, LayerType.OBSTACLE)),
            ("door", Map(("use", "kit/door"), ("position", new Vector3(Grid.Width / 2, 0, grid.Length)))),
            ("extras", Map(("children", extras))));
        var ground = Map(
            (nameof(NavGround.Floor), Numbers(grid.Area)),
            (nameof(NavGround.Blocked), (Vector4[])[Numbers(new Rect(0, grid.Length - WallBand, Grid.Width, WallBand))]),
            (nameof(NavGround.Water), grid.Blocks(grid.IsWater).Select(pool => Numbers(pool.Grown(WaterBand)))),
            (nameof(NavGround.Obstacles), obstacles.Select(Numbers)));
        var scene = Map(("layer", LayerType.MAP), (nameof(NavGround), ground), ("children", children));
        TemplateCompiler.Compile(bake, MapScenes.Folder + name, Yaml.Of(where, scene));
    }

    private Rect[] Walls()
    {
        var outer = grid.Area.Grown(WallThickness);
        return
        [
            outer with { Width = WallThickness },
            outer with { X = Grid.Width, Width = WallThickness },
            outer with { Height = WallThickness },
            outer with { Y = grid.Length, Height = WallThickness },
        ];
    }

    /// <summary>The boxes reach a little below the ground, where the lines of sight to avatars' feet end.</summary>
    private static Dictionary<string, object> Barriers(IEnumerable<Rect> blocks, int layer) => Map(
        ("children", blocks.Index().ToDictionary(each => $"box#{each.Index}", each => Map(
            ("layer", layer),
            ("position", new Vector3(each.Item.Center.X, BarrierHeight / 2 - 0.5f, each.Item.Center.Y)),
            (nameof(BoxTrigger),
                Map((nameof(BoxTrigger.Size), new Vector3(each.Item.Width, BarrierHeight, each.Item.Height))))))));

    private Dictionary<string, object> Static(string key, Func<Scenery, Surface> dress, float z = 0) => Map(
        ("position", new Vector3(0, 0, z)),
        (nameof(MeshVisual), Map(
            (nameof(MeshVisual.Mesh), theme.Mesh(key, dress)),
            (nameof(MeshVisual.IsStatic), true))));

    private static Vector4 Numbers(Rect area) => new(area.X, area.Y, area.Width, area.Height);

    private static Dictionary<string, object> Map(params (string Key, object Value)[] entries) =>
        entries.ToDictionary();
}
