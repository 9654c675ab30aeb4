/*
 * Checks how labels break, colour, align, measure and shrink text, and where it comes from. The
 * test typeface makes results easy to work out: a Latin letter is half the font size wide, a
 * Chinese one the full size, and a line is 1.25 times the size high. Each painted letter carries
 * its character in Uv.X, which Painted turns back into text with a bar between lines. Make gives a
 * box 100 wide at size 20.
 */
namespace Mosslight.Engine.Tests;

public sealed class LabelTests : WidgetTest
{
    /// <summary>
    /// Letters with the same Y form a line, in the order they were painted. Spaces leave no stroke,
    /// so "light the" reads "lightthe".
    /// </summary>
    private static string Painted() => string.Join('|', Paint()
        .GroupBy(stroke => stroke.Box.Y)
        .Select(line => string.Concat(line.Select(stroke => (char)stroke.Uv.X))));

    /// <summary>Ten Latin letters wide, or five Chinese ones.</summary>
    private Label Make(string text, float height = 200) =>
        Box(200, 200, 100, height).Add(new Label { Text = text, FontSize = 20 });

    /// <summary>
    /// Closing marks may not start a line nor opening ones end it, and "25%" stays whole. A wrapped
    /// last line may not hold a single Chinese character, even with a mark after it: six characters
    /// split 4 and 2, not 5 and 1. A written line break is exempt. Valid tags take no width, and a
    /// malformed one is shown as text.
    /// </summary>
    [Theory]
    [InlineData("light the lamps", "lightthe|lamps")]
    [InlineData("0123456789 next", "0123456789|next")]
    [InlineData("one\ntwo", "one|two")]
    [InlineData("lantern-bearer", "lantern-|bearer")]
    [InlineData("unbreakablewords", "unbreakabl|ewords")]
    [InlineData("点亮五座浮空岛", "点亮五座浮|空岛")]
    [InlineData("点亮五座岛。好", "点亮五座|岛。好")]
    [InlineData("点亮五座（岛）", "点亮五座|（岛）")]
    [InlineData("攻击力提升25%", "攻击力提升|25%")]
    [InlineData("点亮五座浮空", "点亮五座|浮空")]
    [InlineData("点亮五座浮空。", "点亮五座|浮空。")]
    [InlineData("点亮五座浮空岛点亮五座！", "点亮五座浮|空岛点亮|五座！")]
    [InlineData("点亮五座\n岛", "点亮五座|岛")]
    [InlineData("<color=#FF0000>0123456789</color>", "0123456789")]
    [InlineData("<color=x>", "<color=x>")]
    public void LinesBreakWhereAReaderExpects(string text, string lines)
    {
        Make(text);
        Assert.Equal(lines, Painted());
    }

    [Fact]
    public void TagsNestAndOutlinesLieUnderAllLetters()
    {
        var label = Make("a<color=#FF0000>b<color=#0000FF>c</color>d</color>");
        (label.Outline, label.Alpha) = (2, 0.5f);

        // Four outlines come first, so no outline covers a neighbouring letter. The "d" is red
        // again because a closing tag returns to the colour around it. Alpha 0.5 becomes 80 in
        // hex.
        Assert.Equal(
            [.. Enumerable.Repeat("#231B3A80", 4), "#FFFFFF80", "#FF000080", "#0000FF80", "#FF000080"],
            Paint().Select(stroke => stroke.Color.ToString()));
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 150, 280)]
    [InlineData(Alignment.Center, 190, 192.5f)]
    [InlineData(Alignment.BottomRight, 230, 105)]
    public void AlignmentPlacesThePen(Alignment alignment, float x, float y)
    {
        // The box spans x 150 to 250 and y 100 to 300, and the text is 20 by 25. A letter's box
        // starts 5 above the bottom of its line: 300 - 25 + 5 = 280 at the top.
        Make("ab").Alignment = alignment;
        Assert.Equal(new Vector2(x, y), Paint()[0].Box.Min);
    }

    [Fact]
    public void PreferredSizesHoldAtOnceEvenOnAnInactiveObject()
    {
        var label = Make("");
        label.Object.Active = false;
        Assert.Equal(0, label.PreferredHeight);

        label.Text = "light the lamps";
        // The width is that of the unbroken text, 15 letters of 10. The height is for the present
        // width of 100, which needs two lines of 25.
        Assert.Equal((150, 50), (label.PreferredWidth, label.PreferredHeight));

        label.Rect.Resize(new Vector2(150, 10));
        Assert.Equal(25, label.PreferredHeight);
    }

    [Fact]
    public void ShrinkingStopsAtTheFirstSizeThatFitsOrAtTheSmallest()
    {
        // Fourteen letters take 7 times the font size: 98 at size 14 fits into 100, 105 at size 15
        // does not.
        var label = Make("Frostmere isle", height: 25);
        Assert.True(label.Overflows);

        (label.ShrinksToFit, label.MinFontSize) = (true, 10);
        Assert.Equal((14, false), (label.ShownFontSize, label.Overflows));

        // Size 16 needs 112, so the label stays at its minimum and reports the overflow.
        label.MinFontSize = 16;
        Assert.Equal((16, true), (label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void AGlyphSheetDrawsItsSpritesAndLeavesOtherLettersToTheTypeface()
    {
        string Line(string path, char shows) =>
            SpriteIndex.Line(new Sprite(path, Atlas, new Rect(shows, 0, 1, 1), new Vector2(30, 40), default));
        // A sprite is named after its character or after u and its hex code, 002B being the plus
        // sign. The 7 lies in another folder, so the typeface must draw it. The index has to be
        // written before the sheet is loaded.
        Files.WithText(SpriteIndex.File, $"{Line("crit/B", '1')}\n{Line("crit/u002B", 'p')}\n{Line("gate/7", 'x')}");
        var label = Make("+B7");
        label.Sheet = World.Resources.Load<GlyphSheet>("crit");

        Assert.Equal("p17", string.Concat(Paint().Select(stroke => (char)stroke.Uv.X)));
        // A sprite of 30 by 40 is scaled to the font size of 20 in height, which makes it 15 wide.
        Assert.Equal(15 + 15 + 10, label.PreferredWidth);
    }

    [Theory]
    [InlineData(false, "Play")]
    [InlineData(true, "开始")]
    public void ATranslationIsWrittenBeforeTheGameCanWrite(bool chinese, string expected)
    {
        World.Viewport.ShowsChinese = chinese;
        var screen = Box(0, 0);
        Box(0, 0, parent: screen).Add<Label>().Object.Add(new Translation { English = "Play", Chinese = "开始" });
        Assert.Equal(expected, screen.GetBelow<Label>()!.Text);

        screen.Add<Exclaimer>();
        // If the copy's translation were written after OnCreated, it would wipe out the
        // exclamation mark.
        Assert.Equal(expected + "!", screen.Copy(Root).GetBelow<Label>()!.Text);
    }

    private sealed class Exclaimer : Behaviour
    {
        protected override void OnCreated() => Object.GetBelow<Label>()!.Text += "!";
    }
}
