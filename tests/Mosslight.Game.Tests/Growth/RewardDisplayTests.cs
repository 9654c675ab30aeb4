/*
 * Checks how rewards are put before the player: the preview window that pauses the game, the
 * tooltip that explains an item, and the icon that flies to its place and bobs. All of it runs on
 * an empty stage, where frames pass only as the tests call Step or Wait, so positions can be
 * sampled frame by frame. The flight test drives ItemRewardAni on scene objects of its own, in the
 * order setData, playAni, dispose.
 */
namespace Mosslight.Game.Tests;

public sealed class RewardDisplayTests : IDisposable
{
    private readonly Pilot game = Pilot.OnEmptyStage();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_preview_holds_the_game_explains_its_cells_and_lets_go()
    {
        game.Open(PanelType.ITEMPREVIEW, new List<CPair> { new(ItemId.Gold, 250), new(Ids.Item.MothLamp, 1) });
        Assert.True(GamesManager.isPause);
        Assert.Equal("250", game.TextOf(PanelType.ITEMPREVIEW, $"Background/Items/{ItemId.Gold}/Count"));
        Assert.Equal(("Gold", true), (game.TextOf(PanelType.ITEMPREVIEW, $"Background/Items/{ItemId.Gold}/Name"),
            game.IsShown(PanelType.ITEMPREVIEW, $"Background/Items/{ItemId.Gold}/Name")));
        // "Tap to go on" is part of the window, under its cells, not down among the keys of the screen beneath.
        var (window, hint, cells) = (Bounds("Background"), Bounds("Background/Tips1"), Bounds("Background/Items"));
        // The intersection equals the hint only when the hint lies wholly inside the window.
        Assert.Equal(hint, window.Intersect(hint));
        // Y grows upwards, so the hint's top edge may reach the cells' bottom edge at most, with
        // half a unit of slack.
        Assert.True(hint.Max.Y <= cells.Y + 0.5f, $"the hint {hint} is not under the cells {cells}");

        game.Tap(PanelType.ITEMPREVIEW, $"Background/Items/{Ids.Item.MothLamp}");
        Assert.Equal("Slot: Weapon", game.TextOf(PanelType.TIPS, "ItemTips/sprite_top/label_type"));
        Assert.False(game.IsShown(PanelType.TIPS, "ItemTips/sprite_btns"));

        game.Tap(PanelType.TIPS, "btn_close").Tap(PanelType.ITEMPREVIEW, "Close")
            .WaitUntilClosed(PanelType.ITEMPREVIEW);
        Assert.False(GamesManager.isPause);

        // Opened without a list there is nothing to show, so the window must not stay open and
        // must not leave the game paused.
        GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW);
        Assert.False(game.Step().IsOpen(PanelType.ITEMPREVIEW) || GamesManager.isPause);

        Rect Bounds(string path) => game.Find(PanelType.ITEMPREVIEW, path).Require<UiRect>().Bounds;
    }

    [Fact]
    public void A_tooltip_opens_as_near_the_pointer_as_the_screen_allows_and_only_with_a_target()
    {
        game.MoveTo(new Vector2(5, 5))
            .Open(PanelType.TIPS, (int)ShowType.ITEM, ItemId.Gold, GamesManager.uiMgr.m_UIRoot);
        // Near the corner the pop-up cannot be centred on the pointer, so it is held at the
        // screen's edge, with its lower corner at the origin.
        Assert.True(Popup().Min.Length() < 1, $"{Popup()} is not in the corner");

        // This call leaves out the target that the first one passed last, so the pointer is
        // ignored and the pop-up opens in the middle.
        game.Tap(PanelType.TIPS, "btn_close").Open(PanelType.TIPS, ShowType.ITEM, ItemId.Gold);
        Assert.Equal(Viewport.Area.Center, Popup().Center);

        Rect Popup() => game.Find(PanelType.TIPS, "ItemTips").Rect!.Bounds;
    }

    [Fact]
    public void A_reward_flies_to_its_place_and_bobs_there_until_it_is_stopped()
    {
        // Item and sparkle both start inactive, so the flight has to switch on the two of them
        // before the sparkle counts as active in the tree.
        var item = new SceneObject("Item") { Active = false };
        var sparkle = new SceneObject("fx_ui_baoxiang", item) { Active = false };
        var flight = item.Add<ItemRewardAni>();

        flight.setData(50);
        flight.playAni(new Vector3(120, 50, 0));
        List<float> widths = [];
        for (int frame = 0; frame < 15; frame++)
        {
            game.Step();
            // M11 is how far the item's own X axis still runs along the world's: 1 face on, 0 edge
            // on, and below 0 mirrored.
            widths.Add(item.ToWorld.M11);
        }
        // It spins on its way, narrowing to an edge and widening again, and never shows its face in mirror image.
        Assert.True(widths.Min() < 0.5f, $"it did not spin: {string.Join(", ", widths)}");
        Assert.All(widths, width => Assert.True(width > -0.001f, $"mirrored: {string.Join(", ", widths)}"));
        // After 15 frames the flight must be over, with the turn and the scale fully reset.
        Assert.Equal((120, Quaternion.Identity, Vector3.One, true),
            (item.LocalPosition.X, item.LocalRotation, item.LocalScale, sparkle.IsActiveInTree));

        List<float> heights = [];
        for (int frame = 0; frame < 150; frame++)
        {
            game.Step();
            heights.Add(item.LocalPosition.Y);
        }
        // It bobs from its place to twice its place's height and the height that it was given.
        Assert.InRange(heights.Min(), 50, 52);
        Assert.InRange(heights.Max(), 148, 150);

        flight.dispose();
        game.Wait(1);
        // The height must still be the last one sampled, which shows that the bobbing stopped
        // where it was and did not jump back.
        Assert.Equal((heights[^1], false), (item.LocalPosition.Y, sparkle.Active));
    }
}
