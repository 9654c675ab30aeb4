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

    private const string FragmentShader = """
        uniform sampler2D atlas;
        uniform sampler2D glyphs;
        in vec2 uv;
        flat in float fill;
        in vec4 tint;
        out vec4 result;
        void main()
        {
            if (fill < 0.5) result = tint * texture(atlas, uv);
            else if (fill < 1.5) result = tint * textureLod(glyphs, uv, 0.0).r;
            else if (fill < 2.5) result = tint;
            else result = tint * (1.0 - smoothstep(0.43, 0.5, distance(uv, vec2(0.5))));
        }
        """;

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly Gpu gpu;
    private readonly TextureStore textures;
    private readonly Vertex[] vertices = new Vertex[Capacity * 4];
    private readonly uint program, layout, buffer;
    private int count;
    private uint atlas;
    private GlyphPage? page;

    public QuadBatch(Gpu gpu, TextureStore textures)
    {
        (this.gpu, this.textures) = (gpu, textures);
        var gl = gpu.Gl;
        program = gpu.Compile(VertexShader, FragmentShader);
        gl.Uniform1(gl.GetUniformLocation(program, "glyphs"), 1);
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

    /// <summary>An area of a target that shows the whole viewport, at the same place.</summary>
    public void Add(RenderTarget layer, Rect area, uint ink)
    {
        UseAtlas(layer.Texture);
        Vector2 min = area.Min / Viewport.Area.Size, max = area.Max / Viewport.Area.Size;
        var upsideDown = new Rect(min.X, max.Y, max.X - min.X, min.Y - max.Y);
        Put(Fill.Atlas, Corners.Of(area, default, Vector3.UnitX, Vector3.UnitY), upsideDown, ink, ink);
    }

    public void Flush(bool blends = true)
    {
        if (count == 0) return;
        var gl = gpu.Gl;
        gl.UseProgram(program);
        gl.ActiveTexture(TextureUnit.Texture1);
        if (page != null) textures.Bind(page);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        gpu.Switch(EnableCap.DepthTest, TestsDepth);
        gpu.Switch(EnableCap.Blend, blends);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)count / 4 * 6, DrawElementsType.UnsignedInt, null);
        gpu.DrawCalls++;
        (count, atlas, page) = (0, 0, null);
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
        Vector2 min = uv.Min, max = uv.Max;
        vertices[count++] = new(corners.BottomLeft, new(min.X, max.Y, (float)fill), leftInk);
        vertices[count++] = new(corners.BottomRight, new(max.X, max.Y, (float)fill), rightInk);
        vertices[count++] = new(corners.TopRight, new(max.X, min.Y, (float)fill), rightInk);
        vertices[count++] = new(corners.TopLeft, new(min.X, min.Y, (float)fill), leftInk);
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 UvAndFill, uint Ink);
}
