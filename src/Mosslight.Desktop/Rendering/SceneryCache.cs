using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>
/// The static scenery as a picture with depth, larger than the view. The camera only slides and has no perspective,
/// so each frame starts from a plain copy of a part of that picture. On a stage with samples only the depth is copied,
/// and the picture's colour is laid beneath the stage at the end; that colour is kept with one sample a pixel, the
/// samples of its edges averaged, for four would cost a picture of nearly twenty megabytes more.
/// </summary>
internal sealed class SceneryCache(Gpu gpu, MeshBatch meshes)
{
    /// <summary>The picture's margins, in views: a shake sideways, a whole arena up and down.</summary>
    private static readonly Vector2 Margin = new(0.08f, 1);

    private readonly RenderTarget picture = new(gpu);

    /// <summary>The picture's colour, with one sample, when the picture has more.</summary>
    private readonly RenderTarget colour = new(gpu, hasDepth: false);
    private int fingerprint;

    /// <summary>The pixel of the picture at which the world's origin lies.</summary>
    private Vector2 origin;

    /// <summary>The picture beneath the stage and its pixel under the stage's first, unless the stage has it.</summary>
    public (RenderTarget Picture, Vector2 Corner)? Under { get; private set; }

    /// <summary>Readies the stage to draw on, over the scenery as a view shows it.</summary>
    public void Lay(List<MeshVisual> scenery, in View view, Color background, Stage stage)
    {
        var size = stage.Target.Pixels.Size;
        var viewOrigin = Vector2.Round(view.Origin * stage.PixelsPerUnit);
        var wanted = Rect.Between(origin - viewOrigin, origin - viewOrigin + size);
        int present = Fingerprint(scenery, view, background, stage.Target);
        if (present != fingerprint || wanted.Intersect(picture.Pixels) != wanted)
        {
            var margin = Vector2.Round(size * Margin);
            picture.Fit(size + 2 * margin, stage.Target.Samples);
            Paint(scenery, view, background, Rect.Between(
                -margin / stage.PixelsPerUnit, (size + margin) / stage.PixelsPerUnit));
            (fingerprint, origin, wanted) = (present, viewOrigin + margin, Rect.Between(margin, margin + size));
            if (picture.Samples > 0)
            {
                colour.Fit(picture.Pixels.Size);
                picture.CopyTo(colour, picture.Pixels, Vector2.Zero, ClearBufferMask.ColorBufferBit);
                picture.DropColour();
            }
        }

        // Copying the colour of samples costs more, on one thread, than reading it again as the stage is laid down.
        bool isUnder = stage.Target.Samples > 0;
        var copied = isUnder ? 0 : ClearBufferMask.ColorBufferBit;
        picture.CopyTo(stage.Target, wanted, Vector2.Zero, copied | ClearBufferMask.DepthBufferBit);
        Under = isUnder ? (colour, wanted.Min) : null;
        stage.Target.Aim(Viewport.Area);
        if (isUnder) gpu.Clear(Color.Clear, ClearBufferMask.ColorBufferBit);
    }

    private static int Fingerprint(List<MeshVisual> scenery, in View view, Color background, RenderTarget target)
    {
        var hash = new HashCode();
        hash.Add((view.Matrix.X, view.Matrix.Y, view.Matrix.Z, background, target.Pixels, target.Samples));
        foreach (var visual in scenery) hash.Add((visual.Mesh, visual.Object.ToWorld, visual.Tint, visual.Alpha));
        return hash.ToHashCode();
    }

    private void Paint(List<MeshVisual> scenery, in View view, Color background, Rect area)
    {
        picture.Aim(area);
        gpu.Clear(background);
        foreach (var visual in scenery) meshes.Add(visual, view, area);
        meshes.Flush();
    }
}
