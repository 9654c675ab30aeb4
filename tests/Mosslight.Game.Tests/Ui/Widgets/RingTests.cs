/*
 * Drives two demo pages through their buttons and checks where the widgets come to rest. Automatic
 * turning is off while the ring's exact scales are compared, since any drift would change them,
 * and goes back on for the last check. The carousel's front card is the one with the smallest Y,
 * known by its icon's sprite.
 */
namespace Mosslight.Game.Tests;

public sealed class RingTests : DemoTest
{
    [Fact]
    public void TheRingSpreadsItsItemsDrawsTheNearestLastAndTurnsByItself()
    {
        var page = Load("Ring").Instantiate(Canvas);
        var ring = page.GetBelow<CircleList>()!;
        ring.IsAutoMove = false;
        Click(page.Find("Remove"));
        for (int i = 0; i < 5; i++) Click(page.Find("Add"));
        Click(page.Find("Remove"));

        var items = ring.ItemTransformList;
        Assert.Equal(["gold", "diamond", "star", "stamina"], items.Select(item => item.Get<Image>()!.Sprite!.Name));
        Assert.Equal([0.2, 0.44, 1, 0.44], items.Select(item => Math.Round(item.Object.LocalScale.X, 3)));
        // Index 2 has scale 1, so it is the nearest, and the last child draws over its siblings.
        Assert.Same(items[2].Object, ring.Object.Children[^1]);

        ring.IsAutoMove = true;
        Step(10);
        Assert.True(items[2].Offset.X > 10);
    }

    [Fact]
    public void TheCarouselBringsTheNextCardToTheFrontEitherWay()
    {
        var page = Open("Carousel");
        var carousel = page.GetBelow<UIRotate>()!;
        string Front() => carousel.Object.Children.MinBy(card => card.Position.Y)!.Get<Image>("Icon")!.Sprite!.Name;
        Step(40);
        Assert.Equal("star", Front());

        Click(page.Find("Left"));
        Assert.Equal("diamond", Front());

        Click(page.Find("Right"));
        Click(page.Find("Right"));
        Assert.Equal("gold", Front());
    }
}
