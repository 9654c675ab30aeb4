/*
 * Turns posed meshes into instanced GL calls, in two steps. Add culls a visual, writes its header
 * and bone rows into scratch, and copies them to the group that shares its model, winding and
 * opacity. Flush draws the solid parts of the groups first and their ink last, then empties them.
 * Models are uploaded when first seen, and stay with their groups until Clear. Both steps
 * overwrite scratch, with one instance in Add and a whole call's worth in Draw, so neither may
 * count on what it held before.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>Collects mesh visuals, and draws all that share a mesh in one call.</summary>
internal sealed unsafe class MeshBatch
{
    /// <summary>
    /// In design units, the size below which a body is drawn with its smaller mesh: a fight's monsters and hero are
    /// below it, a hero shown in a panel is above.
    /// </summary>
    private const float SmallBelow = 150;

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly Dictionary<Mesh, Model> models = [];
    private readonly Dictionary<(Model, bool IsMirrored, bool IsFading), Group> groups = [];
    private readonly List<Group> waiting = [];
    private readonly Vector4[] scratch = new Vector4[MeshShader.Capacity];
    private readonly uint program, instanceBuffer;
    private readonly int strideLocation, mirrorLocation;

    public MeshBatch(Gpu gpu)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        program = gpu.Compile(MeshShader.Vertex, MeshShader.Fragment);
        strideLocation = gl.GetUniformLocation(program, "stride");
        mirrorLocation = gl.GetUniformLocation(program, "mirror");
        instanceBuffer = gpu.NewBuffer<Vector4>(BufferTargetARB.UniformBuffer, scratch);
        gl.UniformBlockBinding(program, gl.GetUniformBlockIndex(program, "Instances"), 0);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, instanceBuffer);
    }

    public bool IsEmpty => waiting.Count == 0;

    /// <summary>The box around all that waits to be drawn.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Takes a visual as it stands now, unless it lies outside an area.</summary>
    public void Add(MeshVisual visual, in View view, in Rect area)
    {
        var tint = visual.Tint.Faded(Math.Min(visual.Alpha, 1));
        if (visual.Mesh == null || tint.A <= 0) return;
        if (!models.TryGetValue(visual.Mesh, out var model)) models[visual.Mesh] = model = Upload(visual.Mesh);

        var (rim, leaning) = (visual.RimColor, view.For(visual));
        scratch[0] = new Vector4(tint.R, tint.G, tint.B, tint.A);
        scratch[1] = new Vector4(rim.R, rim.G, rim.B, visual.RimPower * rim.A);
        scratch[2] = new Vector4(leaning.Shear, OutlineLift(visual));
        var posed = Pose(visual, model, leaning.Matrix);
        // The size is measured on the full mesh, and the rows written for it are kept: a small
        // mesh must number its bones in the same order and have no more of them. A box of 140 by
        // 149 takes the small mesh, one of 140 by 150 does not.
        if (visual is { IsStatic: false, SmallMesh: { } small } && Math.Max(posed.Width, posed.Height) < SmallBelow)
        {
            if (!models.TryGetValue(small, out model)) models[small] = model = Upload(small);
        }
        var bounds = posed.Grown(MeshShader.WidestOutline).Intersect(area);
        if (bounds.IsEmpty) return;
        // IsEmpty still tells of the visuals before this one, so the first after a Flush replaces
        // the old box. Hence this comes before waiting.Add.
        Bounds =
            IsEmpty ? bounds : Rect.Between(Vector2.Min(Bounds.Min, bounds.Min), Vector2.Max(Bounds.Max, bounds.Max));

        // A negative determinant, as from a scale of -1 on one axis, reverses the winding of the
        // triangles, which Draw must know to cull the right side.
        var key = (model, IsMirrored: visual.Object.ToWorld.GetDeterminant() < 0, IsFading: tint.A < 1);
        if (!groups.TryGetValue(key, out var group))
        {
            groups[key] = group = new Group(model, key.IsMirrored, key.IsFading);
        }
        // An empty list means the group is not waiting yet, so it is listed once however many
        // instances follow.
        if (group.Instances.Count == 0) waiting.Add(group);
        group.Instances.AddRange(scratch.AsSpan(0, model.Stride));
    }

    public void Flush()
    {
        gl.UseProgram(program);
        gl.BindBuffer(BufferTargetARB.UniformBuffer, instanceBuffer);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        DrawSolids(fading: false);

        // Depth first, so that a fading body shows its surface and not its insides.
        gl.ColorMask(false, false, false, false);
        DrawSolids(fading: true);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        // The surface now meets its own depth, and passes only because Renderer sets the test to
        // Lequal.
        DrawSolids(fading: true);

        // Ink is tested against the depth of all solids, but writes none.
        foreach (var group in waiting)
        {
            Draw(group, group.Model.SolidCount, group.Model.IndexCount);
            group.Instances.Clear();
        }
        waiting.Clear();
    }

    /// <summary>
    /// Leaves the waiting list as it is, so call this only when nothing waits: a group in it would
    /// still name deleted buffers.
    /// </summary>
    public void Clear()
    {
        foreach (var model in models.Values)
        {
            gl.DeleteVertexArray(model.Layout);
            gl.DeleteBuffers(model.Buffers);
        }
        models.Clear();
        groups.Clear();
    }

    /// <summary>
    /// How many widths the lower edge of an outline comes forward, so that the floor does not cover it. Scenery needs
    /// the most, being sunk into the floor.
    /// </summary>
    private static float OutlineLift(MeshVisual visual) => visual.IsAmongWidgets ? 0 : visual.IsStatic ? 4 : 1.1f;

    /// <summary>Writes the rows of the bones, and gives the box around the mesh in the viewport.</summary>
    private Rect Pose(MeshVisual visual, Model model, in Matrix4x4 view)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < model.Boxes.Length; i++)
        {
            var bone = (i < visual.Bones.Length ? visual.Bones[i] : null) ?? visual.Object;
            // An inactive bone gets rows of zeros, which draw its vertices together into one
            // point. They must be written, for scratch may still hold an earlier visual's rows.
            var rows = bone.IsActiveInTree ? Matrix4x4.Transpose(bone.ToWorld * view) : default;
            int first = MeshShader.HeaderLength + 3 * i;
            (scratch[first], scratch[first + 1], scratch[first + 2]) = (rows.X, rows.Y, rows.Z);
            if (!bone.IsActiveInTree) continue;

            // The 1 lets a row's translation move the center, the 0 keeps it out of the reach.
            // With an x row of (0, -2, 0, 5), center (1, 3, 0) and reach (1, 2, 0), the middle is
            // -1 and the half 4, so x runs from -5 to 3.
            Vector4 center = new(model.Boxes[i].Center, 1), reach = new(model.Boxes[i].Reach, 0);
            var middle = new Vector2(Vector4.Dot(rows.X, center), Vector4.Dot(rows.Y, center));
            var half = new Vector2(Vector4.Dot(Vector4.Abs(rows.X), reach), Vector4.Dot(Vector4.Abs(rows.Y), reach));
            (min, max) = (Vector2.Min(min, middle - half), Vector2.Max(max, middle + half));
        }
        return Rect.Between(min, max);
    }

    private void DrawSolids(bool fading)
    {
        foreach (var group in waiting)
        {
            if (group.IsFading == fading) Draw(group, 0, group.Model.SolidCount);
        }
    }

    private void Draw(Group group, int fromIndex, int toIndex)
    {
        if (fromIndex == toIndex) return;
        int stride = group.Model.Stride;
        gl.BindVertexArray(group.Model.Layout);
        gl.FrontFace(group.IsMirrored ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        gl.Uniform1(strideLocation, stride);
        gl.Uniform1(mirrorLocation, group.IsMirrored ? -1f : 1f);
        for (var rest = CollectionsMarshal.AsSpan(group.Instances); !rest.IsEmpty;)
        {
            // Only whole instances go into a call. With 20 boxes the stride is 63, so 16 fit, and
            // 40 instances take calls of 16, 16 and 8. A stride must not pass Capacity, which
            // allows 340 boxes at most.
            int instances = Math.Min(rest.Length, MeshShader.Capacity) / stride;
            rest[..(instances * stride)].CopyTo(scratch);
            rest = rest[(instances * stride)..];
            gl.BufferData<Vector4>(BufferTargetARB.UniformBuffer, scratch, BufferUsageARB.StreamDraw);
            gl.DrawElementsInstanced(
                PrimitiveType.Triangles, (uint)(toIndex - fromIndex), DrawElementsType.UnsignedInt,
                (void*)(fromIndex * sizeof(int)), (uint)instances);
            gpu.DrawCalls++;
        }
    }

    private Model Upload(Mesh mesh)
    {
        var inked = new InkedMesh(mesh);
        // The layout is bound before the index buffer is made, since a vertex array remembers its
        // index buffer and Draw binds only the layout.
        uint layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        uint[] buffers =
        [
            gpu.NewBuffer<InkedMesh.Vertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(inked.Vertices)),
            gpu.NewBuffer<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(inked.Indices)),
        ];
        gpu.DescribeVertices(sizeof(InkedMesh.Vertex), 3, 3, 0, 3);
        return new Model(layout, buffers, inked.SolidCount, inked.Indices.Count, inked.Boxes);
    }

    private sealed record Model(
        uint Layout, uint[] Buffers, int SolidCount, int IndexCount, (Vector3 Center, Vector3 Reach)[] Boxes)
    {
        public int Stride => MeshShader.HeaderLength + 3 * Boxes.Length;
    }

    private sealed record Group(Model Model, bool IsMirrored, bool IsFading)
    {
        public List<Vector4> Instances { get; } = [];
    }
}
