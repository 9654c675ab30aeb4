namespace Mosslight.Engine;

/// <summary>
/// Walks the agents and answers questions about the ground. Heights are ignored and answers lie at y = 0. While there
/// is no <see cref="NavGround"/>, the ground is open and endless. A clearance, where one is given, is how far the
/// middle of a large body keeps from whatever is closed to it, so that the whole body stands on open ground; below the
/// ground's own clearance it changes nothing.
/// </summary>
public sealed class Navigation : WorldSystem
{
    public override SystemOrder Order => SystemOrder.Navigation;

    internal List<NavGround> Grounds { get; } = [];
    internal LiveList<NavAgent> Agents { get; } = new();

    /// <summary>The floor of the ground in force, in x and z; null while there is none.</summary>
    public static Rect? Floor => World.Service<Navigation>().Grounds is [.., var ground] ? ground.Floor : null;

    public static bool IsWalkable(Vector3 point, int areaMask, float clearance = 0) =>
        SpaceFor(areaMask, clearance)?.Contains(point.XZ) ?? true;

    /// <summary>The walkable point that is nearest to any point.</summary>
    public static Vector3 Nearest(Vector3 point, int areaMask, float clearance = 0) =>
        OnGround(SpaceFor(areaMask, clearance)?.Nearest(point.XZ).Point ?? point.XZ);

    /// <summary>Where a straight way first leaves the mask's areas; null when it never does.</summary>
    public static Vector3? Ray(Vector3 from, Vector3 to, int areaMask, float clearance = 0)
    {
        if (SpaceFor(areaMask, clearance) is not { } space) return null;
        var start = space.Nearest(from.XZ).Point;
        float blocked = space.FirstBlocked(start, to.XZ);
        return blocked > 1 ? null : OnGround(space.Nearest(Vector2.Lerp(start, to.XZ, blocked)).Point);
    }

    /// <summary>
    /// Fills a list with the corners of the shortest way, both ends included, and tells whether it arrives. When it
    /// does
    /// not, it ends as near as one can get. From forbidden ground it first leads to the nearest that is allowed.
    /// </summary>
    public static bool FindPath(Vector3 from, Vector3 to, int areaMask, List<Vector3> corners, float clearance = 0)
    {
        corners.Clear();
        corners.Add(from.Flat);
        var end = to.XZ;
        if (SpaceFor(areaMask, clearance) is { } space)
        {
            var (start, island) = space.Nearest(from.XZ);
            if (!space.Contains(from.XZ)) corners.Add(OnGround(start));
            end = space.Nearest(end, island).Point;
            if (!space.Corners.AddBends(start, end, corners)) end = start;
        }
        corners.Add(OnGround(end));
        return Vector2.Distance(end, to.XZ) <= NavAgent.Arrival;
    }

    /// <summary>Where a move ends when it slides along whatever is in its way.</summary>
    public static Vector3 Slide(Vector3 from, Vector3 move, int areaMask, float clearance = 0)
    {
        if (SpaceFor(areaMask, clearance) is not { } space) return (from + move).Flat;
        if (space.Contains(from.XZ)) return OnGround(space.Slide(from.XZ, move.XZ));

        // Deep in water or an obstacle, one may pick the way out. At its rim, or in a wall, one is led out.
        var exit = Nearest(from, areaMask, clearance);
        if (Vector3.Distance(from.Flat, exit) > space.Clearance)
        {
            foreach (int area in (ReadOnlySpan<int>)[NavAreas.Water, NavAreas.UnderObstacle, NavAreas.All])
            {
                if (IsWalkable(from, areaMask | area, clearance)) return Slide(from, move, areaMask | area, clearance);
            }
        }
        return Geometry.Approach(from.Flat, exit, move.XZ.Length());
    }

    internal static FreeSpace? SpaceFor(int areaMask, float clearance = 0) =>
        World.Service<Navigation>().Grounds is [.., var ground] ? ground.SpaceFor(areaMask, clearance) : null;

    internal static Vector3 OnGround(Vector2 point) => new(point.X, 0, point.Y);

    protected internal override void Advance()
    {
        foreach (var agent in Agents) agent.Walk(World.Clock.Delta);
    }
}
