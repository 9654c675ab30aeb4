using System.Collections.Concurrent;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>An isle's colours and props, as its file in content/levels/themes gives them.</summary>
public sealed class Theme
{
    private readonly BakeContext bake;
    private readonly Yaml file;
    private readonly Dictionary<string, Surface> props;
    private readonly ConcurrentDictionary<string, Lazy<string>> meshes = new();

    public Theme(BakeContext bake, string name, Yaml written)
    {
        (this.bake, Name, file) = (bake, name, Pieces.Resolve(bake, written, []));
        var sculptor = new Sculptor(bake);
        file.Allow("colours", "obstacles", "cover", "scatter", "ripples", "gate", "wall", "sides", "front", "beyond", "props");
        props = file.Required("props").Entries.ToDictionary(prop => prop.Key, prop => sculptor.Sculpt(prop.Value));
        IsCoverLow = file["cover"] is not { } cover ? false : cover.Text switch
        {
            "low" => true,
            "tall" => false,
            _ => throw cover.Error($"cover is low (it stops walkers, and shots and sight pass over it) or tall, not '{cover.Text}'"),
        };
    }

    public string Name { get; }

    /// <summary>
    /// Whether the obstacles on the floor stop walkers alone, as water does, while shots and sight pass over them. A
    /// tall one hides a foe from wherever its shadow falls on the floor, and the hero's aim holds on that foe there.
    /// </summary>
    public bool IsCoverLow { get; }

    public Yaml this[string key] => file.Required(key);

    public Color Colour(string use) => Palette.Read(bake, this["colours"].Required(use));

    /// <summary>
    /// The path of a mesh of scenery, which is made once for all maps that ask for it by the same key.
    /// </summary>
    public string Mesh(string key, Func<Scenery, Surface> dress)
    {
        // Unlike a hash code, this seed is the same in every bake.
        int seed = key.Aggregate(0, (sum, sign) => unchecked(sum * 31 + sign));
        return meshes.GetOrAdd(key, new Lazy<string>(Make)).Value;

        string Make() => SharedAssets.Store(bake, Surface.ToMesh(dress(new Scenery(this, seed))));
    }

    public Surface Prop(Yaml name) => Prop(name.Text, name);

    public Surface Prop(string name, Yaml usedAt) => props.GetValueOrDefault(name)
        ?? throw usedAt.Error($"the theme {Name} has no prop '{name}'; use one of: {string.Join(", ", props.Keys)}");

    /// <summary>One of a list of props; naming a prop twice makes it twice as likely.</summary>
    public Surface AnyOf(Yaml names, Random random) =>
        Prop(names.IsList ? names.Items[random.Next(names.Items.Count)] : names);
}
