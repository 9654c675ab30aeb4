using Silk.NET.OpenGL;

namespace Mosslight.Desktop;

/// <summary>
/// The static scenery as a picture with depth, larger than the view. The camera only slides and has no perspective,
/// so each frame starts as a plain copy of a part of that picture.
/// </summary>
internal sealed class SceneryCache(Gpu gpu, MeshBatch meshes)
{
    /// <summary>The picture's margins, in views: a shake sideways, a whole arena up and down.</summary>
    private static readonly Vector2 Margin = new(0.08f, 1);

    private readonly RenderTarget picture = new(gpu);
    private int fingerprint;

    /// <summary>The pixel of the picture at which the world's origin lies.</summary>
    private Vector2 origin;

    /// <summary>Fills the stage with the scenery as a view shows it.</summary>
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
        }
        picture.CopyTo(
            stage.Target, wanted, Vector2.Zero, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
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
