/*
 * Checks dragging, gliding, springing back and wheel scrolling of a ScrollArea, and the grouped
 * list built on it. The constructor builds one view for all tests, and its closing Step settles
 * the layout before input arrives. The content hangs from the top of the view, so Offset.Y is 0 at
 * the start and 2000 - 400 = 1600 at the end. Motion after a release needs further Steps, so its
 * results are given as ranges or with a tolerance.
 */
namespace Mosslight.Engine.Tests;

public sealed class ScrollTests : WidgetTest
{
    private readonly ScrollArea area;
    private readonly UiRect content;

    /// <summary>A view from y 400 to 800 on a content of 2000.</summary>
    public ScrollTests()
    {
        var view = Picture(300, 600, 200, 400).Add<Clip>().Object;
        var top = new Vector2(0.5f, 1);
        content = new SceneObject("Content", view).Add(
            new UiRect { AnchorMin = top, AnchorMax = top, Pivot = top, Extent = new Vector2(200, 2000) });
        area = view.Add(new ScrollArea { Content = content });
        Step();
    }

    [Fact]
    public void ContentFollowsADragAlongItsAxisThenGlidesToAStop()
    {
        Play(Down(300, 450));
        // Five moves of 20 make the 100 checked below; the sideways 50 must be ignored.
        for (int y = 470; y <= 550; y += 20) Play(Move(350, y));
        Assert.Equal(new Vector2(0, 100), content.Offset);

        Play(Up(350, 550));
        Step(90);
        Assert.InRange(content.Offset.Y, 250, 450);
        Assert.Equal(Vector2.Zero, area.Velocity);
    }

    [Fact]
    public void ContentSpringsBackFromBeyondItsEndAndWhenItShrinks()
    {
        Play(Down(300, 700), Move(300, 500));
        // The pointer moved 200 past the start, but the content resists and gives way by 100 at
        // most.
        Assert.InRange(content.Offset.Y, -100, -10);
        Play(Up(300, 500));
        Step(30);
        Assert.Equal(0, content.Offset.Y, 0.01f);

        area.Progress = Vector2.One;
        Assert.Equal(1600, content.Offset.Y, 0.01f);
        // The content is now shorter than the view, so the only resting place left is 0.
        content.Resize(new Vector2(200, 100));
        Step(30);
        Assert.Equal(0, content.Offset.Y, 0.01f);
    }

    [Fact]
    public void MovesByTheWheelAndByCodeAreReportedOnce()
    {
        var heard = new List<float>();
        area.Moved += progress => heard.Add(progress.Y);

        // 400 of 1600 is the 0.25 expected in the list. The extra steps would show a second report
        // of the same move.
        content.Offset = new Vector2(0, 400);
        Step(3);
        Play(new InputEvent.Wheel(new Vector2(300, 600), -100));
        Step(3);

        Assert.Equal([0.25f, 1], heard);
    }

    [Fact]
    public void AGroupedListOpensGroupsAndReusesItsRows()
    {
        var list = area.Object.Add(
            new GroupedList { Header = Picture(0, 0), Cell = Picture(0, 0, height: 50), Gap = 0 });
        var clicks = new List<string>();
        static string Describe(SceneObject? header, int group, int child) =>
            header != null ? $"H{group}" : $"{group}.{child}";
        // Reads the rows from top to bottom. Inactive children are skipped, as they are spare rows
        // awaiting reuse.
        string Rows() => string.Join(' ', content.Object.Children
            .Where(row => row.Active).OrderByDescending(row => row.Position.Y).Select(row => row.Name));
        list.Init(
            (header, cell, group, child) => (header ?? cell)!.Name = Describe(header, group, child),
            (header, _, group, child) => clicks.Add(Describe(header, group, child)));

        // Three groups with 2, 0 and 500 children, of which the first starts open.
        list.ShowList("2|0|500");
        Assert.Equal("H0 0.0 0.1 H1 H2", Rows());

        // Headers are 100 high and cells 50, so from y 800 down this hits 0.1, then H2, which
        // opens, then H0, which closes.
        Click(300, 620);
        Click(300, 450);
        Click(300, 750);
        // Showing the same list again must keep the groups as the clicks left them.
        list.ShowList("2|0|500");
        Assert.Equal("H0 H1 H2 2.0 2.1", Rows());
        Assert.Equal(["0.1", "H2", "H0"], clicks);

        area.Progress = Vector2.One;
        Step();
        Assert.EndsWith("2.498 2.499", Rows());
        // Over 500 rows exist in the list, but only about a viewful of objects may be made.
        Assert.InRange(content.Object.Children.Count, 8, 12);

        list.ShowList("");
        Assert.Equal("", Rows());
    }
}
