namespace Mosslight.Game.Tests;

/// <summary>How the guide manager picks and keeps a guide, and how the guide panel shows a step.</summary>
public sealed class GuideTests
{
    private static GuideManager Guides => GamesManager.guideMgr;

    private static SceneObject GuidePart(Pilot game, string path) => game.Find(PanelType.GUIDE, path);

    /// <summary>Past the prologue and Mossgrove, with the boxes' guide done: the gear's guide is next.</summary>
    private static Pilot AfterMossgrove(params string[] commands) =>
        Pilot.Launch().Grant(
        [
            $"passChapter {Ids.Stagechapter.Mossgrove}", $"guide {Ids.Guide.Boxes}", $"addItem {Ids.Item.MossCloak} 1",
            $"addItem {Ids.Item.EmberDust} 4", .. commands,
        ]).LogIn();

    [Fact]
    public void A_forced_step_darkens_all_but_its_target_and_the_hand_comes_a_moment_later()
    {
        using var game = AfterMossgrove().WaitFor(PanelType.GUIDE);
        Assert.Equal((Ids.Guide.Gear, 1), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        Assert.True(game.IsShown(PanelType.GUIDE, "MaskBg"));
        Assert.False(game.CanTap(PanelType.MAIN, "BottomNode/Menu1"));
        Assert.True(game.CanTap(PanelType.MAIN, "BottomNode/Menu0"));

        // Wick stands at the left, turned about, and speaks from the right of his bubble.
        game.WaitUntil(() => game.IsShown(PanelType.GUIDE, "Hand"));
        Assert.Equal(new Vector3(124, -38, 0), WickText(game).LocalPosition);

        game.FollowHand();
        Assert.False(game.Wait(0.2f).IsShown(PanelType.GUIDE, "Hand"));
        Assert.True(game.Wait(0.2f).IsShown(PanelType.GUIDE, "Hand"));
        Assert.Equal(Pilot.GuideTarget, game.Find(PanelType.ROLE, $"Viewport/Content/EquipBag/{NotWorn().dbId}"));
    }

    [Fact]
    public void No_guide_starts_behind_a_feature_pop_up_and_closing_it_starts_the_hubs()
    {
        using var game =
            Pilot.Launch().Grant($"passChapter {ChapterModule.PrologueChapterId}").LogIn().WaitFor(PanelType.GUIDE);
        game.Open(PanelType.UNLOCKTIPS, UnlockIdType.SUPPLY);
        GamesManager.uiMgr.CloseUI(PanelType.GUIDE);
        Guides.PauseStep();
        Guides.StartGuide(PanelType.MAIN);
        Assert.False(game.Step().IsOpen(PanelType.GUIDE));

        game.Tap(PanelType.UNLOCKTIPS, "Close").WaitFor(PanelType.GUIDE);
        Assert.Equal((Ids.Guide.Boxes, 1), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
    }

    [Fact]
    public void Wicks_words_over_the_first_chest_leave_its_prize_in_view_as_it_bobs()
    {
        using var game =
            Pilot.Launch().Grant($"passChapter {ChapterModule.PrologueChapterId}").LogIn().WaitFor(PanelType.GUIDE);
        while (!game.IsOpen(PanelType.BAOXIANGOPEN)) game.FollowHand();
        game.WaitUntil(() => Pilot.GuideStep?.panelId == PanelType.BAOXIANGOPEN && WickSpeaks(game)
            && game.IsShown(PanelType.BAOXIANGOPEN, "Item") && !game.IsShown(PanelType.BAOXIANGOPEN, "Chest"));
        var words = game.Find(PanelType.GUIDE).Search("Welt")!.Child("Bubble").Require<UiRect>();
        var prize = game.Find(PanelType.BAOXIANGOPEN, "Item").Require<UiRect>();
        for (int frame = 0; frame < 90; frame++)
        {
            game.Wait(0.05f);
            var overlap = words.Bounds.Intersect(prize.Bounds);
            Assert.True(overlap.IsEmpty, $"the prize meets Wick's words over {overlap}");
        }
    }

    [Fact]
    public void The_merge_guide_waits_for_merging_to_open()
    {
        // Three alike staffs may drop before Toadstool Hollow is won, which opens merging. The guide must not lead the
        // player through the locked page to a button that is not there (the pilot fails on the warning that would log).
        using var game = AfterMossgrove($"guide {Ids.Guide.Evolution}", $"addItem {Ids.Item.EmberStaff} 2");
        Assert.False(game.Wait(2).IsOpen(PanelType.GUIDE));
        Assert.NotNull(Guides.GetGuideInfo(Ids.Guide.Merge));

        game.Grant($"passChapter {Ids.Stagechapter.ToadstoolHollow}").Restart().LogIn().WaitFor(PanelType.GUIDE);
        Assert.Equal(Ids.Guide.Merge, Pilot.GuideStep!.guideId);

        // From the Hero tab the hand goes straight to Merge, on the gear page that the Hero screen opens on.
        game.FollowHand().WaitUntil(() => Pilot.GuideTarget != null, what: "the second step");
        Assert.Equal(game.Find(PanelType.ROLE, "Viewport/Content/MenuOption/Menu/Equip/HeCheng"), Pilot.GuideTarget);
    }

    [Fact]
    public void A_lesson_that_begins_at_the_hero_tab_begins_there_on_the_hero_page_too_and_its_tap_goes_on()
    {
        // The gear lesson ends on the Hero page, and the upgrade lesson follows; it ends on the upgrade page, and the
        // pets lesson follows. Each begins with the hand on the Hero tab, lit as the page in view, and waits for the
        // tap there, which goes on to the page's own key.
        using var game = AfterMossgrove($"addItem {Ids.Item.FoxKit} 1").FollowGuide(Ids.Guide.Gear);
        var heroTab = game.Find(PanelType.MAIN, "BottomNode/Menu0");
        foreach (int lesson in new[] { Ids.Guide.Upgrade, Ids.Guide.Pets })
        {
            game.WaitUntil(() => Pilot.GuideTarget != null, what: $"guide {lesson}");
            Assert.Equal((lesson, 1, heroTab), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order, Pilot.GuideTarget));
            game.Wait(1);
            Assert.Equal((lesson, 1, heroTab), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order, Pilot.GuideTarget));

            game.FollowHand().WaitUntil(() => Pilot.GuideTarget != null, what: $"the second step of guide {lesson}");
            Assert.Equal((lesson, 2), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
            if (lesson == Ids.Guide.Upgrade)
            {
                Assert.Equal(game.Find(PanelType.ROLE, "Viewport/Content/MenuOption/Menu/Equip/QiangHua"), Pilot.GuideTarget);
            }
            game.FollowGuide(lesson);
        }
        Assert.Single(Modules.Pet.GetBattlePet());
    }

    [Fact]
    public void An_optional_step_leaves_the_screen_usable_and_a_step_whose_panel_closes_waits_for_it()
    {
        using var game = AfterMossgrove($"addItem {Ids.Item.LanternKey} 1").WaitFor(PanelType.GUIDE);
        Assert.Equal(Ids.Guide.Key, Pilot.GuideStep!.guideId);
        Assert.False(game.Wait(0.5f).IsShown(PanelType.GUIDE, "MaskBg"));
        Assert.True(game.CanTap(PanelType.MAIN, "LeftNode1/SheZhi"));

        game.FollowHand();
        Assert.Equal((Ids.Guide.Key, 2), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        game.TapEntry(MMenuType.Stage).WaitUntilClosed(PanelType.GUIDE);
        Assert.True(Guides.GuideIsDoing);

        game.TapEntry(MMenuType.Supply).WaitFor(PanelType.GUIDE);
        Assert.Equal((Ids.Guide.Key, 2), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
    }

    [Fact]
    public void A_step_whose_panel_is_hidden_waits_quietly_until_the_panel_shows_again()
    {
        // The supply page hides while boxes open. A player who opens ten instead of the key's box, and looks at one of
        // the prizes, leaves the key's step with its panel there but out of sight: its target must not be looked for
        // until the page is back (the pilot fails on the warning that would log).
        using var game = AfterMossgrove($"addItem {Ids.Item.LanternKey} 1", $"addItem {ItemId.Diamond} 100000")
            .WaitFor(PanelType.GUIDE);
        game.FollowHand();
        Assert.Equal((Ids.Guide.Key, 2), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        game.Tap(PanelType.BAOXIANG, "Panel/Viewport/Content/TenContinuousObj/btn_TenContinuous")
            .WaitFor(PanelType.BAOXIANGOPEN).Wait(3);
        game.Tap(PanelType.BAOXIANGOPEN, "rewards/Item1").WaitFor(PanelType.TIPS).Wait(1);
        Assert.False(game.IsOpen(PanelType.GUIDE));
        game.Tap(PanelType.TIPS, "btn_close").WaitUntilClosed(PanelType.TIPS);

        game.Tap(PanelType.BAOXIANGOPEN, "btnClose").WaitUntilClosed(PanelType.BAOXIANGOPEN);
        game.WaitUntil(() => game.IsShown(PanelType.GUIDE, "Hand"), what: "the hand");
        Assert.Equal((Ids.Guide.Key, 2), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        game.FollowGuide(Ids.Guide.Key);
    }

    [Fact]
    public void A_pop_up_over_an_optional_step_puts_its_hand_and_target_away_until_it_closes()
    {
        using var game = AfterMossgrove($"addItem {Ids.Item.LanternKey} 1").WaitFor(PanelType.GUIDE);
        game.WaitUntil(() => game.IsShown(PanelType.GUIDE, "Hand"), what: "the hand");
        game.Open(PanelType.UNLOCKTIPS, UnlockIdType.SUPPLY).Step();
        Assert.False(game.IsShown(PanelType.GUIDE, "Hand") || WickSpeaks(game));
        Assert.False(game.CanTap(PanelType.MAIN, "BottomNode/Menu1"));

        game.Tap(PanelType.UNLOCKTIPS, "Close").WaitUntilClosed(PanelType.UNLOCKTIPS);
        game.WaitUntil(() => game.IsShown(PanelType.GUIDE, "Hand") && WickSpeaks(game), 1, "the hand");
        game.FollowGuide(Ids.Guide.Key);
    }

    [Fact]
    public void An_optional_step_passed_by_for_a_run_comes_back_in_the_hub()
    {
        // A run closes every screen at once, the guide's among them, without the guide's noticing it.
        using var game = AfterMossgrove($"addItem {Ids.Item.LanternKey} 1").WaitFor(PanelType.GUIDE);
        game.Tap(PanelType.CHAPTER, "Challenge").AwaitHero().GiveUp();

        game.WaitFor(PanelType.GUIDE);
        Assert.Equal((Ids.Guide.Key, 1), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        game.FollowGuide(Ids.Guide.Key);
    }

    [Fact]
    public void A_lower_guide_takes_over_one_that_waits_on_its_first_step_but_never_one_under_way()
    {
        using (var game = AfterMossgrove().WaitFor(PanelType.GUIDE))
        {
            game.Grant($"addItem {Ids.Item.LanternKey} 1");
            Guides.StartGuide(PanelType.MAIN);
            Assert.Equal((Ids.Guide.Key, 1), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        }

        using (var game = AfterMossgrove().WaitFor(PanelType.GUIDE).FollowHand())
        {
            game.Grant($"addItem {Ids.Item.LanternKey} 1");
            Guides.StartGuide(PanelType.MAIN);
            Assert.Equal((Ids.Guide.Gear, 2), (Pilot.GuideStep!.guideId, Pilot.GuideStep.order));
        }
    }

    [Fact]
    public void The_device_reports_a_guide_that_the_server_missed_and_learns_of_those_done_elsewhere()
    {
        using var game = AfterMossgrove();
        PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CGuidePro, new CAccountFinishedGuide { finishGuideId = 5 });
        game.Restart().LogIn();
        Assert.Equal([Ids.Guide.Evolution, Ids.Guide.Merge], Guides.GuideInfos.Select(guide => guide.guideId));
        game.Restart().LogIn();
        Assert.Equal(Ids.Guide.Pets, Modules.Guide.guideNotify!.guideId);

        game.Grant($"guide {Ids.Guide.Evolution}").Restart().LogIn();
        Assert.Equal(6, Progress()?.finishGuideId);

        // The record is the account's: another one on this device starts from its own progress.
        PlatformHelper.Inst.logout();
        game.WaitFor(PanelType.LOGIN).LogIn("bo");
        Assert.Null(Progress());
        Assert.Equal(7, Guides.GuideInfos.Count);
    }

    [Fact]
    public void A_guide_done_out_of_turn_leaves_the_progress_where_it_was()
    {
        using var game = AfterMossgrove().FollowGuide(Ids.Guide.Gear);
        game.Grant($"addItem {Ids.Item.LanternKey} 1");
        Guides.StartGuide(PanelType.MAIN);
        game.FollowGuide(Ids.Guide.Key);
        Assert.Equal(Ids.Guide.Gear, Progress()?.finishGuideId);
        Assert.True(Modules.Treasure.getZiBoxRefreshCountDown > 0);
    }

    [Fact]
    public void A_step_without_a_fitting_record_closes_the_panel_and_is_tried_again_when_its_panel_shows()
    {
        // Nothing worn can be upgraded without ember dust, though the cloak in the bag could be with its thread.
        using var game = Pilot.Launch().Grant(
            $"passChapter {Ids.Stagechapter.Mossgrove}", $"guide {Ids.Guide.Gear}", $"addItem {Ids.Item.MossCloak} 1",
            $"addItem {Ids.Item.StarThread} 2").LogIn();
        game.WaitFor(PanelType.GUIDE);
        while (Pilot.GuideStep is { order: < 3 }) game.FollowHand();
        game.WaitUntilClosed(PanelType.GUIDE);
        Assert.Equal(Ids.Guide.Upgrade, Guides.GuideInfos[0].guideId);

        game.Grant($"addItem {Ids.Item.EmberDust} 1");
        game.TapEntry(MMenuType.Stage).TapEntry(MMenuType.Role).WaitFor(PanelType.GUIDE);
        Assert.Equal(3, Pilot.GuideStep!.order);
    }

    [Theory]
    [InlineData(0, PanelType.MAIN, new[] { 1, -1, -1, 0 }, -1, true)]
    [InlineData(1, PanelType.CHAPTER, new[] { 1, -1, -1, 0 }, PanelType.MAIN, false)]
    [InlineData(1, PanelType.CHAPTER, new[] { 1, -1, -1, 0 }, PanelType.CHAPTER, true)]
    [InlineData(1, PanelType.MAIN, new[] { 1, 1, 5, 0 }, PanelType.MAIN, false)]
    [InlineData(1, PanelType.ACTIVITY, new int[0], PanelType.ACTIVITY, false)]
    public void Which_first_step_starts_for_a_panel(int order, int panelId, int[] stage, int shown, bool starts)
    {
        // Every later guide waits for a stage that has been passed, and so is never looked at behind this one.
        using var game =
            Pilot.Launch().Grant($"passChapter {Ids.Stagechapter.Mossgrove}").LogIn().WaitFor(PanelType.GUIDE);
        using var odd = GuideConfig.Install(new GuideConfig
        {
            Id = 1,
            guideId = 1,
            order = order,
            conditionType = GuideTriggerTypeType.LEVELUNLOCK,
            conditionParam = stage,
            panelId = panelId,
            pointType = GuidePointTypeType.BUTTON,
            btnName = "BottomNode/Menu0",
            bOffset = [0, 0],
            desPos = 1,
        });
        Guides.InitGuide(0);
        GamesManager.uiMgr.CloseUI(PanelType.GUIDE);

        if (panelId != PanelType.MAIN) game.Allow("引导时获取界面元素失败");
        Guides.StartGuide(shown);
        Assert.Equal(starts, Guides.GuideIsDoing);
        Assert.Equal(starts && order > 0 && panelId == PanelType.MAIN, game.Step().IsOpen(PanelType.GUIDE));
    }

    [Theory]
    [InlineData(Ids.Guide.Gear)]
    [InlineData(Ids.Guide.Key)]
    public void The_hand_leaves_the_words_beside_its_target_in_view(int guide)
    {
        // The gear's guide crosses the hub, the hero's page and the gear's pop-up, whose buttons stand close together.
        // The key's is not forced, so nothing darkens the pages and pop-ups around its targets.
        using var game = AfterMossgrove(guide == Ids.Guide.Key ? [$"addItem {Ids.Item.LanternKey} 1"] : [])
            .WaitFor(PanelType.GUIDE);
        while (Guides.GetGuideInfo(guide) != null)
        {
            game.WaitUntil(() => Pilot.GuideTarget != null, what: "the hand");
            var step = Pilot.GuideStep!;
            var hand = GuidePart(game, "Hand/Side/Picture").Require<UiRect>().Bounds;
            var covered = GamesManager.uiMgr.OpenPanels
                .Where(panel => panel.IsVisible && panel.PanelId != PanelType.GUIDE)
                .SelectMany(panel => panel.BaseUI!.GetAllBelow<Label>())
                .Where(label => label.Text != "" && label.Object.IsActiveInTree && hand.Contains(label.Object.Rect!.Bounds.Center))
                .Select(label => $"{step.order}: {label.Text}");
            Assert.Empty(covered);
            game.FollowHand();
        }
    }

    [Fact]
    public void On_a_message_box_the_hand_is_set_off_from_its_target_yet_points_at_it()
    {
        using var game = Pilot.Launch().Grant(
            $"passChapter {Ids.Stagechapter.ToadstoolHollow}", $"addItem {Ids.Item.MossCloak} 1",
            $"addItem {Ids.Item.FoxKit} 1", $"addItem {Ids.Item.EmberDust} 4", $"addItem {Ids.Item.SpiritSeed} 2",
            $"addItem {Ids.Item.LanternKey} 1", $"addItem {ItemId.Gold} 1000").LogIn();
        while (Pilot.GuideStep is not { guideId: Ids.Guide.Evolution, order: 4 })
        {
            game.WaitUntil(() => Pilot.GuideTarget != null, 30, "the next step");
            if (Pilot.GuideStep is not { guideId: Ids.Guide.Evolution, order: 4 }) game.FollowHand();
        }
        game.WaitUntil(() => game.IsShown(PanelType.GUIDE, "Hand")).Wait(0.5f);

        var target = Pilot.GuideTarget!.Require<UiRect>().Bounds;
        var hand = GuidePart(game, "Hand").Require<UiRect>();
        var point = hand.ToViewport(Vector2.Zero) - target.Center;
        Assert.Equal((-90, 30), ((int)MathF.Round(point.X), (int)MathF.Round(point.Y)));
        var side = GuidePart(game, "Hand/Side").LocalPosition;
        Assert.True(target.Contains(hand.ToViewport(new Vector2(side.X, side.Y))), "the finger is on the target");
        Assert.Equal(new Vector3(-124, -38, 0), WickText(game).LocalPosition);
    }

    /// <summary>Wick's words, in his bubble, which stands in whichever area the step names.</summary>
    private static SceneObject WickText(Pilot game) => game.Find(PanelType.GUIDE).Search("Welt")!.Child("Text");

    private static bool WickSpeaks(Pilot game) =>
        game.Find(PanelType.GUIDE, "").GetAllBelow<Label>().Any(line => line.Object.IsActiveInTree && line.Text != "");

    private static CEquipData NotWorn() => Modules.Equip.GetNotWearEquips()[0];

    private static CAccountFinishedGuide? Progress() =>
        PlayerPrefsEncrypt.obtainMessage(PlayerPrefsConfig.CGuidePro, new CAccountFinishedGuide());
}
