namespace Mosslight.Game.Tests;

/// <summary>The whole tutorial, against the real server, by tapping only what the hand points at.</summary>
public sealed class TutorialTests
{
    /// <summary>What the isles up to the third leave behind for the tutorial, and the key that sign-in brings.</summary>
    private static readonly string[] AtTheThirdIsle =
    [
        $"passChapter {Ids.Stagechapter.ToadstoolHollow}", $"addItem {Ids.Item.MossCloak} 1",
        $"addItem {Ids.Item.FoxKit} 1", $"addItem {Ids.Item.EmberDust} 4", $"addItem {Ids.Item.SpiritSeed} 2",
        $"addItem {Ids.Item.EmberStaff} 2", $"addItem {Ids.Item.LanternKey} 1", $"addItem {ItemId.Gold} 1000",
    ];

    private static GuideManager Guides => GamesManager.guideMgr;

    [Fact]
    public void A_new_player_is_shown_each_feature_as_it_opens()
    {
        using var game = Pilot.NewPlayer().PlayRun().ReturnToHub();
        int diamonds = Modules.Player.CRoleData.diamond;
        game.FollowGuide(Ids.Guide.Boxes);
        Assert.True(Modules.Treasure.getZiBoxRefreshCountDown > 0);
        Assert.Equal(diamonds, Modules.Player.CRoleData.diamond);

        bool won = PlayTheNextIsle(game);
        Assert.Equal(Ids.Guide.Gear, Guides.GuideInfos.First(guide => guide.guideId != Ids.Guide.Key).guideId);
        game.FollowGuide(Ids.Guide.Gear);
        Assert.Contains(Modules.Equip.GetWearEquips(), piece => piece.equiId == Ids.Item.MossCloak);
        game.FollowGuide(Ids.Guide.Upgrade);
        Assert.Equal(2, Modules.Equip.GetWearEquip(EquipPosition.Weapon)!.level);
        // The first isle's boss brings the first pet; a player who fell on the way tries again, in the gear just worn.
        for (int attempt = 2; !won; attempt++)
        {
            Assert.True(attempt <= 3, "the first isle was lost three times");
            won = PlayTheNextIsle(game);
        }
        FollowUntil(game, Ids.Guide.Pets, order: 4);
        Assert.Equal([], Guides.getNextStepRefreshBagType!);
        game.FollowGuide(Ids.Guide.Pets);
        Assert.Single(Modules.Pet.GetBattlePet());
        Assert.False(Guides.GuideIsDoing);

        // The isle's boss leaves the staffs that make merging possible; a player who falls there tries again.
        // Evolution opens partway through that isle, so one who fell before it tries again first.
        won = PlayTheNextIsle(game);
        int runs = 1;
        for (; !won && !GuideComes(game); runs++)
        {
            Assert.True(runs < 3, "the second isle was lost three times");
            won = PlayTheNextIsle(game);
        }
        FollowUntil(game, Ids.Guide.Evolution, order: 4).WaitUntil(() => Pilot.GuideTarget != null);
        // The hand reaches Awaken and leaves Later, the other way out of the box, in view.
        game.WaitUntil(() => game.IsShown(PanelType.GUIDE, "Hand")).Step();
        var hand = game.Find(PanelType.GUIDE, "Hand/Side/Picture").Require<UiRect>().Bounds;
        bool Covers(string button) =>
            !hand.Intersect(game.Find(PanelType.DIALOGBOX, $"Background1/{button}").Require<UiRect>().Bounds).IsEmpty;
        Assert.Equal((true, false), (Covers("Button2"), Covers("Button1")));
        game.FollowGuide(Ids.Guide.Evolution);
        Assert.NotNull(Modules.Evolution.GetEvolutionNodeData(1, 1));
        for (; !won; runs++)
        {
            Assert.True(runs < 3, "the second isle was lost three times");
            won = PlayTheNextIsle(game);
        }
        game.FollowGuide(Ids.Guide.Merge);
        Assert.Equal(Ids.Item.FineEmberStaff, Modules.Equip.GetWearEquip(EquipPosition.Weapon)!.equiId);

        Assert.All(Guides.GuideInfos, guide => Assert.Equal(Ids.Guide.Key, guide.guideId));
        game.Restart().LogIn();
        Assert.Equal(Ids.Guide.Merge, Modules.Guide.guideNotify!.guideId);
        Assert.Empty(Guides.GuideInfos);
    }

    [Fact]
    public void Quitting_at_any_step_starts_that_guide_again_until_its_key_step_is_done()
    {
        using var game = Pilot.Launch().Grant(AtTheThirdIsle).LogIn();
        var seen = new List<int>();
        for (int steps = 1; Guides.GuideInfos.Count > 0; steps++)
        {
            game.WaitUntil(() => Pilot.GuideTarget != null, what: "a step after logging in");
            int guide = Pilot.GuideStep!.guideId;
            seen.Add(guide);
            for (int step = 0; step < steps && Pilot.GuideStep?.guideId == guide; step++) game.FollowHand();

            bool isDone = Guides.GetGuideInfo(guide) is not { } left
                || left.guideStepInfos.All(next => next.guideCon.keyStep != 1);
            game.Restart().LogIn();
            Assert.Equal(isDone, Guides.GetGuideInfo(guide) == null);
            if (isDone) steps = 0;
        }

        Assert.Equal(
            [
                Ids.Guide.Boxes, Ids.Guide.Key, Ids.Guide.Gear, Ids.Guide.Upgrade, Ids.Guide.Pets, Ids.Guide.Evolution,
                Ids.Guide.Merge,
            ],
            seen.Distinct());
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(Ids.Item.FineEmberStaff, Modules.Equip.GetWearEquip(EquipPosition.Weapon)!.equiId);
        Assert.Single(Modules.Pet.GetBattlePet());
        Assert.Equal(0, Modules.Bag.GetItemNum(Ids.Item.LanternKey));
    }

    private static Pilot FollowUntil(Pilot game, int guideId, int order)
    {
        while (Pilot.GuideStep is not { } step || (step.guideId, step.order) != (guideId, order)) game.FollowHand();
        return game;
    }

    /// <summary>Whether a guide opens on the hub within a few seconds.</summary>
    private static bool GuideComes(Pilot game)
    {
        for (int second = 0; second < 15 && !game.IsOpen(PanelType.GUIDE); second++) game.Wait(1);
        return game.IsOpen(PanelType.GUIDE);
    }

    /// <summary>Plays a run of the isle that is open, and says whether it was won; none while a guide comes first.</summary>
    private static bool PlayTheNextIsle(Pilot game)
    {
        game.Tap(PanelType.MAIN, $"BottomNode/Menu{(int)MMenuType.Stage}").WaitFor(PanelType.CHAPTER).AwaitWheel();

        // A guide that a lost run made due starts as the map opens, and comes before the run.
        if (game.IsOpen(PanelType.GUIDE)) return false;
        bool won = game.Tap(PanelType.CHAPTER, "Challenge").AwaitHero().PlayRun().IsShown(PanelType.VICTORY, "Won");
        game.ReturnToHub();
        return won;
    }
}
