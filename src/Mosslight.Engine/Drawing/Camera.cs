namespace Mosslight.Engine;

/// <summary>An orthographic camera that looks along its object's +z and fills the viewport.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the height that it sees, in world units.</summary>
    public float HalfHeight { get; set; } = 10.5f;

    /// <summary>Whether the world is drawn through this camera.</summary>
    public bool IsMain { get; set; }

    public Color Background { get; set; } = Color.Ink;

    /// <summary>The running camera that draws the world.</summary>
    public static Camera? Main => World.Service<Choice>().Camera is { IsRunning: true } camera ? camera : null;

    /// <summary>Design units of the viewport to one world unit.</summary>
    public float Zoom => Viewport.Height / 2f / HalfHeight;

    /// <summary>The point of the viewport where a point of the world shows, with its depth as z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point - Object.Position, Quaternion.Inverse(Object.Rotation));
        return new Vector3(Viewport.Area.Center + seen.XY * Zoom, seen.Z);
    }

    /// <summary>The inverse of <see cref="WorldToViewport"/>.</summary>
    public Vector3 ViewportToWorld(Vector3 point) => Object.Position
        + Vector3.Transform(new Vector3((point.XY - Viewport.Area.Center) / Zoom, point.Z), Object.Rotation);

    protected override void OnEnable()
    {
        if (IsMain) World.Service<Choice>().Camera = this;
    }

    private sealed class Choice
    {
        public Camera? Camera { get; set; }
    }
}
