/*
 * Plays runs from the hub or the prologue to their result and checks what the player is shown
 * against what the account and the run data hold. A Pilot starts the game and performs the taps,
 * fights and falls, while Hero, Account and Held read the client's live state. Because that state
 * changes as answers arrive, tests take their figures before the act and compare them afterwards.
 * The cases cover winning, losing, reliving, giving up, healing at the door and losing the
 * connection at the end.
 */
namespace Mosslight.Game.Tests;

/// <summary>Whole runs against the real server.</summary>
public sealed class MainRoadTests
{
    /// <summary>How far below the top of the screen a toast's band ends.</summary>
    private const float ToastBandEnd = 703;

    /// <summary>
    /// Needs a hero on the stage: mainPlayer is null in the hub, and reading this there throws.
    /// </summary>
    private static AvatarInfo Hero => GamesManager.avatarMgr.mainPlayer!.info;

    private static CRoleData Account => Modules.Player.CRoleData;

    /// <summary>How much of each item the account holds.</summary>
    private static Dictionary<int, int> Held() => Modules.Bag.Items
        .Select(item => (item.key, item.value))
        .Concat(Modules.Equip.Equips.CountBy(piece => piece.equiId).Select(pieces => (pieces.Key, pieces.Value)))
        .Concat(Modules.Pet.PetList.CountBy(pet => pet.petId).Select(pets => (pets.Key, pets.Value)))
        .Append((ItemId.Gold, Account.gold))
        .Append((ItemId.Diamond, Account.diamond))
        .ToDictionary(held => held.Item1, held => held.Item2);

    [Fact]
    public void ANewPlayerWinsThePrologueAndMossgroveAndIsPaidWhatTheResultShows()
    {
        using var game = Pilot.NewPlayer().PlayRun();
        Assert.Equal("The Last Lamp", game.TextOf(PanelType.VICTORY, "Background/Text2"));
        game.ReturnToHub();
        Assert.False(Modules.Chapter.IsUnlockChapter(2));

        // In a cloak, as a player who has come this far would be; one who falls on the way tries again, as a player
        // does, and each run is paid for.
        game.Grant("skipGuide", $"wear {Ids.Item.MossCloak} 5").Restart().LogIn();
        // Held builds a new dictionary at each call, so this snapshot stays as it is while the
        // account changes.
        var (before, stamina) = (Held(), Account.physical);
        game.Tap(PanelType.CHAPTER, "Challenge").AwaitHero();
        Assert.Equal(stamina - GlobalConfig.stagecost, Account.physical);
        game.PlayRun().Step(2);
        // The run above was the first attempt, so counting starts at 2. The third may still be
        // played; a third loss brings attempt to 4 and fails the test. Both snapshots are taken
        // again for each attempt, or the pay of a lost run would be counted as part of the win.
        for (int attempt = 2; !game.IsShown(PanelType.VICTORY, "Won"); attempt++)
        {
            Assert.True(attempt <= 3, "Mossgrove was lost three times");
            game.ReturnToHub().TapEntry(MMenuType.Stage).WaitFor(PanelType.CHAPTER).AwaitWheel();
            (before, stamina) = (Held(), Account.physical);
            game.Tap(PanelType.CHAPTER, "Challenge").AwaitHero();
            Assert.Equal(stamina - GlobalConfig.stagecost, Account.physical);
            game.PlayRun().Step(2);
        }

        // The rewards pop in one after another, and all are whole before long.
        float[] Sizes() => [.. game.Find(PanelType.VICTORY, "Background/ScrollView").GetAllBelow<VictoryItem>()
            .Where(cell => cell.Object.IsActiveInTree).Select(cell => cell.Object.LocalScale.X)];
        // Assert.All passes on an empty list, so the cells must be shown to exist first.
        Assert.NotEmpty(Sizes());
        Assert.All(Sizes(), size => Assert.True(size < 0.5f));
        game.Wait(1.5f);
        Assert.All(Sizes(), size => Assert.Equal(1, size));

        // The rewards show in whole rows, below the band that the level-up toast rises through.
        var (screen, plate) = (game.Find(PanelType.VICTORY).Rect!.Bounds, Bounds("Background/Plate"));
        // Y grows upwards here, so the distance down from the top of the screen is the screen's
        // upper edge less the plate's.
        Assert.True(screen.Max.Y - plate.Max.Y >= ToastBandEnd, $"the rewards start {screen.Max.Y - plate.Max.Y} down");
        var view = Bounds("Background/ScrollView");
        Assert.All(game.Find(PanelType.VICTORY, "Background/ScrollView").GetAllBelow<VictoryItem>(), cell =>
            Assert.True(cell.Object.Rect!.Bounds.Min.Y >= view.Min.Y - 0.5f && cell.Object.Rect.Bounds.Max.Y <= view.Max.Y + 0.5f));
        Rect Bounds(string path) => game.Find(PanelType.VICTORY, path).Rect!.Bounds;

        Assert.True(game.IsShown(PanelType.VICTORY, "Won"));
        Assert.Equal("8", game.TextOf(PanelType.VICTORY, "Background/Text1"));
        // Experience is left out because Held has no entry for it, and the lookup in after would
        // throw. ToDictionary also throws if an item fills two cells.
        var shown = game.Find(PanelType.VICTORY, "Background/ScrollView").Require<LoopScrollView>().dataCount!
            .Cast<VictoryData>().Where(cell => cell.item.key != ItemId.Experience)
            .ToDictionary(cell => cell.item.key, cell => cell.item.value);
        Assert.Contains(ItemId.Gold, shown.Keys);
        var after = Held();
        // Each shown amount must equal the account's gain. An item not owned before counts from 0,
        // but one that is shown and still not owned throws.
        Assert.Equal(
            shown, shown.ToDictionary(item => item.Key, item => after[item.Key] - before.GetValueOrDefault(item.Key)));

        game.ReturnToHub();
        Assert.True(Modules.Chapter.IsUnlockChapter(2));
        Assert.False(Modules.Chapter.isInFighting || GamesManager.isPause);
        Assert.Null(GamesManager.avatarMgr.mainPlayer);
    }

    [Fact]
    public void AQuietWayInReportsItsOwnTimeAndNotThatOfTheLastStageOfTheRunBefore()
    {
        using var game = Pilot.NewPlayer().PlayRun().ReturnToHub();
        game.EnterChapter(Ids.Stagechapter.Mossgrove);
        // The first entry of the stage list is the way in, whose time is reported without a fight.
        var wayIn = Modules.Chapter.CurChapterData!.stageList[0];
        // The time must be the plan's minimum for that stage. If no time was recorded, Find gives
        // null and the comparison fails.
        Assert.Equal(
            StageplanConfig.Get(wayIn.copyId).mintime,
            Modules.Chapter.CEndChapterData!.times.Find(time => time.key == wayIn.stageId)?.value);
    }

    [Fact]
    public void TheProloguesLessonOnTheFloorFadesOnceItsRoomIsWon()
    {
        using var game = Pilot.NewPlayer().PlayToStage(1);
        // Found while the room is still being fought over and kept, so the same sprite is read
        // again after the win.
        var lesson = World.Find(MapNames.LocalisedPicture)!.Require<WorldSprite>();
        Assert.Equal(1, lesson.Color.A);
        game.FightUntil(() => GamesManager.sceneMgr.isPassLevel).Wait(1);
        Assert.Equal(0, lesson.Color.A);
    }

    [Fact]
    public void EachReliveCostsMoreAndGivesLessAndTheFourthFallLosesTheRun()
    {
        // The three relives cost 30 + 60 + 90 = 180 diamonds, well within the 500 granted.
        using var game = Pilot.InHub($"addItem {ItemId.Diamond} 500").EnterChapter(Ids.Stagechapter.Mossgrove);
        foreach (var (left, cost) in new[] { (3, 30), (2, 60), (1, 90) })
        {
            // With 3, 2 and 1 relives left this reads entries 0, 1 and 2. The entries are in
            // thousandths, so dividing by 10 gives the percentage shown.
            int percent = GlobalConfig.relivehp[3 - left] / 10;
            int diamonds = Account.diamond;
            game.HurtHero(leaving: 0).WaitFor(PanelType.RELIVE);
            Assert.Equal(
                [$"{left}", $"{cost}", $"{percent}%"],
                new[] { "label_relive_num", "btn_diamond/lb", "label_relive_hpnum" }
                    .Select(path => game.TextOf(PanelType.RELIVE, $"obj/{path}")));

            game.Tap(PanelType.RELIVE, "obj/btn_diamond").WaitUntilClosed(PanelType.RELIVE);
            Assert.Equal(diamonds - cost, Account.diamond);
            Assert.Equal(percent / 100f, Hero.HpRatio, tolerance: 0.01f);
        }

        // With no relives left, the fall leads straight to the result.
        game.HurtHero(leaving: 0).WaitFor(PanelType.VICTORY);
        Assert.True(game.IsShown(PanelType.VICTORY, "Lost"));

        // Even a lost run has its box, which the server fills.
        const string Box = "LuckDrawObj/Box/Item";
        // The snapshot waits until the data of the ended run is cleared, so that the run's own pay
        // is not taken for the box's.
        game.WaitUntil(() => Modules.Chapter.CEndChapterData == null);
        var before = Held();
        game.Tap(PanelType.VICTORY, "LuckDrawObj/btnLuckDraw").WaitUntil(() => game.IsShown(PanelType.VICTORY, Box));
        Assert.False(game.IsShown(PanelType.VICTORY, "LuckDrawObj/btnLuckDraw"));
        // Through a whole bob the prize stays under the run's card, whose words it would cover.
        float card = game.Find(PanelType.VICTORY, "Background/Top").Rect!.Bounds.Min.Y;
        // Fourteen waits of a quarter second follow the prize for 3.5 seconds.
        for (int step = 0; step < 14; step++)
        {
            float top = game.Wait(0.25f).Find(PanelType.VICTORY, Box).Rect!.Bounds.Max.Y;
            Assert.True(top <= card, $"the prize rises to {top}, over the card's foot at {card}");
        }
        var prize = game.Find(PanelType.VICTORY, $"{Box}/Icon").Require<Image>().Sprite!.Name;
        // Held is called once here. The filter runs again at each use, but over that same
        // snapshot, so the checks below agree on one set of gains.
        var gained = Held().Where(held => held.Value != before.GetValueOrDefault(held.Key));
        // One expected entry also means that the box changed nothing else the account holds.
        Assert.Equal(
            [$"{prize} +{game.TextOf(PanelType.VICTORY, $"{Box}/Count")}"],
            gained.Select(held => $"{ItemConfig.Get(held.Key).icon} +{held.Value - before.GetValueOrDefault(held.Key)}"));
        // And it is named, the name clear of the rewards' card below.
        Assert.True(game.IsShown(PanelType.VICTORY, $"{Box}/Name"));
        Assert.Equal(Utils.GLan(ItemConfig.Get(gained.Single().Key).name), game.TextOf(PanelType.VICTORY, $"{Box}/Name"));
        var plate = game.Find(PanelType.VICTORY, "Background/Plate").Rect!.Bounds;
        Assert.True(game.Find(PanelType.VICTORY, $"{Box}/Name").Rect!.Bounds.Intersect(plate).IsEmpty);
        game.ReturnToHub();
        Assert.Equal(1, Modules.Chapter.GetCanFightLastChapter());
    }

    [Fact]
    public void ARunLostInItsLastStageCountsOnlyTheStagesBeforeIt()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove);
        var run = Modules.Chapter.CurChapterData!;
        // Moves the run to its last stage without playing the ones before.
        run.index = run.stageList.Count - 1;
        // Nobody pays for a relive, so its countdown runs out and the run is lost where it stands.
        game.HurtHero(leaving: 0).WaitFor(PanelType.VICTORY, seconds: 15);
        Assert.True(game.IsShown(PanelType.VICTORY, "Lost"));
        // Neither the way in nor the stage being lost counts: in a list of 9 the index is 8 and
        // the text must read 7.
        Assert.Equal($"{run.stageList.Count - 2}", game.TextOf(PanelType.VICTORY, "Background/Text1"));
    }

    [Fact]
    public void AVideoThatNeverComesHoldsTheCountdownForFiveSecondsOnly()
    {
        using var game = Pilot.InHub(new PilotOptions { Channel = PlatformType.BRANTLE })
            .EnterChapter(Ids.Stagechapter.Mossgrove);
        game.HurtHero(leaving: 0).WaitFor(PanelType.RELIVE).Wait(1.5f);
        // 4.8 seconds is just inside the five-second hold, so the countdown must still show 3.
        game.Tap(PanelType.RELIVE, "obj/btn_video").Wait(4.8f);
        Assert.Equal("3", game.TextOf(PanelType.RELIVE, "obj/label_time"));
        // The rest of the hold and the last 3 seconds fit within these 6. A countdown that stayed
        // held would time out here.
        game.WaitFor(PanelType.VICTORY, seconds: 6);
    }

    [Fact]
    public void ThePrologueCannotBeLeftAndStartsAgainWhenItIsLost()
    {
        using var game = Pilot.NewPlayer().PlayToStage(1).Tap(PanelType.FIGHT, "Quit");
        Assert.False(game.IsShown(PanelType.PAUSE, "Quit"));

        // The lost prologue goes to the loading screen by itself, and the new run is then played
        // to its win.
        game.Tap(PanelType.PAUSE, "Continue").HurtHero(leaving: 0).WaitFor(PanelType.LOADING).PlayRun();
        Assert.True(game.IsShown(PanelType.VICTORY, "Won"));
    }

    [Fact]
    public void GivingUpPaysNothingAndLeavesNothingToResume()
    {
        using var game = Pilot.InHub();
        using var quiet = Pilot.NoStories();
        game.EnterChapter(Ids.Stagechapter.Mossgrove);
        int gold = Account.gold;
        game.PlayToStage(2).Tap(PanelType.FIGHT, "Quit");
        Assert.True(GamesManager.isPause);
        // The level of the first stage brought one pick; a pick that works at once, such as a heal, is not listed.
        var picked = GamesManager.buffMgr.getBuffIdsByGUID(GamesManager.avatarMgr.mainPlayer!.info.guid) ?? [];
        // A buff without a config gives null, which the pattern rejects, so it is not counted.
        int listed = picked.Count(held => BuffConfig.Find(held.key) is { isshow: BoolType.ISTRUE, showup: BuffShowupType.BUFF });
        Assert.InRange(listed, 0, 1);
        Assert.Equal(listed, game.Find(PanelType.PAUSE, "SkillList").Require<LoopScrollView>().Cells.Count);

        game.Tap(PanelType.PAUSE, "Quit").WaitFor(PanelType.MAIN);
        Assert.False(GamesManager.isPause);
        // A restart makes the client ask the server again, so a run still kept there would bring
        // up the offer to resume it.
        game.Restart().LogIn().WaitFor(PanelType.MAIN);
        Assert.False(game.IsOpen(PanelType.RETRY));
        Assert.Equal(gold, Account.gold);
    }

    [Theory]
    [InlineData("btnExchange", true)]
    [InlineData("btnEMoBack", false)]
    public void TheDoorOffersABadlyHurtHeroOneHeal(string answer, bool isHealed)
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove).HurtHero(leaving: 0.1f);
        game.FightUntil(() => game.IsOpen(PanelType.FREEADDHP)).Tap(PanelType.FREEADDHP, answer).Step(2);
        // The hero came in with a tenth of his health, so being above 0.3 can only come from the
        // heal.
        Assert.Equal(isHealed, Hero.HpRatio > 0.3f);
        // Declining uses up the offer just as accepting does.
        Assert.Equal(0, Modules.Chapter.CurChapterData!.freeAddHP);
        game.WaitFor(PanelType.STAGESPLASH);
    }

    [Fact]
    public void ClosingAVictoryDuringAReconnectReturnsToTheHub()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove);
        game.StopServer().Wait(1);
        // The result is reported with the server gone, which is what sets the client reconnecting.
        Modules.Chapter.QuitStage(passChapter: true, chapterId: 1);
        game.WaitUntil(() => GamesManager.netMgr.TryReconnect);

        // The notice takes all taps; this stands for one that lands just as it opens.
        GamesManager.uiMgr.CloseUI(PanelType.RECONNECT);
        game.Tap(PanelType.VICTORY, "Close");
        // A won chapter could lead on to the unlock screen; here closing the result must go
        // straight to the hub.
        Assert.Equal((true, false), (game.IsOpen(PanelType.MAIN), game.IsOpen(PanelType.UNLOCKSTAGE)));
    }
}
