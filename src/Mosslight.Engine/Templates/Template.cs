/*
 * Holds a tree of nodes, read from JSON or captured from a live object, and builds new object
 * trees from it. Either way each component's members become recipes, which give their values only
 * when run against an instance. Instantiate works in three passes: Build makes all objects and
 * components, then the recipes set the members, then the components are created. The nodes are not
 * changed by this, so one template can be instantiated many times.
 */
using System.Text.Json;

namespace Mosslight.Engine;

/// <summary>
/// A recipe for a tree of objects. Its file is JSON: a node has "name", "active", "layer", "position", "angles",
/// "scale", "components" (type name to member values) and "children", all optional.
/// </summary>
public sealed class Template : IAsset<Template>
{
    public const string Ending = ".json";

    private readonly Node top;

    private Template(Node top) => this.top = top;

    /// <summary>
    /// Gives null if the store has no such file. The path comes without its ending, which is added
    /// here.
    /// </summary>
    public static Template? Load(ResourceStore store, string path)
    {
        if (store.Files.Read(path + Ending) is not { } bytes) return null;
        // The document is disposed on return, so reading must finish before then: recipes keep
        // texts and parsed values, never JSON elements.
        using var document = JsonDocument.Parse(bytes);
        try
        {
            return new Template(Read(document.RootElement));
        }
        catch (FormatException error)
        {
            throw new FormatException($"Template \"{path}\": {error.Message}", error);
        }
    }

    /// <summary>A recipe for copies of a live object as it is now.</summary>
    public static Template Of(SceneObject original) => new(Capture(original, original));

    /// <summary>Builds the whole tree and sets every value before the first component hears that it was created.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        // Lists components in the order built, an object's own before those of its children; both
        // later passes follow it.
        var made = new List<(Behaviour Component, Part Part)>();
        var instance = Build(top, parent, made);
        foreach (var (component, part) in made)
        {
            // A recipe may refer to any object of the tree, even one built last, so none runs
            // until Build is done. Paths with a leading "/" start at the instance, others at the
            // component's own object.
            foreach (var (member, value) in part.Values) member.Set(component, value(instance, component.Object));
        }
        foreach (var (component, _) in made) component.Create();
        return instance;
    }

    private static SceneObject Build(Node node, SceneObject? parent, List<(Behaviour, Part)> made)
    {
        var instance = new SceneObject(node.Name, parent)
        {
            Active = node.Active,
            Layer = node.Layer,
            LocalPosition = node.Position,
            LocalRotation = node.Rotation,
            LocalScale = node.Scale,
        };
        foreach (var part in node.Parts)
        {
            // The component type needs a public parameterless constructor.
            var component = (Behaviour)Activator.CreateInstance(part.Type)!;
            instance.Attach(component);
            made.Add((component, part));
        }
        // Parts and children are built in recorded order, because captured references find their
        // targets by index.
        foreach (var child in node.Children) Build(child, instance, made);
        return instance;
    }

    private static Node Read(JsonElement json)
    {
        return new Node(
            Value("name", ""),
            Value("active", true),
            Value("layer", 0),
            Value("position", Vector3.Zero),
            Geometry.Rotation(Value("angles", Vector3.Zero)),
            Value("scale", Vector3.One),
            json.TryGetProperty("components", out var parts) ? [.. parts.EnumerateObject().Select(ReadPart)] : [],
            json.TryGetProperty("children", out var children) ? [.. children.EnumerateArray().Select(Read)] : []);

        T Value<T>(string name, T fallback) =>
            json.TryGetProperty(name, out var value) ? (T)PlainValues.Read(typeof(T), value) : fallback;
    }

    private static Part ReadPart(JsonProperty json)
    {
        // Component names must match in case, unlike the names of their members.
        var type = ComponentTypes.Find(json.Name) ?? throw new FormatException($"there is no component '{json.Name}'");
        return new Part(type, TemplateValues.ReadMembers(type, json.Value));
    }

    /// <summary>
    /// The top goes down unchanged, so that every level can tell references inside the copied tree
    /// from those that lead out of it.
    /// </summary>
    private static Node Capture(SceneObject original, SceneObject top) => new(
        original.Name,
        original.Active,
        original.Layer,
        original.LocalPosition,
        original.LocalRotation,
        original.LocalScale,
        [.. original.Components.Select(each => new Part(each.GetType(), TemplateValues.CaptureMembers(each, top)))],
        [.. original.Children.Select(child => Capture(child, top))]);

    private sealed record Part(Type Type, (TemplateMember Member, ValueRecipe Value)[] Values);

    private sealed record Node(
        string Name, bool Active, int Layer, Vector3 Position, Quaternion Rotation, Vector3 Scale, Part[] Parts, Node[] Children);
}
