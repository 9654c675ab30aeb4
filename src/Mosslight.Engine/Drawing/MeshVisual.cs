namespace Mosslight.Engine;

/// <summary>Draws a mesh with two-band shading and an ink outline. Equal meshes are drawn together.</summary>
public sealed class MeshVisual : Visual
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The same body with fewer triangles, shown instead of <see cref="Mesh"/> while it covers little of the screen.
    /// Its parts lie on the same bones.
    /// </summary>
    public Mesh? SmallMesh { get; set; }

    /// <summary>
    /// The objects that carry the mesh's parts, each part rigidly. With none, this object carries it all.
    /// </summary>
    public SceneObject?[] Bones { get; set; } = [];

    /// <summary>Multiplies the mesh's colours, but not its outline.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The "_RimColor" of a hit flash.</summary>
    public Color RimColor { get; set; } = Color.White;

    /// <summary>The "_RimPower" of a hit flash: 0 is none, 1 lights the edges fully, 3 nearly the whole body.</summary>
    public float RimPower { get; set; }

    /// <summary>The "_Alpha" of a fade.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Scenery that seldom changes. It is drawn once and kept as a picture, so its triangles cost nothing.
    /// </summary>
    public bool IsStatic { get; set; }
}
