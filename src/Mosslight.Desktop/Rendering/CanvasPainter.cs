namespace Mosslight.Desktop;

/// <summary>
/// Paints the widgets over the world. Meshes among them that follow one another are drawn together on the stage,
/// where they hide each other properly, and then laid into the order as one picture.
/// </summary>
internal sealed class CanvasPainter(Gpu gpu, Stage stage, MeshBatch meshes, QuadBatch quads, Layers layers)
    : IPainter
{
    /// <summary>Cleared around the models, since laying their picture down also reads the pixels beside it.</summary>
    private const float ClearMargin = 6;

    private readonly FlatVisuals flats = new(quads);
    private uint frameBuffer;
    private Rect pixels;
    private Rect clip;
    private float meshOpacity;

    public void Begin(uint onto, Rect area)
    {
        (frameBuffer, pixels, clip) = (onto, area, Viewport.Area);
        gpu.Aim(frameBuffer, pixels, Viewport.Area);
    }

    public void Paint(Texture? texture, in Quad quad, in Rect clip)
    {
        FlushMeshes();
        ClipTo(clip);
        var corners =
            new Corners(new(quad.BottomLeft, 0), new(quad.BottomRight, 0), new(quad.TopRight, 0), new(quad.TopLeft, 0));
        quads.Add(texture, corners, quad.Uv, QuadBatch.Ink(quad.Color));
    }

    public void Paint(Visual visual, float opacity, in Rect clip)
    {
        if (visual is BlobShadow) return;
        if (visual is not MeshVisual || opacity != meshOpacity || clip != this.clip) FlushMeshes();
        ClipTo(clip);
        meshOpacity = opacity;
        if (visual is MeshVisual mesh) meshes.Add(mesh, View.OfWidgets, clip.Intersect(Viewport.Area));
        else flats.Draw(visual, View.OfWidgets, opacity);
    }

    public void End()
    {
        FlushMeshes();
        quads.Flush();
    }

    private void ClipTo(in Rect area)
    {
        if (area == clip) return;
        quads.Flush();
        gpu.Clip(clip = area);
    }

    private void FlushMeshes()
    {
        if (meshes.IsEmpty) return;
        quads.Flush();
        var bounds = meshes.Bounds;
        stage.Target.Aim(Viewport.Area);
        gpu.Clip(bounds.Grown(ClearMargin));
        gpu.Clear(Color.Clear);
        meshes.Flush();
        gpu.Aim(frameBuffer, pixels, Viewport.Area);
        gpu.Clip(clip);
        layers.Lay(stage.Target, bounds, Color.White.Faded(meshOpacity), blends: true);
    }
}
