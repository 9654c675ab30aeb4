/*
 * Makes one finished frame from World. Prepare sizes the stage and drops stale uploads, WorldPass
 * draws the camera's view on that stage, and CanvasPainter then lays the stage into the frame
 * buffer with the canvases on top. Both passes share one MeshBatch and one QuadBatch, so the first
 * must flush them before the second begins.
 */
using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>Draws the present world, and its canvases over it.</summary>
internal sealed class Renderer
{
    private readonly Gpu gpu;
    private readonly Stage stage;
    private readonly TextureStore textures;
    private readonly MeshBatch meshes;
    private readonly QuadBatch quads;
    private readonly Layers layers;
    private readonly WorldPass worldPass;
    private readonly CanvasPainter painter;
    private ResourceStore? uploadedFrom;

    public Renderer(Gpu gpu)
    {
        this.gpu = gpu;
        (stage, textures, meshes) = (new Stage(gpu), new TextureStore(gpu), new MeshBatch(gpu));
        (quads, layers) = (new QuadBatch(gpu, textures), new Layers(gpu));
        worldPass = new WorldPass(gpu, stage, meshes, quads);
        painter = new CanvasPainter(gpu, stage, meshes, quads, layers);
        // Set once, for the batches rely on it: Lequal lets a fading mesh draw over its own depth,
        // and the blend expects premultiplied colours.
        gpu.Gl.Enable(EnableCap.ScissorTest);
        gpu.Gl.DepthFunc(DepthFunction.Lequal);
        gpu.Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public IEnumerable<string> ResidentAtlases => textures.Resident;

    /// <summary>Fills a frame buffer of a size: the viewport as large as fits, and bars beside it.</summary>
    public void Draw(uint frameBuffer, Vector2 size)
    {
        var pixels = Letterbox.Within(size);
        Prepare(pixels.Size);
        var camera = Camera.Main;
        bool drawn = camera != null && worldPass.Draw(camera);

        if (pixels.Size != size)
        {
            gpu.Aim(frameBuffer, Rect.Between(Vector2.Zero, size), Viewport.Area);
            gpu.Clear(Color.Ink);
        }
        painter.Begin(frameBuffer, pixels);
        if (drawn) layers.Lay(stage.Target, Viewport.Area, Color.White, blends: false, worldPass.Under);
        else gpu.Clear(camera?.Background ?? Color.Ink);
        World.Service<Canvases>().Paint(painter);
        painter.End();
    }

    private void Prepare(Vector2 size)
    {
        gpu.DrawCalls = 0;
        stage.Fit(size, World.Viewport.Quality);
        // Glyphs follow the frame's pixels and not the stage's, which are fewer at the lowest
        // quality.
        if (World.Options.Glyphs is SkiaGlyphs glyphs) glyphs.PixelsPerUnit = size.Y / Viewport.Height;
        textures.NextFrame();
        // Uploads belong to one resource store, so another store empties both caches, here where
        // no mesh of the new frame waits yet.
        if (uploadedFrom == World.Resources) return;
        uploadedFrom = World.Resources;
        textures.Clear();
        meshes.Clear();
    }
}
