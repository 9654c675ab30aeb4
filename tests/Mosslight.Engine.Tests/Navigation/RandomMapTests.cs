/*
 * Checks path finding, steering and rays on random grids of open and closed cells, with the grid
 * itself as the judge. OnRandomMaps makes a grid from each seed, keeps its open cells, cell size
 * and clearance in fields, builds a matching NavGround and runs the given check five times on one
 * agent. The checks draw their points from the same random source, while Reachable, Room and
 * AssertClear read the same fields to say what must hold. The samples share those fields, so they
 * have to run one after another.
 */
using CsCheck;

namespace Mosslight.Engine.Tests;

/// <summary>Navigation on random grids, judged by the grid itself.</summary>
public sealed class RandomMapTests : WorldTest
{
    private const int Columns = 10, Rows = 16;

    private readonly HashSet<(int X, int Z)> open = [];
    private Random random = new();
    private float cell;
    private float clearance;

    [Fact]
    public void AgentsArriveExactlyWhereTheGridIsConnected() => OnRandomMaps(agent =>
    {
        var (from, to) = (AnyOpenCell(), AnyOpenCell());
        agent.Teleport(PointIn(from));
        var goal = PointIn(to);
        var corners = new List<Vector3>();
        bool arrives = agent.FindPath(goal, corners);
        // The flood fill over open cells decides whether a path must exist, so a wrong yes fails
        // as surely as a wrong no.
        Assert.Equal(Reachable(from).Contains(to), arrives);

        agent.GoTo(goal);
        float length = corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
        // Starting at -0.5 gives the agent time for half a unit more than the path's length, and
        // some steps even when that length is zero.
        for (float walked = -0.5f; walked < length; walked += agent.Speed * Clock.FixedStep)
        {
            Step();
            AssertClear(agent.Object.Position);
        }
        // A goal that is cut off still needs a path with at least one corner, and the agent must
        // stop at the last of them.
        AssertNear(arrives ? goal : corners[^1], agent.Object.Position);
    });

    [Fact]
    public void SteeringNeverEntersAWallJumpsOrSticks() => OnRandomMaps(agent =>
    {
        agent.Teleport(PointIn(AnyOpenCell()));
        for (int turn = 0; turn < 12; turn++)
        {
            // Even turns push along a multiple of 45 degrees, straight at walls or exactly between
            // two axes; odd turns take any angle.
            float yaw = turn % 2 == 0 ? random.Next(8) * 45 : random.NextSingle() * 360;
            var move = Vector3.Transform(Vector3.UnitZ, Geometry.Yaw(yaw)) * 0.15f;
            for (int i = 0; i < 15; i++)
            {
                var before = agent.Object.Position;
                agent.Move(move);
                var moved = agent.Object.Position - before;
                AssertClear(agent.Object.Position);
                Assert.InRange(moved.Length(), 0, 0.151f);

                // Slipping round a corner may lead a little against the push, but never more than that.
                Assert.InRange(Vector3.Dot(moved, move) / move.LengthSquared(), -0.3f, 1.01f);

                // It may only stand still when each part of the push meets a wall.
                if (moved.Length() > 0.001f) continue;
                // The push is split into its Z part and its X part. A part shorter than 0.01 is
                // let off; for the other, a point 0.005 further on must already be too near a
                // wall.
                Assert.All([move with { X = 0 }, move with { Z = 0 }], part =>
                    Assert.True(part.Length() < 0.01f || Room(before + part.Normalized * 0.005f) < clearance + 0.002f,
                        $"{before} + {move}"));
            }
        }
    });

    [Fact]
    public void RaysEndAtTheFirstEdge() => OnRandomMaps(agent =>
    {
        // The target cell may lie up to two cells outside the grid, so rays that leave the floor
        // are tried too.
        Vector3 from = PointIn(AnyOpenCell()), to = PointIn((random.Next(-2, Columns + 2), random.Next(-2, Rows + 2)));
        var hit = Navigation.Ray(from, to, NavAreas.Floor);
        // Tries 51 points from the start to the hit, or to the target when nothing was hit.
        for (int i = 0; i <= 50; i++) AssertClear(Vector3.Lerp(from, hit ?? to, i / 50f));
        if (hit is { } edge) Assert.Equal(clearance, Room(edge), 0.002f);
    });

    /// <summary>
    /// One thread, because the samples share the world and the fields. Sixty seeds with five checks
    /// each make 300 rounds.
    /// </summary>
    private void OnRandomMaps(Action<NavAgent> check) => Gen.Int.Sample(iter: 60, threads: 1, assert: seed =>
    {
        Restart(new WorldOptions());
        random = new Random(seed);
        (cell, clearance) = (random.GetItems([1f, 1.02f], 1)[0], random.GetItems([0.2f, 0.35f, 0.49f], 1)[0]);
        // Index 23 becomes column 3 of row 2, as there are ten columns.
        var cells = Enumerable.Range(0, Columns * Rows).Select(i => (X: i % Columns, Z: i / Columns)).ToArray();
        float density = random.NextSingle() * 0.4f;
        open.Clear();
        open.UnionWith(cells.Where(_ => random.NextSingle() > density));
        new SceneObject().Add(new NavGround
        {
            Floor = new(0, 0, Columns * cell, Rows * cell),
            Obstacles = [.. cells.Except(open).Select(each => new Rect(each.X * cell, each.Z * cell, cell, cell))],
            Clearance = clearance,
        });
        var agent = new SceneObject().Add(new NavAgent { Speed = 7 });
        for (int i = 0; i < 5; i++) check(agent);
    });

    private (int X, int Z) AnyOpenCell() => open.ElementAt(random.Next(open.Count));

    private Vector3 PointIn((int X, int Z) place)
    {
        return new Vector3(Within(place.X), 0, Within(place.Z));

        // Keeps the point a little more than the clearance away from all four sides of its cell.
        // With a cell of 1 and a clearance of 0.49 it falls between 0.492 and 0.508.
        float Within(int index) =>
            index * cell + float.Lerp(clearance + 0.002f, cell - clearance - 0.002f, random.NextSingle());
    }

    private HashSet<(int X, int Z)> Reachable((int X, int Z) from)
    {
        var reached = new HashSet<(int, int)>();
        Visit(from.X, from.Z);
        return reached;

        void Visit(int x, int z)
        {
            // Cells off the grid are not in the open set, so its border needs no test of its own,
            // and a failed Add ends the recursion at cells already seen. Cells that touch only at
            // a corner do not count as joined.
            if (!open.Contains((x, z)) || !reached.Add((x, z))) return;
            foreach (var (east, north) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }) Visit(x + east, z + north);
        }
    }

    /// <summary>Half the side of the largest square around a point that touches no closed cell nearby.</summary>
    private float Room(Vector3 point)
    {
        // Only the nine cells around the point are looked at, so the answer is capped at one cell,
        // which is more than any clearance used here.
        float room = cell;
        for (int i = 0; i < 9; i++)
        {
            (int X, int Z) place = ((int)(point.X / cell) + i % 3 - 1, (int)(point.Z / cell) + i / 3 - 1);
            // For a point at (1.3, 0.5) and a closed cell (0, 0) of size 1, apart is (0.8, 0) and
            // the room is 0.8 - 0.5 = 0.3. Inside a closed cell it comes out negative.
            var apart = Vector2.Abs(point.XZ - new Vector2(place.X + 0.5f, place.Z + 0.5f) * cell);
            if (!open.Contains(place)) room = MathF.Min(room, MathF.Max(apart.X, apart.Y) - cell / 2);
        }
        return room;
    }

    private void AssertClear(Vector3 point) => Assert.True(Room(point) >= clearance - 0.001f, $"{point} is in a wall");
}
