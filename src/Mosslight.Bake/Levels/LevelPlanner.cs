using Mosslight.Config;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Places a written level's waves and traps on its grid, and refuses what would strand a player.</summary>
public sealed class LevelPlanner
{
    /// <summary>The seconds after which a wave comes although the one before is still alive.</summary>
    private const float UsualPatience = 20;

    private const int FacingHero = 180;

    /// <summary>
    /// How many rows ahead of the hero's start foes and traps stand: close enough to be seen, and to come at him,
    /// as the room opens.
    /// </summary>
    public const int RowsInView = 6;

    /// <summary>
    /// The deepest floor that a played room has. The camera follows the hero's depth, and from the nearest edge of
    /// this floor it shows the far one, with a foe standing against the wall, its bar and the door's number, clear
    /// of the fight screen's bars; from the far edge it shows the near one above the screen's foot.
    /// </summary>
    public const int Deepest = 8;

    /// <summary>
    /// How far ahead of the hero's start a wave after the first comes at the least. It may come as soon as the one
    /// before falls, where the hero has been fighting, and must give him the time to see it and step away.
    /// </summary>
    public const int LaterWavesAhead = 4;

    /// <summary>
    /// How near the hero's start a foe of any wave is born at the least, in units: a newcomer who comes in at the
    /// door, maybe still walking, must see what is born and have the time to step away before it reaches him.
    /// </summary>
    public const float BornFromStart = 4;

    /// <summary>How far ahead of the hero a visitor stands unless the map says.</summary>
    private const int VisitorAhead = 4;
    /// <summary>
    /// How wide the door's area is, and how far below the far wall it takes the hero in: its glow and pillars, and a
    /// body's width more on either side, so that a hero who walks straight up at the wall beside the gate, or along the
    /// wall from either side into it, goes through rather than standing at the stones. The resting place below
    /// it stays out.
    /// </summary>
    private const float DoorWidth = 5f, DoorReach = 1.7f;

    /// <summary>How many rows below the doorstep a resumed run puts the hero.</summary>
    private const int RestingRows = 3;

    private readonly Grid grid;
    private readonly Names names;
    private readonly Cell start;
    private readonly HashSet<Cell> reach;

    public LevelPlanner(Grid grid, Names names)
    {
        (this.grid, this.names) = (grid, names);
        start = Only(Grid.Start, new Cell(Grid.Columns / 2, 1));
        reach = grid.Reach(start);
        RequireReach(grid.Doorstep, "the door, above the middle of the first line,");
        RefusePocketsInBanks();
    }

    /// <summary>
    /// A floor cell with water ahead of it and beside it is a pocket in a pool's near bank. A hero who walks into it is
    /// held there with water on two sides, and his body, which is drawn up the screen from his feet, hides the pool's
    /// corner: he looks to stand in it.
    /// </summary>
    private void RefusePocketsInBanks()
    {
        foreach (var cell in grid.Cells.Where(reach.Contains))
        {
            bool sideways = grid.IsWater(cell.Step(1, 0)) || grid.IsWater(cell.Step(-1, 0));
            if (!grid.IsWater(cell.Step(0, 1)) || !sideways) continue;
            throw grid.Error(cell, "a pocket in the near bank of water, where the hero stands with water ahead and "
                + "beside him; fill it with water, or draw the water beside it as floor");
        }
    }

    public LevelInfo Plan(int id, string mapName, Yaml level) => new()
    {
        levelId = id,
        mapName = mapName,
        bornPointData = new BornPointInfo { pos = start.Centre },
        endPointData = new EndPointInfo { pos = RestingPlace().Centre },
        npc = new NPCPointInfo { pos = VisitorsPlace().Centre, oriented = FacingHero },
        triggerArea = [.. MonsterAreas(level["waves"]?.Items ?? []), DoorArea()],
        monsters = level["waiting"] is { } waiting ? [.. Points(waiting.Entries, wave: 1, area: 1, delay: 0)] : [],
        organs = [.. (level["traps"]?.Entries ?? []).SelectMany(trap => Traps(trap.Key, trap.Value))],
    };

    /// <summary>The cells on which a letter is drawn.</summary>
    public List<Cell> Spots(string letter, Yaml usedAt) =>
        letter is [var sign] && char.IsLetterOrDigit(sign) && grid.Find(sign) is { Count: > 0 } cells
            ? cells
            : throw usedAt.Error($"'{letter}' is not a letter on the map; draw it there or correct it");

    /// <summary>
    /// The cells of a letter where foes or traps stand, which must lie ahead of the hero's start and near it.
    /// </summary>
    private List<Cell> InView(string letter, Yaml usedAt, int wave = 1)
    {
        var cells = Spots(letter, usedAt);
        foreach (var far in cells.Where(cell => cell.Row <= start.Row || cell.Row > start.Row + RowsInView))
        {
            throw grid.Error(far, $"'{letter}' stands {far.Row - start.Row} rows ahead of the hero's start, where they "
                + $"stand 1 to {RowsInView}; draw it nearer, or the start nearer to it");
        }
        int least = wave > 1 ? LaterWavesAhead : 1;
        foreach (var near in cells.Where(cell => cell.Row < start.Row + least))
        {
            throw grid.Error(near, $"'{letter}' comes in wave {wave}, {near.Row - start.Row} rows ahead of the hero's "
                + $"start; a wave after the first comes {LaterWavesAhead} to {RowsInView} rows ahead, where he sees it come");
        }
        return cells;
    }

    /// <summary>
    /// Every wave is released as the hero arrives, and comes after its delay or as soon as the one before is beaten.
    /// A wave that waited for the hero to walk somewhere would leave a player who stands with nothing to fight and
    /// the door shut, so there are no such ambushes.
    /// </summary>
    private List<TriggerAreaInfo> MonsterAreas(IReadOnlyList<Yaml> waves)
    {
        if (waves.Count == 0) return [];
        var area = Area(1, TriggerAreaType.MONSTER, Rect.Between(
            new Vector2(-1, -1), new Vector2(Grid.Width + 1, grid.Length + 1)));
        float delay = 0;
        foreach (var (index, wave) in waves.Index())
        {
            if (wave["line"] is { } line)
            {
                throw line.Error("a wave that waits for the hero to pass a line leaves nothing to fight meanwhile; "
                    + "let it come 'after' the wave before");
            }
            if (index > 0)
            {
                float wait = wave["after"]?.Float ?? UsualPatience;
                delay += wait > 0
                    ? wait
                    : throw wave.Error("a wave must come later than the one before; raise 'after'");
            }
            else delay = wave["after"]?.Float ?? 0;
            var monsters = wave.Entries.Where(entry => entry.Key is not "after").ToList();
            if (monsters.Count == 0) throw wave.Error("this wave is empty; give a letter of the map a monster");
            area.monsters = [.. area.monsters, .. Points(monsters, index + 1, area: 1, delay)];
        }
        return [area];
    }

    private IEnumerable<MonsterPointInfo> Points(
        IEnumerable<KeyValuePair<string, Yaml>> monsters, int wave, int area, float delay) =>
        monsters.SelectMany(entry => AwayFromStart(entry.Key, InView(entry.Key, entry.Value, wave)),
            (entry, cell) => new MonsterPointInfo
            {
                id = MonsterId(entry.Value, AvatarType.MONSTER, "an enemy"),
                wave = wave,
                oriented = FacingHero,
                triggerAreadId = area,
                delay = (int)(delay * 1000),
                movePoints = [cell.Centre],
            });

    private List<Cell> AwayFromStart(string letter, List<Cell> cells)
    {
        foreach (var near in cells.Where(cell => Vector3.Distance(cell.Centre, start.Centre) < BornFromStart))
        {
            throw grid.Error(near, $"'{letter}' is born {Vector3.Distance(near.Centre, start.Centre):0.0} from the "
                + $"hero's start, where he comes in; a foe is born {BornFromStart} or more away, so that he sees it "
                + "and has time to step aside");
        }
        return cells;
    }

    private IEnumerable<OrganPointInfo> Traps(string letter, Yaml written)
    {
        var trap = written.IsMap ? written.Allow("is", "slide", "yaw") : null;
        float[] slide = trap?["slide"]?.Floats(2) ?? [0, 0];
        foreach (var cell in InView(letter, written))
        {
            var end = cell.Step((int)slide[0], (int)slide[1]);
            if (!grid.IsFloor(end)) throw written.Error("the trap slides off the floor; shorten 'slide'");
            yield return new OrganPointInfo
            {
                id = MonsterId(trap?.Required("is") ?? written, AvatarType.ORGAN, "a trap"),
                oriented = trap?["yaw"]?.Int ?? FacingHero,
                scale = Vector3.One,
                isMove = end != cell,
                movePoints = [cell.Centre, end.Centre],
            };
        }
    }

    /// <summary>A Monster row by its bare label, its full label or its number.</summary>
    private int MonsterId(Yaml name, int type, string kind)
    {
        int id = names.Int(name.Text.All(char.IsDigit) || name.Text.Contains('.')
            ? name
            : new Yaml(name.Where, "Monster." + name.Text));
        var row = MonsterConfig.Find(id) ?? throw name.Error($"there is no Monster {id}; add it or correct the id");
        return row.type == type ? id : throw name.Error($"{name.Text} is not {kind}; correct it, or its row's type");
    }

    private TriggerAreaInfo DoorArea() =>
        Area(0, TriggerAreaType.DOOR,
            new Rect((Grid.Width - DoorWidth) / 2, grid.Length - DoorReach, DoorWidth, DoorReach + 1.1f));

    private static TriggerAreaInfo Area(int id, int type, Rect outline) => new()
    {
        id = id,
        type = type,
        pos = new Vector3(outline.Center.X, 0, outline.Center.Y),
        scale = new Vector3(outline.Width, 1, outline.Height),
        pos0 = new Vector3(outline.X, 0, outline.Y),
        pos1 = new Vector3(outline.X, 0, outline.Max.Y),
        pos2 = new Vector3(outline.Max.X, 0, outline.Max.Y),
        pos3 = new Vector3(outline.Max.X, 0, outline.Y),
    };

    /// <summary>
    /// Where a run resumed after this room was passed puts the hero: before the open door, a step below its area and
    /// the light that spills from it, so that he plainly stands in front of it and goes on when the player walks in.
    /// Two rows down, his body, drawn up the screen from his feet, stood in that light as if the door had him already.
    /// Where water or stones lie below the door, the nearest floor may be a row nearer the wall; such cells are passed
    /// over.
    /// </summary>
    private Cell RestingPlace() =>
        Nearest(grid.Doorstep.Step(0, -RestingRows), cell => cell.Centre.Z <= grid.Length - DoorReach - 1);

    private Cell VisitorsPlace() =>
        RequireReach(Only(Grid.Visitor, Nearest(new Cell(Grid.Columns / 2,
            Math.Max(grid.Length * 3 / 5, start.Row + VisitorAhead)))), "the visitor's place");

    private Cell Nearest(Cell wish, Func<Cell, bool>? allowed = null) => grid.Cells
        .Where(cell => reach.Contains(cell) && cell.Row < grid.Length - 1 && (allowed?.Invoke(cell) ?? true))
        .MinBy(cell => Vector3.Distance(cell.Centre, wish.Centre));

    private Cell Only(char sign, Cell usual) => grid.Find(sign) switch
    {
        [] when grid.IsFloor(usual) => usual,
        [] => throw grid.Error(usual, $"the usual place of '{sign}' is not floor; draw '{sign}' somewhere"),
        [var cell] => cell,
        var cells => throw grid.Error(cells[1], $"'{sign}' is drawn more than once; keep one"),
    };

    private Cell RequireReach(Cell cell, string what) =>
        reach.Contains(cell) ? cell : throw grid.Error(cell, $"{what} cannot be reached from the start; open a way");
}
