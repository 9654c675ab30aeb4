/*
 * Checks the scroll wheel's geometry and its snapping through drags, taps and page turns. The
 * constructor opens the demo page, but each test calls Build itself, because some must change the
 * template or the radii first. Build's callback writes the selected index to chosen, which the
 * tests compare with the cells' positions.
 */
namespace Mosslight.Game.Tests;

public sealed class WheelTests : DemoTest
{
    private const float CellAngle = MathF.PI / 4;

    private readonly CircleScrollView wheel;
    private int chosen = -1;

    public WheelTests() => wheel = Open("Wheel").GetBelow<CircleScrollView>()!;

    private void Build() => wheel.init(CircleScrollView.CellCount, index => chosen = index, null);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DragsSnapToEachCellInTurnAndStopAtBothEnds(bool cellsAreButtons)
    {
        if (cellsAreButtons) wheel.itemTemplate.Add<Button>();
        Build();
        var front = wheel.itemList[0].Position.XY;
        // Building already reports cell 0 through the callback, so the list starts with 0 and not
        // -1.
        var visited = new List<int> { chosen };

        foreach (int way in new[] { -100, 100 })
        {
            // Eight drags are one more than the seven steps from end to end, so 7 and 0 each
            // appear twice in the expected list.
            for (int i = 0; i < 8; i++)
            {
                Drag(front, new Vector2(way, 0));
                visited.Add(chosen);
                Assert.InRange(Vector2.Distance(front, wheel.itemList[chosen].Position.XY), 0, 0.5f);
            }
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 7, 6, 5, 4, 3, 2, 1, 0, 0], visited);
    }

    [Theory]
    [InlineData(100, 7, -1)]
    [InlineData(-100, 0, 1)]
    public void ATapAfterADragLeavesTheWheelOnItsCell(float way, int start, int step)
    {
        Build();
        var front = wheel.itemList[0].Position.XY;
        wheel.SetToPageIndex(start);
        Step(90);

        for (int cell = start + step; cell is >= 0 and < CircleScrollView.CellCount; cell += step)
        {
            Drag(front, new Vector2(way, 0));
            // A drag of no length is a tap, and it must not move the wheel off the cell just
            // reached.
            Drag(front, Vector2.Zero);
            Assert.Equal(cell, chosen);
        }
    }

    [Fact]
    public void APageTurnEndsOnItsCellAndHidesThoseWellPassed()
    {
        Build();
        wheel.SetToPageIndex(5);
        Step(60);

        Assert.Equal(5, chosen);
        // Cells up to two places from the chosen one stay active: 3 to 7 around 5.
        Assert.Equal(["3", "4", "5", "6", "7"], wheel.itemList.Where(cell => cell.Active).Select(cell => cell.Name));
    }

    /// <summary>
    /// Cell 5 sits at 36 degrees on the ellipse: 100 cos 36 = 80.90 and 200 sin 36 = 117.56. A tilt
    /// of two cell angles turns that finished point a quarter clockwise, so (x, y) becomes (y, -x).
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, 200, 0.2f)]
    [InlineData(5, 0, 80.90f, 117.56f, 0.44f)]
    [InlineData(3, 0, 0, -200, 1)]
    [InlineData(0, 0, -30.90f, 190.21f, 0.3f)]
    [InlineData(5, 2 * CellAngle, 117.56f, -80.90f, 0.44f)]
    public void CellsLieOnTheWarpedEllipse(int cell, float tilt, float x, float y, float scale)
    {
        (wheel.mRotateAngle, wheel.centerY, wheel.RadiusX, wheel.RadiusY) = (0, 0, 100, 200);
        (wheel.AdjustArg, wheel.MinScale, wheel.OriginalRotation) = (0.2f, 0.2f, tilt);
        Build();

        var placed = wheel.itemList[cell];
        Assert.InRange(Vector2.Distance(new Vector2(x, y), placed.Rect!.Offset), 0, 0.02f);
        Assert.Equal(scale, placed.LocalScale.X, 0.001f);
        Assert.Equal(0, chosen);
    }
}
