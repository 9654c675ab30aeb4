/*
 * Exercises the supply page: buying one box or ten, the opening screen that follows, and the daily
 * videos. Each test enters the hub with balances set by commands, opens the page, and compares
 * what it shows with Modules.Treasure and the account. OpenOne carries a single purchase from the
 * tap to the closed opening screen, so it needs the page open and one affordable box. WatchBob
 * measures rewards that are already out of the chest. Balances carry over from step to step within
 * a test, so the grants cannot be reordered.
 */
namespace Mosslight.Game.Tests;

public sealed class SupplyTests
{
    /// <summary>
    /// The paths build on one another: the box button and its grey twin are siblings under the
    /// offer, while the price and the tag are children of the button itself.
    /// </summary>
    private const string Offer = "Panel/Viewport/Content/baoxiangObj/itemZJ";
    private const string BoxButton = Offer + "/btn_ZJ";
    private const string GreyBox = Offer + "/btn_notClickZJ";
    private const string TenButton = "Panel/Viewport/Content/TenContinuousObj/btn_TenContinuous";
    private const string GreyTen = "Panel/Viewport/Content/TenContinuousObj/btn_NoTenContinuous";
    private const string VideoButton = "Panel/Viewport/Content/shipin/Button";

    /// <summary>Far enough that the hub's idle hint stays away.</summary>
    private static readonly string Seasoned = $"passChapter {Ids.Stagechapter.AmberDunes}";

    /// <summary>
    /// Evaluated at each use, so an assertion sees the balance of that moment.
    /// </summary>
    private static CRoleData Account => Modules.Player.CRoleData;
    private static int Key => GlobalConfig.openbox[1];

    [Fact]
    public void The_box_opens_free_by_video_then_for_a_key_then_for_diamonds_and_greys_out_when_unaffordable()
    {
        // A hub player starts with 100 diamonds, so this leaves none, and the later checks for 0
        // show that neither the free box nor the key touched them.
        using var game = Pilot.InHub($"minusItem {ItemId.Diamond} 100");
        game.TapEntry(MMenuType.Supply).WaitFor(PanelType.BAOXIANG);
        Assert.Equal((Utils.GLan(TextId.BoxFree), "1"), (PriceOf(game), game.TextOf(PanelType.BAOXIANG, $"{BoxButton}/iconTag/lbGetTimes")));
        Assert.True(game.IsShown(PanelType.BAOXIANG, GreyTen) && !game.IsShown(PanelType.BAOXIANG, TenButton));

        OpenOne(game, BoxButton);
        Assert.Equal(dataType.ZI, Modules.Treasure.GetDataType);
        Assert.True(Modules.Treasure.getZiBoxRefreshCountDown > 0);

        // Nothing to pay with: only the greyed twin shows, and no tap reaches the server.
        Assert.True(game.IsShown(PanelType.BAOXIANG, GreyBox));
        Assert.False(game.IsShown(PanelType.BAOXIANG, BoxButton) || game.IsShown(PanelType.BAOXIANG, $"{BoxButton}/iconTag"));
        // Only the ending is compared, closing colour tag included, which leaves whatever stands
        // before the fixed words free to vary.
        Assert.EndsWith(Utils.GLan(TextId.UntilFree) + "</color>", game.TextOf(PanelType.BAOXIANG, $"{Offer}/lbZJFreeTime"));

        // Two keys tell the price apart from the number of openings: the label shows 1, the tag
        // shows 2, and one key is left after opening.
        game.Grant($"addItem {Key} 2").Step();
        Assert.Equal(("1", "2"), (PriceOf(game), game.TextOf(PanelType.BAOXIANG, $"{BoxButton}/iconTag/lbGetTimes")));
        OpenOne(game, BoxButton);
        Assert.Equal((1, 0), (Modules.Bag.GetItemNum(Key), Account.diamond));

        // Takes the last key and stops one diamond short of the price, so the single diamond
        // granted next is what turns the grey button into the live one.
        game.Grant($"minusItem {Key} 1", $"addItem {ItemId.Diamond} {GlobalConfig.boxprice[1] - 1}").Step();
        Assert.True(game.IsShown(PanelType.BAOXIANG, GreyBox));
        game.Grant($"addItem {ItemId.Diamond} 1").Step();
        Assert.Equal($"{GlobalConfig.boxprice[1]}", PriceOf(game));
        OpenOne(game, BoxButton);
        Assert.Equal(0, Account.diamond);
    }

    [Fact]
    public void Ten_boxes_wait_for_2600_diamonds_and_all_ten_fly_out()
    {
        // 100 to start with plus 2499 makes 2599, one short of the threshold.
        using var game = Pilot.InHub($"addItem {ItemId.Diamond} {2599 - 100}");
        game.TapEntry(MMenuType.Supply).WaitFor(PanelType.BAOXIANG);
        Assert.True(game.IsShown(PanelType.BAOXIANG, GreyTen));

        game.Grant($"addItem {ItemId.Diamond} 1").Step();
        Assert.True(game.IsShown(PanelType.BAOXIANG, TenButton) && !game.IsShown(PanelType.BAOXIANG, GreyTen));
        Assert.Equal($"{GlobalConfig.boxprice[2]}", game.TextOf(PanelType.BAOXIANG, $"{TenButton}/lbNeedTen1"));

        // Left alone, the countdown can only fall, so a larger value after the purchase would mean
        // that the ten had restarted it.
        long countdown = Modules.Treasure.getZiBoxRefreshCountDown;
        game.Tap(PanelType.BAOXIANG, TenButton).WaitFor(PanelType.BAOXIANGOPEN);
        // The opening screen hides both the hub and the supply page while it is up; closing it has
        // to bring them back, which the end of the test checks.
        Assert.False(game.Find(PanelType.MAIN).Active || game.Find(PanelType.BAOXIANG).Active);
        Assert.Equal((dataType.TEN, 10), (Modules.Treasure.GetDataType, Modules.Treasure.getItemDatas.Count));
        // 2600 is the balance at which the button appears, not the price; the price is entry 2 of
        // boxprice.
        Assert.Equal(2600 - GlobalConfig.boxprice[2], Account.diamond);
        Assert.True(Modules.Treasure.getZiBoxRefreshCountDown <= countdown, "the ten leave the free box alone");

        game.WaitUntil(() => !game.IsShown(PanelType.BAOXIANGOPEN, "Chest") && game.IsShown(PanelType.BAOXIANGOPEN, "rewards/Item10"));
        for (int n = 1; n <= 10; n++) Assert.True(game.IsShown(PanelType.BAOXIANGOPEN, $"rewards/Item{n}"));
        // Tapping a reward opens its tip, which is closed through the UI manager before the close
        // button is tapped.
        game.Tap(PanelType.BAOXIANGOPEN, "rewards/Item10").WaitFor(PanelType.TIPS);
        GamesManager.uiMgr.CloseUI(PanelType.TIPS);

        game.Tap(PanelType.BAOXIANGOPEN, "btnClose").WaitUntilClosed(PanelType.BAOXIANGOPEN);
        Assert.True(game.Find(PanelType.MAIN).Active && game.IsShown(PanelType.BAOXIANG, GreyTen));
    }

    [Fact]
    public void The_next_day_brings_the_free_box_and_the_videos_back()
    {
        using var game = Pilot.InHub(Seasoned);
        game.TapEntry(MMenuType.Supply).WaitFor(PanelType.BAOXIANG);
        // Uses up the free box first, because the supply mark is expected to be off once the
        // videos are gone too.
        OpenOne(game, BoxButton);
        for (int video = 0; video < GlobalConfig.dailydiamondtimes; video++)
        {
            int diamonds = Account.diamond;
            game.Tap(PanelType.BAOXIANG, VideoButton).CloseRewards();
            Assert.Equal(diamonds + GlobalConfig.dailydiamondreward, Account.diamond);
            // A second tap straight after the reward must be refused. With three videos a day, the
            // first two rounds say the video is not ready and the third says none are left.
            game.Tap(PanelType.BAOXIANG, VideoButton).Wait(0.5f);
            Assert.Equal(Utils.GLan(video + 1 < GlobalConfig.dailydiamondtimes ? TextId.VideoNotReady : TextId.NoVideosLeft), game.Toasts[^1]);
            // Moves the clock past the gap between videos, then still allows the module's own
            // countdown its full length plus two to reach zero.
            game.Time.Advance(TimeSpan.FromSeconds(GlobalConfig.dailydiamondspace));
            game.WaitUntil(() => Modules.Treasure.getVideoCountDown <= 0, GlobalConfig.dailydiamondspace + 2);
        }
        Assert.Equal($"0/{GlobalConfig.dailydiamondtimes}", game.TextOf(PanelType.BAOXIANG, "Panel/Viewport/Content/shipin/num1"));
        Assert.False(GamesManager.reminderMgr.IsShowRedPoint(RedPoint.VIDEO) || GamesManager.reminderMgr.IsShowRedPoint(RedPoint.SUPPLY));

        game.Time.Advance(TimeSpan.FromDays(1));
        game.WaitUntil(() => Modules.Treasure.getVideofreeTimes == GlobalConfig.dailydiamondtimes);
        Assert.Equal(Utils.GLan(TextId.BoxFree), PriceOf(game));
        Assert.True(GamesManager.reminderMgr.IsShowRedPoint(RedPoint.SUPPLY) && game.IsShown(PanelType.BAOXIANG, $"{VideoButton}/RedPoint"));
        OpenOne(game, BoxButton);
    }

    [Fact]
    public void An_answer_without_rewards_or_with_a_countdown_that_is_no_number_leaves_the_page_as_it_was()
    {
        using var game = Pilot.InHub();
        game.TapEntry(MMenuType.Supply).WaitFor(PanelType.BAOXIANG);
        // Both answers go straight to the module, without the server. The first is empty and the
        // second carries only a countdown, so neither has a reward to show, and the step gives a
        // wrongly opened screen its chance to appear.
        Modules.Treasure.onReceiveMsg(new PurpleBoxTenResp());
        Modules.Treasure.onReceiveMsg(new PurpleBoxResp { purpleBox = new PurpleBoxData { counting = "5000" } });
        game.Step();
        Assert.False(game.IsOpen(PanelType.BAOXIANGOPEN));
        Assert.True(game.Find(PanelType.MAIN).Active && game.Find(PanelType.BAOXIANG).Active);

        long countdown = Modules.Treasure.getZiBoxRefreshCountDown;
        Modules.Treasure.onReceiveMsg(new UpdateBoxNotify { purpleBox = new PurpleBoxData { counting = "soon" } });
        // Time may pass between the two reads, so a drop of up to 100 is accepted, but a rise is
        // not.
        Assert.InRange(Modules.Treasure.getZiBoxRefreshCountDown, countdown - 100, countdown);
    }

    [Fact]
    public void A_box_reward_bobs_from_its_place_to_twice_its_height_and_100_clear_of_the_title_the_hint_and_the_others()
    {
        // The single box is free, so all 3100 diamonds are still there when the ten are bought.
        using var game = Pilot.InHub($"addItem {ItemId.Diamond} 3000");
        game.TapEntry(MMenuType.Supply).WaitFor(PanelType.BAOXIANG);
        game.Tap(PanelType.BAOXIANG, BoxButton).WaitFor(PanelType.BAOXIANGOPEN);
        game.WaitUntil(() => game.IsShown(PanelType.BAOXIANGOPEN, "Item") && !game.IsShown(PanelType.BAOXIANGOPEN, "Chest"));
        float node = game.Find(PanelType.BAOXIANGOPEN, "node").LocalPosition.Y;
        game.Wait(0.5f);
        var heights = WatchBob(game, "Item").Select(frame => frame[0].Y).ToList();
        Assert.InRange(heights.Min(), node - 2, node + 2);
        // Samples can miss the peak, so up to 2 below it passes but nothing above. With the node
        // at 50, the lowest height must lie in 48 to 52 and the highest in 198 to 200.
        Assert.InRange(heights.Max(), 2 * node + 98, 2 * node + 100);
        game.Tap(PanelType.BAOXIANGOPEN, "btnClose").WaitUntilClosed(PanelType.BAOXIANGOPEN);

        game.Tap(PanelType.BAOXIANG, TenButton).WaitFor(PanelType.BAOXIANGOPEN);
        game.WaitUntil(() => !game.IsShown(PanelType.BAOXIANGOPEN, "Chest") && game.IsShown(PanelType.BAOXIANGOPEN, "rewards/Item10"));
        game.Wait(0.5f);
        // The positions are not needed here; the assertions inside WatchBob do the checking.
        WatchBob(game, [.. Enumerable.Range(1, 10).Select(n => $"rewards/Item{n}")]);
    }

    /// <summary>
    /// Every frame of two whole bobs, in which no reward leaves the screen, meets the title or the hint, or touches
    /// another. Gives each frame's local positions.
    /// </summary>
    private static List<Vector3[]> WatchBob(Pilot game, params string[] paths)
    {
        var cells = paths.Select(path => game.Find(PanelType.BAOXIANGOPEN, path)).ToList();
        // The title and the hint are measured once, before the first frame, whereas the rewards
        // are measured again in each frame.
        Rect[] kept = [.. new[] { "Title", "Hint" }.Select(path => game.Find(PanelType.BAOXIANGOPEN, path).Require<UiRect>().Bounds)];
        var frames = new List<Vector3[]>();
        // 90 frames of 0.05 make 4.5 seconds.
        for (int frame = 0; frame < 90; frame++)
        {
            game.Wait(0.05f);
            var boxes = cells.Select(cell => cell.Require<UiRect>().Bounds).ToList();
            foreach (var (i, box) in boxes.Index())
            {
                string what = $"{paths[i]} at {box}";
                // The intersection equals the box only when the whole box lies inside the
                // viewport.
                Assert.True(Viewport.Area.Intersect(box) == box, $"{what} leaves the screen");
                Assert.All(kept, other => Assert.True(box.Intersect(other).IsEmpty, $"{what} meets {other}"));
                // Skipping the boxes up to and including this one tests each pair once, which
                // makes 45 pairs a frame for ten rewards.
                Assert.All(boxes.Skip(i + 1), other => Assert.True(box.Intersect(other).IsEmpty, $"{what} meets {other}"));
            }
            frames.Add([.. cells.Select(cell => cell.LocalPosition)]);
        }
        return frames;
    }

    /// <summary>
    /// The same label holds the word for free, a number of keys or a number of diamonds, depending
    /// on how the next box would be paid for.
    /// </summary>
    private static string PriceOf(Pilot game) => game.TextOf(PanelType.BAOXIANG, $"{BoxButton}/lbNeedZJ");

    /// <summary>Opens one box, waits for its reward to come out, and closes the opening screen.</summary>
    private static void OpenOne(Pilot game, string button)
    {
        game.Tap(PanelType.BAOXIANG, button).WaitFor(PanelType.BAOXIANGOPEN);
        // Single throws unless the answer brought exactly one reward, so this helper cannot be
        // used for the ten.
        var reward = Modules.Treasure.getItemDatas.Single();
        game.WaitUntil(() => game.IsShown(PanelType.BAOXIANGOPEN, "Item") && !game.IsShown(PanelType.BAOXIANGOPEN, "Chest"));
        Assert.Equal($"{reward.value}", game.TextOf(PanelType.BAOXIANGOPEN, "Item/Count"));
        game.Tap(PanelType.BAOXIANGOPEN, "btnClose").WaitUntilClosed(PanelType.BAOXIANGOPEN);
    }
}
