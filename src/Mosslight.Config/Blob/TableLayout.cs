/*
 * Turns the row classes of this assembly into the column lists that reading and writing the blob
 * both follow. Reflection finds the table classes once, when TableLayout is initialized, and sorts
 * their public fields by declaration; a field's type then picks its codec. ConfigWrite walks these
 * columns to write, and Table and SingletonTable walk them to read, so moving, adding or retyping
 * a field changes the blob's format.
 */
using System.Reflection;

namespace Mosslight.Config;

/// <summary>A table's name and columns, as its class declares them.</summary>
public sealed class TableLayout
{
    private const string ClassSuffix = "Config";

    private TableLayout(Type type)
    {
        Type = type;
        // Cuts six characters without checking what they are: GlobalConfig gives Global.
        Name = type.Name[..^ClassSuffix.Length];
        var fields = type.GetFields();
        // GetFields promises no order, whereas metadata tokens rise in the order of declaration,
        // on which the blob and the choice of the key column depend.
        Array.Sort(fields, (a, b) => a.MetadataToken - b.MetadataToken);
        Columns = [.. fields.Select((field, index) => new TableColumn(field, index))];
    }

    /// <summary>Every table, ordered by name.</summary>
    public static IReadOnlyList<TableLayout> All { get; } =
    [
        .. typeof(TableLayout).Assembly.GetExportedTypes()
            .Where(IsTable)
            .Select(type => new TableLayout(type))
            .OrderBy(table => table.Name, StringComparer.Ordinal),
    ];

    public string Name { get; }
    public Type Type { get; }
    public TableColumn[] Columns { get; }
    public bool IsSingleton => Columns[0].Field.IsStatic;

    public static TableLayout Of(Type type) => All.First(table => table.Type == type);

    public static TableLayout? Named(string name) => All.FirstOrDefault(table => table.Name == name);

    public TableColumn? Column(string name) => Array.Find(Columns, column => column.Name == name);

    /// <summary>
    /// The unboxing accepts only an int, so the first field of a keyed table must be one.
    /// </summary>
    public int KeyOf(object row) => (int)Columns[0].Field.GetValue(row)!;

    /// <summary>
    /// The static toReadBytes belongs to the closed generic base, and GetMethod on the row class
    /// would not find an inherited static. Calling through a delegate lets a read error come out
    /// unwrapped.
    /// </summary>
    internal void Read(BinaryReader reader) =>
        Type.BaseType!.GetMethod(nameof(GlobalConfig.toReadBytes))!.CreateDelegate<Action<BinaryReader>>()(reader);

    private static bool IsTable(Type type) =>
        type.BaseType is { IsGenericType: true } parent
        && parent.GetGenericTypeDefinition() is var kind
        && (kind == typeof(Table<>) || kind == typeof(SingletonTable<>));
}

/// <summary>One column of a table, with the encoding that its field's type gives it.</summary>
public sealed class TableColumn
{
    /// <summary>
    /// A field whose type is not listed here makes the column's constructor throw, and with it the
    /// building of TableLayout.All. A bool takes a whole int, and any value but 0 reads as true.
    /// </summary>
    private static readonly Dictionary<Type, Codec> codecs = new()
    {
        [typeof(int)] = new(0, reader => reader.Int(), (writer, value) => writer.Write((int)value)),
        [typeof(float)] = new(0f, reader => reader.Float(), (writer, value) => writer.Write((float)value)),
        [typeof(bool)] = new(false, reader => reader.Int() != 0, (writer, value) => writer.Write((bool)value ? 1 : 0)),
        [typeof(string)] = new("", reader => reader.Text(), (writer, value) => writer.WriteText((string)value)),
        [typeof(int[])] = ArrayOf(reader => reader.Int(), (writer, item) => writer.Write(item)),
        [typeof(float[])] = ArrayOf(reader => reader.Float(), (writer, item) => writer.Write(item)),
        [typeof(string[])] = ArrayOf(reader => reader.Text(), (writer, item) => writer.WriteText(item)),
    };

    private readonly Codec codec;

    internal TableColumn(FieldInfo field, int index) => (Field, Index, codec) = (field, index, codecs[field.FieldType]);

    public FieldInfo Field { get; }
    public int Index { get; }
    public string Name => Field.Name;

    /// <summary>Zero, false, or the empty text or array.</summary>
    public object Default => codec.Default;

    internal object Read(BinaryReader reader) => codec.Read(reader);

    internal void Write(BinaryWriter writer, object value) => codec.Write(writer, value);

    private static Codec ArrayOf<T>(Func<BinaryReader, T> read, Action<BinaryWriter, T> write) => new(
        Array.Empty<T>(),
        reader => reader.Array(read),
        (writer, value) => writer.WriteArray((T[])value, item => write(writer, item)));

    private sealed record Codec(object Default, Func<BinaryReader, object> Read, Action<BinaryWriter, object> Write);
}
