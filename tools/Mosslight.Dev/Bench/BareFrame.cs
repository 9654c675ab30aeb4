using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Mosslight.Dev;

/// <summary>
/// What the window library and the driver cost by themselves: a program without the engine or the game, in the game's
/// own window and context (<see cref="PlainWindow"/>), drawing in one call a frame of 40,000 outlined triangles, each
/// of one colour edged with ink, and nothing more: no light, no depth, no blending, one sample a pixel, only the colour
/// cleared. It runs in a process of its own, so that its memory is its own.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    public const int Triangles = 40_000;

    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec3 corner;
        uniform vec2 sway;
        out vec4 paint;
        out vec3 edges;
        void main()
        {
            gl_Position = vec4((position + sway) / vec2(253.0, 450.0) - 1.0, 0.0, 1.0);
            paint = color;
            edges = corner;
        }
        """;

    private const string FragmentShader = """
        #version 330 core
        const vec3 Ink = vec3(0.12, 0.1, 0.14);
        in vec4 paint;
        in vec3 edges;
        out vec4 result;
        void main()
        {
            vec3 inside = edges / fwidth(edges);
            result = vec4(mix(Ink, paint.rgb, smoothstep(0.15, 0.45, min(inside.x, min(inside.y, inside.z)))), 1.0);
        }
        """;

    private readonly PlainWindow window;
    private readonly GL gl;
    private readonly uint program;
    private readonly int swayLocation;
    private int frame;

    public BareFrame(int width, int height)
    {
        window = new PlainWindow(width, height);
        gl = window.Gl;
        gl.Viewport(0, 0, (uint)width, (uint)height);

        program = Compile();
        swayLocation = gl.GetUniformLocation(program, "sway");
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        var (vertices, indices) = Scatter(width, height);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)12);
    }

    /// <summary>Draws and shows a frame, and waits until it is shown.</summary>
    public void Draw()
    {
        window.Pump();
        frame++;
        gl.ClearColor(0.42f, 0.6f, 0.33f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.UseProgram(program);
        gl.Uniform2(swayLocation, 4 * MathF.Sin(frame * 0.1f), 4 * MathF.Cos(frame * 0.07f));
        gl.DrawElements(PrimitiveType.Triangles, Triangles * 3, DrawElementsType.UnsignedInt, null);
        window.Present();
        gl.Finish();
    }

    public void Dispose() => window.Dispose();

    /// <summary>Runs the bare program: its frames and its memory, as lines of a name and a number.</summary>
    public static void Measure(int width, int height, int frames)
    {
        using var bare = new BareFrame(width, height);
        var cost = Timing.Of(bare.Draw, frames);
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"median {cost.Median}");
        Console.WriteLine($"p95 {cost.Percentile95}");
        Console.WriteLine($"resident {self.WorkingSet64 / 1e6}");
    }

    /// <summary>
    /// Patches of a triangular lattice strewn over the window: the triangles share their corners, as a model's do.
    /// Each corner is one of three kinds, and every triangle has one of each, so that a pixel can tell how near an
    /// edge it lies.
    /// </summary>
    private static (Vertex[] Vertices, int[] Indices) Scatter(int width, int height)
    {
        const int Side = PatchSide + 1;
        var random = new Random(1);
        int patches = Triangles / (2 * PatchSide * PatchSide);
        var vertices = new Vertex[patches * Side * Side];
        var indices = new List<int>(Triangles * 3);
        for (int patch = 0; patch < patches; patch++)
        {
            var corner = new Vector2(random.NextSingle() * (width - 40), random.NextSingle() * (height - 40));
            uint color = 0xFF000000 | (uint)random.Next(0x404040, 0xFFFFFF);
            int first = patch * Side * Side;
            for (int j = 0; j < Side; j++)
            {
                for (int i = 0; i < Side; i++)
                {
                    var kind = (i + 2 * j) % 3;
                    var edges = new Vector3(kind == 0 ? 1 : 0, kind == 1 ? 1 : 0, kind == 2 ? 1 : 0);
                    vertices[first + j * Side + i] =
                        new(corner + new Vector2(i + 0.5f * j, j * 0.866f) * CellPixels, color, edges);
                }
            }
            for (int j = 0; j < PatchSide; j++)
            {
                for (int i = 0; i < PatchSide; i++)
                {
                    int at = first + j * Side + i;
                    indices.AddRange([at, at + 1, at + Side, at + 1, at + Side + 1, at + Side]);
                }
            }
        }
        return (vertices, [.. indices]);
    }

    private const int PatchSide = 10;
    private const float CellPixels = 2.5f;

    private uint Compile()
    {
        uint made = gl.CreateProgram();
        foreach (var (type, source) in new[] { (ShaderType.VertexShader, VertexShader), (ShaderType.FragmentShader, FragmentShader) })
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(made, shader);
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(made);
        if (gl.GetProgram(made, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(made));
        return made;
    }

    /// <param name="Corner">Which corner it is, one of three, so that a pixel knows how near an edge it lies.</param>
    private readonly record struct Vertex(Vector2 Position, uint Color, Vector3 Corner);
}
