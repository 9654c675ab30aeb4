namespace Mosslight.Game.Core;

// Places on the map that can be reached.
public static partial class Utils
{
    private const float SampleReach = 1;

    // A body's room is looked for on eight bearings, and a corner needs a push from each of its walls.
    private const int RoomBearing = 45;
    private const int RoomPasses = 4;

    /// <summary>Whether the agent's way to a point really ends there.</summary>
    public static bool canMove(NavAgent? navAgent, Vector3 pos)
    {
        if (!navAgent.Exists()) return false;
        List<Vector3> corners = [];
        navAgent.FindPath(pos, corners);
        return corners is [_, .., var end] && Vector3.Distance(end, pos) <= NavAgent.Arrival;
    }

    /// <summary>
    /// A point at a random distance and bearing that the agent can reach with its whole body. Failing that, the usual
    /// bearings are tried in random order, and failing those too, the first point is returned all the same.
    /// </summary>
    public static Vector3 randomPos(
        NavAgent? navAgent, Vector3 start, float maxRange, float minRange, int minAngle, int maxAngle)
    {
        float radius = navAgent?.Get<AvatarBase>()?.radius ?? 0;
        int drawn = randomInt(minAngle, maxAngle);
        float range = randomNumber(minRange, maxRange);
        if (IsReachable(drawn)) return At(drawn);

        int[] bearings = [.. GlobalConfig.aiRandomDirection];
        upsetList(bearings);
        return At(bearings.FirstOrDefault(IsReachable, drawn));

        Vector3 At(int bearing) => start + Heading(bearing) * range;

        bool IsReachable(int bearing) => canMove(navAgent, At(bearing) + Heading(bearing) * radius);
    }

    /// <summary>
    /// How far a body of some radius gets on the straight way from one point to another. A walker kept further from
    /// the walls than the ground's usual margin (<paramref name="clearance"/>, a large body's) meets them sooner.
    /// </summary>
    public static Vector3 raycastPosition(Vector3 start, Vector3 end, float radius, int areaMask, float clearance = 0)
    {
        var stop = Navigation.Ray(start, end, areaMask, clearance) ?? end;
        return stop - (stop - start).Normalized * radius;
    }

    /// <summary>
    /// The point, moved off the walls near it until a body of some radius standing there is on the floor all round:
    /// the ground keeps every walker the same small distance from its walls, which a large body overhangs.
    /// </summary>
    public static Vector3 roomyPosition(Vector3 pos, float radius, int areaMask)
    {
        var at = Navigation.Nearest(pos, areaMask);
        for (int pass = 0; pass < RoomPasses; pass++)
        {
            var (push, shortfall) = (Vector3.Zero, 0f);
            for (int bearing = 0; bearing < 360; bearing += RoomBearing)
            {
                var way = Heading(bearing);
                if (Navigation.Ray(at, at + way * radius, areaMask) is not { } edge) continue;
                float missing = radius - Vector3.Distance(at.Flat, edge);
                if (missing > shortfall) (push, shortfall) = (-way, missing);
            }
            if (shortfall <= NavAgent.Arrival) break;
            at = Navigation.Nearest(at + push * shortfall, areaMask);
        }
        return at;
    }

    /// <summary>The nearest walkable point, when there is one close by; otherwise the point itself.</summary>
    public static Vector3 samplePosition(Vector3 pos, int areaMask)
    {
        var nearest = Navigation.Nearest(pos, areaMask);
        return Vector3.Distance(nearest, pos) <= SampleReach ? nearest : pos;
    }
}
