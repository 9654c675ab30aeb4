namespace Mosslight.Dev;

/// <summary>The cost of an engine step in a crowd: agents that roam between rocks, under a hail of shots.</summary>
internal sealed class EngineBench : Benchmark
{
    private const int Agents = 50, Shots = 500, Rocks = 12;
    private const int ShotLayer = 14, BodyLayer = 17, RockLayer = 21;
    private const int TimedSteps = 1000;

    private static readonly Vector2 Arena = new(10, 22);

    /// <summary>
    /// The three crowds are timed in turn, round after round, and each growth is the median of its rounds: a single
    /// round swings with whatever else the machine's caches hold at that moment far more than the engine moves it.
    /// </summary>
    private const int Rounds = 3;

    public override IEnumerable<Measure> Run()
    {
        var plain = new Timing[Rounds];
        double[] four = new double[Rounds], sixteen = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            plain[round] = Crowd(stretch: 1);
            four[round] = Crowd(stretch: 2).Median / plain[round].Median;
            sixteen[round] = Crowd(stretch: 4).Median / plain[round].Median;
        }
        var first = plain.OrderBy(timing => timing.Median).ElementAt(Rounds / 2);
        yield return new($"Engine step, {Agents} agents and {Shots} moving triggers", first.Median, "ms", Limit: 1);
        yield return new($"  allocated in {TimedSteps} steps", plain.Max(timing => timing.Bytes), "bytes", Limit: 0);
        yield return new("  four times the crowd and the floor", Middle(four), "times", Limit: 5);
        yield return new("  sixteen times", Middle(sixteen), "times", Limit: 17);
    }

    private static double Middle(double[] values) => values.Order().ElementAt(values.Length / 2);

    private static Timing Crowd(int stretch)
    {
        World.Start(new WorldOptions { Random = new Random(1) });
        Populate(new Rect(0, 0, Arena.X * stretch, Arena.Y * stretch), times: stretch * stretch);
        var cost = Timing.Of(() => World.Step(Clock.FixedStep), TimedSteps);
        World.Stop();
        return cost;
    }

    private static void Populate(Rect floor, int times)
    {
        Triggers.Pair([ShotLayer], [BodyLayer, RockLayer]);
        var rocks = new Rect[Rocks * times];
        foreach (ref var rock in rocks.AsSpan())
        {
            var middle = Spawn(RockLayer, floor).Add<BoxTrigger>().Object.Position.XZ;
            rock = new Rect(middle.X, middle.Y, 0, 0).Grown(0.5f);
        }
        new SceneObject().Add(new NavGround { Floor = floor, Obstacles = rocks });

        for (int i = 0; i < Agents * times; i++)
        {
            var body = Spawn(BodyLayer, floor);
            body.Add(new CapsuleTrigger { Height = 2 });
            body.Add(new Roamer(body.Add<NavAgent>(), HomeOf(body.Position)));
        }
        for (int i = 0; i < Shots * times; i++)
        {
            var shot = Spawn(ShotLayer, floor);
            shot.Rotation = Geometry.Yaw(World.Random.Range(0f, 360f));
            shot.Add<Trigger>(i % 2 == 0 ? new CapsuleTrigger { Radius = 0.2f } : new BoxTrigger { Size = new(0.4f) });
            shot.Add(new Flyer(floor));
        }
    }

    private static SceneObject Spawn(int layer, Rect floor) => new() { Layer = layer, Position = AnyPoint(floor) };

    private static Vector3 AnyPoint(Rect floor) =>
        new(floor.X + World.Random.Range(0, floor.Width), 0, floor.Y + World.Random.Range(0, floor.Height));

    /// <summary>
    /// The plain floor that a point lies in, of those that a larger floor is made of. A roamer's errands keep to the
    /// plain floor that it was born on, so that in a larger crowd each plans ways as long as in the plain one: the
    /// same density, everywhere, of every kind of work.
    /// </summary>
    private static Rect HomeOf(Vector3 point) =>
        new(MathF.Floor(point.X / Arena.X) * Arena.X, MathF.Floor(point.Z / Arena.Y) * Arena.Y, Arena.X, Arena.Y);

    private sealed class Roamer(NavAgent agent, Rect home) : Behaviour
    {
        protected override void OnUpdate()
        {
            if (!agent.HasPath) agent.GoTo(AnyPoint(home));
        }
    }

    /// <summary>Flies straight, and comes back in at the far side of the floor.</summary>
    private sealed class Flyer(Rect floor) : Behaviour
    {
        private const float Speed = 10;

        protected override void OnFixedUpdate()
        {
            var next = (Object.Position + Object.Forward * Speed * World.Clock.Delta).XZ + floor.Size;
            Object.Position = new Vector3(next.X % floor.Width, 0, next.Y % floor.Height);
        }
    }
}
