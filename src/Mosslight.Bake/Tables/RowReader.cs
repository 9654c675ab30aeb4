using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Reads a written row into a value for each column. A faulty field keeps its default.</summary>
internal sealed class RowReader(BakeContext bake, Names names, Texts texts)
{
    public object[] Read(TableLayout table, int key, Yaml row)
    {
        object[] values = [.. table.Columns.Select(column => column.Default)];
        if (!table.IsSingleton) values[0] = key;
        if (table == Texts.Table)
        {
            bake.Try(() => values = Texts.FixedRow(key, row));
            return values;
        }
        foreach (var (name, value) in row.Entries)
        {
            if (table.Column(name) is { } column) bake.Try(() => values[column.Index] = ValueOf(column, value));
            else if (name != TableSources.LabelField) bake.Report(value.Where, Unknown(table, name));
        }
        return values;
    }

    private object ValueOf(TableColumn column, Yaml value) => column.Default switch
    {
        int => Int(value),
        float => value.Float,
        bool => value.Bool,
        string => names.Expand(value),
        int[] => Elements(value).Select(Int).ToArray(),
        float[] => Elements(value).Select(item => item.Float).ToArray(),
        _ => Elements(value).Select(names.Expand).ToArray(),
    };

    private int Int(Yaml value) => value.IsMap ? texts.Inline(value) : names.Int(value);

    /// <summary>A lone value is a list of one, and inner lists only group pairs for the eye.</summary>
    private static IEnumerable<Yaml> Elements(Yaml value) => value.IsList ? value.Items.SelectMany(Elements) : [value];

    private static string Unknown(TableLayout table, string name) =>
        $"{table.Name} has no column '{name}'; use one of: {string.Join(", ", table.Columns.Select(c => c.Name))}";
}
