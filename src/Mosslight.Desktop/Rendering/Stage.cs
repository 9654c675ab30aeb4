namespace Mosslight.Desktop;

/// <summary>The off-screen layer on which meshes are drawn, as fine as the picture quality allows.</summary>
internal sealed class Stage(Gpu gpu)
{
    private const int SmoothSamples = 4;
    private const float CheapScale = 0.75f;

    /// <summary>From this many rows on, pixels are too small to show steps.</summary>
    private const int DenseHeight = 1700;

    public RenderTarget Target { get; } = new(gpu);
    public Vector2 PixelsPerUnit => Target.Pixels.Size / Viewport.Area.Size;

    public void Fit(Vector2 size, int quality)
    {
        if (quality <= 0) size = Vector2.Round(size * CheapScale);
        Target.Fit(size, quality >= 2 && size.Y < DenseHeight ? SmoothSamples : 0);
    }
}
