using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Every table's rows as they were written, gathered from all its files and ordered by key.</summary>
public sealed class TableSources
{
    public const string LabelField = "as";

    /// <summary>The key under which a singleton's one row is kept.</summary>
    private const int SingletonKey = 0;

    private const string Folder = "tables";

    private readonly Dictionary<TableLayout, SortedDictionary<int, Yaml>> tables =
        TableLayout.All.ToDictionary(table => table, _ => new SortedDictionary<int, Yaml>());

    /// <summary>Resolves constants and labels, also for content outside the tables.</summary>
    public Names Names { get; } = new();

    /// <summary>Whether the loaded tables hold all that was written; if not, checks would mislead.</summary>
    public bool ReadCleanly { get; set; }

    public IReadOnlyDictionary<int, Yaml> RowsOf(TableLayout table) => tables[table];

    /// <summary>Where a field was written; failing that, its row; failing that, its table.</summary>
    public Source Locate(TableLayout table, int? key, string field)
    {
        if (table.IsSingleton) key = SingletonKey;
        return key is int id && tables[table].TryGetValue(id, out var row) ? (row[field] ?? row).Where : HomeOf(table);
    }

    public void Gather(BakeContext bake)
    {
        var written = TableLayout.All.ToDictionary(table => table, _ => new List<Yaml>());
        foreach (string file in bake.Files(Folder, ".yaml")) bake.Try(() => ReadFile(bake, file, written));

        // A key may itself be a label, so all labels are declared before any key is worked out.
        var rows = written.Where(pair => !pair.Key.IsSingleton)
            .SelectMany(pair => pair.Value, (pair, row) => (Table: pair.Key, Row: row))
            .ToList();
        foreach (var (table, row) in rows) bake.Try(() => DeclareLabel(table, row));
        foreach (var (table, row) in rows) bake.Try(() => Add(table, row));
        foreach (var (table, maps) in written.Where(pair => pair.Key.IsSingleton))
        {
            tables[table][SingletonKey] = Merge(bake, table, maps);
        }
    }

    private static void ReadFile(BakeContext bake, string file, Dictionary<TableLayout, List<Yaml>> written)
    {
        string name = Path.GetFileNameWithoutExtension(file.Split('/')[1]);
        var table = TableLayout.Named(name) ?? throw new ContentException(bake.At(file),
            $"there is no table '{name}'; use one of: {string.Join(", ", TableLayout.All.Select(t => t.Name))}");
        var document = bake.ReadYaml(file);
        written[table].AddRange(table.IsSingleton ? [document] : document.Items);
    }

    private void DeclareLabel(TableLayout table, Yaml row)
    {
        if (row[LabelField] is { } label) Names.Declare(table, label, KeyOf(table, row));
    }

    private void Add(TableLayout table, Yaml row)
    {
        int key = Names.Int(KeyOf(table, row));
        if (table == Texts.Table && key >= Texts.FirstInlineId)
        {
            throw row.Error($"ids from {Texts.FirstInlineId} up are kept for inline texts; choose a lower one");
        }
        if (!tables[table].TryAdd(key, row))
        {
            throw row.Error($"{table.Name} {key} is already at {tables[table][key].Where}; change one id");
        }
    }

    private static Yaml Merge(BakeContext bake, TableLayout table, List<Yaml> maps)
    {
        var settings = new OrderedDictionary<string, Yaml>();
        foreach (var map in maps)
        {
            bake.Try(() =>
            {
                foreach (var (name, value) in map.Entries)
                {
                    if (settings.TryAdd(name, value)) continue;
                    bake.Report(value.Where, $"'{name}' is already set at {settings[name].Where}; remove one");
                }
            });
        }
        return new Yaml(HomeOf(table), settings);
    }

    private static Yaml KeyOf(TableLayout table, Yaml row) => row.Required(table.Columns[0].Name);

    private static Source HomeOf(TableLayout table) => new($"content/{Folder}/{table.Name}", 1);
}
