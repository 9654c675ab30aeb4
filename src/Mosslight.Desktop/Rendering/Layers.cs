using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>
/// Lays the stage's picture over what is drawn, or over another picture of the same fineness beneath it. Samples are
/// mixed and averaged as they are read, so that no resolved copy is made, and a picture of the frame's own size is
/// read pixel for pixel, without filtering.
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

    /// <summary>
    /// A layer of the frame's size: SAMPLER names the kind of texture and SAMPLES their number, a constant so that the
    /// loop is unrolled; UNDER asks for a picture beneath, of one sample.
    /// </summary>
    private const string Exact = """
        uniform SAMPLER picture;
        #ifdef UNDER
        uniform sampler2D under;
        uniform vec2 corner; // The pixel beneath the layer's first.
        #endif
        void main()
        {
            vec4 sum = vec4(0.0);
            for (int i = 0; i < SAMPLES; i++)
            {
                vec4 top = texelFetch(picture, ivec2(at), i);
                sum += top;
            }
        #ifdef UNDER
            sum += (float(SAMPLES) - sum.a) * texelFetch(under, ivec2(at + corner), 0);
        #endif
            result = ink * (sum / float(SAMPLES));
        }
        """;

    private const string Scaled = """
        uniform sampler2D picture;
        void main() { result = ink * texture(picture, at / vec2(textureSize(picture, 0))); }
        """;

    private readonly Gpu gpu;
    private readonly uint layout, buffer;
    private readonly Dictionary<(int Samples, bool IsScaled, bool IsOverAnother), Program> programs = [];
    private readonly Corner[] corners = new Corner[4];

    public Layers(Gpu gpu)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        gl.BindVertexArray(layout = gl.GenVertexArray());
        buffer = gpu.NewBuffer<Corner>(BufferTargetARB.ArrayBuffer, corners);
        gpu.DescribeVertices(sizeof(Corner), 3, 2);
    }

    /// <summary>Lays the part of a layer that shows an area of the viewport at the same place.</summary>
    /// <param name="under">
    /// In place of what was drawn, a picture beneath, of one sample and as fine as the frame, whose pixels from a corner
    /// lie under the layer's.
    /// </param>
    public void Lay(
        RenderTarget layer, Rect area, Color ink, bool blends, (RenderTarget Picture, Vector2 Corner)? under = null)
    {
        var scale = layer.Pixels.Size / Viewport.Area.Size;
        var key = (layer.Samples, IsScaled: Vector2.Distance(scale, gpu.PixelsPerUnit) > 1e-3f,
            IsOverAnother: under != null);
        if (!programs.TryGetValue(key, out var program)) programs[key] = program = new Program(gpu, key);
        var textureKind = layer.Samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        var gl = gpu.Gl;
        gl.UseProgram(program.Handle);
        gl.Uniform4(program.Ink, ink.R * ink.A, ink.G * ink.A, ink.B * ink.A, ink.A);
        if (under is var (picture, corner))
        {
            gl.Uniform2(program.Corner, corner.X, corner.Y);
            gl.ActiveTexture(TextureUnit.Texture1);
            gl.BindTexture(TextureTarget.Texture2D, picture.Texture);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(textureKind, layer.Texture);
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
        public Program(Gpu gpu, (int Samples, bool IsScaled, bool IsOverAnother) kind)
        {
            string reading = kind.IsScaled ? Scaled : Exact;
            string sampler = kind.Samples > 0 ? "sampler2DMS" : "sampler2D";
            string under = kind.IsOverAnother ? "#define UNDER\n" : "";
            Handle = gpu.Compile(
                VertexShader,
                $"#define SAMPLER {sampler}\n#define SAMPLES {Math.Max(kind.Samples, 1)}\n{under}{Inputs}{reading}");
            Ink = gpu.Gl.GetUniformLocation(Handle, "ink");
            Corner = gpu.Gl.GetUniformLocation(Handle, "corner");
            gpu.Gl.Uniform1(gpu.Gl.GetUniformLocation(Handle, "under"), 1);
        }

        public uint Handle { get; }
        public int Ink { get; }
        public int Corner { get; }
    }
}
