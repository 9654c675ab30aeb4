using Silk.NET.OpenGL;
using Texture = Mosslight.Engine.Texture;

namespace Mosslight.Desktop;

/// <summary>Four corners in design units, with depth.</summary>
internal readonly record struct Corners(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)
{
    /// <summary>A rectangle of the plane that has an origin and two axes.</summary>
    public static Corners Of(Rect box, Vector3 origin, Vector3 right, Vector3 up)
    {
        var corner = origin + right * box.X + up * box.Y;
        Vector3 across = right * box.Width, along = up * box.Height;
        return new Corners(corner, corner + across, corner + across + along, corner + along);
    }
}

/// <summary>
/// Draws quads in order, as many in one call as share an atlas and a glyph page. Colours are premultiplied, so an
/// additive quad is just one that covers nothing, and needs no call of its own.
/// </summary>
internal sealed unsafe class QuadBatch
{
    private const int Capacity = 4096;

    private const string VertexShader = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 uvAndFill;
        layout(location = 2) in vec4 color;
        out vec2 uv;
        flat out float fill;
        out vec4 tint;
        void main()
        {
            gl_Position = project(position);
            uv = uvAndFill.xy;
            fill = uvAndFill.z;
            tint = color;
        }
        """;

    private const string FragmentInputs = """
        uniform sampler2D atlas;
        uniform sampler2D glyphs;
        in vec2 uv;
        flat in float fill;
        in vec4 tint;
        out vec4 result;

        """;

    /// <summary>What the fragment shader does for each <see cref="Fill"/>, in its order.</summary>
    private static readonly string[] Fills =
    [
        "result = tint * texture(atlas, uv);",
        "result = tint * textureLod(glyphs, uv, 0.0).r;",
        "result = tint;",
        "result = tint * (1.0 - smoothstep(0.43, 0.5, distance(uv, vec2(0.5))));",
    ];

    /// <summary>
    /// Every case: compiled at once, so that a driver that cannot run the shader stops the start rather than a
    /// frame.
    /// </summary>
    private const int AllFills = (1 << 4) - 1;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly Gpu gpu;
    private readonly TextureStore textures;
    private readonly Vertex[] vertices = new Vertex[Capacity * 4];
    private readonly uint layout, buffer;
    private readonly Dictionary<int, uint> programs = [];
    private int count, fills;
    private uint atlas;
    private GlyphPage? page;

    public QuadBatch(Gpu gpu, TextureStore textures)
    {
        (this.gpu, this.textures) = (gpu, textures);
        var gl = gpu.Gl;
        ProgramFor(AllFills);
        gl.BindVertexArray(layout = gl.GenVertexArray());
        buffer = gpu.NewBuffer<Vertex>(BufferTargetARB.ArrayBuffer, vertices);
        gpu.DescribeVertices(sizeof(Vertex), 3, 3, 0);
        int[] twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = Enumerable.Range(0, Capacity).SelectMany(_ => twoTriangles, (quad, corner) => quad * 4 + corner);
        gpu.NewBuffer<int>(BufferTargetARB.ElementArrayBuffer, indices.ToArray());
    }

    /// <summary>The fragment shader's cases, in its order.</summary>
    private enum Fill { Atlas, Glyph, Plain, Disc }

    /// <summary>Whether meshes that were drawn before hide the quads behind them.</summary>
    public bool TestsDepth { get; set; }

    public static uint Ink(Color color, bool isAdditive = false) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, isAdditive ? 0 : color.A).Packed;

    public void Add(Texture? texture, in Corners corners, in Rect uv, uint ink) =>
        Put(Use(texture), corners, uv, ink, ink);

    public void Add(Sprite? sprite, in Corners corners, uint leftInk, uint rightInk) =>
        Put(Use(sprite?.Texture), corners, sprite?.Uv ?? Whole, leftInk, rightInk);

    public void AddDisc(in Corners corners, uint ink) => Put(Fill.Disc, corners, Whole, ink, ink);

    public void Flush()
    {
        if (count == 0) return;
        var gl = gpu.Gl;
        gl.UseProgram(ProgramFor(fills));
        gl.ActiveTexture(TextureUnit.Texture1);
        if (page != null) textures.Bind(page);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        gpu.Switch(EnableCap.DepthTest, TestsDepth);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count / 4 * 6, DrawElementsType.UnsignedInt, null);
        gpu.DrawCalls++;
        (count, fills, atlas, page) = (0, 0, 0, null);
    }

    /// <summary>
    /// The fragment shader that does only what a batch needs: a software renderer runs every case of a shader for
    /// every pixel, chosen or not.
    /// </summary>
    private uint ProgramFor(int needed) =>
        programs.TryGetValue(needed, out uint program) ? program : programs[needed] = Compile(needed);

    /// <summary>
    /// Kept apart from <see cref="ProgramFor"/>: the closure of a method's lambdas is made as the method begins, so
    /// every batch would make one.
    /// </summary>
    private uint Compile(int needed)
    {
        var cases = Enumerable.Range(0, Fills.Length).Where(each => (needed & 1 << each) != 0).ToList();
        var main = string.Join("\n    else ", cases.Select((each, i) =>
            i < cases.Count - 1 ? $"if (fill < {each}.5) {Fills[each]}" : Fills[each]));
        uint program = gpu.Compile(VertexShader, FragmentInputs + "void main()\n{\n    " + main + "\n}\n");
        gpu.Gl.Uniform1(gpu.Gl.GetUniformLocation(program, "glyphs"), 1);
        return program;
    }

    private Fill Use(Texture? texture)
    {
        if (count == vertices.Length) Flush();
        if (texture == null) return Fill.Plain;
        if (texture is not GlyphPage glyphs)
        {
            UseAtlas(textures.Atlas(texture));
            return Fill.Atlas;
        }
        if (page != null && page != glyphs) Flush();
        page = glyphs;
        return Fill.Glyph;
    }

    private void UseAtlas(uint handle)
    {
        if (count == vertices.Length || (atlas != 0 && atlas != handle)) Flush();
        atlas = handle;
    }

    private void Put(Fill fill, in Corners corners, in Rect uv, uint leftInk, uint rightInk)
    {
        if (count == vertices.Length) Flush();
        fills |= 1 << (int)fill;
        Vector2 min = uv.Min, max = uv.Max;
        vertices[count++] = new(corners.BottomLeft, new(min.X, max.Y, (float)fill), leftInk);
        vertices[count++] = new(corners.BottomRight, new(max.X, max.Y, (float)fill), rightInk);
        vertices[count++] = new(corners.TopRight, new(max.X, min.Y, (float)fill), rightInk);
        vertices[count++] = new(corners.TopLeft, new(min.X, min.Y, (float)fill), leftInk);
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 UvAndFill, uint Ink);
}
