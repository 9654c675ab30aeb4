namespace Mosslight.Engine.Tests;

public sealed class NavAgentTests : WorldTest
{
    private readonly List<Vector3> corners = [];
    private readonly NavGround ground;
    private readonly NavAgent agent;

    /// <summary>A rock in the south, and a river across the whole floor further north.</summary>
    public NavAgentTests()
    {
        ground = new SceneObject().Add(new NavGround
        {
            Floor = new(0, 0, 10, 20),
            Obstacles = [new(3, 4, 2, 2), new(5, 4, 1, 2)],
            Water = [new(0, 10, 10, 4)],
            Clearance = 0.5f,
        });
        agent = new SceneObject { Position = new(4, 0, 1) }.Add<NavAgent>();
    }

    private Vector3 Position { get => agent.Object.Position; set => agent.Object.Position = value; }

    [Fact]
    public void WalkersGoRoundOrStopShortWhereFlyersGoStraight()
    {
        Assert.True(agent.FindPath(new(4, 0, 8), corners));
        Vector3[] roundTheRock = [new(4, 0, 1), new(2.5f, 0, 3.5f), new(2.5f, 0, 6.5f), new(4, 0, 8)];
        Assert.Equal(roundTheRock, corners, (a, b) => Vector3.Distance(a, b) < 0.002f);
        Assert.False(agent.FindPath(new(4, 0, 18), corners));
        AssertNear(new(4, 0, 9.5f), corners[^1]);
        AssertNear(new(4, 0, 3.5f), Navigation.Ray(Position, new(4, 0, 18), NavAreas.Floor));

        agent.AreaMask = NavAreas.All;
        Assert.True(agent.FindPath(new(4, 0, 18), corners));
        Assert.Equal(2, corners.Count);
        Assert.Null(Navigation.Ray(Position, new(4, 0, 18), NavAreas.All));
        AssertNear(new(4, 0, 19.5f), Navigation.Ray(Position, new(4, 0, 99), NavAreas.All));
    }

    [Fact]
    public void KeepsItsDestinationThroughAPauseAPushAndAMapSwap()
    {
        agent.GoTo(new(9, 0, 1));
        Step(50);
        agent.Speed = 0;
        Step(50);
        AssertNear(new(7, 0, 1), Position);
        AssertNear(Vector3.UnitX, agent.Object.Forward);

        (Position, agent.Speed) = (new(1, 0, 8), 3);
        Step();
        ground.Object.Destroy();
        new SceneObject().Add(new NavGround { Floor = new(0, 0, 10, 10), Blocked = [new(2, 2, 6, 8)] });
        for (int i = 0; i < 300; i++)
        {
            Step();
            Assert.True(Navigation.IsWalkable(Position, agent.AreaMask));
        }
        Assert.Equal((new Vector3(9, 0, 1), false), (Position, agent.HasPath));
    }

    [Fact]
    public void StaysWhereItIsPutWhileDisabledAndThenSnapsToTheGround()
    {
        agent.GoTo(new(9, 0, 1));
        agent.Enabled = false;
        Position = new(4, 500, 4);
        Step(5);
        Assert.Equal(500, Position.Y);

        agent.Enabled = true;
        Step(5);
        AssertNear(new(4, 0, 3.5f), Position);
    }

    [Fact]
    public void LeftInTheRiverItGetsOutButNotBackIn()
    {
        Position = new(4, 0, 11);
        agent.GoTo(new(1, 0, 1));
        Step(300);
        AssertNear(new(1, 0, 1), Position);

        Position = new(4, 0, 11);
        Steer(0, 1, frames: 50);
        Assert.True(Position.Z > 15);
        Steer(0, -1, frames: 50);
        AssertNear(new(4, 0, 14.5f), Position);
    }

    [Theory]
    [InlineData(2.9f, 3.5f, 0.6f, 0.8f, 5.3f, 3.5f)] // Along a wall and over the seam in it, losing nothing.
    [InlineData(4.5f, 3f, 0f, 1f, 4.5f, 3.5f)] // Head on.
    [InlineData(2.7f, 3f, 0f, 1f, 2.5f, 6.8f)] // Round a corner that only the clearance touches.
    [InlineData(3.3f, 3f, 0f, 1f, 2.5f, 6.2f)] // Round the rock's rounded corner, not held against its face.
    [InlineData(1f, 1f, -0.6f, -0.8f, 0.5f, 0.5f)] // Into a corner of the floor.
    [InlineData(4f, 3.7f, 0f, 1f, 4f, 3.5f)] // Having been pushed into a rock's rim, not through the rock.
    public void SteeringSlidesAlongWhatIsInTheWay(float x, float z, float east, float north, float endX, float endZ)
    {
        Position = new(x, 0, z);
        Steer(east, north, frames: 40);
        AssertNear(new(endX, 0, endZ), Position);
    }

    [Fact]
    public void ALoneStumpPushedIntoDeadInItsMiddleLeadsRoundItself()
    {
        new SceneObject().Add(new NavGround { Floor = new(0, 0, 11, 14), Obstacles = [new(1, 9, 1, 1)] });
        Position = new(5.5f, 0, 9.5f);
        Steer(-1, 0, frames: 60);
        Assert.True(Position.X < 1, $"Held at {Position}");
    }

    [Fact]
    public void ALargeBodyIsPlacedWalksAndIsSteeredWithItsWholeSelfOnTheGround()
    {
        // Its middle keeps 1.5 from the floor's edge and from the rock, where others keep the ground's 0.5.
        agent.Clearance = 1.5f;
        agent.Teleport(new(0.2f, 0, 0.2f));
        AssertNear(new(1.5f, 0, 1.5f), Position);

        // The way west of the rock, 3 wide, is too narrow for it: it goes east, round the rock at 1.5.
        agent.Teleport(new(4, 0, 1));
        Assert.True(agent.FindPath(new(4, 0, 8), corners));
        Vector3[] wideOfTheRock = [new(4, 0, 1.5f), new(7.5f, 0, 2.5f), new(7.5f, 0, 7.5f), new(4, 0, 8)];
        Assert.Equal(wideOfTheRock, corners, (a, b) => Vector3.Distance(a, b) < 0.002f);

        agent.GoTo(new(4, 0, 8));
        for (int i = 0; i < 300; i++)
        {
            Step();
            var rock = Vector2.Clamp(Position.XZ, new(3, 4), new(6, 6));
            Assert.True(Vector2.Distance(rock, Position.XZ) > 1.499f && Position.X > 1.499f, $"Too near at {Position}");
        }
        AssertNear(new(4, 0, 8), Position);

        // The river's bank is 8.5 for it, and a push the other way stops as far from the west wall.
        Steer(0, 1, frames: 20);
        AssertNear(new(4, 0, 8.5f), Position);
        Steer(-1, 0, frames: 40);
        AssertNear(new(1.5f, 0, 8.5f), Position);
    }

    [Fact]
    public void WalkingAndPlanningAllocateNothing()
    {
        Tween.Value(agent, 0, 1, 1, _ => agent.GoTo(new(4, 0, 18))).Looped();
        AssertStepsAllocateNothing();
    }

    private void Steer(float east, float north, int frames)
    {
        for (int i = 0; i < frames; i++) agent.Move(new Vector3(east, 0, north) * 0.1f);
    }
}
