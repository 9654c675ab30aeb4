using System.Linq.Expressions;
using System.Reflection;

namespace Mosslight.Config;

/// <summary>
/// A row of a keyed table, and through its static members the table itself. A row class's public fields, in the order
/// declared, are its layout in the blob; the first is the key.
/// </summary>
public abstract class Table<T> where T : Table<T>, new()
{
    private static readonly TableLayout layout = TableLayout.Of(typeof(T));

    private static readonly FieldInfo[] arrays =
        [.. layout.Columns.Select(column => column.Field).Where(field => field.FieldType.IsArray)];

    private static Action<T, T, Array?[]>? copier;

    // The server reads from other threads, so a published dictionary is never added to, only replaced.
    private static volatile Dictionary<int, T> rows = [];

    public static Dictionary<int, T> _dict => rows;

    /// <summary>The table's own rows in blob order, for reading only.</summary>
    public static IReadOnlyCollection<T> Rows => rows.Values;

    /// <summary>The live dictionary, in blob order, for reading only.</summary>
    public static Dictionary<int, T> getDict() => rows;

    /// <summary>A copy of the row that the caller may change, or null.</summary>
    public static T? getInfo(int id) => Find(id)?.clone();

    /// <summary>The table's own row, for reading only, or null.</summary>
    public static T? Find(int id) => rows.TryGetValue(id, out var row) ? row : null;

    /// <summary>The table's own row, for reading only, where the bake guarantees that it exists.</summary>
    public static T Get(int id) => Find(id) ?? throw new KeyNotFoundException($"{layout.Name} has no row {id}");

    /// <summary>Adds or replaces rows, for a test, until the result is disposed or the blob is read again.</summary>
    public static IDisposable Install(params IEnumerable<T> extra)
    {
        var before = rows;
        var after = new Dictionary<int, T>(before);
        foreach (var row in extra) after[layout.KeyOf(row)] = row;
        rows = after;
        return new Installation(before, after);
    }

    /// <summary>Replaces the table with the body at the reader's position, once all of it has been read.</summary>
    public static void toReadBytes(BinaryReader reader)
    {
        reader = reader.Seekable();
        var read = new Dictionary<int, T>();
        for (int left = reader.Int(); left > 0; left--)
        {
            var row = new T();
            foreach (var column in layout.Columns) column.Field.SetValue(row, column.Read(reader));
            int key = layout.KeyOf(row);
            if (!read.TryAdd(key, row)) throw reader.Fault($"key {key} occurs twice");
        }
        rows = read;
    }

    /// <summary>A copy with arrays of its own; only empty ones, which nobody can change, are shared.</summary>
    public T clone()
    {
        var copy = (T)MemberwiseClone();
        foreach (var field in arrays)
        {
            if (field.GetValue(this) is Array { Length: > 0 } items) field.SetValue(copy, items.Clone());
        }
        return copy;
    }

    /// <summary>How many arrays a copy of a row has of its own, for <see cref="CopyTo"/>.</summary>
    public static int ArrayColumns => arrays.Length;

    /// <summary>
    /// Makes another row into the copy that <see cref="clone"/> would give, with arrays of its own, without allocating
    /// where it can: it fills the arrays of <paramref name="owned"/>, which the caller keeps for this copy alone, where
    /// they have the length needed, and leaves there those that it had to make.
    /// </summary>
    public void CopyTo(T copy, Array?[] owned) => (copier ??= CompileCopier())((T)this, copy, owned);

    private static Action<T, T, Array?[]> CompileCopier()
    {
        var (source, copy) = (Expression.Parameter(typeof(T)), Expression.Parameter(typeof(T)));
        var owned = Expression.Parameter(typeof(Array?[]));
        var own = typeof(Table<T>).GetMethod(nameof(Own), BindingFlags.NonPublic | BindingFlags.Static)!;
        var steps = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field =>
            {
                Expression value = Expression.Field(source, field);
                int place = Array.FindIndex(arrays, array => array.Name == field.Name);
                if (place >= 0)
                {
                    var typed = own.MakeGenericMethod(field.FieldType.GetElementType()!);
                    value = Expression.Call(typed, value, owned, Expression.Constant(place));
                }
                return Expression.Assign(Expression.Field(copy, field), value);
            });
        return Expression.Lambda<Action<T, T, Array?[]>>(Expression.Block(steps), source, copy, owned).Compile();
    }

    private static TItem[] Own<TItem>(TItem[] items, Array?[] owned, int place)
    {
        if (items is not { Length: > 0 }) return items;
        if (owned[place] is TItem[] mine && mine.Length == items.Length)
        {
            items.CopyTo(mine, 0);
            return mine;
        }
        var made = (TItem[])items.Clone();
        owned[place] = made;
        return made;
    }

    private sealed class Installation(Dictionary<int, T> before, Dictionary<int, T> after) : IDisposable
    {
        public void Dispose() => Interlocked.CompareExchange(ref rows, before, after);
    }
}

/// <summary>A table of one record without a key. Its static fields, as declared, are its layout.</summary>
public abstract class SingletonTable<T> where T : SingletonTable<T>
{
    /// <summary>Sets the fields from the body at the reader's position, once all of it has been read.</summary>
    public static void toReadBytes(BinaryReader reader)
    {
        reader = reader.Seekable();
        var columns = TableLayout.Of(typeof(T)).Columns;
        object[] values = [.. columns.Select(column => column.Read(reader))];
        foreach (var column in columns) column.Field.SetValue(null, values[column.Index]);
    }
}
