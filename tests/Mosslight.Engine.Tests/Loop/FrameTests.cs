/*
 * Checks two things the loop rests on: how a frame's time is split into fixed steps, and how a
 * LiveList behaves when its members change. The list is tried both plain and with members that
 * store their own place, given to it as a reference to a field.
 */
namespace Mosslight.Engine.Tests;

public sealed class FrameTests : WorldTest
{
    /// <summary>
    /// One second in 30 frames gives 50 steps of 20 ms. A stall of 5 seconds counts as 100 ms only,
    /// so 5 steps. Pace scales both, and at 0 frames still update, with a delta of 0.
    /// </summary>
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWalkSkipsLeaversAndLeavesNewcomersToTheNext(bool membersKeepPlaces)
    {
        var list = membersKeepPlaces ? new LiveList<Named>(static named => ref named.Place) : new LiveList<Named>();
        Named[] names = [.. Enumerable.Range(0, 50).Select(number => new Named($"{number}"))];
        Array.ForEach(names, list.Add);
        var seen = new List<string>();

        foreach (var name in list)
        {
            seen.Add(name.Name);
            if (name.Name != "1") continue;
            // Takes out all but "49" in the middle of the walk, including the current member. The
            // walk must go on to "49" and end there, leaving "new" to the second walk.
            Array.ForEach(names[..^1], list.Remove);
            list.Add(new Named("new"));
        }
        list.Add(new Named("newer"));
        foreach (var name in list) seen.Add(name.Name);

        Assert.Equal(["0", "1", "49", "49", "new", "newer"], seen);
    }

    /// <summary>
    /// Removals leave gaps that a later add closes, moving every member: each must still be found where it now is, and
    /// a place kept from a list that was dropped must not pass for one in another.
    /// </summary>
    [Fact]
    public void MembersThatKeepTheirPlacesAreFoundAfterGapsCloseAndAcrossLists()
    {
        Named[] names = [.. Enumerable.Range(0, 60).Select(number => new Named($"{number}"))];
        var dropped = new LiveList<Named>(static named => ref named.Place);
        Array.ForEach(names, dropped.Add);
        var list = new LiveList<Named>(static named => ref named.Place);
        Array.ForEach(names[30..], list.Add);
        // These members still hold places from the dropped list, so a place alone must not prove
        // membership.
        Assert.All(names[..30], name => Assert.False(list.Contains(name)));

        // Six of thirty left: the next add closes the gaps.
        for (int i = 30; i < 60; i++)
        {
            if (i % 5 != 0) list.Remove(names[i]);
        }
        // Adds all sixty, though six are still in the list. Those must keep their places at the
        // front and not appear twice.
        Array.ForEach(names, list.Add);
        for (int i = 0; i < 30; i += 3) list.Remove(names[i]);

        // The six that stayed come first, then twenty of the first thirty after every third is
        // removed, then the twenty-four added again.
        var expected = names[30..].Where((_, i) => i % 5 == 0)
            .Concat(names[..30].Where((_, i) => i % 3 != 0))
            .Concat(names[30..].Where((_, i) => i % 5 != 0))
            .ToList();
        var walked = new List<Named>();
        foreach (var name in list) walked.Add(name);
        Assert.Equal(expected, walked);
        Assert.Equal(expected.Count, list.Count);
        Assert.All(names, name => Assert.Equal(expected.Contains(name), list.Contains(name)));
    }

    private sealed class Named(string name)
    {
        /// <summary>
        /// A field and not a property, because the list needs a reference to it.
        /// </summary>
        public int Place;

        public string Name => name;
    }
}
