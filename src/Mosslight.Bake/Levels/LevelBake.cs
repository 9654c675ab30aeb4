/*
 * Bakes the layout files in parallel: each gives one plain map scene, and each level listed in it
 * gives a data file, plus a scene of its own if it has props or pictures. BakeLayout reads the
 * theme and grid once and shares them, with one planner, among its levels. LevelCatalog gathers
 * the results from all threads, hence its concurrent dictionaries, and refuses an id given twice.
 */
using System.Collections.Concurrent;
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Turns each layout in content/levels into a map scene and the files of the levels played on it.</summary>
public sealed class LevelBake : IBakeStep
{
    public const string Resources = "data/level/";

    private const string Folder = "levels/", Themes = "levels/themes/";

    /// <summary>
    /// GetOrAdd may run its factory on several threads at once, but only one Lazy is kept, so each
    /// theme is built once however many layouts ask for it.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<Theme>> themes = new();

    public void Run(BakeContext bake)
    {
        // Level ids are resolved through the names of the tables, and IsPlayed reads their rows,
        // so nothing is baked from tables that had faults.
        if (!bake.Shared<TableSources>().ReadCleanly) return;
        var layouts = bake.Files(Folder, Pieces.Ending)
            .Where(file => !file.Contains("/kit/") && !file.StartsWith(Themes, StringComparison.Ordinal));
        Parallel.ForEach(layouts, file => bake.Try(() => BakeLayout(bake, file)));
    }

    private void BakeLayout(BakeContext bake, string file)
    {
        var layout = bake.ReadYaml(file).Allow("theme", "map", "levels");
        var theme = ThemeOf(bake, layout.Required("theme"));
        var grid = new Grid(layout.Required("map"));
        var names = bake.Shared<TableSources>().Names;
        var planner = new LevelPlanner(grid, names);
        // Only a layout with a level that some Stagerandom row draws is held to this depth; test
        // rooms may be as deep as Grid allows. The complaint points at the furthest row, which is
        // the first line of the drawing.
        if (grid.Length > LevelPlanner.Deepest && layout.Required("levels").Items.Any(IsPlayed))
        {
            throw grid.Error(new Cell(0, grid.Length - 1), $"a room that a stage plays has {LevelPlanner.Deepest} "
                + $"lines at most, not {grid.Length}: from its nearest row the camera shows no deeper floor clear of "
                + "the fight screen's bars; take rows out");
        }
        // Cuts off the folder and the ending and flattens the rest, so that levels/forest/glade
        // becomes forest-glade.
        string plainMap = file[Folder.Length..^Pieces.Ending.Length].Replace('/', '-');
        new MapScene(bake, grid, theme, plainMap, layout.Where).Write();

        // Each level has its own Try, apart from the one around the layout, so that a fault is
        // handled per level.
        foreach (var level in layout.Required("levels").Items) bake.Try(() => BakeLevel(level));

        void BakeLevel(Yaml level)
        {
            level.Allow("id", "waves", "waiting", "traps", "props", "pictures");
            int id = names.Int(level.Required("id"));
            // Declared before planning, which may throw, so that IsDeclared can tell a level that
            // failed from an id that no file gives.
            bake.Shared<LevelCatalog>().Declare(id);
            bool hasExtras = (level["props"] ?? level["pictures"]) != null;
            // A level with extras needs a map of its own, such as forest-glade-12; the others
            // share the plain map written above.
            var info = planner.Plan(id, hasExtras ? $"{plainMap}-{id}" : plainMap, level);
            // Add throws on a duplicate id, so it must come before Write, or the second level
            // would overwrite the first one's file.
            bake.Shared<LevelCatalog>().Add(info, level.Where);
            bake.Write(Resources + id, info.ToFile());
            if (hasExtras) Furnished(level, info.mapName).Write();
        }

        MapScene Furnished(Yaml level, string name)
        {
            var scene = new MapScene(bake, grid, theme, name, level.Where);
            if (level["props"] is { } props)
            {
                scene.AddProps(Placed(props).Select(each => (theme.Prop(each.What), each.Cell)));
            }
            foreach (var (picture, cell) in Placed(level["pictures"])) scene.AddPicture(picture, cell);
            return scene;
        }

        // Yields one pair for each cell that the planner finds for a letter, so one entry can
        // furnish several cells. A missing section yields nothing.
        IEnumerable<(Yaml What, Cell Cell)> Placed(Yaml? byLetter) => (byLetter?.Entries ?? [])
            .SelectMany(entry => planner.Spots(entry.Key, entry.Value), (entry, cell) => (entry.Value, cell));
    }

    /// <summary>Whether a stage draws this level; the others are rooms for tests and tools.</summary>
    private static bool IsPlayed(Yaml level) => level["id"] is { } id && int.TryParse(id.Text, out int levelId)
        && StagerandomConfig.Rows.Any(pool => pool.planID.Contains(levelId));

    private Theme ThemeOf(BakeContext bake, Yaml name)
    {
        string file = Themes + name.Text + Pieces.Ending;
        // Tested before the theme is read, so that the complaint points at the name in the layout.
        if (!bake.HasContent(file)) throw name.Error($"there is no content/{file}; add it or correct the name");
        return themes.GetOrAdd(file, _ => new(() => new Theme(bake, name.Text, bake.ReadYaml(file)))).Value;
    }
}

/// <summary>The levels baked so far and where each was written, for the checks.</summary>
public sealed class LevelCatalog
{
    private readonly ConcurrentDictionary<int, (LevelInfo Info, Source Where)> levels = new();
    private readonly ConcurrentDictionary<int, bool> declared = new();

    public IEnumerable<(LevelInfo Info, Source Where)> All => levels.Values;

    /// <summary>
    /// An unknown id gives the default tuple, whose Info is null.
    /// </summary>
    public LevelInfo? Find(int id) => levels.GetValueOrDefault(id).Info;

    /// <summary>Whether a level file gives this id, though its level may have failed to bake, a fault told already.</summary>
    public bool IsDeclared(int id) => declared.ContainsKey(id);

    internal void Declare(int id) => declared.TryAdd(id, true);

    internal void Add(LevelInfo level, Source where)
    {
        // The first level to arrive stays. As layouts bake in parallel, which of two duplicates
        // gets the complaint can change from run to run.
        if (levels.TryAdd(level.levelId, (level, where))) return;
        throw new ContentException(
            where, $"level {level.levelId} is also at {levels[level.levelId].Where}; change one id");
    }
}
