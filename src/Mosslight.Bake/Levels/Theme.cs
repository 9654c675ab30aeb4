using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>An isle's colours and props, as its file in content/levels/themes gives them.</summary>
public sealed class Theme
{
    private readonly Yaml file;
    private readonly Sculptor sculptor;
    private readonly Dictionary<string, Surface> props;

    public Theme(string name, Yaml file, Sculptor sculptor)
    {
        (Name, this.file, this.sculptor) = (name, file, sculptor);
        file.Allow("colours", "obstacles", "scatter", "ripples", "gate", "wall", "sides", "front", "beyond", "props");
        props = file.Required("props").Entries.ToDictionary(prop => prop.Key, prop => sculptor.Sculpt(prop.Value));
    }

    public string Name { get; }

    public Yaml this[string key] => file.Required(key);

    public Color Colour(string use) => sculptor.ColorOf(this["colours"].Required(use));

    public Surface Prop(Yaml name) => Prop(name.Text, name);

    public Surface Prop(string name, Yaml usedAt) => props.GetValueOrDefault(name)
        ?? throw usedAt.Error($"the theme {Name} has no prop '{name}'; use one of: {string.Join(", ", props.Keys)}");

    /// <summary>One of a list of props; naming a prop twice makes it twice as likely.</summary>
    public Surface AnyOf(Yaml names, Random random) => Prop(names.IsList ? names.Items[random.Next(names.Items.Count)] : names);
}
