/*
 * Checks the hub around its pages: the five bottom entries, the top bar, the side buttons, the red
 * dots, the video offer and the hand that shows an idle newcomer where to tap. Most tests start a
 * Pilot in the hub, tap by object path and read back what is shown; the one on which tab a dot
 * lights needs only the empty stage. The idle tests measure their waits against the configured
 * idle time, so they follow a change to that setting.
 */
namespace Mosslight.Game.Tests;

public sealed class HubTests
{
    private const string Video = "LeftNode1/WatchVideo";
    /// <summary>
    /// Dot ids of the Hero and achievement tabs, asked of the reminder manager in the same way as
    /// RedPoint.SUPPLY and RedPoint.ACTIVITY.
    /// </summary>
    private const int RoleTab = 301, AchievementTab = 304;

    /// <summary>
    /// Indexed by the number of an MMenuType, which is also the number in BottomNode/Menu0 to
    /// Menu4, so the order here must match both.
    /// </summary>
    private static readonly int[] Pages =
        [PanelType.ROLE, PanelType.BAOXIANG, PanelType.CHAPTER, PanelType.ACHIEVEMENT, PanelType.ACTIVITY];

    /// <summary>
    /// The setting is in thousandths of a second, while Wait takes seconds.
    /// </summary>
    private static float IdleSeconds => GlobalConfig.noTouchDurTime / 1000;

    [Fact]
    public void Each_entry_shows_its_page_alone_and_a_locked_one_looks_disabled_and_only_says_why()
    {
        const string Events = "BottomNode/Menu4";
        using var game = Pilot.InHub();
        Assert.True(game.Find(PanelType.MAIN).Require<Button>(Events).LooksLocked);
        Assert.True(game.IsShown(PanelType.MAIN, $"{Events}/Lock"));
        game.TapEntry(MMenuType.Activity).Wait(0.5f);
        Assert.Contains(GamesManager.unlockMgr.GetUnlockTxt(UnlockIdType.ACTIVITY), game.Toasts);
        AssertSelected(game, MMenuType.Stage);

        game.OpenAllFeatures().Step();
        Assert.False(game.Find(PanelType.MAIN).Require<Button>(Events).LooksLocked);
        Assert.False(game.IsShown(PanelType.MAIN, $"{Events}/Lock"));
        foreach (var entry in new[] { MMenuType.Role, MMenuType.Supply, MMenuType.Achieve, MMenuType.Activity, MMenuType.Stage })
        {
            var page = game.TapEntry(entry).Find(Pages[(int)entry]);
            // The second tap on the entry must change nothing: the page found afterwards has to be
            // the very object found before, not one opened again.
            AssertSelected(game.TapEntry(entry), entry);
            Assert.Same(page, game.Find(Pages[(int)entry]));
        }
    }

    [Fact]
    public void The_top_bar_follows_the_account_and_the_side_buttons_open_their_screens()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        int gold = Modules.Player.CRoleData.gold;
        // Grants just the difference, to land on the edge: 10000 is still written out, and one
        // more coin turns it into 1.00 with the sign for ten thousands.
        game.Grant($"addItem {ItemId.Gold} {10_000 - gold}");
        Assert.Equal("10000", game.TextOf(PanelType.MAIN, "TopNode/Gold/Text"));
        game.Grant($"addItem {ItemId.Gold} 1");
        Assert.Equal($"1.00{Utils.GLan(TextId.TenThousands)}", game.TextOf(PanelType.MAIN, "TopNode/Gold/Text"));
        Assert.True(game.IsShown(PanelType.MAIN, "LeftNode1/YouJian/RedPoint"));
        Assert.True(game.IsShown(PanelType.MAIN, "LeftNode1/QianDao/RedPoint"));

        foreach (var (button, panelId) in new[]
        {
            ("LeftNode1/SheZhi", PanelType.SETTING), ("LeftNode1/YouJian", PanelType.MAIL),
            ("LeftNode1/QianDao", PanelType.SIGNIN), ("TopNode/LevelBG", PanelType.PLAYERLEVEL),
            ("TopNode/Power/Button", PanelType.BUYPOWER), ("ZhanKai", PanelType.GM),
        })
        {
            game.Tap(PanelType.MAIN, button).WaitFor(panelId);
            // Closes each screen before the next tap, which needs the hub's buttons uncovered.
            GamesManager.uiMgr.CloseUI(panelId);
        }
    }

    [Theory]
    [InlineData(RedPoint.PETDISPATCH, RedPoint.ACTIVITY)]
    [InlineData(RedPoint.TURNTABLE, RedPoint.ACTIVITY)]
    [InlineData(RedPoint.PET_LEVELUP, RoleTab)]
    [InlineData(RedPoint.ACHIEVEMENT_TYPE2, AchievementTab)]
    public void A_dot_lights_only_the_tab_whose_page_leads_to_it(int dot, int tab)
    {
        using var game = Pilot.OnEmptyStage();
        var dots = GamesManager.reminderMgr;
        dots.RefreshRedPoint(dot, true);
        // Comparing the whole list of lit tabs also proves that the other three stay dark.
        Assert.Equal([tab], new[] { RoleTab, RedPoint.SUPPLY, AchievementTab, RedPoint.ACTIVITY }.Where(dots.IsShowRedPoint));
    }

    [Fact]
    public void The_entry_and_the_tab_already_chosen_show_no_dot_since_a_tap_on_them_does_nothing()
    {
        const string Hero = "BottomNode/Menu0/Idle/RedPoint", GearTab = "Viewport/Content/MenuOption/Menu/TabPage/Toggle1";
        using var game = Pilot.InHub().OpenAllFeatures();
        GamesManager.reminderMgr.RefreshRedPoint(RedPoint.EQUIP_LEVELUP, true);
        GamesManager.reminderMgr.RefreshRedPoint(RedPoint.PET_LEVELUP, true);
        Assert.True(game.Step().IsShown(PanelType.MAIN, Hero));

        game.TapEntry(MMenuType.Role).Step();
        // Both dots are still on in the manager. The entry hides its mark because it is now the
        // chosen one, and so does the gear tab, which the page opens on; the second tab is not
        // chosen and keeps its mark.
        Assert.False(game.IsShown(PanelType.MAIN, Hero));
        Assert.False(game.IsShown(PanelType.ROLE, $"{GearTab}/Off/RedPoint"));
        Assert.True(game.IsShown(PanelType.ROLE, "Viewport/Content/MenuOption/Menu/TabPage/Toggle2/Off/RedPoint"));
    }

    [Fact]
    public void The_bonus_mark_shows_while_a_reward_is_multiplied_even_one_granted_while_the_hub_was_away()
    {
        const string Bonus = "RightNode1/MultiReward";
        using var game = Pilot.InHub();
        Assert.False(game.IsShown(PanelType.MAIN, Bonus));

        // With the hub closed, no panel is there to react to the message, so the reopened one must
        // read the bonus from what the module has kept.
        GamesManager.uiMgr.CloseUI(PanelType.MAIN);
        Modules.Chapter.onReceiveMsg(new MultiRewardLoginNotify { rewards = [new RewardInfo { type = 1, multiply = 2 }] });
        MainPanel.OpenAlone();
        Assert.True(game.WaitFor(PanelType.MAIN).IsShown(PanelType.MAIN, Bonus));
    }

    [Fact]
    public void A_video_pays_diamonds_and_then_counts_down_to_the_next()
    {
        using var game = Pilot.InHub();
        int diamonds = Modules.Player.CRoleData.diamond;
        Assert.Equal("Free", game.TextOf(PanelType.MAIN, $"{Video}/lbCutDown"));

        game.Tap(PanelType.MAIN, Video).WaitUntil(() => Modules.Player.CRoleData.diamond > diamonds).Step();
        // The reward preview may or may not be up by this step; if it is, it has to go before the
        // video button can be tapped again.
        if (game.IsOpen(PanelType.ITEMPREVIEW)) game.CloseRewards();
        Assert.Matches(@"^\d\d:\d\d$", game.TextOf(PanelType.MAIN, $"{Video}/lbCutDown"));
        Assert.False(game.IsShown(PanelType.MAIN, $"{Video}/fx_ui_baoxiang"));
        game.Tap(PanelType.MAIN, Video).Wait(0.5f);
        Assert.Contains(Utils.GLan(TextId.VideoNotReady), game.Toasts);
    }

    [Fact]
    public void An_idle_newcomer_is_led_to_the_challenge_button()
    {
        using var game = Pilot.InHub();
        // The two waits together outlast the idle time unless it is very short, so the hand stays
        // away only because the tap between them starts the count again. Three seconds more make
        // it one second past the limit since that tap.
        game.Wait(IdleSeconds - 2).TapEntry(MMenuType.Role).Wait(IdleSeconds - 2);
        Assert.False(game.IsShown(PanelType.MAIN, "guideObj"));

        game.Wait(3);
        Assert.False(game.CanTap(PanelType.MAIN, "BottomNode/Menu1"));
        game.TapEntry(MMenuType.Stage).Wait(IdleSeconds + 1);
        // On the stage page the hand belongs to the chapter panel instead of the main one, and it
        // leaves Challenge open to taps while blocking Reward.
        Assert.False(game.IsShown(PanelType.MAIN, "guideObj"));
        Assert.True(game.CanTap(PanelType.CHAPTER, "Challenge"));
        Assert.False(game.CanTap(PanelType.CHAPTER, "Reward"));

        // Tapping the hint away frees the other buttons and starts the count anew: two seconds
        // short of the limit nothing blocks Reward, and one second past it a hint is back.
        game.Tap(PanelType.CHAPTER, "guideObj").Wait(IdleSeconds - 2);
        Assert.True(game.CanTap(PanelType.CHAPTER, "Reward"));
        Assert.True(game.Wait(3).IsShown(PanelType.MAIN, "guideObj"));
    }

    [Fact]
    public void A_newcomer_who_lingers_over_the_news_of_the_prologue_is_shown_one_hand_only()
    {
        using var game = Pilot.NewPlayer().PlayRun();
        game.Tap(PanelType.VICTORY, "Close").WaitFor(PanelType.UNLOCKSTAGE).Tap(PanelType.UNLOCKSTAGE, "Background");
        // Lingers past the idle time on each notice, so that an idle count running on behind them
        // would bring up its own hand beside the guide's.
        game.WaitFor(PanelType.UNLOCKTIPS).Wait(IdleSeconds + 1);

        // The hero's pack and the supplies open together, and are told of one after the other.
        game.Tap(PanelType.UNLOCKTIPS, "Close").Wait(IdleSeconds + 1);
        Assert.Equal(
            Utils.GLan(UnlockConfig.Get(UnlockIdType.SUPPLY).desc), game.TextOf(PanelType.UNLOCKTIPS, "Background/Tips3"));
        game.Tap(PanelType.UNLOCKTIPS, "Close").WaitUntil(() => Pilot.GuideTarget != null).Wait(1);
        Assert.False(game.IsShown(PanelType.MAIN, "guideObj") || game.IsShown(PanelType.CHAPTER, "guideObj"));
    }

    [Fact]
    public void Whoever_has_reached_the_third_isle_is_left_in_peace()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.ToadstoolHollow}");
        Assert.False(game.Wait(IdleSeconds + 1).IsShown(PanelType.MAIN, "guideObj"));
    }

    /// <summary>
    /// Holds the hub to one choice: a single page open, a single entry pressed, and the left-hand
    /// buttons shown on the stage page alone.
    /// </summary>
    private static void AssertSelected(Pilot game, MMenuType entry)
    {
        Assert.Equal([Pages[(int)entry]], Pages.Where(game.IsOpen));
        Assert.Equal([(int)entry], Enumerable.Range(0, 5).Where(i => game.IsShown(PanelType.MAIN, $"BottomNode/Menu{i}/Press")));
        Assert.Equal(entry == MMenuType.Stage, game.IsShown(PanelType.MAIN, "LeftNode1"));
    }
}
