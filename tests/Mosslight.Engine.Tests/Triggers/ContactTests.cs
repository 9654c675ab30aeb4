/*
 * Checks which overlapping triggers are told of each other, in which order their hooks come, and
 * what a step allocates. The constructor pairs Shots with Bodies; shapes on one and the same layer
 * ignore each other until a test pairs that layer with itself. Ball makes an object with a capsule
 * and a Probe, a step finds the contacts, and Take tells what was heard. Two tests with random
 * balls compare the grid with a plain trial of all pairs, and the last ones count allocations.
 */
using CsCheck;

namespace Mosslight.Engine.Tests;

public sealed class ContactTests : WorldTest
{
    private const int Shots = 14, Bodies = 17;

    public ContactTests() => Triggers.Pair([Shots], [Bodies]);

    /// <summary>A trigger keeps its place among the running triggers where the loop would keep that of its fixed step.</summary>
    [Fact]
    public void NoKindOfTriggerTakesPartInTheFixedSteps()
    {
        // Looks the kinds up by reflection, so that a new kind of trigger in the engine is checked
        // without being listed here.
        var kinds = typeof(Trigger).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Trigger)) && !type.IsAbstract);
        Assert.All(kinds, kind => Assert.False(Behaviour.TicksOf(kind).Fixed, kind.Name));
    }

    [Fact]
    public void BothSidesHearOneEnterAnOverlapAndAStayEachStep()
    {
        // The friend is 0.9 from the shot and their radii add up to 1, so they overlap, but both
        // are on the same layer and hear nothing.
        Probe shot = Ball("shot", Shots), monster = Ball("monster", Bodies), friend = Ball("friend", Shots, x: -0.9f);
        monster.Object.Position = new(0.5f, 0, 0);
        Step(2);
        Assert.Equal("start enter:monster stay:monster stay:monster", shot.Take());
        Assert.Equal("start enter:shot stay:shot stay:shot", monster.Take());
        Assert.Equal("start", friend.Take());

        // A trigger switched off and on between two steps counts as new, so enter comes again
        // although the shapes were not apart in any step.
        shot.Get<Trigger>()!.Enabled = false;
        shot.Get<Trigger>()!.Enabled = true;
        Step();
        // With the shot at 5 nothing touches, and that step adds no word to what the monster
        // hears. Coming back then counts as a new contact.
        shot.Object.Position = new(5, 0, 0);
        Step();
        shot.Object.Position = default;
        Step();
        Assert.Equal("enter:shot stay:shot enter:shot stay:shot", monster.Take());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotThatEndsAtItsFirstContactHasNoSecond(bool isReusedAtOnce)
    {
        Probe first = Ball("monster", Bodies), second = Ball("monster", Bodies), shot = Ball("shot", Shots);
        // The shot ends itself in its first enter. When reused it is active again at once, but far
        // away, and the rest of this step must not take it for the shot that was placed before.
        shot.On["enter:monster"] = () =>
        {
            shot.Object.Active = false;
            shot.Object.Position = new(9, 0, 0);
            shot.Object.Active = isReusedAtOnce;
        };

        Step(2);

        // One monster hears the enter but no stay, as the shot was gone before that. Sorting
        // leaves open which of the two was hit.
        Assert.Equal(["start", "start enter:shot"], new[] { first.Take(), second.Take() }.Order());
    }

    [Fact]
    public void AListenerGivenToAnObjectByAnEarlierContactHearsTheLaterOnesOfTheSameStep()
    {
        // The shot has only its trigger, which has started: nothing on it listens as the step places it.
        var shot = new SceneObject("shot") { Layer = Shots };
        shot.Add<CapsuleTrigger>();
        // Lets the trigger start, so that the next step has only the monsters to start.
        Step();
        Probe first = Ball("first", Bodies), second = Ball("second", Bodies);
        Probe? given = null;
        first.On["enter:shot"] = () => given ??= shot.Add<Probe>();

        Step();

        Assert.Equal("start enter:shot stay:shot", first.Take());
        Assert.Equal("start enter:shot stay:shot", second.Take());
        // The probe is added during the first enter, too late to hear that one, but in time for
        // its stay and for the whole second contact.
        Assert.Equal("created enable start stay:first enter:second stay:second", given!.Take());
    }

    [Fact]
    public void AnObjectWhoseTriggerAnEarlierHearerStopsStillHearsThatContactsEnter()
    {
        Probe monster = Ball("monster", Bodies), shot = Ball("shot", Shots);
        // The monster hears the contact first and stops the shot's trigger. The shot must still
        // get its own enter, so that both sides know of the contact, while the stays are dropped.
        monster.On["enter:shot"] = () => shot.Get<Trigger>()!.Enabled = false;

        Step(2);

        Assert.Equal("start enter:shot", monster.Take());
        Assert.Equal("start enter:monster", shot.Take());
    }

    /// <summary>
    /// Under the doubled parent the box has its centre 2 away and is 3 long, so it ends at 3.5. The
    /// ball of radius 0.5 touches it at 3.9 but not at 4.2. At a yaw of 45 the point (2.5, 2.5)
    /// lies on the beam's line, while (2.5, 0.5) is about 1.4 beside it.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 3.9f, true)]
    [InlineData(true, 0f, 0f, 4.2f, false)]
    [InlineData(true, 45f, 2.5f, 2.5f, true)]
    [InlineData(true, 45f, 2.5f, 0.5f, false)]
    [InlineData(false, 90f, 3.9f, 0f, true)]
    [InlineData(false, 45f, 2.5f, 2.5f, true)]
    [InlineData(false, 45f, 2.5f, 0.5f, false)]
    public void ShapesFollowTheirParentsTurnAndScale(bool isBox, float yaw, float x, float z, bool touches)
    {
        var parent = new SceneObject { LocalScale = new(2), LocalAngles = new(0, yaw, 0) };
        new SceneObject("beam", parent) { Layer = Shots }.Add<Trigger>(isBox
            ? new BoxTrigger { Center = new(0, 0, 1), Size = new(0.2f, 0.2f, 1.5f) }
            : new CapsuleTrigger { Center = new(0, 0, 1), Along = Axis.Z, Radius = 0.1f, Height = 1.5f });
        Probe ball = Ball("ball", Bodies, x, z), cube = Ball("cube", Bodies, x, z);
        // The cube is a Ball with its capsule exchanged for a box; the Probe stays and hears for
        // the new trigger.
        cube.Get<Trigger>()!.Destroy();
        cube.Object.Add<BoxTrigger>();

        Step();

        Assert.Equal((touches, touches), (ball.Take().Contains("enter"), cube.Take().Contains("enter")));
    }

    [Fact]
    public void TheGridFindsEachOverlapExactlyOnceWhateverTheSizes()
    {
        // The fourth power makes small balls common and big ones rare: a draw of 0.5 gives a
        // radius of about 1.1, a draw of 1 gives 15.2.
        var ball = Gen.Select(
            Gen.Float[-20, 20], Gen.Float[-20, 20], Gen.Float[0, 1].Select(size => 0.2f + 15 * MathF.Pow(size, 4)));
        ball.Array[2, 30].Sample(threads: 1, assert: balls =>
        {
            // Two balls that only just touch may be found touching or not, as the sums round; such draws say nothing.
            if (balls.Any(one => balls.Any(other => !one.Equals(other) && MathF.Abs(
                    new Vector3(one.Item1 - other.Item1, 0, one.Item2 - other.Item2).Length() - one.Item3 - other.Item3)
                < 1e-3f))) return;
            // Each draw needs a world without the last draw's balls, and the layers are then
            // paired afresh, here Shots with themselves so that all balls can meet.
            Restart(new WorldOptions());
            Triggers.Pair([Shots], [Shots]);
            var probes = Array.ConvertAll(balls, each => Ball("ball", Shots, each.Item1, each.Item2, each.Item3));
            Step();
            foreach (var (probe, (x, z, radius)) in probes.Zip(balls))
            {
                // The count includes the ball itself, at distance zero, hence the one taken off.
                int others = balls.Count(each =>
                    new Vector3(each.Item1 - x, 0, each.Item2 - z).Length() <= each.Item3 + radius) - 1;
                // Splitting gives one piece more than there are enters, so a contact told twice
                // fails as much as one not told.
                Assert.Equal(others, probe.Take().Split("enter").Length - 1);
            }
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheGridKeptBetweenStepsFindsEveryOverlapAsShapesMoveComeGoAndChangeLayer(int seed)
    {
        const int Idle = 20;
        // Comes on top of the constructor's pair: Bodies now meet Bodies and Shots, while Shots
        // still ignore each other.
        Triggers.Pair([Bodies], [Bodies]);
        var random = new Random(seed);
        List<Probe> balls = [];
        for (int step = 0; step < 80; step++)
        {
            // Some are made and some destroyed, some switched off and on, moved, grown or given another layer.
            if (balls.Count < 40 || random.Next(3) == 0) balls.Add(Ball($"b{step}.{balls.Count}", Shots));
            // Goes over a copy, because the loop takes destroyed balls out of the list.
            foreach (var ball in balls.ToList())
            {
                var thing = ball.Object;
                switch (random.Next(12))
                {
                    // With 30 balls or fewer, a draw of 0 does not stop here but fits the case
                    // below 8, and the ball is moved instead.
                    case 0 when balls.Count > 30:
                        thing.Destroy();
                        balls.Remove(ball);
                        break;
                    case 1:
                        thing.Active = !thing.Active;
                        break;
                    case 2:
                        thing.Layer = random.Next(3) switch { 0 => Shots, 1 => Bodies, _ => Idle };
                        break;
                    case 3:
                        // Mostly close to 0.2, now and then up to 15.2, so a shape can change
                        // between covering few cells and many.
                        ball.Get<CapsuleTrigger>()!.Radius = 0.2f + 15 * MathF.Pow(random.NextSingle(), 6);
                        break;
                    case < 8:
                        thing.Position += new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 3;
                        break;
                    default:
                        break;
                }
            }
            foreach (var ball in balls) ball.Take();

            Step();

            var live = balls.Where(ball => ball.Object.IsActiveInTree && ball.Object.Layer != Idle).ToList();
            foreach (var ball in balls)
            {
                var heard = ball.Take().Split(' ').Where(hook => hook.StartsWith("stay:")).Order();
                // A ball that is switched off or idle must hear nothing. Both lists are sorted, so
                // the order is not judged here, but a stay told twice still fails.
                var expected = live.Where(other => live.Contains(ball) && other != ball && Meet(ball, other)
                    && Overlap(ball, other)).Select(other => $"stay:{other.Object.Name}").Order();
                Assert.Equal(expected, heard);
            }
        }

        // The same rule as the two pairings, written out by hand: at least one must be a body, and
        // the other a body or a shot.
        static bool Meet(Probe one, Probe other) =>
            one.Object.Layer == Bodies ? other.Object.Layer is Bodies or Shots : other.Object.Layer == Bodies;

        static bool Overlap(Probe one, Probe other) =>
            Vector3.Distance(one.Object.Position, other.Object.Position)
            <= one.Get<CapsuleTrigger>()!.Radius + other.Get<CapsuleTrigger>()!.Radius;
    }

    [Fact]
    public void SteadyContactsAllocateNothing()
    {
        for (int i = 0; i < 20; i++)
        {
            // The boxes stand half a unit apart on alternating layers, so that neighbours can
            // meet.
            new SceneObject { Layer = i % 2 == 0 ? Shots : Bodies, Position = new(i / 2f, 0, 0) }.Add<BoxTrigger>();
        }
        AssertStepsAllocateNothing();
    }

    [Fact]
    public void AStepThatFindsMoreContactsThanEverAllocatesNothingOfItsOwn()
    {
        var shots = new List<SceneObject>();
        for (int i = 0; i < 60; i++)
        {
            // The whole division comes first and gives the row: shot 23 stands at x 3 and z 3.75,
            // its body at z 3. They are 0.75 apart with radii adding up to 0.4, so nothing touches
            // yet.
            var shot = new SceneObject { Layer = Shots, Position = new(i % 10, 0, i / 10 * 1.5f + 0.75f) };
            shot.Add(new CapsuleTrigger { Radius = 0.2f });
            shots.Add(shot);
            new SceneObject { Layer = Bodies, Position = new(i % 10, 0, i / 10 * 1.5f) }.Add(new CapsuleTrigger { Radius = 0.2f });
        }
        // Starts the triggers and lets the grid settle before any contact has been found.
        Step(10);

        // Every shot comes down onto its body at once, in the cells where it already was.
        foreach (var shot in shots) shot.Position -= new Vector3(0, 0, 0.7f);
        // Each shot is now 0.05 from its body, so sixty contacts begin in the one step that is
        // counted.
        World.Allocations.IsCounting = true;
        Step();
        World.Allocations.IsCounting = false;

        Assert.Equal(0, World.Allocations.Own);
    }

    [Fact]
    public void WhatAHandlerOfContactsAllocatesIsTheGamesAndNotTheSystems()
    {
        Probe shot = Ball("shot", Shots), monster = Ball("monster", Bodies);
        List<byte[]> kept = [];
        monster.On["stay:shot"] = () => kept.Add(new byte[1000]);
        // Runs ahead of the count, so that what the first steps allocate is not measured.
        Step(10);

        World.Allocations.IsCounting = true;
        Step(10);
        World.Allocations.IsCounting = false;

        Assert.Equal(0, World.Allocations.Own);
        // Ten stays keep 1000 bytes each. The upper bound leaves room for array headers, the
        // growing list and the texts that the probes make.
        Assert.InRange(World.Allocations.OfCalls, 10 * 1000, 20 * 1000);
        // Shows that there were contacts at all.
        Assert.NotEmpty(shot.Take());
    }

    private static Probe Ball(string name, int layer, float x = 0, float z = 0, float radius = 0.5f)
    {
        var ball = new SceneObject(name) { Layer = layer, Position = new(x, 0, z) };
        ball.Add(new CapsuleTrigger { Radius = radius });
        var probe = ball.Add<Probe>();
        // Drops created and enable, so that a test's expected text begins with start.
        probe.Take();
        return probe;
    }
}
