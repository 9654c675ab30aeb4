/*
 * Turns a finished tree of nodes into JSON, with one writer for each node, since references are
 * resolved from the node that holds them. Node writes the object's own keys, its components and
 * its children; Members finds the type of each component member, and Value picks the form by that
 * type, recursing into lists and nested objects. It must run after the whole tree is built,
 * because a reference may lead to any node and is checked against the components there.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// Writes a finished node as the engine reads it, checking each value against the member that takes it.
/// </summary>
internal sealed class TemplateWriter(TemplateNode node)
{
    /// <summary>The keys that set the object itself.</summary>
    public static readonly OrderedDictionary<string, Type> ObjectKeys = new()
    {
        ["active"] = typeof(bool),
        ["layer"] = typeof(int),
        ["position"] = typeof(Vector3),
        ["angles"] = typeof(Vector3),
        ["scale"] = typeof(Vector3),
    };

    public static JsonObject Write(TemplateNode node) => new TemplateWriter(node).Node();

    private JsonObject Node()
    {
        var json = new JsonObject { ["name"] = node.Name };
        foreach (var (key, type) in ObjectKeys)
        {
            if (node[key] is { } value) json[key] = Value(type, value);
        }
        if (node.Components.Count > 0)
        {
            // The sort is stable, so components of equal rank keep the order in which they were
            // added to the node.
            json["components"] = new JsonObject(node.Components
                .OrderBy(each => CreationRank(each.Key))
                .Select(each => Pair(each.Key, Members(ComponentTypes.Find(each.Key), each.Value))));
        }
        if (node.Children.Count > 0) json["children"] = new JsonArray([.. node.Children.Select(Write)]);
        return json;
    }

    /// <summary>
    /// The rectangle is created first and the game's components last, since each builds on those before.
    /// </summary>
    private static int CreationRank(string type) =>
        type == nameof(UiRect) ? 0 : ComponentTypes.Find(type) != null ? 1 : 2;

    /// <summary>The bake does not know the game's components: without a type, the members pass unchecked.</summary>
    private JsonObject Members(Type? owner, IEnumerable<KeyValuePair<string, Yaml>> members)
    {
        var json = new JsonObject();
        foreach (var (name, value) in members)
        {
            json[name] = owner == null ? Unchecked(value) : Value(MemberOf(owner, name, value).Type, value);
        }
        return json;
    }

    private static TemplateMember MemberOf(Type owner, string name, Yaml value)
    {
        var names = TemplateMember.Of(owner).Select(member => member.Name);
        return TemplateMember.Find(owner, name) ?? throw value.Error(
            $"{owner.Name} has no member '{name}'{Spelling.Hint(name, names)}; it has: {string.Join(", ", names)}");
    }

    /// <summary>
    /// The order of the tests matters: an empty value becomes null for all but strings, and a type
    /// that is both an asset and destructible counts as an asset. What is neither plain, asset,
    /// reference nor list is a nested object, whose members are checked against its own type.
    /// </summary>
    private JsonNode? Value(Type type, Yaml value)
    {
        if (value.IsNone && type != typeof(string)) return null;
        if (PlainValues.Covers(type)) return Plain(Nullable.GetUnderlyingType(type) ?? type, value);
        if (type.IsAssignableTo(typeof(IAsset))) return Asset(type, value);
        if (type.IsAssignableTo(typeof(IDestructible))) return Reference(type, value);
        return TemplateMember.ElementOf(type) is { } element
            ? new JsonArray([.. value.Items.Select(item => Value(element, item))])
            : Members(type, value.Entries);
    }

    /// <summary>
    /// Strings are taken as written, without looking for constant names, and colours go through the
    /// palette. For other types the read is only a trial: its result is dropped, and the JSON made
    /// from the source is what gets written.
    /// </summary>
    private JsonNode? Plain(Type type, Yaml value)
    {
        if (type == typeof(string)) return value.Text;
        if (type == typeof(Color)) return Palette.Read(node.Bake, value).ToString();
        var json = Unchecked(value);
        try
        {
            PlainValues.Read(type, JsonSerializer.SerializeToElement(json));
            return json;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw value.Error($"not a {type.Name}: {error.Message}");
        }
    }

    /// <summary>
    /// Keeps the shape of the source, list for list and map for map, and resolves constant names
    /// only in the scalars.
    /// </summary>
    private JsonNode? Unchecked(Yaml value)
    {
        if (value.IsList) return new JsonArray([.. value.Items.Select(Unchecked)]);
        if (value.IsMap) return new JsonObject(value.Entries.Select(entry => Pair(entry.Key, Unchecked(entry.Value))));
        return value.IsNone ? null : ConstantNames.Resolve(node.Bake, value);
    }

    private static KeyValuePair<string, JsonNode?> Pair(string key, JsonNode? value) => new(key, value);

    /// <summary>
    /// An empty path stands for no asset and is not recorded. Whether a recorded path leads to
    /// anything is not tested here.
    /// </summary>
    private string Asset(Type type, Yaml path)
    {
        if (path.Text != "") node.Bake.Shared<AssetMentions>().Add(type, path);
        return path.Text;
    }

    /// <summary>
    /// The path is followed only to check it, and is written out as it stands. "../Title" goes to
    /// the parent and then to its child Title; an empty path is the node itself.
    /// </summary>
    private string Reference(Type type, Yaml path)
    {
        var target = node.Find(path.Text) ?? throw path.Error(
            $"'{path.Text}' leads nowhere from '{node.Name}'; start the path there, or at the top with a '/'");
        // A component unknown to the bake might derive from the wanted type, so it is accepted,
        // unless that type is sealed and nothing can derive from it.
        bool fits = type == typeof(SceneObject)
            || target.Components.Keys.Any(name => ComponentTypes.Find(name)?.IsAssignableTo(type) ?? !type.IsSealed);
        return fits ? path.Text : throw path.Error($"'{path.Text}' has no {type.Name}; add one there");
    }
}
