/*
 * Owns a frame buffer with a colour texture and, if wanted, a depth buffer. Fit comes first, as it
 * makes them at a given size; then Aim directs drawing here and CopyTo carries pixels elsewhere.
 * DropColour frees only the texture, and a Fit of the same shape makes a new one beside the kept
 * depth. A Texture of 0 is the sign between those two.
 */
using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>
/// An off-screen picture, with depth unless it is told otherwise. Its colour is a texture: one with samples is read
/// sample by sample.
/// </summary>
internal sealed class RenderTarget(Gpu gpu, bool hasDepth = true)
{
    private readonly GL gl = gpu.Gl;
    private uint depthBuffer;

    public uint FrameBuffer { get; private set; }
    public uint Texture { get; private set; }
    public Rect Pixels { get; private set; }
    public int Samples { get; private set; }

    /// <summary>Gives it this shape, and its colour if that was let go. Its picture is lost if it had another.</summary>
    public void Fit(Vector2 size, int samples = 0)
    {
        if (Pixels.Size == size && Samples == samples)
        {
            if (Texture == 0) AttachColour();
            return;
        }
        // On the first call the names are still 0, which OpenGL ignores when deleting.
        Release();
        (Pixels, Samples, FrameBuffer) = (Rect.Between(Vector2.Zero, size), samples, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer);
        if (hasDepth) depthBuffer = AttachDepth();
        AttachColour();
    }

    /// <summary>Lets go of the colour and keeps the depth, until it is fitted again.</summary>
    public void DropColour()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, 0, 0);
        // With no colour attached, a draw or read buffer that still named it would make the frame
        // buffer incomplete. AttachColour sets both back.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.DeleteTexture(Texture);
        Texture = 0;
    }

    private void AttachColour()
    {
        var size = Pixels.Size;
        // When Fit only restores a dropped colour, it has not bound the frame buffer itself.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer);
        if (Samples > 0)
        {
            Texture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2DMultisample, Texture);
            // Fixed sample locations are required where a multisampled texture shares a frame
            // buffer with a depth renderbuffer.
            gl.TexImage2DMultisample(
                TextureTarget.Texture2DMultisample, (uint)Samples, InternalFormat.Rgba8, (uint)size.X, (uint)size.Y,
                fixedsamplelocations: true);
        }
        else Texture = gpu.NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, (int)size.X, (int)size.Y, 0);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.ColorAttachment0);
        gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
    }

    public void Aim(Rect area) => gpu.Aim(FrameBuffer, Pixels, area);

    /// <summary>Copies some pixels to a corner in another target, which is left bound.</summary>
    public void CopyTo(RenderTarget other, Rect from, Vector2 to, ClearBufferMask what) =>
        CopyTo(other.FrameBuffer, from, to, what);

    public void CopyTo(uint other, Rect from, Vector2 to, ClearBufferMask what)
    {
        // The size stays the same and only the corner moves: (10, 20) to (40, 60) copied to (5, 5)
        // ends at (35, 45).
        var (min, max, end) = (from.Min, from.Max, to + from.Size);
        // The scissor box of the last Clip would cut the copy too. The test is switched on again
        // below, whatever it was before.
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FrameBuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other);
        gl.BlitFramebuffer(
            (int)min.X, (int)min.Y, (int)max.X, (int)max.Y, (int)to.X, (int)to.Y, (int)end.X, (int)end.Y,
            what, BlitFramebufferFilter.Nearest);
        gl.Enable(EnableCap.ScissorTest);
    }

    private uint AttachDepth()
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Target, buffer);
        // With 0 samples this is plain storage; otherwise the count must match the colour's, or
        // the frame buffer is incomplete.
        gl.RenderbufferStorageMultisample(
            Target, (uint)Samples, InternalFormat.DepthComponent24, (uint)Pixels.Width, (uint)Pixels.Height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Target, buffer);
        return buffer;
    }

    private void Release()
    {
        gl.DeleteFramebuffer(FrameBuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffer(depthBuffer);
        Texture = 0;
    }
}
