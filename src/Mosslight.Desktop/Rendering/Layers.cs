using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>
/// Lays the stage's picture over what is drawn. Its samples are averaged as they are read, so that no resolved copy
/// is made, and a picture of the same size is read pixel for pixel, without filtering.
/// </summary>
internal sealed unsafe class Layers
{
    private const string VertexShader = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 texel;
        out vec2 at;
        void main()
        {
            gl_Position = project(position);
            at = texel;
        }
        """;

    private const string Inputs = """
        uniform vec4 ink;
        in vec2 at; // In the layer's pixels.
        out vec4 result;

        """;

    private const string Output = """

        void main() { result = ink * read(); }
        """;

    /// <summary>How each kind of layer is read, by <see cref="Kind"/>.</summary>
    private static readonly string[] Readings =
    [
        """
        uniform sampler2DMS picture;
        uniform int samples;
        vec4 read()
        {
            vec4 sum = vec4(0.0);
            for (int i = 0; i < samples; i++) sum += texelFetch(picture, ivec2(at), i);
            return sum / float(samples);
        }
        """,
        """
        uniform sampler2D picture;
        vec4 read() { return texelFetch(picture, ivec2(at), 0); }
        """,
        """
        uniform sampler2D picture;
        vec4 read() { return texture(picture, at / vec2(textureSize(picture, 0))); }
        """,
    ];

    private readonly Gpu gpu;
    private readonly uint layout, buffer;
    private readonly Program?[] programs = new Program?[Readings.Length];
    private readonly Corner[] corners = new Corner[4];

    public Layers(Gpu gpu)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        gl.BindVertexArray(layout = gl.GenVertexArray());
        buffer = gpu.NewBuffer<Corner>(BufferTargetARB.ArrayBuffer, corners);
        gpu.DescribeVertices(sizeof(Corner), 3, 2);
    }

    private enum Kind { Samples, Exact, Scaled }

    /// <summary>Lays the part of a layer that shows an area of the viewport at the same place.</summary>
    public void Lay(RenderTarget layer, Rect area, Color ink, bool blends)
    {
        var scale = layer.Pixels.Size / Viewport.Area.Size;
        var kind = layer.Samples > 0 ? Kind.Samples
            : Vector2.Distance(scale, gpu.PixelsPerUnit) < 1e-3f ? Kind.Exact : Kind.Scaled;
        var program = programs[(int)kind] ??= new Program(gpu, Inputs + Readings[(int)kind] + Output);
        var gl = gpu.Gl;
        gl.UseProgram(program.Handle);
        gl.Uniform4(program.Ink, ink.R * ink.A, ink.G * ink.A, ink.B * ink.A, ink.A);
        gl.Uniform1(program.Samples, layer.Samples);
        gl.ActiveTexture(TextureUnit.Texture0);
        var target = kind == Kind.Samples ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        gl.BindTexture(target, layer.Texture);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gpu.Switch(EnableCap.Blend, blends);

        Vector2 min = area.Min, max = area.Max;
        corners[0] = new(new(min, 0), min * scale);
        corners[1] = new(new(max.X, min.Y, 0), new Vector2(max.X, min.Y) * scale);
        corners[2] = new(new(min.X, max.Y, 0), new Vector2(min.X, max.Y) * scale);
        corners[3] = new(new(max, 0), max * scale);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        gpu.DrawCalls++;
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Texel);

    private sealed class Program
    {
        public Program(Gpu gpu, string fragmentShader)
        {
            Handle = gpu.Compile(VertexShader, fragmentShader);
            Ink = gpu.Gl.GetUniformLocation(Handle, "ink");
            Samples = gpu.Gl.GetUniformLocation(Handle, "samples");
        }

        public uint Handle { get; }
        public int Ink { get; }
        public int Samples { get; }
    }
}
