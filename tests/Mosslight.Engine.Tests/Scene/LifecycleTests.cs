/*
 * Checks the order of a component's hooks as objects are made, switched, stepped and destroyed,
 * and what happens when a hook destroys its own tree or throws. Probes note each hook by name, and
 * Take returns the notes and clears them, so an expected text covers only the time since the last
 * Take.
 */
namespace Mosslight.Engine.Tests;

public sealed class LifecycleTests : WorldTest
{
    [Fact]
    public void CreatedComesAtOnceAndStartOnlyOnceBeforeTheFirstStep()
    {
        // Under an inactive parent the child is created but neither enabled nor started.
        var parent = new SceneObject { Active = false };
        var probe = new SceneObject("child", parent).Add<TickingProbe>();
        Step();
        Assert.Equal("created", probe.Take());

        parent.Active = true;
        // This longer frame holds two fixed steps; the frame of length 0 further down holds none,
        // yet still updates.
        Step(1, 0.05f);
        Assert.Equal("enable start fixed fixed update late", probe.Take());

        probe.Enabled = false;
        probe.Enabled = true;
        Step(1, 0);
        parent.Destroy();
        // The second call must do nothing, so disable and destroy are heard once.
        parent.Destroy();
        Step();
        Assert.Equal("disable enable update late disable destroy", probe.Take());
        Assert.False(probe.Exists() || probe.Object.Exists());
    }

    [Theory]
    [InlineData("start")]
    [InlineData("fixed")]
    [InlineData("update")]
    [InlineData("late")]
    public void DestroyingInsideAHookEndsTheWholeTreeThere(string hook)
    {
        var parent = new SceneObject();
        Probe first = new SceneObject("", parent).Add<TickingProbe>(),
            second = new SceneObject("", parent).Add<TickingProbe>();
        // The parent is also destroyed from inside the destroy hook, so a destruction under way
        // must bear being asked for again.
        first.On[hook] = first.On["destroy"] = parent.Destroy;

        Step(2);

        Assert.EndsWith($"{hook} disable destroy", first.Take());
        // The second probe comes after the first in the tree, so the hook must not reach it any
        // more.
        Assert.DoesNotContain(hook, second.Take());
        Assert.Empty(World.Objects);
    }

    [Fact]
    public void ADestroyedComponentIsNotFoundAgain()
    {
        var thing = new SceneObject();
        var first = thing.Add<Probe>();
        // The component must already be out of reach while its own destroy hook runs.
        first.On["destroy"] = () => Assert.Null(thing.Get<Probe>());
        first.Destroy();
        Assert.NotSame(first, thing.GetOrAdd<Probe>());
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        Probe failing = new SceneObject().Add<TickingProbe>(), next = new SceneObject().Add<TickingProbe>();
        failing.On["update"] = () => throw new InvalidOperationException("oops");
        Step();
        Assert.Equal(["InvalidOperationException: oops"], TakeLog());
        Assert.EndsWith("update late", next.Take());
    }

    [Fact]
    public void AMapSceneReportsInALaterFrameAfterItsObjectsWereCreated()
    {
        // Makes the name Probe in the scene's JSON known.
        ComponentTypes.Add(typeof(Probe).Assembly);
        Files.WithText("scenes/grove.json", """{ "components": { "Probe": {} } }""");
        var (scenes, reports) = (World.Service<MapScenes>(), new List<string?>());
        scenes.Load("grove", scene => reports.Add(scene!.Get<Probe>()!.Take()));
        // A scene that cannot be found still reports, with null.
        scenes.Load("nowhere", scene => reports.Add(scene?.Name));
        // Neither report may come from within Load; both wait for the step.
        Assert.Empty(reports);

        Step();
        scenes.Unload("grove");

        Assert.Equal(["created enable", null], reports);
        Assert.Contains("scenes/nowhere", Assert.Single(TakeLog()));
        Assert.Empty(World.Objects);
    }
}
