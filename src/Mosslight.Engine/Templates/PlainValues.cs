/*
 * Converts a JSON element to a boxed value of a requested type, using a table of parsers keyed by
 * type and a separate branch for enumerations. Callers ask Covers first, since Read looks a type
 * up in the table without checking that it is there. Scalars pass through Text, so quoted and bare
 * ones parse alike, and vectors and rectangles pass through Numbers.
 */
using System.Globalization;
using System.Text.Json;

namespace Mosslight.Engine;

/// <summary>
/// Reads numbers, texts, flags, enumerations (by name), vectors (a list, or one number for all axes), rectangles and
/// colours ("#RRGGBB" or "#RRGGBBAA") from a template. A scalar may be written as a string.
/// </summary>
public static class PlainValues
{
    /// <summary>
    /// A JSON true leaves Text as "True", which bool.Parse takes in any case. Numbers parse with
    /// the invariant culture, so "1.5" means the same on every machine.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, object>> Readers = new()
    {
        [typeof(string)] = Text,
        [typeof(bool)] = json => bool.Parse(Text(json)),
        [typeof(int)] = json => int.Parse(Text(json), CultureInfo.InvariantCulture),
        [typeof(float)] = json => Number(json),
        [typeof(Vector2)] = json => new Vector2(Numbers(json, 2)),
        [typeof(Vector3)] = json => new Vector3(Numbers(json, 3)),
        [typeof(Vector4)] = json => new Vector4(Numbers(json, 4)),
        [typeof(Rect)] = json => ToRect(Numbers(json, 4)),
        [typeof(Color)] = json => Color.TryParse(Text(json), out var color)
            ? color
            : throw new FormatException($"'{json}' is not a colour such as \"#F5A623\""),
    };

    public static bool Covers(Type type) => Bare(type).IsEnum || Readers.ContainsKey(Bare(type));

    /// <exception cref="FormatException">The value does not fit the type.</exception>
    public static object Read(Type type, JsonElement json)
    {
        // A boxed int? that has a value is a boxed int, so the reader of the bare type serves
        // both.
        type = Bare(type);
        if (!type.IsEnum) return Readers[type](json);
        return Enum.TryParse(type, Text(json), ignoreCase: true, out object? value)
            ? value
            : throw new FormatException($"'{json}' is not one of: {string.Join(", ", Enum.GetNames(type))}");
    }

    private static Type Bare(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    private static string Text(JsonElement json) => json.ValueKind is JsonValueKind.Array or JsonValueKind.Object
        ? throw new FormatException($"expected a single value, not {json}")
        : json.ToString();

    private static float Number(JsonElement json) => float.Parse(Text(json), CultureInfo.InvariantCulture);

    private static Rect ToRect(float[] n) => new(n[0], n[1], n[2], n[3]);

    private static float[] Numbers(JsonElement json, int count)
    {
        // One number fills all axes: 2 read as a Vector3 gives (2, 2, 2).
        if (json.ValueKind != JsonValueKind.Array) return [.. Enumerable.Repeat(Number(json), count)];
        return json.GetArrayLength() == count
            ? [.. json.EnumerateArray().Select(Number)]
            : throw new FormatException($"expected {count} numbers, not {json}");
    }
}
