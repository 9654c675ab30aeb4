/*
 * Wraps an OpenGL context for the passes that draw with it. Aim stores which pixels and which area
 * of the viewport's plane are in use, and Clip, ToPixel, PixelsPerUnit and AimProgram work from
 * those two rectangles, so it comes before them. Compile records each program, so that every later
 * Aim can give all of them the new area. Several methods act on whatever is bound, or leave what
 * they made bound for the caller.
 */
using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>The OpenGL context, with the few chores that every pass shares.</summary>
internal sealed unsafe class Gpu(GL gl)
{
    /// <summary>Depths run this many design units either way.</summary>
    private const float DepthRange = 16384;

    private const string Prelude = """
        #version 330 core
        uniform vec4 area; // Scale and offset from design units to clip space.
        uniform float depthScale;
        vec4 project(vec3 point) { return vec4(point.xy * area.xy + area.zw, point.z * depthScale, 1.0); }

        """;

    private readonly List<(uint Program, int Area)> programs = [];
    private Rect pixels;
    private Rect shown;

    public GL Gl { get; } = gl;
    public int DrawCalls { get; set; }

    /// <summary>Pixels of the frame buffer to a design unit, as last aimed.</summary>
    public Vector2 PixelsPerUnit => pixels.Size / shown.Size;

    public uint Compile(string vertexSource, string fragmentSource)
    {
        uint program = Gl.CreateProgram();
        Attach(program, ShaderType.VertexShader, Prelude + vertexSource);
        Attach(program, ShaderType.FragmentShader, "#version 330 core\n" + fragmentSource);
        Gl.LinkProgram(program);
        // Attach does not check its shaders: one that failed to compile makes the link fail, so
        // both kinds of error end here.
        if (Gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
        {
            string reason = Gl.GetProgramInfoLog(program).ReplaceLineEndings(" ").Trim();
            throw new StartupException($"Mosslight cannot draw with this OpenGL driver ({reason}).");
        }
        // Uniforms are written to the program in use. It stays in use on return, which Layers
        // relies on to set a uniform of its own.
        Gl.UseProgram(program);
        Gl.Uniform1(Gl.GetUniformLocation(program, "depthScale"), 1 / DepthRange);
        programs.Add((program, Gl.GetUniformLocation(program, "area")));
        // A program made after an aim takes the current area at once. Before the first aim there
        // is none, and its size would divide by zero.
        if (!shown.IsEmpty) AimProgram(programs[^1]);
        return program;
    }

    /// <summary>From now on, draws an area of the viewport's plane onto some pixels of a frame buffer.</summary>
    public void Aim(uint frameBuffer, Rect onto, Rect area)
    {
        (pixels, shown) = (onto, area);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Gl.Viewport((int)onto.X, (int)onto.Y, (uint)onto.Width, (uint)onto.Height);
        Clip(area);
        foreach (var program in programs) AimProgram(program);
    }

    /// <summary>Limits drawing, clearing and copying to an area, and tells which pixels that is.</summary>
    public Rect Clip(Rect area)
    {
        area = area.Intersect(shown);
        var box = area.IsEmpty ? default : Rect.Between(ToPixel(area.Min), ToPixel(area.Max));
        Gl.Scissor((int)box.X, (int)box.Y, (uint)box.Width, (uint)box.Height);
        return box;
    }

    public void Clear(Color color) => Clear(color, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

    public void Clear(Color color, ClearBufferMask what)
    {
        // Clearing obeys the depth mask, so after a pass that turned depth writing off the old
        // depths would stay. The mask is left on.
        Gl.DepthMask(true);
        Gl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.Clear(what);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on) Gl.Enable(feature);
        else Gl.Disable(feature);
    }

    /// <summary>Makes and binds a texture that is smoothed and does not repeat.</summary>
    public uint NewTexture(InternalFormat kept, PixelFormat given, int width, int height, nint data)
    {
        uint texture = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        Gl.TexImage2D(
            TextureTarget.Texture2D, 0, kept, (uint)width, (uint)height, 0, given, PixelType.UnsignedByte, (void*)data);
        // The default filter reads smaller copies, and without them the texture would be
        // incomplete.
        SetTexture(TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        SetTexture(TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        SetTexture(TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        SetTexture(TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    public void SetTexture(TextureParameterName name, int value) =>
        Gl.TexParameter(TextureTarget.Texture2D, name, value);

    /// <summary>
    /// Describes the bound vertices: a run of attributes, each some floats or, for 0, a packed colour.
    /// </summary>
    public void DescribeVertices(int stride, params ReadOnlySpan<int> floats)
    {
        // Slots follow the shaders' locations. The run 3, 2 puts three floats at byte 0 and two at
        // byte 12; a 0 takes four bytes, each read as 0 to 1.
        int offset = 0;
        for (uint slot = 0; slot < floats.Length; slot++)
        {
            int count = floats[(int)slot];
            var type = count > 0 ? VertexAttribPointerType.Float : VertexAttribPointerType.UnsignedByte;
            Gl.EnableVertexAttribArray(slot);
            Gl.VertexAttribPointer(slot, count > 0 ? count : 4, type, count == 0, (uint)stride, (void*)offset);
            offset += Math.Max(count, 1) * sizeof(float);
        }
    }

    public uint NewBuffer<T>(BufferTargetARB target, ReadOnlySpan<T> data) where T : unmanaged
    {
        uint buffer = Gl.GenBuffer();
        Gl.BindBuffer(target, buffer);
        Gl.BufferData(target, data, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private void AimProgram((uint Handle, int Area) program)
    {
        // Maps the shown area to the range -1 to 1: for (0, 0) to (200, 100) the scale is (0.01,
        // 0.02) and the offset (-1, -1).
        var scale = new Vector2(2) / shown.Size;
        var offset = -shown.Center * scale;
        Gl.UseProgram(program.Handle);
        Gl.Uniform4(program.Area, scale.X, scale.Y, offset.X, offset.Y);
    }

    /// <summary>
    /// Areas that share an edge round it to the same pixel, without gap or overlap. With 100 units
    /// from 0 shown on 150 pixels from 20, 25 becomes 58.
    /// </summary>
    private Vector2 ToPixel(Vector2 point) =>
        pixels.Min + Vector2.Round((point - shown.Min) / shown.Size * pixels.Size);

    private void Attach(uint program, ShaderType type, string source)
    {
        uint shader = Gl.CreateShader(type);
        Gl.ShaderSource(shader, source);
        Gl.CompileShader(shader);
        Gl.AttachShader(program, shader);
        // This only marks it: OpenGL keeps the shader for as long as the program holds it.
        Gl.DeleteShader(shader);
    }
}
