namespace Mosslight.Engine;

/// <summary>The bits of an area mask. Plain floor is open to every mask.</summary>
public static class NavAreas
{
    public const int Floor = 1;
    public const int Water = 1 << 3;
    public const int UnderObstacle = 1 << 4;
    public const int All = Floor | Water | UnderObstacle;
}

/// <summary>
/// Where agents may go on a map: flat ground at y = 0. Its rectangles are in the world's x and z, may touch and
/// overlap,
/// and are read at the first query. The ground that was enabled last is the one in force.
/// </summary>
public sealed class NavGround : Behaviour
{
    private readonly Dictionary<(int Open, float Clearance), FreeSpace> spaces = [];

    public Rect Floor { get; set; }

    /// <summary>Closed to everyone.</summary>
    public Rect[] Blocked { get; set; } = [];

    /// <summary>Water and pits: open to masks with <see cref="NavAreas.Water"/>.</summary>
    public Rect[] Water { get; set; } = [];

    /// <summary>Open to masks with <see cref="NavAreas.UnderObstacle"/>.</summary>
    public Rect[] Obstacles { get; set; } = [];

    /// <summary>
    /// How far an agent's middle stays from whatever is closed to it. A gap must be over twice as wide.
    /// </summary>
    public float Clearance { get; set; } = 0.35f;

    /// <summary>
    /// How round the corners of what is closed look. A walker pushed head on into an edge this near a corner, beyond
    /// the clearance, is led round it, as it would be round a stump, rather than held against it.
    /// </summary>
    public float Rounding { get; set; } = 0.5f;

    protected override void OnEnable() => World.Service<Navigation>().Grounds.Add(this);

    protected override void OnDisable() => World.Service<Navigation>().Grounds.Remove(this);

    /// <param name="clearance">What a large body keeps from what is closed to it; never less than the ground's.</param>
    internal FreeSpace SpaceFor(int areaMask, float clearance = 0)
    {
        int open = (areaMask & NavAreas.All) | NavAreas.Floor;
        float keep = MathF.Max(Clearance, clearance);
        if (spaces.TryGetValue((open, keep), out var known)) return known;
        Rect[] closed = [.. Blocked, .. Unless(NavAreas.Water, Water), .. Unless(NavAreas.UnderObstacle, Obstacles)];
        return spaces[(open, keep)] = new FreeSpace(Floor, closed, keep, Rounding);

        Rect[] Unless(int area, Rect[] rectangles) => (open & area) == 0 ? rectangles : [];
    }
}
