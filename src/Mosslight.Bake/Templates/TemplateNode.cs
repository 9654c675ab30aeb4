using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// Gives some lower-case keys of a node their meaning. The compiler finds every such class by itself, and calls one
/// instance from many threads: for each node, after the node's children.
/// </summary>
public interface IShorthand
{
    IReadOnlyList<string> Keys { get; }

    /// <summary>Whether it needs to see what the other keys of its node have made.</summary>
    bool RunsLast => false;

    bool AppliesTo(TemplateNode node) => Keys.Any(key => node[key] != null);

    void Apply(TemplateNode node);
}

/// <summary>One object of a template being compiled, with its pieces and parameters resolved.</summary>
public sealed class TemplateNode(BakeContext bake, string templatePath, string name, Yaml source, TemplateNode? parent)
{
    public BakeContext Bake { get; } = bake;

    /// <summary>The resource path of the whole template.</summary>
    public string TemplatePath { get; } = templatePath;

    public string Name { get; } = name;
    public Yaml Source { get; } = source;
    public TemplateNode? Parent { get; } = parent;
    public List<TemplateNode> Children { get; } = [];

    /// <summary>Member values by component name, not yet checked.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, Yaml>> Components { get; } = [];

    public TemplateNode Top => Parent?.Top ?? this;

    /// <summary>The names from the top down to this node; empty for the top.</summary>
    public string Path => Parent == null ? "" : $"{Parent.Path}/{Name}".TrimStart('/');

    /// <summary>What was written under a key; null when nothing was, or "~".</summary>
    public Yaml? this[string key] => Source[key] is { IsNone: false } value ? value : null;

    /// <summary>The members of a component, which is added when the node lacks it.</summary>
    public OrderedDictionary<string, Yaml> Component(string type)
    {
        Components.TryAdd(type, new(StringComparer.OrdinalIgnoreCase));
        return Components[type];
    }

    /// <summary>
    /// Gives a member a value, unless it has one: what the author spelt out wins over a shorthand. The value is
    /// <see cref="Yaml"/>, a scalar, a vector, a colour, a list or a dictionary; null only adds the component.
    /// </summary>
    public void Set<T>(string member, object? value) where T : Behaviour
    {
        var members = Component(typeof(T).Name);
        if (value != null) members.TryAdd(member, Yaml.Of(Source.Where, value));
    }

    /// <summary>Compiles a node and hangs it below this one.</summary>
    public TemplateNode AddChild(string childName, Yaml child)
    {
        Children.Add(TemplateCompiler.Build(Bake, TemplatePath, childName, child, this));
        return Children[^1];
    }

    /// <summary>The node at a path from this one, or from the top after a leading "/".</summary>
    public TemplateNode? Find(string path) => path.Split('/', 2) switch
    {
        ["" or "."] => this,
        ["", var rest] => Top.Find(rest),
        [var first, .. var rest] => Step(first)
            .Select(next => next.Find(rest is [var more] ? more : ""))
            .FirstOrDefault(found => found != null),
        _ => null,
    };

    public IEnumerable<TemplateNode> Tree() => Children.SelectMany(child => child.Tree()).Prepend(this);

    private IEnumerable<TemplateNode> Step(string step) => step switch
    {
        "." => [this],
        ".." => Parent == null ? [] : [Parent],
        _ => Children.Where(child => child.Name == step),
    };
}
