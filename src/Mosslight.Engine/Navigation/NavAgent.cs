namespace Mosslight.Engine;

/// <summary>
/// Walks its object to a destination, facing the way it goes. Agents never block each other. Others may place the
/// object as they like: the way is then planned again from there, as it is when the mask or the map changes.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>A way that ends this near to its destination arrives.</summary>
    public const float Arrival = 0.01f;

    private readonly List<Vector3> path = new(capacity: 16);
    private int nextCorner;
    private FreeSpace? plannedIn;
    private Vector3 leftAt;
    private bool wasDisabled;

    /// <summary>Units a second. At 0 the agent waits, and keeps its path.</summary>
    public float Speed { get; set; } = 3;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 720;

    /// <summary>
    /// The size of the body, for the game's own use; the distance kept from walls is <see cref="Clearance"/>.
    /// </summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// How far its middle keeps from whatever is closed to it: the ground's clearance, or this where it is more, so
    /// that a large body walks, is pushed and is placed with the whole of itself on open ground. It may go only
    /// through gaps over twice as wide.
    /// </summary>
    public float Clearance { get; set; }

    /// <summary>The <see cref="NavAreas"/> that it may enter.</summary>
    public int AreaMask { get; set; } = NavAreas.Floor;

    /// <summary>Holds the agent on its path. It does not stop <see cref="Move"/>.</summary>
    [RunTimeOnly]
    public bool IsStopped { get; set; }

    /// <summary>Where it was last sent.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => nextCorner < path.Count;

    private FreeSpace? Space => Navigation.SpaceFor(AreaMask, Clearance);

    /// <summary>Sets out for a point, or for as near to it as one can get. A disabled agent ignores this.</summary>
    public void GoTo(Vector3 destination)
    {
        if (!IsRunning) return;
        FindPath(destination, path);
        (Destination, nextCorner, leftAt, plannedIn) = (destination, 1, Object.Position, Space);
    }

    public void ClearPath() => path.Clear();

    /// <summary>The way that it would take from where it stands: see <see cref="Navigation.FindPath"/>.</summary>
    public bool FindPath(Vector3 to, List<Vector3> corners) =>
        Navigation.FindPath(Object.Position, to, AreaMask, corners, Clearance);

    /// <summary>Drops the path and stands on the walkable point that is nearest to a position.</summary>
    public void Teleport(Vector3 position)
    {
        ClearPath();
        Object.Position = Navigation.Nearest(position, AreaMask, Clearance);
    }

    /// <summary>Moves by an offset at once, sliding along edges, without turning.</summary>
    public void Move(Vector3 offset)
    {
        if (IsRunning) Object.Position = Navigation.Slide(Object.Position, offset, AreaMask, Clearance);
    }

    /// <summary>
    /// Moves by a small offset at once, sliding along edges, without turning, and walks on from there along the same
    /// way: a step aside, as when one makes room for another, need not plan it again.
    /// </summary>
    public void Nudge(Vector3 offset)
    {
        if (!IsRunning) return;
        Object.Position = Navigation.Slide(Object.Position, offset, AreaMask, Clearance);
        leftAt = Object.Position;
    }

    protected override void OnEnable()
    {
        World.Service<Navigation>().Agents.Add(this);
        if (wasDisabled) Teleport(Object.Position);
    }

    protected override void OnDisable()
    {
        World.Service<Navigation>().Agents.Remove(this);
        ClearPath();
        wasDisabled = true;
    }

    internal void Walk(float seconds)
    {
        if (!HasPath || IsStopped || Speed <= 0) return;
        var from = Object.Position;
        if (from != leftAt || plannedIn != Space) GoTo(Destination);

        var at = from.Flat;
        for (float stride = Speed * seconds; stride > 0 && HasPath; nextCorner++)
        {
            var corner = path[nextCorner];
            float distance = Vector3.Distance(at, corner);
            at = Geometry.Approach(at, corner, stride);
            if (distance > stride) break;
            stride -= distance;
        }
        Object.Position = at;
        leftAt = Object.Position;
        TurnTowards(at - from.Flat, TurnSpeed * seconds);
    }

    private void TurnTowards(Vector3 travel, float mostDegrees)
    {
        if (travel.Normalized == Vector3.Zero) return;
        float yaw = Object.Angles.Y, wanted = MathF.Atan2(travel.X, travel.Z) * Geometry.ToDegrees;
        Object.Rotation = Geometry.Yaw(yaw + Math.Clamp(Geometry.Turn(yaw, wanted), -mostDegrees, mostDegrees));
    }
}
