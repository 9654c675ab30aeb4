/*
 * Exercises the panel manager with made-up panels on an empty stage. Register installs a config
 * row and a Probe for it, all sharing one small screen that is added to the game's files in
 * memory. The Probe writes down each hook as it runs, so a test can compare the whole sequence as
 * a string. Rows must be installed and panels registered before they are opened; the tests vary
 * the row's fields to see how opening, layering, lookup and reminders respond.
 */
namespace Mosslight.Game.Tests;

public sealed class PanelTests : IDisposable
{
    private const int First = 901, Second = 902, Third = 903;

    /// <summary>
    /// Tab is a button without a Label and carries a RedPoint for the reminder test; Secret starts
    /// inactive for the lookup test.
    /// </summary>
    private const string Screen = """
        { "components": { "UiRect": {} }, "children": [
            { "name": "Box", "components": { "UiRect": {} }, "children": [
                { "name": "Tab", "components": { "UiRect": {}, "Image": {}, "Button": {} },
                  "children": [{ "name": "RedPoint" }] },
                { "name": "Secret", "active": false } ] } ] }
        """;

    private readonly Pilot game = Pilot.OnEmptyStage(new PilotOptions
    {
        Files = new MemoryFiles(new PilotOptions().Files).WithText("prefabs/ui/test/Screen.json", Screen),
    });

    private static UIManager Ui => GamesManager.uiMgr;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hooks_run_in_order_at_every_opening_and_an_open_panel_ignores_another()
    {
        var panel = Register(new PanelConfig { Id = First });
        // One full life of the panel. Since show(b) is missing, the second opening must not reach
        // the hooks, and since destroy appears once, neither must the second Close.
        const string Round = "init listen show(a) shown event(Refresh) unlisten destroy ";

        for (int round = 0; round < 2; round++)
        {
            var root = Ui.OpenUI(First, "a")!.BaseUI;
            Assert.Same(panel, Ui.OpenUI(First, "b"));
            // The Probe answers an event with its own id, so a result of First proves that the
            // event reached it; once the panel is closed the answer is null.
            Assert.Equal(First, Ui.OnEvent(First, UIEventType.REFRESH));
            panel.Close();
            panel.Close();
            Assert.Null(Ui.OnEvent(First, UIEventType.REFRESH));
            Assert.False(root.Exists());
        }

        Assert.Equal(Round + Round, panel.Calls);
    }

    [Fact]
    public void A_panel_that_fades_out_stays_open_until_it_is_gone_but_takes_no_more_taps()
    {
        var panel = Register(new PanelConfig { Id = First, inTA = 1 });
        game.Open(First).Tap(First, "Box/Tab");

        Assert.Same(panel, Ui.OpenUI(First));
        // The tap on Tab has started the closing. The panel still counts as open, so OpenUI
        // returns the same object, but its button must refuse a second tap.
        Assert.False(game.CanTap(First, "Box/Tab"));
        game.WaitUntilClosed(First, seconds: 0.2f);
    }

    [Fact]
    public void An_exclusive_panel_closes_its_like_but_only_if_it_can_open()
    {
        const int Broken = 904, Unregistered = 905, Unknown = 906;
        // First and Third are exclusive (mutex 1) and Second is not, so opening Third later closes
        // First and leaves Second.
        foreach (int id in new[] { First, Second, Third })
            Register(new PanelConfig { Id = id, mutex = id == Second ? 0 : 1 });
        // Three ways to fail: Broken has a row and a panel but no prefab, Unregistered has a row
        // but no panel, and Unknown has neither.
        Register(new PanelConfig { Id = Broken, mutex = 1 }, "test/Nothing");
        PanelConfig.Install(new PanelConfig { Id = Unregistered, mutex = 1, resource = "test/Screen" });
        game.Open(First).Open(Second).Allow("! 90").Allow("test/Nothing");

        Assert.All([Broken, Unregistered, Unknown], id => Assert.Null(Ui.OpenUI(id)));
        Assert.Equal(
            ["UI Prefab Load Failure! 904", "Panel Not Registered! 905", "PanelConfig Not Found! 906"],
            game.Logged.Where(line => line.Contains("! 90")));
        // First survives although Broken and Unregistered are exclusive too: a panel that can't
        // open must not close the others.
        Assert.Equal([First, Second], Ui.OpenPanels.Select(open => open.PanelId));

        game.Open(Third);
        Assert.Equal([Second, Third], Ui.OpenPanels.Select(open => open.PanelId));
    }

    [Fact]
    public void Closing_all_spares_only_the_logo()
    {
        // A manager of its own keeps these panels apart from those of the running game.
        var ui = new UIManager();
        foreach (int id in new[] { PanelType.LOADING, PanelType.LUCKYBALL, PanelType.LOGOANI })
        {
            PanelConfig.Install(new PanelConfig { Id = id, resource = "test/Screen" });
            ui.Register(id, new Probe());
            ui.OpenUI(id);
        }

        ui.CloseAllWnd();

        Assert.Equal(PanelType.LOGOANI, Assert.Single(ui.OpenPanels).PanelId);
    }

    [Fact]
    public void A_higher_layer_covers_a_lower_one_whichever_opened_first()
    {
        Register(new PanelConfig { Id = First, layer = 20, isMask = 1 });
        Register(new PanelConfig { Id = Second, layer = 10 });
        // Second opens last but sits on layer 10 under First's layer 20, so the tap is refused
        // until First is hidden.
        game.Open(First).Open(Second);

        Assert.Contains("covered", Assert.Throws<PilotException>(() => game.Tap(Second, "Box/Tab")).Message);
        Ui.ShowOrHideWnd(First, false);
        game.Tap(Second, "Box/Tab").WaitUntilClosed(Second);
    }

    [Fact]
    public void A_panel_keeps_below_the_notch_only_when_its_row_says_so()
    {
        Register(new PanelConfig { Id = First, adapter = 1 });
        Register(new PanelConfig { Id = Second });
        // Set before the panels open. With half the height free, the row with adapter 1 gets 0.5 ×
        // 1334 = 667, while the other fills the viewport.
        AdapterCamera.notchOffsetY = 0.5f;

        Assert.Equal(new Rect(0, 0, 750, 667), game.Open(First).Find(First).Rect!.Bounds);
        Assert.Equal(Viewport.Area, game.Open(Second).Find(Second).Rect!.Bounds);
    }

    [Fact]
    public void A_path_finds_what_is_hidden_and_a_bare_name_does_not()
    {
        var panel = Register(new PanelConfig { Id = First });
        game.Open(First);

        // A full path reaches Secret though it is inactive, and the bare name Tab is found
        // although it lies inside Box.
        Assert.All([panel.GetUISceneObject("Box/Secret"), panel.GetUISceneObject("Tab")], Assert.NotNull);
        Assert.NotNull(panel.GetUIComponent<Button>(panel.BaseUI, "Tab"));
        Assert.Null(panel.GetUISceneObject("Secret"));
        Assert.Null(panel.GetUIComponent<Button>("Tab"));

        // Tab has no Label. The fault is logged here and surfaces as an exception at the pilot's
        // next step.
        panel.BaseUI!.SetText("Box/Tab", "It has no label.");
        Assert.Contains("Missing Label at \"Box/Tab\"", Assert.Throws<PilotException>(() => game.Step()).Message);
    }

    [Fact]
    public void A_dot_shows_while_any_below_it_is_on()
    {
        const int Top = 1, Branch = 2, Leaf = 3, OtherLeaf = 4;
        ReminderConfig.Install(
            new ReminderConfig { Id = Top, childs = [Branch] },
            new ReminderConfig { Id = Branch, childs = [Leaf, OtherLeaf] },
            new ReminderConfig { Id = Leaf },
            new ReminderConfig { Id = OtherLeaf });
        // Runs after the reminder rows are installed and before the panel that shows a dot is
        // opened.
        GamesManager.reminderMgr.init();
        // The list alternates between a dot's id and the path that shows it. "Nowhere" doesn't
        // exist on the screen, and lighting Leaf must not fail over it.
        Register(new PanelConfig { Id = First, reminder = [$"{Top}", "Box/Tab", $"{Leaf}", "Nowhere"] });
        Assert.False(game.Open(First).IsShown(First, "Box/Tab/RedPoint"));

        (int Dot, bool Flag, bool Shows)[] steps =
        [
            (Leaf, true, true), (OtherLeaf, true, true), (Leaf, false, true), (Branch, false, true),
            (OtherLeaf, false, false), (Branch, true, true), (Branch, false, false), (-1, true, false),
        ];
        // The shown dot is Top's. Turning Leaf off leaves it lit through OtherLeaf, and turning
        // Branch off doesn't help while OtherLeaf is on. Once both leaves are off, Branch can
        // light it alone; the unknown id -1 changes nothing.
        Assert.All(steps, step =>
        {
            GamesManager.reminderMgr.RefreshRedPoint(step.Dot, step.Flag);
            Assert.Equal(step.Shows, game.IsShown(First, "Box/Tab/RedPoint"));
        });
    }

    private static Probe Register(PanelConfig row, string resource = "test/Screen")
    {
        // Sets the resource on the caller's row, so a test names only the fields it cares about.
        row.resource = resource;
        PanelConfig.Install(row);
        var panel = new Probe();
        Ui.Register(row.Id, panel);
        return panel;
    }

    /// <summary>Notes its hooks; its one button closes it.</summary>
    private sealed class Probe : BaseUIPanel
    {
        public string Calls { get; private set; } = "";

        public override void onInit()
        {
            Calls += "init ";
            OnClick("Box/Tab", Close);
        }

        public override void onAddEventListener() => Calls += "listen ";

        public override void onShow(object[] param) => Calls += $"show({string.Concat(param)}) ";

        public override void onShowComplete(object[] param) => Calls += "shown ";

        public override void onRemoveEventListener() => Calls += "unlisten ";

        public override void onDestroy() => Calls += "destroy ";

        public override object? onEvent(string action, object[] param)
        {
            Calls += $"event({action}) ";
            return PanelId;
        }
    }
}
