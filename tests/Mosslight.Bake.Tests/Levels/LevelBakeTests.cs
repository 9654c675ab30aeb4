using System.Numerics;
using Mosslight.Config;
using Mosslight.Engine;

namespace Mosslight.Bake.Tests;

public sealed class LevelBakeTests : IDisposable
{
    /// <summary>
    /// A brook with stones in it cuts the floor in two, but for a gap on the right. The hero starts on the nearest
    /// line with the foes in view ahead; 'd', on the last line, is beyond it, and 'n' at his shoulder.
    /// </summary>
    private const string Map = """
          . . . . . . . . . . d
          . a . . . b . . . a .
          m . . . . . . . . . .
          ~ ~ ~ ~ ~ ~ ~ # # # .
          . . . . . . . . . . .
          . x . . . . . . . . .
          . . . . n . . . . . .
          . . . . . @ . . . . .
        """;

    private const string Monsters = """
        - { id: 1, as: Imp, type: AvatarType.MONSTER, economy: 1, modelid: 1 }
        - { id: 2, as: Saw, type: AvatarType.ORGAN }
        - { id: 3, as: Child, type: AvatarType.GUARD }
        """;

    private readonly ContentFolder content = new ContentFolder()
        .Add("models/imp.yaml", "children: { body: { clips: { Die: { length: 1 } } } }")
        .Add("tables/Animation.yaml", "- { id: AnimationType.DIE, name: Die }")
        .Add("tables/Model.yaml", "- { id: 1, res: imp, scale: 1 }")
        .Add("tables/Monster.yaml", Monsters)
        .Add("tables/Stageplan.yaml", "- { id: 7 }")
        .Add("tables/Stagechapter.yaml", "- { id: 1, stageid: [10, 11] }")
        .Add("tables/Stage.yaml", "[{ id: 10 }, { id: 11, randomID: 1 }]")
        .Add("tables/Stagerandom.yaml", "- { id: 1, planID: 7 }")
        .Add("sprites/hint.svg", "<svg/>")
        .Add("levels/kit/door.yaml", "{}")
        .Add("levels/themes/plain.yaml", """
            colours: { floor: lime, check: lime, shade: ink, outside: ink, water: ink, deep: ink, bank: red }
            obstacles: { "#": rock }
            scatter: { rock: 0.1 }
            ripples: {}
            gate: rock
            wall: rock
            sides: rock
            front: rock
            beyond: rock
            props: { rock: [{ size: 1, colour: red, sides: 4 }] }
            """);

    public void Dispose()
    {
        World.Stop();
        content.Dispose();
    }

    [Fact]
    public void Letters_become_waves_and_traps()
    {
        var level = Load("""
            waves: [{ a: Imp }, { after: 5, b: Imp }, { b: Imp }, { b: Monster.Imp }],
            traps: { x: { is: Saw, slide: [4, 0] } }
            """);

        // Every wave waits in the one area that the hero stands in from the start.
        Assert.Equal([TriggerAreaType.MONSTER, TriggerAreaType.DOOR], level.triggerArea.Select(a => a.type));
        var points = level.triggerArea.SelectMany(area => area.monsters).ToList();
        Assert.Equal(
            [(1, 1, 0), (1, 1, 0), (2, 1, 5000), (3, 1, 25000), (4, 1, 45000)],
            points.Select(point => (point.wave, point.triggerAreadId, point.delay)));
        Assert.Equal((5.1f, 6.5f), Rounded(points[2].movePoints[0]));
        Assert.Equal((5.1f, 0.5f), Rounded(level.bornPointData.pos));
        Assert.Equal([-1, 6.3f], level.triggerArea.Select(area => area.pos0.Z));
        Assert.True(level.endPointData.pos.Z < level.triggerArea[1].pos0.Z);
        Assert.True(Assert.Single(level.organs).isMove);
        Assert.Equal([(1.39f, 2.5f), (5.1f, 2.5f)], level.organs[0].movePoints.Select(Rounded));
    }

    [Fact]
    public void The_scene_stops_walkers_at_water_and_shots_at_stones_and_walls()
    {
        const int Barriers = 1 << LayerType.WALL | 1 << LayerType.OBSTACLE;
        var level = Load(
            "waves: [{ a: Imp }], pictures: { b: { sprite: hint, size: 2, localised: true, shift: [1, -7] } }");
        World.Start(new WorldOptions { Files = content.Resources.Files });
        var scene = World.Resources.Load<Template>(MapScenes.Folder + level.mapName)!.Instantiate();
        Vector3 start = level.bornPointData.pos, door = new(5.1f, 0, 7.1f);
        List<Vector3> walk = [], flight = [];

        Assert.True(Navigation.FindPath(start, door, NavAreas.Floor, walk));
        Assert.True(Navigation.FindPath(start, door, NavAreas.All, flight));
        Assert.InRange(walk.Max(corner => corner.X), 9.3f, 10.2f);
        Assert.Equal(2, flight.Count);
        Assert.Equal((LayerType.WALL, 8), Shoot(5.1f));
        Assert.Equal((LayerType.OBSTACLE, 4), Shoot(8));
        // The hint lies a cell to the right of 'b' and seven rows nearer, on the ground in front of the floor.
        var hint = scene.GetBelow<WorldSprite>()!.Object;
        Assert.Equal((MapNames.LocalisedPicture, (6.03f, -0.5f)), (hint.Name, Rounded(hint.Position)));

        static (int, float) Shoot(float x)
        {
            var hit = Triggers.LineCast(new Vector3(x, 0.6f, 1), new Vector3(x, 0.6f, 30), Barriers)!.Value;
            return (hit.Trigger.Object.Layer, Rounded(hit.Point).Z);
        }
    }

    [Theory]
    [InlineData("# # # .", "# # # #", 3, "cannot be reached")]
    [InlineData("# # # .", "# % # .", 6, "no obstacle '%'")]
    [InlineData("# # # .", "# # #", 6, "11 cells")]
    [InlineData(". x .", ". @ .", 8, "more than once")]
    [InlineData("# # # .\n  . .", "# # # .\n  ~ .", 7, "a pocket in the near bank of water")]
    public void A_faulty_map_is_refused_at_its_line(string drawn, string instead, int line, string complaint)
    {
        var fault = Assert.Single(Bake("waves: [{ a: Imp }]", Map.Replace(drawn, instead), withChecks: false).Faults);

        Assert.Equal(line, fault.Where.Line);
        Assert.Contains(complaint, fault.Message);
    }

    /// <summary>A ninth line lets the hero stand where the far wall lies under the bars: only rooms for tests may.</summary>
    [Theory]
    [InlineData("planID: 7", "8 lines at most, not 9")]
    [InlineData("planID: []", null)]
    public void Only_a_room_that_no_stage_plays_is_deeper_than_eight_lines(string pool, string? complaint)
    {
        content.Add("tables/Stagerandom.yaml", $"- {{ id: 1, {pool} }}");
        var faults = Bake("waves: [{ a: Imp }]", Map + "\n  . . . . . . . . . . .", withChecks: false).Faults;

        Assert.Equal(complaint == null ? [] : [(3, true)],
            faults.Select(fault => (fault.Where.Line, fault.Message.Contains(complaint ?? ""))));
    }

    [Theory]
    [InlineData("waves: [{ q: Imp }]", "not a letter on the map")]
    [InlineData("waves: [{ a: Imp }, { d: Imp }]", "'d' stands 7 rows ahead of the hero's start")]
    [InlineData("waves: [{ a: Imp }, { x: Imp }]", "'x' comes in wave 2, 2 rows ahead")]
    [InlineData("waves: [{ n: Imp }]", "'n' is born 1.4 from the hero's start")]
    [InlineData("waiting: { n: Imp }", "'n' is born 1.4 from the hero's start")]
    [InlineData("waves: [{ a: Saw }]", "not an enemy")]
    [InlineData("waves: [{ a: Imp }, { after: 0, b: Imp }]", "later than")]
    [InlineData("waves: [{ after: 3 }]", "empty")]
    [InlineData("waves: [{ a: Imp }, { line: m, b: Imp }]", "waits for the hero")]
    [InlineData("traps: { x: { is: Saw, slide: [-2, 0] } }", "off the floor")]
    [InlineData("traps: { x: Saw }", "could never end")]
    public void A_faulty_level_is_refused(string level, string complaint) =>
        Assert.Contains(Bake(level).Faults, fault => fault.Message.Contains(complaint));

    /// <summary>The level that names it is refused, but it is there: the stage plan that wants it is not told it is missing.</summary>
    [Fact]
    public void A_misspelt_monster_is_told_once_with_the_name_that_was_meant()
    {
        var fault = Assert.Single(Bake("waves: [{ a: Inp }]").Faults);

        Assert.Equal("content/levels/isle/ford.yaml", fault.Where.File);
        Assert.StartsWith("there is no Monster.Inp (did you mean 'Monster.Imp'?)", fault.Message);
    }

    [Theory]
    [InlineData("Stageplan", "{ id: 8 }", "there is no Stageplan 7")]
    [InlineData("Stageplan", "{ id: 7 }, { id: 8 }", "no level has this id")]
    [InlineData("Storyevent",
        "{ id: 1, storyEvType: 104, storyEvTypeParameter: 11, storyErRewardType: 100 }", "ends a chapter")]
    [InlineData("Storyevent",
        "{ id: 1, storyEvType: 103, storyEvTypeParameter: 10, storyErRewardType: 100, IdNums: 3 }", "escort")]
    [InlineData("Model", "{ id: 1, res: imp, scale: 1, delaytime: 500, acttime: 100 }", "stay hidden")]
    [InlineData("Model", "{ id: 1, res: imp, scale: 1, actpoint: body/muzzle }", "no 'body/muzzle'")]
    [InlineData("Animation", "{ id: 1003, name: Perish }", "no death clip")]
    [InlineData("Monster", "{ id: 1, as: Imp, type: 3, modelid: 1 }", "knock-back")]
    public void Tables_that_would_strand_a_player_are_refused(string table, string rows, string complaint)
    {
        content.Add($"tables/{table}.yaml", $"[{rows}]");

        Assert.Contains(Bake("waves: [{ a: Imp }]").Faults, fault => fault.Message.Contains(complaint));
    }

    private static (float X, float Z) Rounded(Vector3 point) => (MathF.Round(point.X, 2), MathF.Round(point.Z, 2));

    private LevelInfo Load(string level)
    {
        Assert.Empty(Bake(level).Faults);
        return LevelInfo.FromFile(content.Resources.LoadBytes("data/level/7")!);
    }

    private BakeContext Bake(string level, string map = Map, bool withChecks = true)
    {
        content.Add("levels/isle/ford.yaml",
            $"theme: plain\nmap: |\n{map}\nlevels: [{{ id: 7, {level.ReplaceLineEndings(" ")} }}]");
        var bake = content.Bake(new SpriteStep(), new TemplateStep(), new TableBake(), new LevelBake());
        if (!withChecks) return bake;
        new LevelCheck().Run(new CheckContext(bake));
        new ModelCheck().Run(new CheckContext(bake));
        return bake;
    }
}
