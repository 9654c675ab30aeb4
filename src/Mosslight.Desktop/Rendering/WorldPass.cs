namespace Mosslight.Desktop;

/// <summary>
/// Draws what the main camera sees onto the stage, over the scenery: marks on the floor, bodies, then what floats.
/// </summary>
internal sealed class WorldPass(Gpu gpu, Stage stage, MeshBatch meshes, QuadBatch quads)
{
    /// <summary>A flat picture lower than this is a mark on the floor.</summary>
    private const float FloorHeight = 0.25f;

    /// <summary>A flat visual whose object is farther than this outside the viewport is not drawn.</summary>
    private const float FlatReach = 1400;

    private readonly SceneryCache cache = new(gpu, meshes);
    private readonly FlatVisuals flats = new(quads);
    private readonly List<MeshVisual> scenery = [], bodies = [];
    private readonly List<Flat> marks = [], floating = [];

    /// <summary>The scenery's picture that the stage is laid over, and its pixel under the stage's first.</summary>
    public (RenderTarget Picture, Vector2 Corner)? Under => cache.Under;

    /// <summary>False when there is nothing to see but the camera's background.</summary>
    public bool Draw(Camera camera)
    {
        var view = View.Of(camera, stage.PixelsPerUnit);
        Sort(view);
        if (scenery.Count + bodies.Count + marks.Count + floating.Count == 0) return false;

        cache.Lay(scenery, view, camera.Background, stage);
        quads.TestsDepth = true;
        foreach (var body in bodies) meshes.Add(body, view, Viewport.Area);
        Draw(marks, view);
        meshes.Flush();
        Draw(floating, view);
        quads.TestsDepth = false;
        return true;
    }

    private void Sort(in View view)
    {
        scenery.Clear();
        bodies.Clear();
        marks.Clear();
        floating.Clear();
        foreach (var visual in World.Viewport.Visuals)
        {
            if (visual.IsAmongWidgets) continue;
            if (visual is MeshVisual mesh) (mesh.IsStatic ? scenery : bodies).Add(mesh);
            else SortFlat(visual, view);
        }
    }

    private void SortFlat(Visual visual, in View view)
    {
        var seen = view.Point(visual.Object.Position);
        if (visual is not LineVisual && !Viewport.Area.Grown(FlatReach).Contains(seen.XY)) return;
        if (visual is BlobShadow) marks.Add(new Flat(visual, float.MaxValue, marks.Count));
        else if (LevelOf(visual) is < FloorHeight and var level) marks.Add(new Flat(visual, level, marks.Count));
        else floating.Add(new Flat(visual, -seen.Z, floating.Count));
    }

    /// <summary>The height at which a visual lies; endless for one that stands up.</summary>
    private static float LevelOf(Visual visual) => visual switch
    {
        LineVisual { InWorldSpace: true, Points: [var first, .., var last] } => MathF.Max(first.Y, last.Y),
        _ => FlatVisuals.StanceOf(visual) == Stance.Ground ? visual.Object.Position.Y : float.PositiveInfinity,
    };

    private void Draw(List<Flat> list, in View view)
    {
        list.Sort(static (a, b) => (a.Nearness, a.Arrival).CompareTo((b.Nearness, b.Arrival)));
        bool clipped = false;
        foreach (var flat in list)
        {
            if (flat.Visual.KeepsToFloor != clipped)
            {
                quads.Flush();
                clipped = flat.Visual.KeepsToFloor;
                gpu.Clip(clipped ? FloorSeen(view, flat.Visual.Object.Position.Y) : Viewport.Area);
            }
            flats.Draw(flat.Visual, view, opacity: 1);
        }
        quads.Flush();
        if (clipped) gpu.Clip(Viewport.Area);
    }

    /// <summary>
    /// The floor as the camera sees it at a height. The camera never turns about its upright, so the floor's edges
    /// stay those of the viewport and a rectangle of it holds the floor exactly.
    /// </summary>
    private static Rect FloorSeen(in View view, float height)
    {
        if (Navigation.Floor is not { } floor) return Viewport.Area;
        var (near, far) = (view.Point(new Vector3(floor.X, height, floor.Y)).XY,
            view.Point(new Vector3(floor.Max.X, height, floor.Max.Y)).XY);
        return Rect.Between(Vector2.Min(near, far), Vector2.Max(near, far));
    }

    private readonly record struct Flat(Visual Visual, float Nearness, int Arrival);
}
