/*
 * Checks what canvases paint, in which order, and which object a point hits. Most tests build
 * widgets under Root with the inherited Box and Picture helpers, then read Paint(), which lists
 * strokes from bottom to top, and Hit, which asks the Canvases service for the topmost object that
 * takes clicks. Paint order and hit order are tested apart, since a widget can be visible yet
 * deaf, or invisible yet clickable. The last test swaps the recording painter for an empty one to
 * measure memory.
 */
namespace Mosslight.Engine.Tests;

public sealed class CanvasTests : WidgetTest
{
    private static SceneObject? Hit(float x, float y) => World.Service<Canvases>().HitTest(new Vector2(x, y))?.Object;

    [Fact]
    public void ARootFillsTheViewportButALiftedBranchKeepsItsRectangle()
    {
        var toast = new SceneObject().Add(new Canvas { OverridesOrder = true });

        Assert.Equal(Viewport.Area, Root.Rect!.Bounds);
        Assert.Equal(new Vector2(100), toast.Object.Rect!.Size);
    }

    [Fact]
    public void ALiftedCanvasShowsOnTopAndTakesClicksOnlyWithARaycaster()
    {
        SceneObject first = Picture(100, 100, width: 40), second = Picture(100, 100, width: 60);
        // Tree order alone would paint 40 and then 60; the lifted canvas moves the first picture
        // last.
        var lift = first.Add(new Canvas { OverridesOrder = true, SortingOrder = 5 });
        Assert.Equal([60, 40], Paint().Select(stroke => stroke.Box.Width));
        // The first picture is on top but its canvas has no Raycaster, so the click falls through
        // to the second.
        Assert.Same(second, Hit(100, 100));

        first.Add<Raycaster>();
        Assert.Same(first, Hit(100, 100));

        // Without its canvas the branch returns to tree order, although the Raycaster is still
        // there.
        lift.Destroy();
        Assert.Equal([40, 60], Paint().Select(stroke => stroke.Box.Width));
        Assert.Same(second, Hit(100, 100));
    }

    [Fact]
    public void VisualsSortBetweenAScreenAndItsPopUp()
    {
        // The orders are 15 here, 20 for the pop-up and 10 for the screen, created out of sequence
        // so that only sorting can give the expected list.
        var model = new SceneObject("Model", Root).Add(new Model { SortingOrder = 15 });
        Picture(100, 100).Add(new Canvas { OverridesOrder = true, SortingOrder = 20 });
        var screen = Picture(100, 100).Add(new Canvas { OverridesOrder = true, SortingOrder = 10 }).Object;
        // The spark sets no order of its own: it paints with the screen around it, after the
        // screen's picture, and takes on its fade of 0.5.
        var spark = new SceneObject("Spark", screen).Add<Model>();
        screen.Add(new FadeGroup { Alpha = 0.5f });
        // Not under Root, so it must be missing from the painted list.
        new SceneObject("In the world").Add<Model>();

        Assert.Equal(
            [(null, 0.5f), (spark, 0.5f), (model, 1), (null, 1)],
            Paint().Select(each => (each.Visual, each.Color.A)));
    }

    [Fact]
    public void ClipsAndDeafGroupsStopClicksButTransparencyAndMirroringDoNot()
    {
        var window = Box(100, 100).Add<Clip>().Object;
        // Spans x 10 to 190, while the window clips to 50 to 150. Hence x 170 misses and x 140
        // hits.
        var wide = Picture(100, 100, width: 180, parent: window);
        // Lies wholly outside the clip and must not be painted, which leaves a single stroke.
        Picture(400, 100, parent: window);
        Assert.Equal(new Rect(50, 50, 100, 100), Assert.Single(Paint()).Clip);
        Assert.Null(Hit(170, 100));

        var group = window.Add(new FadeGroup { Alpha = 0 });
        // A negative scale turns the rectangle inside out; the hit test must still find it.
        wide.LocalScale = new Vector3(-1, 1, 1);
        Assert.Empty(Paint());
        Assert.Same(wide, Hit(140, 100));

        group.TakesClicks = false;
        Assert.Null(Hit(140, 100));
    }

    [Fact]
    public void NineSlicesKeepTheirCornersAndAFillCutsThePictureWithTheBox()
    {
        var image = Box(100, 50, width: 200).Add<Image>();
        // The border reads left 8, bottom 16, right 8, top 32 in a picture of 64 by 64. Boxes
        // count y upwards but Uv counts it downwards, so the bottom left corner takes v from 1 -
        // 16/64 = 0.75.
        image.Sprite = new Sprite("bar", Atlas, new Rect(0, 0, 1, 1), new Vector2(64), new Vector4(8, 16, 8, 32));
        var slices = Paint();
        Assert.Equal(9, slices.Count);
        Assert.Equal((new Rect(0, 0, 8, 16), new Rect(0, 0.75f, 0.125f, 0.25f)), (slices[0].Box, slices[0].Uv));
        Assert.Equal((new Rect(192, 68, 8, 32), new Rect(0.875f, 0, 0.125f, 0.5f)), (slices[8].Box, slices[8].Uv));

        image.Sprite = image.Sprite with { Border = Vector4.Zero };
        image.UseNativeSize();
        (image.FillAmount, image.FillFrom) = (0.25f, Edge.Bottom);
        var filled = Assert.Single(Paint());
        Assert.Equal((new Rect(68, 18, 64, 16), new Rect(0, 0.75f, 1, 0.25f)), (filled.Box, filled.Uv));
    }

    [Fact]
    public void AnIdleFrameAndItsPaintingAllocateNothing()
    {
        var view = Picture(300, 300, 200, 200).Add<Clip>().Object;
        var content = Box(300, 300, parent: view).Add<ColumnLayout>().Object;
        content.Add(new SizeToContent { Height = true });
        view.Add(new ScrollArea { Content = content.Rect });
        for (int i = 0; i < 20; i++)
        {
            var label = Box(0, 0, parent: content)
                .Add(new Label { Text = "a <color=#FF0000>b</color> c d", Outline = 2 });
            label.Object.Add(new SizeToContent { Height = true });
            // Falling orders make the canvases paint against tree order, so sorting has real work
            // in each frame.
            label.Object.Add(new Canvas { OverridesOrder = true, SortingOrder = -i });
        }
        var field = Picture(600, 600);
        field.Add(new TextField { Text = "name", Label = Box(600, 600, parent: field).Add<Label>() });
        // Gives the field the focus, so that an active text field is part of the measured frames.
        Click(field);
        var painter = new IdlePainter();

        long Frames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++)
            {
                Step();
                World.Service<Canvases>().Paint(painter);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run lets buffers grow and code compile; only the second has to be free of
        // allocations.
        Frames();
        Assert.Equal(0, Frames());
    }

    private sealed class Model : Visual;

    /// <summary>
    /// Discards what it is given, so that any bytes counted come from the engine and not from
    /// recording strokes.
    /// </summary>
    private sealed class IdlePainter : IPainter
    {
        public void Paint(Texture? texture, in Quad quad, in Rect clip) { }

        public void Paint(Visual visual, float opacity, in Rect clip) { }
    }
}
