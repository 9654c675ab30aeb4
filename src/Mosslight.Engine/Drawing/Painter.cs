namespace Mosslight.Engine;

/// <summary>A textured four-cornered patch in the viewport. The top of <paramref name="Uv"/> goes to its top corners.</summary>
public readonly record struct Quad(
    Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft, Rect Uv, Color Color);

/// <summary>What the canvases are painted on, back to front. Clips are rectangles of the viewport.</summary>
public interface IPainter
{
    /// <summary>Without a texture the quad is plain colour.</summary>
    void Paint(Texture? texture, in Quad quad, in Rect clip);

    /// <summary>A mesh, emitter or line that hangs below a canvas, at its place in the order.</summary>
    void Paint(Visual visual, float opacity, in Rect clip);
}
