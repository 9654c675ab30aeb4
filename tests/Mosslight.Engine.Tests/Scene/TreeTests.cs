/*
 * Checks the tree of scene objects: finding by path and by name, moving to another parent, keeping
 * world placements up to date, and calling a method by name through a Binding.
 */
namespace Mosslight.Engine.Tests;

public sealed class TreeTests : WorldTest
{
    [Fact]
    public void PathsFindInactiveObjectsAndExactNamesAndSearchGoesDepthFirst()
    {
        var top = new SceneObject("top");
        // The space at the end of the name is meant: Find has to match it exactly, so "box/gem"
        // gives null.
        var hidden = new SceneObject("box ", top) { Active = false };
        SceneObject deep = new("gem", hidden), shallow = new("gem", top);

        Assert.Same(deep, top.Find("box /gem"));
        Assert.Null(top.Find("box/gem"));
        Assert.Same(deep, top.Search("gem"));
        // The world's Find passes over the inactive box, where Search on an object goes into it.
        Assert.Same(shallow, World.Find("gem"));
        // An index past the end puts the box last, so the search now meets the shallow gem first.
        hidden.SiblingIndex = 99;
        Assert.Same(shallow, top.Search("gem"));
    }

    [Fact]
    public void ReparentingKeepsTheLocalOrTheWorldPlacement()
    {
        var parent = new SceneObject { Position = new(10, 0, 0), Angles = new(0, 90, 0), LocalScale = new(2) };
        SceneObject carried = new() { Position = Vector3.UnitZ }, left = new() { Position = Vector3.UnitZ };

        carried.SetParent(parent);
        left.SetParent(parent, keepWorldPlacement: true);

        // The local place (0, 0, 1) is doubled by the parent's scale, turned onto X by its yaw and
        // moved by 10, which gives 12.
        AssertNear(new(12, 0, 0), carried.Position);
        AssertNear(Vector3.UnitX, carried.Forward);
        // Taking (1, 1, 0) from an unchanged scale of one leaves (0, 0, 1), so all three values
        // can be held against UnitZ.
        Assert.All([left.Position, left.Forward, left.Scale - new Vector3(1, 1, 0)], each =>
            AssertNear(Vector3.UnitZ, each));
        parent.Position = default;
        AssertNear(new(2, 0, 0), carried.Position);
        // A parent put under its own child would close a circle.
        Assert.Throws<ArgumentException>(() => parent.SetParent(carried));
    }

    [Fact]
    public void AMatrixFollowsEveryChangeAboveItWhicheverObjectIsReadFirst()
    {
        var top = new SceneObject { Position = new(1, 0, 0) };
        var middle = new SceneObject("middle", top) { LocalPosition = new(0, 1, 0) };
        var bottom = new SceneObject("bottom", middle) { LocalPosition = new(0, 0, 1) };
        var other = new SceneObject { Position = new(5, 0, 0) };
        AssertNear(new(1, 1, 1), bottom.Position);

        top.Position = new(2, 0, 0);
        AssertNear(new(2, 1, 1), bottom.Position);
        top.LocalScale = new(2);
        AssertNear(new(2, 2, 0), middle.Position);
        // Doubling the top scales the offsets below it: 2 + 0, 1 * 2 and 1 * 2.
        AssertNear(new(2, 2, 2), bottom.Position);
        other.Position = new(6, 0, 0);
        AssertNear(new(2, 2, 2), bottom.Position);
        bottom.SetParent(other);
        // The bottom now hangs under the other object, so this move must reach the middle alone.
        top.Position = default;
        AssertNear(new(6, 0, 1), bottom.Position);
        AssertNear(new(0, 2, 0), middle.Position);
    }

    [Fact]
    public void ABindingFindsTheInheritedMethodThatFitsItsArguments()
    {
        var probe = new SceneObject().Add<TickingProbe>();
        probe.Take();
        var binding = new Binding { Target = probe.Object, Method = "Count" };

        binding.Invoke(3);
        // No Count takes a string, so the one without arguments is called.
        binding.Invoke("three");

        Assert.Equal("count:3 count", probe.Take());
    }
}
