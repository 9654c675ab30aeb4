namespace Mosslight.Desktop;

/// <summary>
/// Takes points of the world to the viewport: x and y in design units, and a depth in the same units.
/// </summary>
/// <param name="Shear">The depth at which a point of the viewport is really drawn: z' = X·y + Y·z + Z.</param>
internal readonly record struct View(Matrix4x4 Matrix, Vector3 Shear)
{
    /// <summary>Below a canvas, the world is the viewport.</summary>
    public static readonly View OfWidgets = new(Matrix4x4.Identity, Vector3.UnitY);

    /// <summary>Design units to one unit of the world.</summary>
    public float Zoom => Direction(Vector3.UnitX).Length();

    /// <summary>Where the world's origin shows.</summary>
    public Vector2 Origin => Matrix.Translation.XY;

    /// <summary>
    /// The camera's view, moved by less than a pixel so that scenery always falls on the same grid of pixels.
    /// Depth counts from the world's origin for the same reason: it must not change as the camera travels.
    /// </summary>
    public static View Of(Camera camera, Vector2 pixelsPerUnit)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(camera.Object.Rotation))
            * Matrix4x4.CreateScale(camera.Zoom);
        var origin = camera.WorldToViewport(Vector3.Zero).XY;
        matrix.Translation = new Vector3(Vector2.Round(origin * pixelsPerUnit) / pixelsPerUnit, 0);
        return OfWidgets with { Matrix = matrix };
    }

    public Vector3 Point(Vector3 world)
    {
        var seen = Vector3.Transform(world, Matrix);
        return seen with { Z = Shear.X * seen.Y + Shear.Y * seen.Z + Shear.Z };
    }

    public Vector3 Direction(Vector3 world) => Vector3.TransformNormal(world, Matrix);

    /// <summary>
    /// The view in which a visual leans. Its points then slide along the line of sight, which nobody sees, back to
    /// their true height, so that a leaning body never sinks into the floor.
    /// </summary>
    public View For(Visual visual)
    {
        if (visual.Lean is not { IsRunning: true } lean) return this;
        var turned = lean.Turn == 0 ? this : this with { Matrix = Turning(lean) * Matrix };
        var up = Direction(Vector3.UnitY).Normalized;
        if (up.Z > -0.1f) return turned;
        var pivot = Point(lean.Object.Position);
        var tip = Matrix4x4.CreateRotationX(lean.Degrees * Geometry.ToRadians, pivot);
        var leaningUp = Vector3.TransformNormal(up, tip);
        float byY = (leaningUp.Y - up.Y) / up.Z, byZ = leaningUp.Z / up.Z;
        return new View(turned.Matrix * tip, new Vector3(byY, byZ, pivot.Z - byY * pivot.Y - byZ * pivot.Z));
    }

    /// <summary>The turn about the upright through the leaning object, in the world, which keeps every height.</summary>
    private static Matrix4x4 Turning(Lean lean)
    {
        var at = lean.Object.Position;
        return Matrix4x4.CreateTranslation(-at) * Matrix4x4.CreateFromQuaternion(Geometry.Yaw(lean.Turn))
            * Matrix4x4.CreateTranslation(at);
    }
}
