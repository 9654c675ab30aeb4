using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>"shapes" gives a node a mesh. "bones" adds named children that each carry a part of that mesh.</summary>
public sealed class ShapeKeys : IShorthand
{
    /// <summary>The bone that carries all others.</summary>
    private const string Rig = "rig";

    public IReadOnlyList<string> Keys => ["shapes", "bones"];

    public void Apply(TemplateNode node)
    {
        Sculptor[] sculptors = [new(node.Bake), new(node.Bake, IsSmall: true)];
        List<Bone> bones = [new(node, Vector3.Zero, Sculpt(sculptors, node["shapes"]))];
        if (node["bones"] is { } written)
        {
            bones.Add(Grow(bones[0], Rig, Vector3.Zero, written.Where));
            foreach (var (name, bone) in written.Entries.Where(entry => !entry.Value.IsNone))
            {
                Add(bones, name, bone, sculptors);
            }
            node.Set<MeshVisual>(nameof(MeshVisual.Bones), bones.Select(bone => "/" + bone.Node.Path));
        }
        var mesh = Surface.ToMesh(bones.Select(bone => bone.Surfaces[0]));
        var small = Surface.ToMesh(bones.Select(bone => bone.Surfaces[1]));
        node.Set<MeshVisual>(nameof(MeshVisual.Mesh), SharedAssets.Store(node.Bake, mesh));
        if (small.Indices.Length < mesh.Indices.Length)
        {
            node.Set<MeshVisual>(nameof(MeshVisual.SmallMesh), SharedAssets.Store(node.Bake, small));
        }
    }

    /// <summary>The surface as each sculptor makes it.</summary>
    private static Surface[] Sculpt(Sculptor[] sculptors, Yaml? shapes) =>
        [.. sculptors.Select(sculptor => shapes is { } written ? sculptor.Sculpt(written) : new Surface())];

    /// <summary>A pair is written once, on the right, and becomes two bones whose names end in R and L.</summary>
    private static void Add(List<Bone> bones, string name, Yaml written, Sculptor[] sculptors)
    {
        var bone = written.IsList
            ? new Yaml(written.Where, [KeyValuePair.Create("shapes", written)])
            : written.Allow("at", "on", "pair", "shapes");
        var surfaces = Sculpt(sculptors, bone["shapes"]);
        (string, Matrix4x4)[] sides = bone.IsSet("pair")
            ? [("R", Matrix4x4.Identity), ("L", Sculptor.Mirror)]
            : [("", Matrix4x4.Identity)];
        foreach (var (side, flip) in sides)
        {
            string on = bone["on"]?.Text ?? Rig;
            var parent = bones.Find(each => each.Node.Name == on || each.Node.Name == on + side)
                ?? throw bone.Error($"there is no bone '{on}' above this one; write it first");
            var joint = Vector3.Transform(bone.Triple("at"), flip);
            var made = name == Rig ? bones[1] : Grow(parent, name + side, joint, bone.Where);
            foreach (var (into, surface) in made.Surfaces.Zip(surfaces))
            {
                into.Add(surface, flip * Matrix4x4.CreateTranslation(-made.Joint));
            }
            if (name != Rig) bones.Add(made);
        }
    }

    private static Bone Grow(Bone parent, string name, Vector3 joint, Source where) => new(
        parent.Node.AddChild(
            name, Yaml.Of(where, new Dictionary<string, object> { ["position"] = joint - parent.Joint })),
        joint,
        [new Surface(), new Surface()]);

    /// <summary>
    /// The joint is in the model's space; the surfaces, as seen large and as seen small, are measured from the joint.
    /// </summary>
    private sealed record Bone(TemplateNode Node, Vector3 Joint, Surface[] Surfaces);
}
