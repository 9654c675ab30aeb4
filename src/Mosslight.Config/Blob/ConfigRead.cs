namespace Mosslight.Config;

/// <summary>Fills the tables from the blob: a count, then that many named tables in any order.</summary>
public static class ConfigRead
{
    /// <summary>Where the blob lies among the resources.</summary>
    public const string ResourcePath = "data/data";

    /// <summary>Reads the blob as it is stored, packed.</summary>
    /// <exception cref="InvalidDataException">The blob is cut short or corrupt.</exception>
    public static void Load(byte[] file) => init(Gzip.Open(file));

    /// <summary>Reads the unpacked blob. Each table is published whole, as soon as it has been read.</summary>
    /// <exception cref="InvalidDataException">The blob is cut short or corrupt.</exception>
    public static void init(BinaryReader reader)
    {
        reader = reader.Seekable();
        for (int left = reader.Int(); left > 0; left--)
        {
            // A body carries no length, so an unknown table cannot be skipped.
            string name = reader.Text();
            var table = TableLayout.Named(name) ?? throw reader.Fault($"unknown table '{name}'");
            try
            {
                table.Read(reader);
            }
            catch (InvalidDataException fault)
            {
                throw new InvalidDataException($"table '{name}': {fault.Message}", fault);
            }
        }
    }
}
