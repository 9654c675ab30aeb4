/*
 * Drives toggles, text fields, drop-downs and sliders with simulated input and checks their state,
 * their events and what they paint. Play feeds a list of input events and Click a press with its
 * release, both at viewport positions that follow from the boxes each test lays out. Field builds
 * a text field whose letters are 10 units wide, so a click's x tells where the caret lands. Events
 * are collected in lists, because their order and number matter as much as the final state.
 */
namespace Mosslight.Engine.Tests;

public sealed class ControlTests : WidgetTest
{
    private static InputEvent Typed(string text) => new InputEvent.Typed(text);

    /// <summary>From x 100 to 200, which holds ten letters.</summary>
    private TextField Field(float y, TextField field)
    {
        var box = Picture(150, y, height: 50);
        field.Label = Box(150, y, height: 50, parent: box)
            .Add(new Label { FontSize = 20, Alignment = Alignment.TopLeft });
        field.Placeholder = Box(150, y, parent: box).Add(new Label { Text = "Name" });
        return box.Add(field);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndReportsChangesByClickAndByCode()
    {
        var group = Box(0, 0).Add<ToggleGroup>().Object;
        var heard = new List<string>();
        Toggle Make(int x, bool on)
        {
            var toggle = new Toggle { IsOn = on, Mark = Box(x, 100) };
            // Subscribed after IsOn is set, so the starting state is not in the list.
            toggle.Changed += value => heard.Add($"{x} {value}");
            return Picture(x, 100, parent: group).Add(toggle);
        }
        Toggle left = Make(100, on: true), right = Make(300, on: false);

        // The left toggle is already on and the group keeps one on, so this click reports nothing.
        Click(100, 100);
        Click(300, 100);
        Assert.Equal((false, true), (left.Mark!.Active, right.Mark!.Active));
        // Switching by code must still turn the other toggle off, and report that first, while the
        // group is inactive.
        group.Active = false;
        left.IsOn = true;

        Assert.Equal(["100 False", "300 True", "300 False", "100 True"], heard);
    }

    [Fact]
    public void TypingGoesToTheFieldPressedLastEvenWithinOneFrame()
    {
        TextField name = Field(100, new TextField()), password = Field(300, new TextField { IsPassword = true });

        // No field has been pressed when "lost" arrives, so it goes nowhere. Each later text
        // belongs to the press just before it, not to the last press of the batch.
        Play(Typed("lost"), Down(150, 100), Up(150, 100), Typed("Fern"), Down(150, 300), Up(150, 300), Typed("moss"));
        Assert.Equal(("Fern", "moss", "••••"), (name.Text, password.Text, password.Label!.Text));
        Assert.False(name.Placeholder!.Enabled);
        Assert.True(World.Input.WantsText);

        // Select all and copy: a password must not reach the clipboard.
        Play(Press(Key.A, control: true), Press(Key.C, control: true));
        Assert.Equal("", Clipboard.Text);

        // Destroying the focused field must also end the request for text input.
        password.Object.Destroy();
        Assert.False(World.Input.WantsText);
    }

    [Fact]
    public void EditingFollowsTheCaretTheLimitAndWholeCharacters()
    {
        var field = Field(100, new TextField { Text = "lamp", MaxLength = 8 });
        string? submitted = null;
        field.Submitted += text => submitted = text;

        // Letters start at x 100, so 112 is nearest the gap at 110 and the caret lands after the
        // "l".
        Click(112, 110);
        // The emoji is two chars but one step for the caret: Left passes all of it, giving
        // "lx😀amp", and Delete removes all of it. End and Backspace then take the "p".
        Play(Typed("😀"), Press(Key.Left), Typed("x"), Press(Key.Delete), Press(Key.End), Press(Key.Backspace));
        Assert.Equal("lxam", field.Text);

        // The line break is dropped. "lxam123" has 7 chars, and the emoji would need 2 more
        // against a limit of 8, so it is left out whole rather than cut in half.
        Clipboard.Text = "1\n23😀";
        Play(Press(Key.V, control: true));
        Assert.Equal("lxam123", field.Text);

        // Typing replaces the selection, and Enter submits and ends the editing, so "late" is
        // ignored.
        Play(Press(Key.A, control: true), Typed("new"), Press(Key.Enter), Typed("late"));
        Assert.Equal(("new", "new"), (field.Text, submitted));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALongTextScrollsToKeepTheCaretInTheField(bool multiLine)
    {
        var field = Field(100, new TextField { IsMultiLine = multiLine });
        Click(field.Object);
        // On one line these 34 letters need about 340 units, while the field is 100 wide.
        Play(Typed("a long tale\nof five floating isles!"));

        var last = Paint()[^1];
        Assert.Equal('!', last.Uv.X);
        // A box equal to its own overlap with the field lies wholly inside it.
        Assert.Equal(last.Box, last.Box.Intersect(field.Rect.Bounds));
        Assert.Equal(field.Rect.Bounds, last.Clip);
        Assert.Equal(multiLine, field.Text.Contains('\n'));
    }

    [Fact]
    public void ADropDownOpensAboveLaterWidgetsAndClosesOnAChoiceOrAPressElsewhere()
    {
        var box = Picture(300, 800);
        var list = Box(300, 600, parent: box);
        var item = Picture(300, 600, height: 40, parent: list);
        Box(300, 600, parent: item).Add<Label>();
        var caption = Box(300, 800, parent: box).Add<Label>();
        var dropDown = box.Add(
            new DropDown { Caption = caption, List = list, Item = item, Options = ["Add", "Take", "Mail"] });
        // Created later and covering the list, this would swallow the click on the choice if the
        // list did not open above it.
        Picture(300, 600, 300, 200);
        var heard = new List<int>();
        dropDown.Changed += heard.Add;

        Click(box);
        // Falls on the third row, since each option takes a copy of the 40-unit item.
        Click(300, 560);
        Assert.Equal(("Mail", false), (caption.Text, list.Active));

        Click(box);
        Assert.True(list.Active);
        // A press elsewhere closes the list without a choice, so Changed is heard only once.
        Click(10, 10);
        Assert.False(list.Active);
        Assert.Equal([2], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRangeUnlessItIsABar()
    {
        var track = Picture(200, 100, width: 200);
        var fill = Box(0, 0, parent: track).Rect!;
        fill.Stretch();
        var slider = track.Add(new Slider { Value = 5, Max = 10, Fill = fill });
        Assert.Equal(100, fill.Size.X);

        // The track spans x 100 to 300, so 150 is a quarter of the way: 2.5 of 10.
        Play(Down(150, 100));
        Assert.Equal(2.5f, slider.Value);
        // The release is far beyond the track and still counts, held to the maximum of 10.
        Play(Up(700, 100));
        slider.Interactable = false;
        Click(150, 100);
        Assert.Equal((10, 200), (slider.Value, fill.Size.X));
    }
}
