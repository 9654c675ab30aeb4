/*
 * Wraps parsed YAML in a tree whose nodes are a scalar, a list or a map, each with its file and
 * line. Parse loads the text and From converts the nodes recursively, while Of builds the same
 * tree from values made in code. Conversion to numbers and flags happens only when a property is
 * read, so a badly typed value throws its ContentException at that moment, not during parsing.
 */
using System.Collections;
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Mosslight.Bake;

/// <summary>An immutable YAML value that remembers where it was written, so that every complaint can name the line.</summary>
public sealed class Yaml
{
    /// <summary>
    /// Each constructor sets one of these three and leaves the other two null; IsScalar, IsList and
    /// IsMap rest on that.
    /// </summary>
    private readonly string? scalar;
    private readonly IReadOnlyList<Yaml>? items;
    private readonly IReadOnlyList<KeyValuePair<string, Yaml>>? entries;

    public Yaml(Source where, string text) => (Where, scalar) = (where, text);

    public Yaml(Source where, IEnumerable<Yaml> list) => (Where, items) = (where, [.. list]);

    public Yaml(Source where, IEnumerable<KeyValuePair<string, Yaml>> map) => (Where, entries) = (where, [.. map]);

    public Source Where { get; }
    public bool IsScalar => scalar != null;
    public bool IsList => items != null;
    public bool IsMap => entries != null;

    /// <summary>Whether this is "~", which stands for no value at all.</summary>
    public bool IsNone => scalar == "~";

    public string Text => scalar ?? throw Error("expected a single value here");
    /// <summary>
    /// An empty scalar counts as an empty list, and in Entries as an empty map, so a key with
    /// nothing after its colon needs no special case. Other scalars throw, "~" among them.
    /// </summary>
    public IReadOnlyList<Yaml> Items => items ?? (scalar == "" ? [] : throw Error("expected a list here"));

    public IReadOnlyList<KeyValuePair<string, Yaml>> Entries =>
        entries ?? (scalar == "" ? [] : throw Error("expected 'name: value' pairs here"));

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out int value)
        ? value
        : throw Error($"'{Text}' is not a whole number");

    /// <summary>
    /// NumberStyles.Float admits no thousands separators, so "1,000" is refused, and the invariant
    /// culture keeps the decimal point the same on every machine.
    /// </summary>
    public float Float => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
        ? value
        : throw Error($"'{Text}' is not a number");

    public bool Bool => Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Error($"'{Text}' is neither true nor false"),
    };

    /// <summary>
    /// The pairs are structs, so a missing key yields a default pair whose Value is null. On a list
    /// or a non-empty scalar, Entries throws instead.
    /// </summary>
    public Yaml? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key).Value;

    public Yaml Required(string key) => this[key] ?? throw Error($"'{key}' is missing; add it");

    public Yaml Without(params string[] keys) => new(Where, Entries.Where(entry => !keys.Contains(entry.Key)));

    /// <summary>Exactly <paramref name="count"/> numbers; a single number stands for all of them.</summary>
    public float[] Floats(int count)
    {
        // With a count of 3, "0.5" gives 0.5 three times. An empty scalar also comes this way, and
        // throws in Float rather than passing for an empty list.
        if (IsScalar) return [.. Enumerable.Repeat(Float, count)];
        return Items.Count == count ? [.. Items.Select(item => item.Float)] : throw Error($"expected {count} numbers");
    }

    /// <summary>Refuses any key but the given ones, which catches misspellings.</summary>
    public Yaml Allow(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            // The error is raised on the entry's value, so it names that entry's line and not the
            // start of the map.
            if (!keys.Contains(key)) throw value.Error($"unknown key '{key}'; use one of: {string.Join(", ", keys)}");
        }
        return this;
    }

    /// <summary>
    /// Only builds the exception; the caller throws it, which lets it stand in a throw expression.
    /// </summary>
    public ContentException Error(string message) => new(Where, message);

    /// <summary>A value made by the bake, as if written at a place: a scalar, a vector, a list or a dictionary.</summary>
    public static Yaml Of(Source where, object value) => value switch
    {
        Yaml written => written,
        string text => new Yaml(where, text),
        bool flag => Of(where, flag ? "true" : "false"),
        Vector2 v => Of(where, new[] { v.X, v.Y }),
        Vector3 v => Of(where, new[] { v.X, v.Y, v.Z }),
        Vector4 v => Of(where, new[] { v.X, v.Y, v.Z, v.W }),
        IDictionary map => new Yaml(
            where, map.Keys.Cast<string>().Select(key => KeyValuePair.Create(key, Of(where, map[key]!)))),
        IEnumerable list => new Yaml(where, list.Cast<object>().Select(item => Of(where, item))),
        _ => Of(where, Convert.ToString(value, CultureInfo.InvariantCulture)!),
    };

    public static Yaml Parse(string text, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException error)
        {
            throw new ContentException(new Source(file, (int)error.Start.Line), error.Message);
        }
        // Text without a document becomes an empty scalar, which reads as an empty list or map. Of
        // several documents the first alone is used.
        return stream.Documents.Count == 0 ? new Yaml(new Source(file, 1), "") : From(stream.Documents[0].RootNode, file);
    }

    private static Yaml From(YamlNode node, string file)
    {
        var where = new Source(file, (int)node.Start.Line);
        return node switch
        {
            YamlSequenceNode list => new Yaml(where, list.Select(item => From(item, file))),
            YamlMappingNode map => new Yaml(where, EntriesOf(map, file)),
            _ => new Yaml(where, ((YamlScalarNode)node).Value ?? ""),
        };
    }

    /// <summary>A mapping's own entries, after those that it takes over with '&lt;&lt;' and does not replace.</summary>
    private static IEnumerable<KeyValuePair<string, Yaml>> EntriesOf(YamlMappingNode map, string file)
    {
        // Setting a key that exists replaces its value but keeps its position. Inheriting a: 1, b:
        // 2 and writing b: 3, c: 4 gives a: 1, b: 3, c: 4, so inherited entries must go in first.
        var result = new OrderedDictionary<string, Yaml>();
        if (map.Children.TryGetValue("<<", out var inherited))
        {
            foreach (var (key, value) in From(inherited, file).Entries) result[key] = value;
        }
        foreach (var (key, value) in map)
        {
            if (From(key, file).Text is var name and not "<<") result[name] = From(value, file);
        }
        return result;
    }
}
