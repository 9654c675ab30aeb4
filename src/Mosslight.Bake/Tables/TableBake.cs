/*
 * Reads each table's gathered rows into column values, writes them as one blob and loads it,
 * noting whether this step added faults.
 */
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>Turns content/tables into the blob, and loads it so that later steps can read the tables.</summary>
public sealed class TableBake : IBakeStep
{
    public void Run(BakeContext bake)
    {
        int earlierFaults = bake.Faults.Count;
        var sources = bake.Shared<TableSources>();
        sources.Gather(bake);

        var texts = new Texts();
        var reader = new RowReader(bake, sources.Names, texts);
        var tables = TableLayout.All.ToDictionary(
            table => table,
            table => sources.RowsOf(table).Select(row => reader.Read(table, row.Key, row.Value)).ToList());
        // Inline texts get their ids while the other rows are read, so their rows are complete
        // only after the dictionary above is built.
        tables[Texts.Table].AddRange(texts.InlineRows);

        byte[] blob = ConfigWrite.ToFile(table => tables[table]);
        bake.Write(ConfigRead.ResourcePath, blob);
        ConfigRead.Load(blob);
        sources.ReadCleanly = bake.Faults.Count == earlierFaults;
    }
}
