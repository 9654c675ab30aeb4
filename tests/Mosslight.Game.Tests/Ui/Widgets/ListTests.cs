/*
 * Tests the scrolling lists, which keep cells only for the records in view and reuse them as the
 * content moves. Some tests build a bare list through Make; others open a baked demonstration
 * page. They set records or drag, then compare the indexes in the window, the content's size and
 * the cells' places. The last test covers the listener that relays input events.
 */
using static Mosslight.Game.Ui.LoopScrollView;

namespace Mosslight.Game.Tests;

public sealed class ListTests : DemoTest
{
    private static List<BaseData> Records(int count) => [.. Enumerable.Range(0, count).Select(_ => new LoopInfo())];

    /// <summary>
    /// Sorted, so that a comparison doesn't depend on the order in which cells were reused.
    /// </summary>
    private static int[] Window(LoopScrollView list) => [.. list.Cells.Select(cell => cell.index).Order()];

    private T Make<T>(T list) where T : LoopScrollView
    {
        // Content and template are set before the list joins the canvas, so it has both when it
        // starts.
        list._content = new SceneObject("Content", Canvas).Add<UiRect>();
        list.itemTemplate = Load("ListCell");
        return Canvas.Add(list);
    }

    [Theory]
    [InlineData(Arrangement.Vertical, 3, 7, 100, 310, 0, -210)]
    [InlineData(Arrangement.Vertical, 3, 6, 100, 205, 200, -105)]
    [InlineData(Arrangement.Horizontal, 1, 4, 415, 100, 315, 0)]
    [InlineData(Arrangement.Horizontal, 2, 4, 205, 100, 105, -105)]
    public void TheContentFitsTheLinesAndTheLastCellHasItsPlace(
        Arrangement movement, int perLine, int count, float width, float height, float x, float y)
    {
        var list = Make(new LoopScrollView { _movement = movement, maxPerLine = perLine });
        list.dataCount = Records(count);

        // Lines are 105 apart, a cell of 100 and a gap of 5, with no gap after the last. Seven
        // records at three per line make three lines: 3 × 105 - 5 = 310, and the last cell lies at
        // -210.
        Assert.Equal(new Vector2(width, height), list._content.Size);
        Assert.Equal(new Vector3(x, y, 0), list.Cells[^1].Object.LocalPosition);
    }

    [Fact]
    public void NewRecordsShowFromTheScrolledLineAndNoneLeaveNoCell()
    {
        var list = Make(new LoopScrollView());
        list.dataCount = Records(1000);
        list._content.Offset = new Vector2(-10.6f * 105, 0);

        list.dataCount = Records(13);
        Assert.Equal([10, 11, 12], Window(list));
        Assert.Equal(11, list.GetCenterItem()!.index);

        list.dataCount = [];
        Assert.Empty(list._content.Object.Children);
        // No lines at all still subtract the gap: 0 × 105 - 5 = -5.
        Assert.Equal(-5, list._content.Size.X);
    }

    [Fact]
    public void DraggingReusesTheCellsThatLeftEvenFromAClickableCell()
    {
        var list = Open("Lists").GetBelow<LoopScrollView>()!;
        var cells = list.Cells.ToHashSet();
        foreach (var cell in cells)
        {
            // The drag starts on one of these cells, so its listener must neither take the drag
            // from the list nor report a click.
            EventTriggerListener.AddListener(cell.Object).onClick = (_, _) => Assert.Fail("A drag is no click.");
        }

        // Lines on this page are 130 high. Moving 3.5 of them puts record 3 first, and the same
        // nine cells now show 3 to 11.
        Drag(list.Cells[5].Object.Rect!.Bounds.Center, new Vector2(0, 3.5f * 130));
        Assert.Equal(Enumerable.Range(3, 9), Window(list));
        Assert.True(cells.SetEquals(list.Cells));
        Assert.Equal("aaaaa11", list.Cells[^1].Object.Get<Label>("Text")!.Text);

        World.Input.Post(new InputEvent.KeyDown(Key.A));
        Step(30);
        // The key leaves the page with two records, so the window shrinks to them although the
        // list had been scrolled.
        Assert.Equal([0, 1], Window(list));
    }

    [Fact]
    public void TheReelPassesItsStopOnceAndThenHoldsIt()
    {
        var reel = Make(new LoopView { _movement = Arrangement.Vertical, cellHeight = 239 });
        reel.dataCount = Records(18);
        var stops = new List<float>();
        for (int i = 0; i < 25; i++)
        {
            reel.onUpdate(33);
            stops.Add(reel._content.Offset.Y);
        }

        // Each update of 33 ms moves 165. The 22nd reaches 3630 and the 23rd overshoots to 3795;
        // then the reel settles at 3660, which is 15 × (239 + 5), the place of record 15.
        Assert.Equal([3630, 3795, 3660, 3660], stops[21..]);
        Assert.Equal(15, reel.GetCenterItem()!.index);
        reel.resetInitOffset();
        Assert.Equal(0, reel._content.Offset.Y);
    }

    [Fact]
    public void GroupsFollowTheOrderOfTheMapAndNotItsKeys()
    {
        var list = Open("Groups").GetBelow<ExpandCircularScrollView>()!;
        var groups = new Map<int, List<BaseData>>();
        foreach (var (key, size) in new[] { (9, 3), (2, 0), (5, 4) }) groups.put(key, Records(size));
        var filled = new List<string>();

        // The number handed over is the group's position, not its key: key 9 went in first and
        // becomes H0. The empty group of key 2 still gets its header, H1.
        list.Init(groups, (header, _, n, child) => filled.Add(header != null ? $"H{n}" : $"{n}.{child}"), null);

        Assert.Equal(["H0", "0.0", "0.1", "0.2", "H1", "H2"], filled);
    }

    [Fact]
    public void AListenerRelaysEveryKindOfEventUntilItIsRemoved()
    {
        var target = new SceneObject("Target", Canvas).Add<Image>().Object;
        var listener = EventTriggerListener.AddListener(target);
        var heard = new List<string>();
        // Every public field of the listener is a callback, so reflection hooks them all and each
        // notes its own name.
        foreach (var callback in typeof(EventTriggerListener).GetFields())
        {
            callback.SetValue(listener, new EventTriggerListener.VoidDelegate((_, _) => heard.Add(callback.Name)));
        }
        Vector2 on = Viewport.Area.Center, off = Vector2.Zero;
        InputEvent[] inputs =
        [
            new InputEvent.PointerDown(on), new InputEvent.PointerUp(on + new Vector2(20)), new InputEvent.Wheel(on, 1),
            new InputEvent.KeyDown(Key.Up), new InputEvent.KeyDown(Key.Enter), new InputEvent.KeyDown(Key.Escape),
        ];
        foreach (var input in inputs) World.Input.Post(input);
        Step();
        // Pressing in the far corner takes the pointer and the selection off the target, which
        // brings onPointerExit and onDeselect.
        Drag(off, off);
        EventTriggerListener.RemoveListener(target);
        // The listener is gone by now, so this click must add nothing to the expected names.
        Click(target);

        Assert.Equal(
            "onPointerEnter onSelect onPointerDown onInitializePotentialDrag onBeginDrag onDrag onPointerUp onClick "
            + "onDrop onEndDrag onScroll onMove onSubmit onCancel onUpdateSelected onPointerExit onDeselect",
            string.Join(' ', heard));
    }
}
