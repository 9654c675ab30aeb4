namespace Mosslight.Engine.Tests;

public sealed class SharedWorldTests : WorldTest
{
    /// <summary>
    /// Two tests that share the world and run at once would corrupt each other by turns; the second to reach it is
    /// told so at once instead, whatever it does with it.
    /// </summary>
    [Fact]
    public void A_second_thread_is_refused_the_world_while_one_steps_it()
    {
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var probe = new SceneObject().Add<TickingProbe>();
        probe.On["update"] = () =>
        {
            inside.Set();
            release.Wait(TimeSpan.FromSeconds(10));
        };
        var first = new Thread(() => World.Step(Clock.FixedStep));
        first.Start();
        Assert.True(inside.Wait(TimeSpan.FromSeconds(10)));

        Action[] uses = [() => World.Step(Clock.FixedStep), () => World.Start(), World.Stop];
        foreach (var use in uses)
        {
            var refused = Assert.IsType<InvalidOperationException>(OnAnotherThread(use));
            Assert.Contains("tests that touch it run one at a time", refused.Message);
        }

        release.Set();
        first.Join();
        probe.On.Clear();
        Step();
    }

    private static Exception? OnAnotherThread(Action action)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        });
        thread.Start();
        thread.Join();
        return thrown;
    }
}
