/*
 * Loads the baked templates into a running world and checks that they load, that their texts fit
 * in both languages and that the controls answer input. The constructor starts the static World,
 * which Dispose stops, and gathers its log in complaints. OpenSheet builds the sheet under a
 * canvas, Tap posts a click at a widget's centre, and Step runs the frame in which posted input is
 * handled.
 */
using System.Reflection;
using Mosslight.Engine;

namespace Mosslight.Desktop.Tests;

/// <summary>The baked kit, in the real fonts and under the pointer.</summary>
public sealed class KitTests : IDisposable
{
    /// <summary>
    /// Takes every message the log reports, whatever its kind, so a mere notice also fails the
    /// tests that expect none.
    /// </summary>
    private readonly List<string> complaints = [];

    public KitTests()
    {
        World.Start(new WorldOptions { Files = BakedResources.Open(), Glyphs = new SkiaGlyphs() });
        World.Log.Received += (message, _, _) => complaints.Add(message);
    }

    public void Dispose() => World.Stop();

    /// <summary>The bake cannot check the game's own components and their members; loading does.</summary>
    [Fact]
    public void Every_baked_template_loads()
    {
        // The templates use the game's components, so these types must be known before the first
        // load.
        ComponentTypes.Add(Assembly.Load("Mosslight.Game"));
        string[] files = Directory.GetFiles(BakedResources.Folder, "*" + Template.Ending, SearchOption.AllDirectories);

        // Assert.All passes on an empty list, so without this line a missing bake would go
        // unnoticed.
        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.NotNull(World.Resources.Load<Template>(
            Path.ChangeExtension(Path.GetRelativePath(BakedResources.Folder, file), null))));
    }

    [Theory]
    [InlineData(false, "Claim")]
    [InlineData(true, "领取")]
    public void Every_text_of_the_sheet_fits(bool chinese, string claim)
    {
        // Set before the sheet is opened, so that its labels start in the right language.
        World.Viewport.ShowsChinese = chinese;
        var sheet = OpenSheet();

        Assert.Equal(claim, sheet.Find("Sheet/Popup/Claim/Text")!.Get<Label>()!.Text);
        Assert.Empty(sheet.GetAllBelow<Label>().Where(label => label.Overflows).Select(label => label.Object.Path));
        Assert.Empty(complaints);
    }

    [Fact]
    public void The_controls_of_the_sheet_answer_the_pointer()
    {
        var sheet = OpenSheet();
        SceneObject Control(string path) => sheet.Find("Sheet/Controls/" + path)!;

        // The order matters: the language list must be open before its item is tapped, and the
        // name field tapped before text is typed.
        Tap(sheet.Find("Tabs/Pets")!);
        Tap(Control("Switches/Music"));
        Tap(Control("Remember"));
        Tap(Control("Volume"));
        Tap(Control("Language"));
        Tap(Control("Language/List/Item1"));
        Tap(Control("Name"));
        World.Input.Post(new InputEvent.Typed("Wren"));
        World.Input.Post(new InputEvent.Wheel(sheet.Find("Sheet/Bag")!.Rect!.Bounds.Center, -1));
        Step();

        Assert.Equal([false, true, false], sheet.Find("Tabs")!.Children.Select(tab => tab.Find("On")!.Active));
        Assert.False(Control("Switches/Music/On").Active || Control("Remember/Tick").Active);
        // The tap hit the slider's centre, hence one half.
        Assert.Equal(0.5f, Control("Volume").Get<Slider>()!.Value, 0.01f);
        Assert.Equal("中文", Control("Language/Text").Get<Label>()!.Text);
        Assert.Equal("Wren", Control("Name").Get<TextField>()!.Text);
        Assert.True(sheet.Find("Sheet/Bag")!.Get<ScrollArea>()!.Progress.Y > 0);
        Assert.Empty(complaints);
    }

    private static SceneObject OpenSheet()
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>().Object;
        canvas.Add<Raycaster>();
        var sheet = World.Resources.Load<Template>("prefabs/ui/dev/KitSheet")!.Instantiate(canvas);
        Step();
        return sheet;
    }

    /// <summary>
    /// Press and release are posted together, so a click must count even within a single frame.
    /// </summary>
    private static void Tap(SceneObject target)
    {
        var point = target.Rect!.Bounds.Center;
        World.Input.Post(new InputEvent.PointerDown(point));
        World.Input.Post(new InputEvent.PointerUp(point));
        Step();
    }

    private static void Step() => World.Step(1 / 30f);
}
