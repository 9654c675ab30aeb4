/*
 * Compiles a tree of YAML nodes into the JSON template that the engine loads. Build resolves a
 * node's pieces, reads its components, then its children, which come back to Build through
 * TemplateNode.AddChild, and lets the shorthands add members last. Only when the whole tree stands
 * does Compile write it and add it to the catalog, so a template that fails on the way is not
 * found there.
 */
using System.Text.Json;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Turns a tree of nodes, written by hand or made by another step, into a template of the engine.</summary>
public static class TemplateCompiler
{
    private const int MostLevels = 48;

    /// <summary>
    /// The second sort is stable: shorthands stay in name order, with those that run last behind
    /// the rest. The order counts, because TemplateNode.Set keeps the first value a member gets.
    /// </summary>
    private static readonly IShorthand[] Shorthands =
    [
        .. typeof(IShorthand).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IShorthand)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IShorthand)Activator.CreateInstance(type)!)
            .OrderBy(shorthand => shorthand.RunsLast),
    ];

    /// <summary>
    /// Has to stay below Shorthands, since static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly string[] Keys =
    [
        "name", "children", "before", .. TemplateWriter.ObjectKeys.Keys, .. Shorthands.SelectMany(each => each.Keys),
    ];

    /// <summary>
    /// A level of nodes takes two levels of JSON, the object and its "children" array; the rest is
    /// room for components and nested values.
    /// </summary>
    private static readonly JsonSerializerOptions Deep = new() { MaxDepth = 4 * MostLevels };

    /// <summary>Writes the template at a resource path, and returns its tree for further checks.</summary>
    public static TemplateNode Compile(BakeContext bake, string path, Yaml top)
    {
        var tree = Build(bake, path, Path.GetFileName(path), Pieces.Open(top), null);
        bake.Write(path + Template.Ending, JsonSerializer.SerializeToUtf8Bytes(TemplateWriter.Write(tree), Deep));
        bake.Shared<TemplateCatalog>().Add(path, tree);
        return tree;
    }

    internal static TemplateNode Build(BakeContext bake, string path, string name, Yaml written, TemplateNode? parent)
    {
        // The top has no parent and passes. The test comes before the pieces are resolved, so a
        // piece that uses itself ends here instead of recursing without end.
        if (parent?.Path.Count('/') > MostLevels) throw written.Error($"'{name}' contains itself; break the circle");
        var parameters = new List<string>();
        var source = Pieces.Resolve(bake, written, parameters);
        var node = new TemplateNode(bake, path, source["name"]?.Text ?? name, source, parent);
        foreach (var (key, value) in source.Entries.Where(entry => !entry.Value.IsNone))
        {
            if (key is [>= 'A' and <= 'Z', ..]) ReadComponent(node, key, value);
            else if (!Keys.Contains(key)) throw UnknownKey(key, value, parameters);
        }
        ReadChildren(node);
        // Where is lazy: each AppliesTo is asked after the shorthands before it have run, and so
        // sees the components they added.
        foreach (var shorthand in Shorthands.Where(each => each.AppliesTo(node))) shorthand.Apply(node);
        return node;
    }

    private static void ReadComponent(TemplateNode node, string type, Yaml members)
    {
        if (ComponentTypes.Find(type) == null && (members["use"] ?? members["children"] ?? members["at"]) != null)
        {
            throw members.Error($"'{type}' looks like a child, not a component; move it under 'children'");
        }
        // Fetched before the loop, so a component without members is still added.
        var component = node.Component(type);
        foreach (var (member, value) in members.Entries.Where(entry => !entry.Value.IsNone)) component[member] = value;
    }

    private static void ReadChildren(TemplateNode node)
    {
        foreach (var (key, child) in node["children"]?.Entries ?? [])
        {
            // What follows a '#' only tells equal names apart.
            if (!child.IsNone) node.AddChild(key.Split('#')[0], child);
        }
        // Goes through a copy, because the list changes on the way. With a, b and c, where c has
        // "before: a", the result is c, a, b; several children placed before the same sibling keep
        // their order.
        foreach (var child in node.Children.ToArray())
        {
            if (child["before"] is not { } next) continue;
            node.Children.Remove(child);
            int index = node.Children.FindIndex(sibling => sibling.Name == next.Text);
            node.Children.Insert(index >= 0 ? index : throw next.Error($"there is no sibling '{next.Text}'"), child);
        }
    }

    private static ContentException UnknownKey(string key, Yaml value, List<string> parameters) => value.Error(
        $"unknown key '{key}'{Spelling.Hint(key, [.. parameters, "use", .. Keys])}; "
        + (parameters.Count > 0 ? $"the parameters are: {string.Join(", ", parameters.Distinct())}; " : "")
        + $"a node takes components, 'use' and: {string.Join(", ", Keys.Distinct())}");
}
