/*
 * Checks that the pilot, which drives the game for tests, keeps to what a player could do. A
 * shared empty stage is opened for each test and disposed after it. The tests provoke refusals for
 * controls that can't be reached, then check typing and scrolling. A reflection pass looks up
 * every id named in Ids in its config table.
 */
using System.Reflection;

namespace Mosslight.Game.Tests;

/// <summary>Every other test trusts the pilot to do only what a player can.</summary>
public sealed class PilotTests : IDisposable
{
    private readonly Pilot game = Pilot.OnEmptyStage();

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_cannot_tap_what_is_hidden_or_off_the_screen()
    {
        Utils.OpenDialog(DialogType.ID_1, null, null, "");
        // Moving the button 2000 units aside leaves it active, so the refusal is about its place;
        // Button2 is refused because a one-button dialog hides it.
        game.Find(PanelType.DIALOGBOX, "Background1/Button1").LocalPosition = new Vector3(2000, 0, 0);

        Assert.Contains("off the screen", Refusal("Background1/Button1"));
        Assert.Contains("is hidden.\nOpen panels: DIALOGBOX", Refusal("Background1/Button2"));

        string Refusal(string path) => Assert.Throws<PilotException>(() => game.Tap(PanelType.DIALOGBOX, path)).Message;
    }

    [Fact]
    public void Typing_replaces_what_a_field_held()
    {
        game.Open(PanelType.ERROR, "old words").Type(PanelType.ERROR, "InputField", "new");
        Assert.Equal("new", game.TextOf(PanelType.ERROR, "InputField"));
    }

    /// <summary>What the tours and tests name by the pilot's ids is still in the tables, under the same key.</summary>
    [Fact]
    public void Its_ids_name_rows_of_their_tables()
    {
        foreach (var table in typeof(Ids).GetNestedTypes())
        {
            // Guide ids are matched against the guideId column; the other tables are searched by
            // their own Find.
            Func<int, bool> exists = table.Name == nameof(Ids.Guide)
                ? id => GuideConfig.Rows.Any(row => row.guideId == id)
                : RowsOf(table.Name);
            foreach (var field in table.GetFields())
                Assert.True(exists((int)field.GetValue(null)!), $"Ids.{table.Name}.{field.Name} is no row");
        }

        static Func<int, bool> RowsOf(string table)
        {
            var config = typeof(ItemConfig).Assembly.GetType($"Mosslight.Config.{table}Config")!;
            // FlattenHierarchy lets reflection see a public static Find inherited from a base
            // class.
            var find = config.GetMethod(
                nameof(ItemConfig.Find), BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;
            return id => find.Invoke(null, [id]) != null;
        }
    }

    [Fact]
    public void It_scrolls_a_row_into_reach()
    {
        var page =
            World.Resources.Load<Template>("prefabs/ui/dev/demo/Lists")!.Instantiate(GamesManager.uiMgr.m_UIRoot);
        game.Step();
        var row = page.GetAllBelow<LoopItem>()[^1].Object;
        // The refusal first proves that the last row starts out of reach, so the tap below
        // succeeds thanks to ScrollTo.
        Assert.Throws<PilotException>(() => game.Tap(row));

        game.ScrollTo(row).Tap(row);
    }
}
