/*
 * Checks where rows, columns and grids put their children and how containers size themselves to
 * fit. Each test builds a small tree with Box, whose first two numbers are the centre, and
 * compares the children's bounds. Layouts settle in Step, or at once through Layouts.Rebuild.
 */
namespace Mosslight.Engine.Tests;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void ARowAlignsItsActiveChildrenInsideItsPadding()
    {
        var row = Box(200, 100, width: 400)
            .Add(new RowLayout { Gap = 10, Padding = new(20, 0, 0, 0), Alignment = Alignment.Bottom });
        SceneObject Child(float width) => Box(0, 0, width, 40, row.Object);
        SceneObject first = Child(100), hidden = Child(500), background = Child(7), last = Child(50);
        hidden.Active = false;
        background.Add<IgnoresLayout>();
        // The pivot is moved to a corner to show that children are placed by their bounds.
        last.Rect!.Pivot = Vector2.One;
        Step();

        // The padding leaves x 20 to 400, centred on 210. The two counted children and one gap
        // take 160, so the row starts at 130.
        Assert.Equal(new Rect(130, 50, 100, 40), first.Rect!.Bounds);
        Assert.Equal(new Rect(240, 50, 50, 40), last.Rect.Bounds);
        Assert.Equal(Vector3.Zero, background.Position);
    }

    [Fact]
    public void ARebuildSettlesNestedSizesAtOnceEvenWhenInactive()
    {
        var page = Box(300, 600, width: 150).Add(new ColumnLayout { Gap = 5, Stretches = true }).Object;
        page.Add(new SizeToContent { Height = true });
        page.Active = false;
        var title = Box(0, 0, width: 10, parent: page).Add(new Label { Text = "light the lamps again", FontSize = 20 });
        title.Object.Add(new SizeToContent { Height = true });
        var grid = Box(0, 0, parent: page).Add(new GridLayout { CellSize = new(40), Gap = new(10) }).Object;
        grid.Add(new SizeToContent { Height = true });
        var cells = Enumerable.Range(0, 5).Select(_ => Box(0, 0, parent: grid)).ToList();

        // Order matters inside: the title must be stretched to 150 before its height is known,
        // then the page can add up its own.
        Layouts.Rebuild(page);

        // At 150 wide the title takes two lines, 50 high, and the grid fits three columns, so five
        // cells make two rows: 40 + 10 + 40 = 90.
        Assert.Equal(new Vector2(150, 50 + 5 + 90), page.Rect!.Size);
        Assert.Equal(new Rect(275, 527.5f, 40, 40), cells[4].Rect!.Bounds);
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 150)]
    public void AGridMayCentreItsShortLastRowUnderTheFullOnes(bool centres, float x)
    {
        var grid = Box(200, 200, width: 200, height: 100)
            .Add(new GridLayout { CellSize = new(40), Gap = new(10), Columns = 4, CentresLastRow = centres });
        var cells = Enumerable.Range(0, 6).Select(_ => Box(0, 0, parent: grid.Object)).ToList();
        Step();

        Assert.Equal(100, cells[0].Rect!.Bounds.X);
        // A full row is 190 wide and the last two cells 90, so centring shifts them by 50. The
        // box's own width of 200 plays no part, or x would be 155.
        Assert.Equal(x, cells[4].Rect!.Bounds.X);
        Assert.Equal(x + 50, cells[5].Rect!.Bounds.X);
    }
}
