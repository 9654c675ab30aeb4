/*
 * Plays small hand-made clips on a body with one arm and compares the pose after a set number of
 * steps with values worked out by hand. The Once and Ramp helpers build clips one second long
 * whose tracks mostly run in a straight line, so the elapsed time is also the fraction of the way
 * from one key to the other. Animate puts such clips on the body, and Step then moves the shared
 * world on. The curve test alone needs no world and evaluates its curve directly.
 */
namespace Mosslight.Engine.Tests;

public sealed class AnimatorTests : WorldTest
{
    private readonly SceneObject body;
    private readonly SceneObject arm;

    public AnimatorTests()
    {
        body = new SceneObject("body");
        // The rest differs from the defaults in place and scale, so a pose that replaced the rest
        // instead of building on it would fail the checks.
        arm = new SceneObject("arm", body) { LocalPosition = new(1, 0, 0), LocalScale = new(2) };
    }

    [Fact]
    public void BakedClipsPoseBonesRelativeToRestAndSkipMissingOnes()
    {
        Files.With("walk" + AnimationSet.Ending, new AnimationSet(Once(
            "Wave",
            Ramp("arm", Track.Position, default, new(0, 4, 0, 0)),
            Ramp("arm", Track.Scale, Vector4.One, new(3)),
            Ramp("arm", Track.Angles, default, new(0, 360, 0, 0)),
            Ramp("tail", Track.Position, default, Vector4.One))).Encode());
        arm.LocalAngles = new(0, 10, 0);
        body.Add(new Animator { Clips = World.Resources.Load<AnimationSet>("walk") });

        // A quarter of the clip. Position adds 4 × 0.25 = 1 to the rest, scale multiplies 2 by
        // 1.5, and angles add 90 to 10. No object is called "tail", so that track must do nothing
        // and not stop the others.
        Step(5, 0.05f);

        AssertNear(new(1, 1, 0), arm.LocalPosition);
        AssertNear(new(3), arm.LocalScale);
        AssertNear(new(0, 100, 0), arm.LocalAngles);
    }

    [Fact]
    public void TimeFollowsTheSpeedAndRunsPastTheEndWhileThePoseStays()
    {
        var animator = Animate(Once("Stand"), Once("Die", Ramp("arm", Track.Position, default, Vector4.UnitY)));
        animator.Play("Die");
        // One second at speed 2 covers the clip twice, hence a normalized time of 2, while the
        // pose stays at the last key. Speed 0 then holds that time for another ten steps.
        animator.Speed = 2;
        Step(10, 0.1f);
        animator.Speed = 0;
        Step(10, 0.1f);
        // An unknown clip is logged by name and leaves the current state as it was.
        animator.Play("Dance");

        Assert.Contains("Dance", Assert.Single(TakeLog()));
        Assert.Equal(Animator.Hash("Die"), animator.StateHash);
        Assert.Equal(2, animator.NormalizedTime, 1e-4f);
        AssertNear(new(1, 1, 0), arm.LocalPosition);

        // Switching the object off and on returns to the first clip at time 0. The speed is still
        // 0, so the step that follows poses without moving time.
        body.Active = false;
        body.Active = true;
        Step();
        Assert.Equal(("Stand", 0f), (animator.State, animator.NormalizedTime));
        AssertNear(new(1, 0, 0), arm.LocalPosition);
    }

    [Fact]
    public void WhatTheNextClipLeavesAloneBlendsBackToRestAndIsThenFree()
    {
        var animator = Animate(Once("Raise", Ramp("arm", Track.Position, Vector4.UnitY, Vector4.UnitY)), Once("Stand"));
        Step();
        animator.Play("Stand");
        // Halfway through the blend the raised arm has come down from 1 to 0.5, since "Stand" has
        // no track for it.
        Step(1, animator.BlendSeconds / 2);
        AssertNear(new(1, 0.5f, 0), arm.LocalPosition);
        Step(5);
        AssertNear(new(1, 0, 0), arm.LocalPosition);

        // With the blend over, nothing writes to the arm, so a place set from outside must survive
        // a step.
        arm.LocalPosition = new(7);
        Step();
        Assert.Equal(new(7), arm.LocalPosition);
    }

    [Fact]
    public void ClipsDriveWidgetsWithoutAllocating()
    {
        arm.Add<UiRect>();
        var (image, group) = (arm.Add<Image>(), arm.Add<FadeGroup>());
        Animate(Once(
            "Blink",
            Ramp("arm", "Graphic.Color", Vector4.Zero, new(1, 0, 0, 1)),
            Ramp("arm", "FadeGroup.Alpha", Vector4.One, Vector4.Zero),
            new Track("arm", Track.Active, [new(0, Vector4.One), new(0.4f, Vector4.Zero)])) with
        { Loop = true });

        // Eight sixteenths are exactly 0.5 in binary, which lets the check below compare without a
        // tolerance. The Active track has passed its key at 0.4, so the arm is off by then.
        Step(8, 0.0625f);

        Assert.Equal((new Color(0.5f, 0, 0, 0.5f), 0.5f, false), (image.Color, group.Alpha, arm.Active));
        AssertStepsAllocateNothing();
    }

    /// <summary>
    /// A monster is born in the middle of a fight, and poses first within a frame: its bones' rest is what they hold
    /// then, as the game left them, yet the channels were made as the animator started.
    /// </summary>
    [Fact]
    public void TheFirstPoseTakesTheRestThatBonesHoldThenAndAllocatesNothing()
    {
        Animate(Once("Wave", Ramp("arm", Track.Position, default, Vector4.UnitY)));
        // Runs the animation code well before the measured steps, so that what its first use
        // allocates is not counted.
        Step(100);
        var born = new SceneObject("born");
        var leg = new SceneObject("leg", born);
        born.Add(new Animator { Clips = new AnimationSet(Once("Kick", Ramp("leg", Track.Position, default, Vector4.UnitY))) });
        // Moved after the animator was added but before the first pose, so the rest is 3 and not
        // 0.
        leg.LocalPosition = new(3, 0, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(5, 0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        AssertNear(new(3, 0.5f, 0), leg.LocalPosition);

        // A bone that came after the animator started is driven all the same, from its own rest.
        var late = new SceneObject("late");
        late.Add(new Animator { Clips = new AnimationSet(Once("Grow", Ramp("tail", Track.Scale, Vector4.One, new(3)))) });
        var tail = new SceneObject("tail", late) { LocalScale = new(2) };
        Step(5, 0.1f);
        AssertNear(new(4), tail.LocalScale);

        // So is a component that took the place of another.
        var fading = new SceneObject("fading");
        var first = fading.Add<FadeGroup>();
        fading.Add(new Animator { Clips = new AnimationSet(Once("Fade", Ramp(".", "FadeGroup.Alpha", Vector4.One, Vector4.Zero))) });
        first.Destroy();
        // The animator was added while the first group was there; the track must reach the one
        // that holds its place now. The path "." means the animator's own object.
        var second = fading.Add<FadeGroup>();
        Step(5, 0.1f);
        Assert.Equal(0.5f, second.Alpha, 1e-4f);
    }

    [Theory]
    [InlineData(false, 0f, "ping")]
    [InlineData(false, 1f, "ping")]
    [InlineData(true, 0f, "ping ping ping")]
    [InlineData(true, 1f, "ping ping")]
    public void AnEventIsRaisedOnceInEachLap(bool loop, float time, string expected)
    {
        var probe = body.Add<Probe>();
        Step();
        // Empties the probe of what it noted while starting, so only the event's calls are
        // compared.
        probe.Take();
        Animate(new MotionClip("Open", 1, loop, [], [new(time, "Ping")]));

        // This is 2.5 seconds. A looping clip meets time 0 at 0, 1 and 2, but time 1 only at the
        // ends of two laps; one that does not loop meets either just once.
        Step(40, 0.0625f);

        Assert.Equal(expected, probe.Take());
    }

    [Theory]
    [InlineData(0f, 1f / 3, -1f, 0f)]
    [InlineData(0f, 1f / 3, 0.5f, 0.625f)]
    [InlineData(6f, 1f / 3, 1f, 3.5f)]
    [InlineData(6f, 0f, 0.5f, 1f)]
    [InlineData(6f, 1f / 3, 9f, 4f)]
    public void CurvesFollowTangentsAndWeights(float tangent, float weight, float time, float expected)
    {
        // Times outside the keys give the end values. With weights of 1/3 and a tangent of 6, the
        // middle is 2 from the keys plus 1.5 from the tangent; with weights of 0 the tangent has
        // no pull and the curve is the straight line from 0 to 4.
        var curve =
            new Curve(new CurveKey(0, 0, OutTangent: tangent, OutWeight: weight), new CurveKey(2, 4, InWeight: weight));
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    /// <summary>
    /// The ease stands on the first key because a key's ease shapes the stretch that follows it.
    /// </summary>
    private static Track Ramp(string path, string property, Vector4 from, Vector4 to) =>
        new(path, property, [new(0, from, Ease.Linear), new(1, to)]);

    private static MotionClip Once(string name, params Track[] tracks) => new(name, 1, false, tracks, []);

    /// <summary>
    /// The first clip given is the one that plays until Play names another.
    /// </summary>
    private Animator Animate(params MotionClip[] clips) => body.Add(new Animator { Clips = new AnimationSet(clips) });
}
