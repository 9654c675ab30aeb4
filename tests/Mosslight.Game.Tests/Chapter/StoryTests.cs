namespace Mosslight.Game.Tests;

/// <summary>
/// Every story of the tables, dealt on purpose and played against the real server down each of its ways. Each ends with
/// the game running, what it gave given once, its character gone and the way on open.
/// </summary>
public sealed class StoryTests
{
    private const int Reward = PanelType.STORYREWARD;

    /// <summary>How many goods a shop's slot holds, where a test fills the shop so.</summary>
    private const int Bundle = 3;

    private static ChapterModule Chapter => Modules.Chapter;

    private static int Collected(int itemId) => Chapter.GetStageRewards.Find(pair => pair.key == itemId)?.value ?? 0;

    /// <summary>How often the run has received a buff, as its end report will say.</summary>
    private static int Received(int buffId) => Chapter.CEndChapterData?.buffs.Find(pair => pair.key == buffId)?.value ?? 0;

    private static int Stacks(int buffId) => GamesManager.buffMgr
        .getBuffIdsByGUID(GamesManager.avatarMgr.mainPlayer!.info.guid)?.Find(pair => pair.key == buffId)?.value ?? 0;

    /// <summary>The chapters that hold stories, each a case of its own, so that they spread over the test lanes.</summary>
    public static TheoryData<int> StoryChapters()
    {
        using (Pilot.OnEmptyStage()) return [.. StoryeventConfig.Rows.Select(story => story.chapterId).Distinct().Order()];
    }

    [Fact]
    public void EveryChapterOfADifficultyHoldsTenStoriesAtLeast()
    {
        using var game = Pilot.OnEmptyStage();
        var chapters = StagevolumeConfig.Rows.Where(volume => volume.degree > 0).SelectMany(volume => volume.chapterid);
        Assert.All(chapters, chapter =>
            Assert.True(StoryeventConfig.Rows.Count(story => story.chapterId == chapter) >= 10, $"chapter {chapter}"));
    }

    /// <summary>
    /// Where the tables place them, on every isle and difficulty, and as the pilot plays any run, with no knowledge of
    /// the story. The monsters are made harmless, so that a hero of the hub reaches the stages of any chapter.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoryChapters))]
    public void EveryStoryOfTheTablesIsPlayedThroughWhereItIsPlaced(int chapter)
    {
        List<(int Story, int Stage)> stories;
        using (Pilot.OnEmptyStage())
        {
            stories = [.. StoryeventConfig.Rows.Where(story => story.chapterId == chapter).Select(story => (story.id,
                story.storyEvTypeParameter is [var first, ..] ? first : StagechapterConfig.Get(story.chapterId).stageid[0] + 1))];
        }
        Assert.NotEmpty(stories);

        foreach (var (story, stage) in stories)
        {
            using var game = chapter == ChapterModule.PrologueChapterId ? Pilot.Launch() : Pilot.InHub(OpenTo(chapter));
            using var harmless = Harmless(chapter);
            using var dealt = Pilot.OnlyStory(story, stage);
            if (chapter == ChapterModule.PrologueChapterId) game.LogIn();
            else game.EnterChapter(chapter);

            var (first, last) = (StagechapterConfig.Get(chapter).stageid[0], StagechapterConfig.Get(chapter).stageid[1]);
            if (stage == last) game.PlayRun();
            else game.PlayToStage(stage - first + 1);
            Assert.True(GamesManager.adventureMgr.getAdventureInfoByStageId(stage) is { IsComplete: true },
                $"story {story} on stage {stage}");
            Assert.False(Pilot.IsStoryShown);
        }
    }

    /// <summary>The chapters of the first difficulty (the harder ones deal the same stories), each a case of its own.</summary>
    public static TheoryData<int> FirstDifficultyChapters()
    {
        using (Pilot.OnEmptyStage())
        {
            return [.. StagevolumeConfig.Get(1).chapterid.Where(chapter => StoryeventConfig.Rows.Any(story => story.chapterId == chapter))];
        }
    }

    [Fact]
    public void TheWaysThroughTheStoriesHoldEveryKindOfTurn()
    {
        using var game = Pilot.OnEmptyStage();
        var firstDifficulty = StagevolumeConfig.Get(1).chapterid;
        var ways = StoryeventConfig.Rows.Where(story => firstDifficulty.Contains(story.chapterId)).SelectMany(StoryWay.All).ToList();
        Assert.Contains(ways, way => way.Answers is [1, ..]);
        Assert.Contains(ways, way => way.Picks.Count > 0);
    }

    /// <summary>
    /// Each story of the first difficulty down each of its ways: every answer of every choice and every step that chance
    /// may pick. Each way ends, and pays exactly what its last step names.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstDifficultyChapters))]
    public void EveryWayThroughEveryStoryEndsAndPaysWhatItSays(int chapter)
    {
        List<StoryWay> ways;
        using (Pilot.OnEmptyStage())
        {
            ways = [.. StoryeventConfig.Rows.Where(story => story.chapterId == chapter).SelectMany(StoryWay.All)];
        }
        Assert.NotEmpty(ways);

        foreach (var way in ways)
        {
            var story = StoryeventConfig.Get(way.Story);
            int stage = story.storyEvTypeParameter is [var first, ..] ? first : StagechapterConfig.Get(story.chapterId).stageid[0] + 1;
            using var game = Pilot.InHub(OpenTo(story.chapterId));
            using var harmless = Harmless(story.chapterId);
            using var forced = way.Force();
            using var dealt = Pilot.OnlyStory(way.Story, stage, copy => copy.IdNums = [way.Choice]);
            game.EnterChapter(story.chapterId);

            // What the run held of the gift until the story ended: a skill or a blessing may bring the same.
            int[] held = [.. Gift()];
            var answers = new Queue<int>(way.Answers);
            bool IsEnded() => GamesManager.adventureMgr.getAdventureInfoByStageId(stage) is { IsComplete: true };
            bool IsOver() => IsEnded() && !Pilot.IsStoryShown;
            bool Notes()
            {
                if (!IsEnded()) held = [.. Gift()];
                return IsOver() || (answers.Count > 0 && game.CanTap(PanelType.STORY, "NewOption/Button0"));
            }
            while (!IsOver())
            {
                game.FightUntil(Notes);
                if (!IsOver()) game.Answer(answers.Dequeue());
            }
            Assert.Empty(answers);
            game.AwaitStoryEnd();

            string what = $"story {way.Story} by {string.Join(", ", way.Answers)}";
            int[] paid = [.. Gift().Zip(held, (after, before) => after - before)];
            switch (way.Pay)
            {
                case (StoryBrRewardTypeType.ITEM, var pairs):
                    Assert.True(pairs.Chunk(2).Select(pair => pair[1]).SequenceEqual(paid), what);
                    break;
                case (StoryBrRewardTypeType.BUFF, [_, ..]):
                    Assert.True(paid is [1], what);
                    break;
            }

            IEnumerable<int> Gift() => way.Pay switch
            {
                (StoryBrRewardTypeType.ITEM, var pairs) => pairs.Chunk(2).Select(pair => Collected(pair[0])),
                (StoryBrRewardTypeType.BUFF, [var buff, ..]) => [Received(buff)],
                _ => [],
            };
        }
    }

    [Theory]
    [InlineData(0, Ids.Buff.BlessedMight, 0, 15)]
    [InlineData(1, 0, Ids.Item.HoneyDrop, 10)]
    public void TheLastLampIsHandedOnWithAScrollAConversationAndAChoice(int answer, int buff, int item, int score)
    {
        using var game = Pilot.Launch();
        using var dealt = Pilot.OnlyStory(Ids.Storyevent.LastLamp, Ids.Stage.PrologueThird);
        game.LogIn().PlayToStory();
        Assert.Equal(2, Chapter.StageIndex);
        int before = Chapter.AdventureScore;

        // The scroll opens as the new stage is ready, while the curtain between stages is still drawn, and over it.
        Assert.True(game.IsOpen(PanelType.STAGESPLASH) && game.CanTap(PanelType.JUANZHOU, "Background/Button"));

        Read(game).WaitFor(PanelType.STORY);
        Assert.Equal("Old Lamplighter", game.TextOf(PanelType.STORY, "Background/LeftBG/Title"));
        Say(game).Answer(answer);
        Talk(game);
        if (item > 0) game.CloseRewards();

        // A blessing has no screen of its own, so its name floats over the fight (beside any skill picked just before).
        Assert.Equal(buff > 0, Floating().Contains("Blessed Might\nAttack +12%"));

        // It floats clear of the lesson written on the floor ahead, which the player has yet to read.
        var lessons = LessonsOnTheFloor();
        Assert.NotEmpty(lessons);
        for (int frame = 0; buff > 0 && frame < 10; frame++, game.Wait(0.2f))
        {
            var words = WordsOf(Assert.Single(GamesManager.uiMgr.m_UIRoot.Child("Tips/Gift").Children));
            Assert.All(lessons, lesson => Assert.True(lesson.Intersect(words).IsEmpty, $"{words} over {lesson}"));
        }
        Leave(game, stage: 2);

        Assert.Equal(score, Chapter.AdventureScore - before);
        Assert.Equal(
            (buff > 0 ? 1 : 0, item > 0 ? 1 : 0), (Received(Ids.Buff.BlessedMight), Collected(Ids.Item.HoneyDrop)));
        int[] answered = answer == 0
            ? [Ids.Storybranch.EveryIsle, Ids.Storybranch.BraveWords]
            : [Ids.Storybranch.ComeAlong, Ids.Storybranch.OldPockets];
        Assert.Equal(
            [Ids.Storybranch.LastLampScroll, Ids.Storybranch.LampAsks, Ids.Storybranch.LampChoice, .. answered],
            Chapter.GetEndChapterData(Ids.Stage.PrologueThird)!.triggers[1..]);
    }

    [Fact]
    public void TheHaresGiftsArriveOnceAndArePaidWithTheRun()
    {
        using var game = Tell(Ids.Storyevent.HaresGifts, Ids.Stage.Way);
        int held = Modules.Bag.GetItemNum(Ids.Item.HoneyDrop);
        game.PlayToStory().CloseRewards();
        Leave(game, stage: 0);
        Assert.Equal((2, 3), (Collected(Ids.Item.HoneyDrop), Collected(Ids.Item.FireBerry)));

        game.PlayRun();
        var shown = game.Find(PanelType.VICTORY, "Background/ScrollView").Require<LoopScrollView>().dataCount!
            .Cast<VictoryData>().ToDictionary(cell => cell.item.key, cell => cell.item.value);
        game.ReturnToHub();
        Assert.Equal(held + shown[Ids.Item.HoneyDrop], Modules.Bag.GetItemNum(Ids.Item.HoneyDrop));
    }

    [Fact]
    public void TheLostChildFollowsAndThanksTheWandererOnceTheStageIsClear()
    {
        using var game = Tell(Ids.Storyevent.LostChild, Ids.Stage.FirstFight);
        using var heard = game.Record();
        game.PlayToStory();
        Assert.True(GamesManager.isPause);
        Talk(game);
        Assert.True(Pilot.Character is NPC { mInfo.IsEscort: true });

        game.FightUntil(() => Pilot.Character == null).Step(2);
        // The child is met only after the clearing, and the clearing that waited for it pays the stage's experience
        // and gold then, once, as a stage whose character was met in the fight does.
        Assert.True(Chapter.StageData!.isPass);
        Assert.Equal(1, heard.HeardBy(PanelType.FIGHT).Count(heard => heard.Name == UIEventType.REFRESH_FIGHT_GOLD));
        Leave(game, stage: 1);
        Assert.Equal((1, 1), (Received(Ids.Buff.BlessedLuck), Stacks(Ids.Buff.BlessedLuck)));
    }

    /// <summary>
    /// A child who falls in the fight shrinks away as anyone who falls does, yet the cleared room still waits for the
    /// wanderer to walk up to it. It gets up where it fell as its bubble shows, and is drawn there until it is met.
    /// </summary>
    [Fact]
    public void TheLostChildWhoFellInTheFightGetsUpWhereTheRoomWaitsForIt()
    {
        using var game = Tell(Ids.Storyevent.LostChild, Ids.Stage.FirstFight);
        game.PlayToStory();
        Talk(game);
        var child = (NPC)Pilot.Character!;
        var rig = child.Object.Find("body/rig")!;
        var hero = GamesManager.avatarMgr.mainPlayer!;
        GamesManager.eventMgr.Broadcast(EventIDType.AVATARDAMAGE,
            new DamageInfo(hero.info, child.info) { skillCorrect = 100_000_000 });
        game.Wait(1);
        Assert.True(child.info.isDead);
        Assert.True(rig.LocalScale.Y < 0.1f, "the fall shrinks the body away");

        var fell = child.Position;
        game.FightUntil(() => child.Cues.Bubble).Wait(1);
        Assert.Equal((true, true), child.Cues);
        Assert.Equal((AnimationTypeType.STAND, fell), (child.currentAnimationState, child.Position));
        Assert.InRange(rig.LocalScale.Y, 0.9f, 1.1f);

        game.FightUntil(() => Pilot.Character == null);
        Leave(game, stage: 1);
        Assert.Equal(1, Received(Ids.Buff.BlessedLuck));
    }

    /// <summary>
    /// A cleared room that waits for its story character says so from its first frame: the count of waves gives way, a
    /// bubble marks the character and a line at the foot of the screen says to walk up to it, until the character is
    /// met. In the fight neither shows, whether the character stands there already or, as an escort, may not be met yet.
    /// </summary>
    [Theory]
    [InlineData(Ids.Storyevent.Pedlar, Ids.Stage.FirstFight)]
    [InlineData(Ids.Storyevent.HaresGifts, Ids.Stage.Way)]
    [InlineData(Ids.Storyevent.Master, Ids.Stage.FirstFight)]
    [InlineData(Ids.Storyevent.LostChild, Ids.Stage.FirstFight)]
    public void ARoomThatWaitsForItsCharacterSaysToWalkUpToIt(int story, int stage)
    {
        using var game = Pilot.InHub();
        using var dealt = Pilot.OnlyStory(story, stage);
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove);
        var fight = GamesManager.sceneMgr;

        bool InView() => !GamesManager.isPause && !Pilot.IsStoryShown && fight.fightState == FightStateType.FIGHT;
        bool IsHinted() => game.ShownLabels().Any(label => label.Text.StartsWith("Someone is waiting"));
        var inFight = new HashSet<(bool Bubble, bool Hint)>();
        game.FightUntil(() =>
        {
            if (GamesManager.adventureMgr.getAdventureInfoByStageId(stage) is { IsComplete: true }) return true;
            if (Pilot.Character is not NPC character || !InView()) return false;
            if (!fight.isPassLevel) inFight.Add(character.Cues);
            return fight.isPassLevel && character.IsCalling;
        });
        Assert.All(inFight, cues => Assert.Equal((false, false), cues));

        // A character met in the fight leaves nothing to wait for.
        // A hero who stands against an escort as the room clears meets it there and then, and waits for nobody: its
        // touch is felt within a few frames, as its collider joins afresh.
        game.Wait(0.5f);
        if (Pilot.IsStoryShown) { }
        else if (Pilot.Character is NPC { IsCalling: true } waiting)
        {
            foreach (float seconds in new[] { 0, 3 })
            {
                game.Wait(seconds).Step();
                Assert.False(game.IsShown(PanelType.FIGHT, "wave"), "the waves are over");
                Assert.Equal((true, true, true), (waiting.Cues.Bubble, waiting.Cues.Hint, IsHinted()));
            }
        }
        else Assert.NotEmpty(inFight);

        game.FightUntil(() => Pilot.Character == null && InView());
        Assert.False(IsHinted());
        Leave(game, Chapter.StageIndex);
    }

    [Fact]
    public void TheSupplyBoxIsTheStorysEndAndIsShotOpenLikeAnyMonster()
    {
        using var game = Tell(Ids.Storyevent.Supplies, Ids.Stage.FirstFight).PlayToStage(1);
        Assert.True(GamesManager.adventureMgr.adventureInfo is { IsComplete: true, IsSupplyBox: true });
        Assert.Contains(GamesManager.avatarMgr.getMonsterList, box => box.info.dataId == Monster.VanishingId);
        game.PlayToStage(2);
    }

    [Theory]
    [InlineData("first")]
    [InlineData("second")]
    [InlineData("video")]
    public void TheHealerGivesOneBlessingOrBothForASong(string way)
    {
        using var game = Pilot.InHub();
        var stage = StageConfig.Get(Ids.Stage.Way).clone();
        stage.advertising = 1;
        using var video = StageConfig.Install(stage);
        using var dealt = Pilot.OnlyStory(Ids.Storyevent.Healer, Ids.Stage.Way);
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove).PlayToStory();
        var offered = Face().Offered.ToList();
        Assert.Equal(Ids.Buff.Mend, offered[0]);
        Assert.True(game.IsShown(Reward, "YiliaobingPanel/btnenter"));

        if (way == "video") game.Tap(Reward, "YiliaobingPanel/btnenter");
        else game.Tap(Reward, $"YiliaobingPanel/{offered[way == "first" ? 0 : 1]}");
        int[] granted = way switch { "first" => [offered[0]], "second" => [offered[1]], _ => [.. offered] };

        // Each is named over the fight as it is given, one below the other.
        string[] names =
            [.. granted.Select(BuffConfig.Get).Select(buff => $"{Utils.GLan(buff.name)}\n{Utils.GLan(buff.description)}")];
        Assert.Equal(names, Floating());
        Assert.Equal(granted.Length, FloatingTips.Select(tip => tip.LocalPosition.Y).Distinct().Count());

        Leave(game, stage: 0);
        Assert.All(granted, buff => Assert.Equal(1, Received(buff)));
        Assert.Equal(granted.Length, offered.Sum(Received));
    }

    [Fact]
    public void TheRewardScreenWaitsHiddenForTheNextCharacterAndGivesEachOnce()
    {
        using var game = Tell(Ids.Storyevent.Healer, Ids.Stage.Way).PlayToStory();
        var panel = Face();
        int first = panel.Offered[0];
        game.Tap(Reward, $"YiliaobingPanel/{first}");
        Leave(game, stage: 0);
        Assert.True(game.IsOpen(Reward));
        Assert.False(game.IsShown(Reward, "YiliaobingPanel"));

        GamesManager.adventureMgr.openStoryReward("", StoryBrRewardTypeType.MASTER);
        Assert.Same(panel, Face());
        int taught = panel.Offered[0];
        game.Step().Tap(Reward, "ZongshiPanel/btnLookVideo").Step(2);
        Assert.False(GamesManager.isPause);
        Assert.Equal((1, 1), (Received(first), Received(taught)));
    }

    [Theory]
    [InlineData("btnExchange", true, true)]
    [InlineData("btnvideo", true, false)]
    [InlineData("btnEMoBack", false, false)]
    public void TheDemonTradesForItsDueOrIsCheatedByAVideo(string button, bool isRewarded, bool isCharged)
    {
        using var game = Tell(Ids.Storyevent.Demon, Ids.Stage.FirstFight).PlayToStory();
        Assert.True(game.IsOpen(PanelType.STORY));
        Talk(game).Step(2);
        // The demon's deal still holds the door, so it does not look open.
        Assert.False(Fights.IsDoorOpen, "the door lit while the demon waits");
        game.PlayToStory().Wait(0.5f);
        int reward = Face().Offered[0];
        Assert.Equal(1, Chapter.allDuiHuanCount);
        // The deal names the skill, not only its icon and what it does.
        Assert.Equal(Utils.GLan(BuffConfig.Find(reward)!.name), game.TextOf(Reward, "EmoPanel/Name"));

        game.Tap(Reward, $"EmoPanel/{button}");

        // The reward is a skill that a later pick may offer again, so it is counted before the run goes on.
        game.AwaitStoryEnd().Step(2);
        Assert.Equal(isRewarded ? 1 : 0, Stacks(reward));
        Leave(game, stage: 1);
        Assert.Equal(isCharged ? 1 : 0, Received(Ids.Buff.DemonsDue));
    }

    [Fact]
    public void ADemonMetAThirdTimeInARunOffersNoVideo()
    {
        using var game = Tell(Ids.Storyevent.Demon, Ids.Stage.FirstFight);
        Chapter.allDuiHuanCount = 0;
        game.PlayToStory();
        Talk(game);
        game.PlayToStory().Wait(0.5f);
        Assert.False(game.IsShown(Reward, "EmoPanel/btnvideo"));
        Assert.Equal(0, game.Find(Reward, "EmoPanel/btnExchange").LocalPosition.X);
        game.Tap(Reward, "EmoPanel/btnExchange");
        Leave(game, stage: 1);
    }

    [Theory]
    [InlineData("btnLookVideo", 1)]
    [InlineData("btnZSBack", 0)]
    public void TheMasterTeachesForAVideoAfterHisWord(string button, int taught)
    {
        using var game = Tell(Ids.Storyevent.Master, Ids.Stage.Way).PlayToStory();
        Assert.Equal("Old Lamplighter", game.TextOf(PanelType.STORY, "Background/LeftBG/Title"));
        Say(game).PlayToStory().Wait(0.5f);
        int skill = Face().Offered[0];
        game.Tap(Reward, $"ZongshiPanel/{button}");
        Leave(game, stage: 0);
        Assert.Equal((taught, taught), (Received(skill), Stacks(skill)));
    }

    [Fact]
    public void AMastersLessonIsNotGivenForAVideoThatEndsAfterHeWasLeft()
    {
        using var game = Tell(Ids.Storyevent.Master, Ids.Stage.Way, PlatformType.SARNET).PlayToStory();
        Say(game).PlayToStory().Wait(0.5f);
        int skill = Face().Offered[0];
        game.Tap(Reward, "ZongshiPanel/btnLookVideo").WaitUntil(() => Desktop.Adverts.Instance.Video != null);
        game.Tap(Desktop.Adverts.Instance.Video!.Child("Close")).Wait(Desktop.Adverts.VideoSeconds);
        game.Tap(Reward, "ZongshiPanel/btnZSBack");

        // The host tells late of a video watched after all.
        GameMain.Instance.callBackHandler("adVideoEnd#1");
        Leave(game, stage: 0);
        Assert.Equal((0, 0), (Received(skill), Stacks(skill)));
    }

    [Fact]
    public void AMasterWhoseEveryLessonIsLearnedToTheFullOffersNothing()
    {
        using var game = Tell(Ids.Storyevent.Master, Ids.Stage.Way);
        var hero = GamesManager.avatarMgr.mainPlayer!.info.guid;
        foreach (int lesson in GlobalConfig.masterreward.Where((_, i) => i % 2 == 0))
        {
            var buff = BuffConfig.Get(lesson);
            for (int stack = buff.superpose == 1 ? 1 : buff.superposeparam; stack > 0; stack--)
                GamesManager.buffMgr.addBuff(hero, lesson, hero, false);
        }
        game.PlayToStory();
        Say(game).PlayToStory().Wait(0.5f);
        Assert.Empty(Face().Offered);
        Assert.False(game.IsShown(Reward, "ZongshiPanel/icon"));

        game.Tap(Reward, "ZongshiPanel/btnLookVideo");
        Leave(game, stage: 0);
        Assert.Empty(Chapter.CEndChapterData!.buffs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePedlarSellsOneThingAndLeaves(bool buys)
    {
        using var game = Tell(Ids.Storyevent.Pedlar, Ids.Stage.FirstFight);
        using var bundles = StoryshopConfig.Install(StoryshopConfig.Rows.Select(row =>
        {
            var bundle = row.clone();
            bundle.itemsNum = [.. row.itemsNum.Select(_ => Bundle)];
            return bundle;
        }));
        game.Grant($"addItem {ItemId.Gold} 5000", $"addItem {ItemId.Diamond} 500");
        game.PlayToStory().WaitFor(PanelType.SHOP);
        int held = ShopItem.Owned(Chapter.ShopInfo.shopData[0].consumeType);

        using var sent = game.Record();
        var slot = BuyFirstOrPass(game, buys, stage: 1);
        Assert.Equal(slot.type == CHiddenShopData.Item ? Bundle : 1, slot.num);
        Assert.Equal(buys ? [slot.index] : [], sent.Sent<BuyHiddenShopItemReq>().Select(request => request.index));
        Assert.Equal(buys ? held - slot.consume : held, ShopItem.Owned(slot.consumeType));
    }

    [Theory]
    [InlineData(ItemId.StoryScore)]
    [InlineData(ItemId.Gold)]
    public void ABlessingThePlayerCannotPayForHasAGreyButton(int currency)
    {
        using var game = Tell(Ids.Storyevent.Market, Ids.Stage.FirstFight);
        int price = currency == ItemId.StoryScore ? Chapter.AdventureScore + 1 : ShopItem.Owned(ItemId.Gold) + 100_000;
        using var blessings = StoryshopConfig.Install(StoryshopConfig.Rows.Select(row =>
        {
            var shop = row.clone();
            shop.itemWeight = 0;
            shop.buffsCurrency = [.. row.buffsList.Select(_ => currency)];
            shop.buffsPrice = [.. row.buffsList.Select(_ => price)];
            return shop;
        }));
        game.PlayToStory().WaitFor(PanelType.SHOP);
        var cells = game.Find(PanelType.SHOP, "Background/ScrollView/Content").Children;
        Assert.NotEmpty(cells);
        Assert.All(cells, cell => Assert.True(cell.Require<Button>("Button").LooksDisabled));

        // Goodwill that falls short says nothing, so its button does not answer; gold that falls short says so.
        var buy = cells[0].Require<Button>("Button");
        Assert.Equal(currency == ItemId.Gold, buy.Interactable);
        using var sent = game.Record();
        if (buy.Interactable) game.Tap(buy.Object).Step(2);
        Assert.Empty(sent.Sent<BuyHiddenShopItemReq>());
        Assert.True(game.IsOpen(PanelType.SHOP));
    }

    [Fact]
    public void ThePedlarHandsOverWhatHeSoldThoughAnotherWasAskedForBeforeHeAnswered()
    {
        using var game = Tell(Ids.Storyevent.Pedlar, Ids.Stage.FirstFight);
        game.Grant($"addItem {ItemId.Gold} 5000", $"addItem {ItemId.Diamond} 500");
        game.PlayToStory().WaitFor(PanelType.SHOP);
        var (sold, refused) = (Chapter.ShopInfo.shopData[0], Chapter.ShopInfo.shopData[1]);

        // Two taps in one frame: the second request waits on the first's answer, and goes nowhere.
        Chapter.SendBuyItem(sold);
        Chapter.SendBuyItem(refused);
        Leave(game, stage: 1);
        Assert.Equal((1, 0), (Got(sold), Got(refused)));

        static int Got(CHiddenShopData slot) =>
            slot.type == CHiddenShopData.Item ? Collected(slot.itemId) : Received(slot.itemId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChestsAreShownShutShuffledAndOneIsPickedOrTwoForAVideo(bool again)
    {
        using var game = Tell(Ids.Storyevent.ChestShuffle, Ids.Stage.FirstFight).PlayToStory().Wait(0.1f);
        var flip = Face();
        Assert.True(flip.IsShuffling);
        Assert.True(game.IsShown(Reward, "FanPaiPanel/Box0/Item"));
        var cards = Enumerable.Range(0, 3).Select(Chapter.getCBossPokerDataByIdx).OfType<CBossPokerData>().ToList();
        Assert.Equal(cards.Select(NameOf), Enumerable.Range(0, 3).Select(i => ShownName($"Box{i}")));
        game.Wait(1.6f);
        Assert.False(game.IsShown(Reward, "FanPaiPanel/Box0/Item"));
        var shuffled = Enumerable.Range(0, 3).Select(i => game.Find(Reward, $"FanPaiPanel/Box{i}").LocalPosition.X);
        Assert.Equal(3, shuffled.Distinct().Count());

        Assert.True(game.IsShown(Reward, "FanPaiPanel/Hint"));
        game.PickChest(flip, 2);
        Assert.True(GamesManager.adventureMgr.adventureInfo!.IsComplete);
        Assert.Equal(("1", true), (game.TextOf(Reward, "FanPaiPanel/num"), game.IsShown(Reward, "FanPaiPanel/BtnAgain")));
        // The call to pick a chest shows only while one may be picked.
        Assert.False(game.IsShown(Reward, "FanPaiPanel/Hint"));
        // What came out of the chest says what it is, and it is what the run was given.
        game.WaitUntil(() => game.IsShown(Reward, "FanPaiPanel/Box2/Item"));
        var first = cards.Single(card => card.item.key > 0 ? Collected(card.item.key) > 0 : Stacks(card.buffId) > 0);
        Assert.Equal(NameOf(first), ShownName("Box2"));
        if (again)
        {
            game.Tap(Reward, "FanPaiPanel/BtnAgain");
            Assert.True(game.IsShown(Reward, "FanPaiPanel/Hint"));
            game.Tap(Reward, "FanPaiPanel/Box0").WaitUntil(() => Chapter.hadBossRewardCount == 0);
            Assert.False(game.IsShown(Reward, "FanPaiPanel/BtnAgain"));
            Assert.False(game.IsShown(Reward, "FanPaiPanel/Hint"));
        }
        var won = Enumerable.Range(0, 3).Select(Chapter.getCBossPokerDataByIdx).OfType<CBossPokerData>()
            .Where(card => card.item.key > 0).Sum(card => Collected(card.item.key));
        Assert.True(won > 0);

        game.Tap(Reward, "FanPaiPanel/BtnDoNot");
        Leave(game, stage: 1);
        Assert.False(game.IsShown(Reward, "FanPaiPanel"));

        string ShownName(string box) => game.IsShown(Reward, $"FanPaiPanel/{box}/Item/Name")
            ? game.TextOf(Reward, $"FanPaiPanel/{box}/Item/Name")
            : "";
    }

    private static string NameOf(CBossPokerData card) => Utils.GLan(card.item.key > 0
        ? ItemConfig.Get(card.item.key).name
        : BuffConfig.Get(card.buffId).name);

    [Theory]
    [InlineData(Ids.Storybranch.TaleOfTheMoon, 0, 0)]
    [InlineData(Ids.Storybranch.TaleOfTheFrog, Ids.Buff.BlessedHaste, 0)]
    [InlineData(Ids.Storybranch.TaleOfTheLamp, 0, Ids.Item.MoonDew)]
    public void TheStorytellerTellsOneTaleOfThree(int tale, int buff, int item)
    {
        using var game = Pilot.InHub();
        using var one = Pilot.OnlyTale(tale);
        using var dealt = Pilot.OnlyStory(Ids.Storyevent.Storyteller, Ids.Stage.Way);
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove).PlayToStory();

        if (game.IsOpen(PanelType.JUANZHOU)) Read(game);
        Assert.True(GamesManager.isPause);
        Talk(game);
        if (item > 0) game.CloseRewards();
        Leave(game, stage: 0);
        Assert.Equal((buff > 0 ? 1 : 0, item > 0 ? 2 : 0), (buff > 0 ? Received(buff) : 0, Collected(item)));
    }

    [Fact]
    public void ATapAnywhereOnAConversationButOnItsAnswersGoesOn()
    {
        using var game = Tell(Ids.Storyevent.SleepyHare, Ids.Stage.Way).PlayToStory().Wait(0.5f);
        var goOn = game.Find(PanelType.STORY, "Background");
        // The bubbles, the rug the speakers stand on and the hint too: a player taps wherever the eye rests.
        Assert.Empty(Deaf([]));

        Say(game);
        Rect[] answers = [.. new[] { 0, 1 }.Select(i => game.Find(PanelType.STORY, $"NewOption/Button{i}").Rect!.Bounds)];
        Assert.True(game.IsShown(PanelType.STORY, "NewOption/Button1"));
        Assert.Empty(Deaf(answers));

        // The points of the screen, a finger's width apart, outside the answers, where a tap does not go on.
        List<Vector2> Deaf(Rect[] besides) =>
        [
            .. from y in Enumerable.Range(0, (int)(Viewport.Area.Height / 30))
               from x in Enumerable.Range(0, (int)(Viewport.Area.Width / 30))
               let point = Viewport.Area.Min + new Vector2(15 + x * 30, 15 + y * 30)
               where !besides.Any(answer => answer.Contains(point)) && PointerSystem.ClickTargetAt(point) != goOn
               select point,
        ];
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSleepyHareGivesHoneyOrPointsTheWayToTheShop(int answer)
    {
        using var game = Tell(Ids.Storyevent.SleepyHare, Ids.Stage.Way).PlayToStory();
        Say(game).Answer(answer);
        Talk(game);
        if (answer == 0) game.CloseRewards();
        else game.WaitFor(PanelType.SHOP).Tap(PanelType.SHOP, "Background/Close");
        Leave(game, stage: 0);
        Assert.False(game.IsOpen(PanelType.STORY));
        Assert.Equal(answer == 0 ? 2 : 0, Collected(Ids.Item.HoneyDrop));
    }

    [Theory]
    [InlineData(0, Ids.Storybranch.LuckyFoot)]
    [InlineData(1, Ids.Storybranch.Berries)]
    [InlineData(1, Ids.Storybranch.View)]
    public void TheForkIsNotedAsTheStageBeginsAndChosenWhenItIsClear(int answer, int end)
    {
        using var game = Pilot.InHub();
        var longWay = StorybranchConfig.Get(Ids.Storybranch.LongWay).clone();
        longWay.itemIdNum = [end];
        using var forced = StorybranchConfig.Install(longWay);
        using var dealt = Pilot.OnlyStory(Ids.Storyevent.Fork, Ids.Stage.FirstFight);
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove).PlayToStory();
        Read(game).AwaitStoryEnd();
        Assert.False(GamesManager.adventureMgr.adventureInfo!.IsComplete);

        game.PlayToStory();
        Assert.Equal("Wanderer", game.TextOf(PanelType.STORY, "Background/RightBG/Title"));
        Say(game).WaitFor(PanelType.STORY).Wait(0.1f);
        Say(game).Answer(answer);
        Talk(game);
        if (end == Ids.Storybranch.Berries) game.CloseRewards();
        Leave(game, stage: 1);
        Assert.Equal(
            (end == Ids.Storybranch.LuckyFoot ? 1 : 0, end == Ids.Storybranch.Berries ? 2 : 0),
            (Received(Ids.Buff.BlessedLuck), Collected(Ids.Item.FireBerry)));
    }

    /// <summary>
    /// A stage whose clearing waited for its story is passed once the story is over. Its clearing's experience and gold
    /// are paid then only for a story that came at random with the clearing; a named stage's story pays none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoryToldAtTheClearingPassesTheStageAndOnlyARandomOnePaysTheClearing(bool isRandom)
    {
        using var game = Pilot.InHub();
        using var dealt = Pilot.OnlyStory(isRandom ? Ids.Storyevent.Fork : Ids.Storyevent.Pedlar, Ids.Stage.FirstFight);
        using var heard = game.Record();
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove);
        if (isRandom)
        {
            game.PlayToStory();
            Read(game).AwaitStoryEnd().PlayToStory();
            Say(game).WaitFor(PanelType.STORY).Wait(0.1f);
            Talk(Say(game).Answer(1));
            if (game.IsOpen(PanelType.ITEMPREVIEW)) game.CloseRewards();
        }
        else
        {
            game.PlayToStory().WaitFor(PanelType.SHOP).Tap(PanelType.SHOP, "Background/Close");
        }

        game.AwaitStoryEnd().Step(2);
        Assert.True(Chapter.StageData!.isPass);
        int paid = heard.HeardBy(PanelType.FIGHT).Count(heard => heard.Name == UIEventType.REFRESH_FIGHT_GOLD);
        Assert.Equal(isRandom ? 1 : 0, paid);
        Leave(game, stage: 1);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(5, false)]
    public void TheMarketSellsABlessingForGoodwill(int goodwill, bool canBuy)
    {
        using var game = Tell(Ids.Storyevent.Market, Ids.Stage.FirstFight);
        Chapter.AdventureScore = goodwill;
        game.PlayToStory().WaitFor(PanelType.SHOP);
        var cells = game.Find(PanelType.SHOP, "Background/ScrollView/Content").Children;
        int index = Chapter.ShopInfo.shopData.FindIndex(slot => slot.consumeType == ItemId.StoryScore && slot.consume <= 30);
        var slot = Chapter.ShopInfo.shopData[index];
        Assert.Equal($"{goodwill}", game.TextOf(PanelType.SHOP, "Background/Amount"));

        game.Tap(cells.First(cell => cell.Get<ShopItem>()!.index == index).Child("Button")).Step(2);
        Assert.Equal(!canBuy, game.IsOpen(PanelType.SHOP));
        if (!canBuy) game.Tap(PanelType.SHOP, "Background/Close");
        Leave(game, stage: 1);
        Assert.Equal(canBuy ? goodwill - slot.consume : goodwill, Chapter.AdventureScore);
        Assert.Equal(canBuy ? 1 : 0, Received(slot.itemId));
    }

    [Fact]
    public void TheGolemsGateIsReadAndAnswered()
    {
        using var game = Tell(Ids.Storyevent.GolemGate, Ids.Stage.Way).PlayToStory();
        Read(game).WaitFor(PanelType.STORY);
        Assert.True(GamesManager.isPause);
        Say(game);
        Leave(game, stage: 0);
        Assert.True(GamesManager.adventureMgr.adventureInfos[0].IsComplete);
    }

    /// <summary>
    /// The way in has no monsters and is clear as it begins, yet its story still begins before its clearing: the
    /// start's plot first, then the clearing's plot and the story itself, each on a screen of its own.
    /// </summary>
    [Theory]
    [InlineData(Ids.Storyevent.Fork, StoryEvTypeType.RANDOMSTAGESTART, 0, Ids.Storybranch.ForkAgain,
        new[] { Ids.Storybranch.ForkHare })]
    [InlineData(Ids.Storyevent.Fork, StoryEvTypeType.RANDOMSTAGEEND, Ids.Storybranch.ForkAgain, 0,
        new[] { Ids.Storybranch.ForkAgain, Ids.Storybranch.ForkHare })]
    [InlineData(Ids.Storyevent.Fork, StoryEvTypeType.RANDOMSTAGEEND, Ids.Storybranch.MasterWaits,
        Ids.Storybranch.ForkAgain,
        new[] { Ids.Storybranch.MasterWaits, Ids.Storybranch.ForkAgain, Ids.Storybranch.ForkHare })]
    [InlineData(Ids.Storyevent.Master, StoryEvTypeType.RANDOMSTAGESTART, Ids.Storybranch.MasterWaits,
        Ids.Storybranch.ForkAgain, new[] { Ids.Storybranch.MasterWaits, Ids.Storybranch.ForkAgain })]
    public void OnTheWayInAStoryBeginsBeforeItsClearing(int story, int moment, int opening, int closing, int[] shown)
    {
        using var game = Pilot.InHub();
        using var dealt = Pilot.OnlyStory(
            story, Ids.Stage.Way, copy => (copy.storyEvType, copy.id1, copy.id2) = (moment, opening, closing));
        var steps = new List<int>();
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove).FightUntil(() =>
        {
            if (GamesManager.uiMgr.GetPanelById<StoryPanel>(PanelType.STORY) is { IsVisible: true, CurrentStep: var step }
                && !steps.Contains(step))
            {
                steps.Add(step);
            }
            return Chapter.StageIndex == 1;
        });
        Assert.Equal(shown, steps.Take(shown.Length));
        Assert.True(GamesManager.adventureMgr.getAdventureInfoByStageId(Ids.Stage.Way) is { IsComplete: true });
    }

    /// <summary>
    /// A shop asked for as the way in begins is answered while the stage, which has no monsters, is clear already: its
    /// clearing waits for the shop to be over, so the shop is not buried under the clearing's plot, and the way on opens.
    /// </summary>
    [Theory]
    [InlineData(StoryEvTypeType.RANDOMSTAGESTART, true)]
    [InlineData(StoryEvTypeType.LEVELIDSTART, false)]
    public void AShopAskedForAtTheWayInIsOverBeforeTheClearingBegins(int moment, bool buys)
    {
        using var game = Pilot.InHub();
        using var dealt = Pilot.OnlyStory(Ids.Storyevent.Market, Ids.Stage.Way,
            copy => (copy.storyEvType, copy.id1, copy.id2) = (moment, 0, Ids.Storybranch.ForkAgain));
        Chapter.AdventureScore = 100;
        game.Grant($"addItem {ItemId.Gold} 5000", $"addItem {ItemId.Diamond} 500")
            .EnterChapterForStory(Ids.Stagechapter.Mossgrove).WaitFor(PanelType.SHOP);
        Assert.False(game.IsOpen(PanelType.STORY));

        BuyFirstOrPass(game, buys, stage: 0);
    }

    [Fact]
    public void WhenTheServerCallsOffTheShopTheConversationThatAskedForItCloses()
    {
        using var game = Tell(Ids.Storyevent.SleepyHare, Ids.Stage.Way).PlayToStory();
        Chapter.onReceiveMsg(new AdventureFailureNotify
        {
            type = AdventureFailureType.HIDDEN_SHOP,
            adventureId = Ids.Storyevent.SleepyHare,
        });
        Assert.False(game.IsOpen(PanelType.STORY));
        Leave(game, stage: 0);
    }

    [Fact]
    public void AnEmptyShopEndsTheStoryAndTheConversationThatAskedForIt()
    {
        using var game = Tell(Ids.Storyevent.SleepyHare, Ids.Stage.Way).PlayToStory();
        Say(game).Answer(1);
        Assert.Equal(
            Ids.Storybranch.PedlarNaps, GamesManager.uiMgr.GetPanelById<StoryPanel>(PanelType.STORY)!.CurrentStep);
        Chapter.onReceiveMsg(new OpenHiddenShopResp());
        Assert.False(game.IsOpen(PanelType.STORY));
        Assert.False(game.IsOpen(PanelType.SHOP));
        Leave(game, stage: 0);
    }

    /// <summary>A third line of the note would sit on the paper's lip, under the last slot.</summary>
    [Theory]
    [InlineData(LanguageType.ENGLISH)]
    [InlineData(LanguageType.CHINESE)]
    public void TheShopsNoteFitsItsTwoLines(int language)
    {
        using var game = Tell(Ids.Storyevent.Pedlar, Ids.Stage.FirstFight, language: language);
        game.PlayToStory().WaitFor(PanelType.SHOP);
        var note = game.Find(PanelType.SHOP, "Background/Text").Get<Label>()!;
        Assert.Equal(Utils.GLan(TextId.ShopHint), note.Text);
        Assert.False(note.Overflows);
    }

    [Fact]
    public void APedlarWithNoShopToAskForLeavesWhenMet()
    {
        using var game = Tell(Ids.Storyevent.Pedlar, Ids.Stage.FirstFight).FightUntil(() => Pilot.Character != null);

        // A plot closing in between forgets the steps that the shop needs.
        Chapter.ClearAdventureInfo();
        game.FightUntil(() => Pilot.Character == null);
        Assert.False(game.IsOpen(PanelType.SHOP));
        Leave(game, stage: 1);
    }

    [Fact]
    public void WhenTheServerCallsOffTheCardFlipTheJugglerLeavesAndTheWayOpens()
    {
        using var game = Tell(Ids.Storyevent.ChestShuffle, Ids.Stage.FirstFight).PlayToStory();
        Chapter.onReceiveMsg(new AdventureFailureNotify
        {
            type = AdventureFailureType.BOSS_POKER,
            adventureId = Ids.Storyevent.ChestShuffle,
        });
        Assert.False(game.IsShown(Reward, "FanPaiPanel"));
        Leave(game, stage: 1);
    }

    [Fact]
    public void AScrollIsAsTallAsItsTextWritesALetterEveryThreeFixedStepsAndGoesOnByItselfThreeSecondsAfterTheLast()
    {
        using var game = Pilot.OnEmptyStage();
        string text = Utils.GLan(StorybranchConfig.Get(Ids.Storybranch.ForkNote).text);
        bool wentOn = false;
        game.Open(PanelType.JUANZHOU, Ids.Storybranch.ForkNote, (Action)(() => wentOn = true)).Wait(0.6f);
        int typed = game.TextOf(PanelType.JUANZHOU, "Background/Content").Length;
        Assert.InRange(typed, 9, 11);
        Assert.True(GamesManager.isPause);

        game.WaitUntil(() => game.TextOf(PanelType.JUANZHOU, "Background/Content") == text);

        // A stall of two seconds, as under a heavy load, shows the player nothing: it takes no more of the three seconds
        // than a tenth, the longest that a frame counts for.
        World.Step(2);
        game.Wait(2.8f);
        Assert.True(game.IsOpen(PanelType.JUANZHOU));
        Assert.InRange(game.Find(PanelType.JUANZHOU, "Background").Get<UiRect>()!.Size.Y, 400, 700);
        Assert.False(game.Find(PanelType.JUANZHOU, "Background/Content").Get<Label>()!.Overflows);
        game.WaitUntilClosed(PanelType.JUANZHOU, seconds: 0.3f).Step();
        Assert.True(wentOn);
        Assert.False(GamesManager.isPause);
    }

    /// <summary>
    /// A scroll read inside a conversation is the conversation's own step: it is followed there once, so a gift is paid
    /// once and ends the conversation, and the fight stays paused until the gift has been seen.
    /// </summary>
    [Theory]
    [InlineData(StoryBrRewardTypeType.ITEM)]
    [InlineData(StoryBrRewardTypeType.GOON)]
    public void AScrollInAConversationLeadsTheConversationOnOnce(int rewardType)
    {
        using var arena = Arena.Open(new ArenaOptions { WithHud = true });
        var game = arena.Game;
        const int Line = 90_101, Scroll = 90_102, After = 90_103;
        var line = StorybranchConfig.Get(Ids.Storybranch.LampAsks).clone();
        (line.id, line.itemIdNum, line.fraction) = (Line, [Scroll], 0);
        var scroll = StorybranchConfig.Get(Ids.Storybranch.LastLampScroll).clone();
        (scroll.id, scroll.storyBrRewardType) = (Scroll, rewardType);
        scroll.itemIdNum = rewardType == StoryBrRewardTypeType.ITEM ? [Ids.Item.HoneyDrop, 2] : [After];
        var after = StorybranchConfig.Get(Ids.Storybranch.LampAsks).clone();
        (after.id, after.storyBrRewardType, after.fraction) = (After, StoryBrRewardTypeType.NONE, 0);
        using var rows = StorybranchConfig.Install(line, scroll, after);

        Say(game.Open(PanelType.STORY, "", Line)).WaitFor(PanelType.JUANZHOU);
        Read(game);
        Assert.True(GamesManager.isPause);
        if (rewardType == StoryBrRewardTypeType.ITEM)
        {
            Assert.False(game.IsOpen(PanelType.STORY));
            game.CloseRewards();
        }
        else
        {
            Assert.Equal(After, GamesManager.uiMgr.GetPanelById<StoryPanel>(PanelType.STORY)!.CurrentStep);
            Say(game);
        }

        Assert.False(game.IsOpen(PanelType.STORY) || GamesManager.isPause);
        Assert.Equal(rewardType == StoryBrRewardTypeType.ITEM ? 2 : 0, Collected(Ids.Item.HoneyDrop));
    }

    /// <summary>The commands that open a chapter: the one before it in the order of opening is passed.</summary>
    private static string[] OpenTo(int chapter)
    {
        var order = StagevolumeConfig.Rows.SelectMany(volume => volume.chapterid).ToList();
        int before = order.IndexOf(chapter) - 1;
        return before > 0 ? [$"passChapter {order[before]}"] : [];
    }

    /// <summary>The chapter's monsters fall to a touch and hurt nobody, and its stages drop nothing.</summary>
    private static IDisposable Harmless(int chapter)
    {
        var (first, last) = chapter == ChapterModule.PrologueChapterId ? (0, -1)
            : (StagechapterConfig.Get(chapter).stageid[0], StagechapterConfig.Get(chapter).stageid[1]);
        return StageConfig.Install(StageConfig.Rows.Where(stage => stage.id >= first && stage.id <= last).Select(stage =>
        {
            var copy = stage.clone();
            (copy.hp, copy.attack, copy.dropID, copy.dropID2) = (1, 1, [], 0);
            return copy;
        }).ToList());
    }

    private static Pilot Tell(int story, int stage, int channel = PlatformType.HALVERN,
        int language = LanguageType.ENGLISH)
    {
        var game = Pilot.InHub(new PilotOptions { Channel = channel, Language = language });
        var dealt = Pilot.OnlyStory(story, stage);
        game.EnterChapterForStory(Ids.Stagechapter.Mossgrove);
        dealt.Dispose();
        return game;
    }

    private static StoryRewardPanel Face() => GamesManager.uiMgr.GetPanelById<StoryRewardPanel>(Reward)!;

    private static Pilot Say(Pilot game) => game.Tap(PanelType.STORY, "Background").Wait(0.2f);

    /// <summary>Taps on through the conversation until it closes, or hands over to the shop.</summary>
    private static Pilot Talk(Pilot game)
    {
        while (game.IsOpen(PanelType.STORY) && !game.IsOpen(PanelType.SHOP)) Say(game);
        return game;
    }

    private static IReadOnlyList<SceneObject> FloatingTips =>
        [.. GamesManager.uiMgr.m_UIRoot.Child("Tips/Top").Children, .. GamesManager.uiMgr.m_UIRoot.Child("Tips/Gift").Children];

    /// <summary>Where the words written on the room's floor show, in the screen's units.</summary>
    private static Rect[] LessonsOnTheFloor()
    {
        var camera = Camera.Main!;
        return
        [
            .. World.Objects.SelectMany(top => top.GetAllBelow<WorldSprite>())
                .Where(picture => picture is { Object.Name: MapNames.LocalisedPicture, Color.A: > 0 })
                .Select(picture =>
                {
                    var half = picture.Size / 2;
                    Vector2[] corners =
                    [
                        .. new[] { -1, 1 }.SelectMany(x => new[] { -1, 1 }, (x, z) => camera.WorldToViewport(
                            picture.Object.PointToWorld(new Vector3(x * half.X, 0, z * half.Y))).XY),
                    ];
                    return Rect.Between(
                        corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
                }),
        ];
    }

    /// <summary>The block of a floating tip's words, in the screen's units.</summary>
    private static Rect WordsOf(SceneObject tip)
    {
        var words = tip.Require<Label>(TipsTextItem.Words);
        var half = new Vector2(words.PreferredWidth, words.PreferredHeight) / 2;
        var middle = words.Object.Position.XY;
        return Rect.Between(middle - half, middle + half);
    }

    /// <summary>The names and effects that float over the fight, as a skill or blessing is given.</summary>
    private static string[] Floating() => [.. FloatingTips.Select(tip => tip.Require<Label>(TipsTextItem.Words).Text)];

    private static Pilot Read(Pilot game) => game.Tap(PanelType.JUANZHOU, "Background/Button").Wait(0.2f);

    /// <summary>
    /// Buys the open shop's first slot, or walks away from it, and leaves the stage. The run's rewards then hold one of
    /// what the slot showed, however many it showed, or nothing.
    /// </summary>
    private static CHiddenShopData BuyFirstOrPass(Pilot game, bool buys, int stage)
    {
        var slot = Chapter.ShopInfo.shopData[0];
        if (buys) game.Tap(game.Find(PanelType.SHOP, "Background/ScrollView/Content").Children[0].Child("Button"));
        else game.Tap(PanelType.SHOP, "Background/Close");
        Leave(game, stage);
        var got = slot.type == CHiddenShopData.Item ? Collected(slot.itemId) : Received(slot.itemId);
        Assert.Equal(buys ? 1 : 0, got);
        return slot;
    }

    /// <summary>
    /// The story is over: nothing holds the game, its character has gone, and the stage leads on. A cleared one shows
    /// its door open, unless a skill pick that the clearing's experience brought keeps it shut until it is made.
    /// </summary>
    private static void Leave(Pilot game, int stage)
    {
        game.AwaitStoryEnd().Step(2);
        Assert.False(GamesManager.isPause);
        Assert.Null(Pilot.Character);
        Assert.True(GamesManager.adventureMgr.adventureInfo?.IsComplete ?? true);
        var fight = GamesManager.sceneMgr;
        Assert.True(Fights.IsDoorOpen || !fight.isPassLevel || fight.isPlayerLevelUp, "the door of a cleared stage is dark");
        game.PlayToStage(stage + 1);
    }
}

internal static class StoryAnswers
{
    public static Pilot Answer(this Pilot game, int answer) =>
        game.WaitUntil(() => game.CanTap(PanelType.STORY, $"NewOption/Button{answer}"))
            .Tap(PanelType.STORY, $"NewOption/Button{answer}").Wait(0.2f);
}

