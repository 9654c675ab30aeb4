/*
 * Runs tweens on an object by stepping the world and checks both the values they set and how often
 * they report completion. Steps of a sixteenth add up exactly in binary, so values partway can be
 * compared without a tolerance.
 */
namespace Mosslight.Engine.Tests;

public sealed class TweenTests : WorldTest
{
    private const float Sixteenth = 0.0625f;

    private readonly SceneObject thing;
    private int completions;

    public TweenTests() => thing = new SceneObject("thing");

    [Fact]
    public void StartsFromWhereItsDelayLeavesItAndCompletesOnceAtTheEnd()
    {
        thing.TweenLocalY(10, 1).Eased(Ease.Linear).Delayed(0.5f).OnComplete(() => completions++);
        Step(4, Sixteenth);
        // Moved during the delay, so the tween must start from 2. After 16 steps, half a second
        // past the delay, Y is 2 + (10 − 2) / 2 = 6, and X is left alone.
        thing.LocalPosition = new(3, 2, 0);
        Step(12, Sixteenth);
        Assert.Equal((new Vector3(3, 6, 0), 0), (thing.LocalPosition, completions));

        Step(30, 0.033f);
        Assert.Equal((new Vector3(3, 10, 0), 1), (thing.LocalPosition, completions));
    }

    [Theory]
    [InlineData(false, 2f, 8f)]
    [InlineData(true, 6f, 0f)]
    public void LoopsStartOverOrTurnBack(bool backAndForth, float inSecondPass, float atEnd)
    {
        thing.TweenLocalX(8, 1).Eased(Ease.Linear).Looped(2, backAndForth).OnComplete(() => completions++);
        // At 1.25 seconds the second pass is a quarter done: 8 × 0.25 = 2 when starting over, 8 ×
        // 0.75 = 6 when turning back.
        Step(20, Sixteenth);
        Assert.Equal(inSecondPass, thing.LocalPosition.X);
        Step(20, Sixteenth);
        Assert.Equal((atEnd, 1), (thing.LocalPosition.X, completions));
    }

    [Fact]
    public void NeverCompletesOnceCancelledOrItsTargetIsDestroyed()
    {
        var other = new SceneObject();
        // The wait destroys the object at the very time its scale tween would end, which must not
        // count as completing.
        Tween.Wait(thing, 0.1f, thing.Destroy);
        thing.TweenScale(2, 0.1f).OnComplete(() => completions++);
        other.Add<FadeGroup>().TweenAlpha(0, 0.1f).OnComplete(() => completions++);
        other.CancelTweens();

        Step(20);

        Assert.Equal((true, 0, 1f), (thing.IsDestroyed, completions, other.Get<FadeGroup>()!.Alpha));
    }

    [Fact]
    public void AFailingTweenIsLoggedOnceAndTheOthersRunOn()
    {
        Tween.Value(thing, 0, 1, 1, _ => throw new InvalidOperationException());
        var endless = thing.TweenScale(2, 0.3f).Looped();

        AssertStepsAllocateNothing();

        Assert.Single(TakeLog());
        Assert.True(endless.IsRunning);
    }
}
