namespace Mosslight.Engine.Tests;

public sealed class FrameTests : WorldTest
{
    [Theory]
    [InlineData(30, 1f / 30, 1, 50, 33)]
    [InlineData(1, 5f, 1, 5, 100)]
    [InlineData(30, 1f / 30, 0.5f, 25, 16)]
    [InlineData(30, 1f / 30, 0, 0, 0)]
    public void FixedStepsKeepUpWithFramesAtThePaceButNotWithAStall(
        int frames, float seconds, float pace, int steps, int frameMilliseconds)
    {
        World.Clock.Pace = pace;
        List<int> inSteps = [], inFrames = [];
        var probe = new SceneObject().Add<TickingProbe>();
        probe.On["fixed"] = () => inSteps.Add((int)(World.Clock.Delta * 1000));
        probe.On["update"] = () => inFrames.Add((int)(World.Clock.Delta * 1000));

        Step(frames, seconds);

        Assert.Equal(Enumerable.Repeat(20, steps), inSteps);
        Assert.Equal(Enumerable.Repeat(frameMilliseconds, frames), inFrames);
    }

    [Fact]
    public void AWalkSkipsLeaversAndLeavesNewcomersToTheNext()
    {
        var list = new LiveList<string>();
        string[] names = [.. Enumerable.Range(0, 50).Select(number => $"{number}")];
        Array.ForEach(names, list.Add);
        var seen = new List<string>();

        foreach (string name in list)
        {
            seen.Add(name);
            if (name != "1") continue;
            Array.ForEach(names[..^1], list.Remove);
            list.Add("new");
        }
        list.Add("newer");
        foreach (string name in list) seen.Add(name);

        Assert.Equal(["0", "1", "49", "49", "new", "newer"], seen);
    }
}
