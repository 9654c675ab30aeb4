using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Mosslight.Dev;

/// <summary>
/// What the window library and the driver cost by themselves: a program without the engine or the game, in the game's
/// own window and context (<see cref="PlainWindow"/>), drawing in one call a frame of about as many triangles as the heavy
/// fight rasterises, each lit in two bands and edged with ink. It runs in a process of its own, so that its memory is
/// its own.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    public const int Triangles = 40_000;

    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec3 corner;
        uniform vec2 sway;
        out vec4 paint;
        out vec3 facing;
        out vec3 edges;
        void main()
        {
            vec2 pixel = position + sway * normal.xy;
            gl_Position = vec4(pixel / vec2(253.0, 450.0) - 1.0, 0.0, 1.0);
            paint = color;
            facing = normal;
            edges = corner;
        }
        """;

    private const string FragmentShader = """
        #version 330 core
        const vec3 Sun = vec3(-0.45, 0.5, -0.74);
        const vec3 Shade = vec3(0.62, 0.62, 0.82);
        in vec4 paint;
        const vec3 Ink = vec3(0.12, 0.1, 0.14);
        in vec3 facing;
        in vec3 edges;
        out vec4 result;
        void main()
        {
            vec3 inside = edges / fwidth(edges);
            vec3 normal = facing * inversesqrt(dot(facing, facing) + 1e-20);
            float light = dot(normal, Sun);
            vec3 lit = paint.rgb * mix(Shade, vec3(1.0), smoothstep(-0.03, 0.04, light));
            lit = mix(lit, vec3(1.0), 0.17 * smoothstep(0.925, 0.95, light));
            lit = mix(Ink, lit, smoothstep(0.15, 0.45, min(inside.x, min(inside.y, inside.z))));
            result = vec4(lit, 1.0);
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
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)20);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 3, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)24);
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
    /// Patches of a triangular lattice strewn over the window, domed so that the light falls in both bands: the
    /// triangles share their corners, as a model's do. Each corner is one of three kinds, and every triangle has one
    /// of each, so that a pixel can tell how near an edge it lies.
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
                    var across = new Vector2(i + 0.5f * j, j * 0.866f) / PatchSide - new Vector2(0.75f, 0.433f);
                    var normal = Vector3.Normalize(new Vector3(across * 1.6f, -1));
                    var kind = (i + 2 * j) % 3;
                    var edges = new Vector3(kind == 0 ? 1 : 0, kind == 1 ? 1 : 0, kind == 2 ? 1 : 0);
                    vertices[first + j * Side + i] =
                        new(corner + new Vector2(i + 0.5f * j, j * 0.866f) * CellPixels, normal, color, edges);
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
    private readonly record struct Vertex(Vector2 Position, Vector3 Normal, uint Color, Vector3 Corner);
}
