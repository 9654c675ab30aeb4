namespace Mosslight.Config;

/// <summary>Makes the blob that <see cref="ConfigRead"/> reads.</summary>
public static class ConfigWrite
{
    /// <summary>The packed blob of all tables. A row is a value for each column; a singleton has one row.</summary>
    public static byte[] ToFile(Func<TableLayout, IReadOnlyList<object[]>> rowsOf) => Gzip.Pack(writer =>
        writer.WriteArray(TableLayout.All, table => Write(writer, table, rowsOf(table))));

    private static void Write(BinaryWriter writer, TableLayout table, IReadOnlyList<object[]> rows)
    {
        writer.WriteText(table.Name);
        if (table.IsSingleton) WriteRow(rows.Single());
        else writer.WriteArray(rows, WriteRow);

        void WriteRow(object[] row)
        {
            foreach (var column in table.Columns) column.Write(writer, row[column.Index]);
        }
    }
}
