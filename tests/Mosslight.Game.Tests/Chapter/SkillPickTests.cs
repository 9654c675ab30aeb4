namespace Mosslight.Game.Tests;

public sealed class SkillPickTests : IDisposable
{
    /// <summary>No real skill is offered here, so a test's own are all that can be drawn.</summary>
    private const int Chapter = 90_000;

    private const int Master = 110003;

    private const int Once = 90_001, Twice = 90_002, Sequel = 90_003, Elsewhere = 90_004;

    private readonly Arena arena = Arena.Open(new ArenaOptions { WithHud = true });

    private Pilot Game => arena.Game;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void ASkillIsOfferedUntilItIsUsedUpAndThenThePickEndsByItself()
    {
        Modules.Chapter.CurChapterData!.chapterId = Chapter;
        Offer(Once);
        Offer(Twice, row => row.repeat = true);
        Offer(Sequel, row => row.preId = Once);
        Offer(Elsewhere, row => row.chapterLimit = [Chapter + 1, Chapter + 1]);

        foreach (var (offered, pick) in new (int[], int)[]
        {
            ([Once, Twice], Twice), ([Once, Twice], Twice), ([Once], Once), ([Sequel], Sequel),
        })
        {
            LevelUp();
            var cards = Game.OfferedSkills().ToDictionary(card => int.Parse(card.Object.Name));
            Assert.Equal(offered, cards.Keys.Order());
            Assert.True(GamesManager.isPause);
            Game.Tap(cards[pick].Object);
        }

        LevelUp();
        Assert.False(GamesManager.isPause || GamesManager.sceneMgr.isPlayerLevelUp);
        Assert.False(Game.IsShown(PanelType.SKILL, ""));
    }

    [Fact]
    public void TheDrawFollowsTheWeights()
    {
        Offer(Once, row => row.weight = 3);
        Offer(Twice);
        var draws = Enumerable.Range(0, 2000).Select(_ => new SkillDraw(arena.Hero.info, Chapter).FindSkill());
        int firsts = draws.Count(drawn => drawn[0] == Once);
        Assert.InRange(firsts, 1420, 1580);
    }

    [Fact]
    public void TheRedrawStandsClearOfWhereTheStickRests()
    {
        // A reel often comes up as a room clears, and the player's next press on the stick is meant to walk.
        var stick = Game.Find(PanelType.ROCKER, "sp_rocker/Image").Require<UiRect>().Bounds;
        LevelUp();
        foreach (string part in (string[])["ObjRefresh/btnRefresh", "ObjRefresh/lbRefreshTimes"])
            Assert.True(Game.Find(PanelType.SKILL, part).Require<UiRect>().Bounds.Intersect(stick).IsEmpty, part);
    }

    [Fact]
    public void EachPickHasOneRedrawAndACardCaughtAsItRushesPastIsTaken()
    {
        for (int pick = 0; pick < 2; pick++)
        {
            LevelUp();
            var before = Game.OfferedSkills();
            Game.Tap(PanelType.SKILL, "ObjRefresh/btnRefresh");
            Assert.False(Game.IsShown(PanelType.SKILL, "ObjRefresh") || before[0].Exists());
            Game.Tap(Game.OfferedSkills()[2].Object);
        }

        // Two picks in a row: the second tip floats from the middle too, over the first.
        for (int pick = 0; pick < 2; pick++) Game.Tap(LevelUp().OfferedSkills()[0].Object);
        var tips = GamesManager.uiMgr.m_UIRoot.Child("Tips/Top").Children;
        Assert.Equal([Vector3.Zero, Vector3.Zero], tips.Select(tip => tip.LocalPosition));

        // They rise from above the hero's health, never through it.
        var health = GamesManager.healthMgr.FindHealthInfo(arena.Hero.info.guid)!.Bar!.Require<Label>(HealthInfo.Track + "/Num");
        float healthTop = health.Object.Position.Y + health.FontSize * health.Object.LocalScale.Y / 2;
        Assert.All(tips.Select(tip => tip.Require<Label>(TipsTextItem.Words)), text =>
            Assert.True(text.Object.Position.Y - text.FontSize * 1.25f > healthTop, $"{text.Object.Position.Y} {healthTop}"));

        // The offer lights up only once the reel rests: until then every card rushes past dimmed.
        Assert.All(LevelUp().OfferedSkills(), card => Assert.False(card.Object.Require<Button>().LooksDisabled));
        Game.Tap(Game.OfferedSkills()[0].Object);
        LevelUp();
        var reel = Game.Find(PanelType.SKILL, "SkillTable").Require<LoopView>();
        Assert.NotEmpty(reel.Cells);
        Assert.All(reel.Cells, card => Assert.True(card.Object.Require<Button>().LooksDisabled));
        Game.TapAt(Viewport.Area.Center);
        Assert.True(reel._content.Offset.Y < reel.tarPosY, "the reel was still turning");
        Assert.Equal(6, arena.Hero.info.learnedSkillBuffs.Sum(skill => skill.value));
        Assert.False(GamesManager.isPause || Game.IsShown(PanelType.SKILL, ""));
    }

    /// <summary>As a resumed run may find him: the hero stands at the door, with its number above his head.</summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void A_picked_skills_words_float_clear_of_the_doors_number_where_the_hero_stands_at_the_door(float before)
    {
        var number = World.Find<DoorControl>()!.level!.Object;
        arena.Hero.resetPosition(number.Position with { Y = 0, Z = number.Position.Z - before });
        Game.Step(2);
        Game.Tap(LevelUp().OfferedSkills()[0].Object);
        Vector2 Seen(Vector3 point) => Camera.Main!.WorldToViewport(point).XY;
        var half = new Vector3(0.6f, 0.45f, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Step();
            var (low, high) = (Seen(number.Position - half), Seen(number.Position + half));
            var plate = Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
            var tip = Assert.Single(GamesManager.uiMgr.m_UIRoot.Child("Tips").GetAllBelow<TipsTextItem>());
            // The tip itself floats from the place of a skill's words; only its words are set behind the hero.
            Assert.Equal((GamesManager.uiMgr.m_UIRoot.Child("Tips/Top"), Vector3.Zero), (tip.Object.Parent, tip.Object.LocalPosition));
            var text = tip.Object.Require<Label>(TipsTextItem.Words);
            float lines = text.FontSize * 1.25f;
            var words = new Rect(text.Object.Position.X - 200, text.Object.Position.Y - lines, 400, 2 * lines);
            Assert.True(words.Intersect(plate).IsEmpty, $"frame {frame}: the words {words} over the door's number {plate}");
        }
    }

    /// <summary>A gift given at the door, and then a skill picked there: both sets of words float behind the hero.</summary>
    [Fact]
    public void A_skill_picked_at_the_door_floats_its_words_below_a_gifts_that_still_float_there()
    {
        var number = World.Find<DoorControl>()!.level!.Object;
        arena.Hero.resetPosition(number.Position with { Y = 0, Z = number.Position.Z - 2 });
        Game.Step(2);
        TipsTextItem.Announce(BuffConfig.Rows.First(buff => buff.name > 0 && buff.description > 0));
        Game.Tap(LevelUp().OfferedSkills()[0].Object);
        for (int frame = 0; frame < 30; frame++)
        {
            Game.Step();
            var words = GamesManager.uiMgr.m_UIRoot.Child("Tips").GetAllBelow<TipsTextItem>()
                .Select(tip => tip.Object.Require<Label>(TipsTextItem.Words))
                .Select(text => new Rect(text.Object.Position.X - 200, text.Object.Position.Y - text.FontSize * 1.25f,
                    400, 2.5f * text.FontSize))
                .ToList();
            Assert.Equal(2, words.Count);
            Assert.True(words[0].Intersect(words[1]).IsEmpty, $"frame {frame}: {words[0]} over {words[1]}");
        }
    }

    [Fact]
    public void AReelThatALongFrameCarriesACardPastItsStopStillRestsOnTheThreeDrawnCardsLit()
    {
        LevelUp();
        var reel = Game.Find(PanelType.SKILL, "SkillTable").Require<LoopView>();
        Game.WaitUntil(() => reel._content.Offset.Y > reel.tarPosY - 200);

        // A frame of a tenth of a second, as after a stall, goes more than a card past the stop; the next one settles.
        reel.onUpdate(100);
        Assert.True(reel._content.Offset.Y > reel.tarPosY + 244);
        var offered = Game.Step().OfferedSkills();
        Assert.Equal([15, 16, 17], offered.Select(card => card.index));
        Assert.All(offered, card => Assert.False(card.Object.Require<Button>().LooksDisabled));
    }

    private static void Offer(int id, Action<SkillPoolConfig>? change = null)
    {
        var model = SkillPoolConfig.Rows.First(skill => BuffConfig.Get(skill.buffId) is
        { bufftype: BuffType.ATTR, hottype: BuffHottypeType.LASTING, superpose: not Stacking.REFRESH });
        var buff = BuffConfig.getInfo(model.buffId)!;
        (buff.id, buff.superposeparam) = (id, 2);
        var row = new SkillPoolConfig { id = id, name = model.name, buffId = id, weight = 1 };
        row.chapterLimit = [Chapter, Chapter];
        change?.Invoke(row);
        BuffConfig.Install(buff);
        SkillPoolConfig.Install(row);
    }

    private static IReadOnlyList<SceneObject> Tips(string place) => GamesManager.uiMgr.m_UIRoot.Child($"Tips/{place}").Children;

    [Fact]
    public void ABlessingsWordsThatAReelCoversAtOnceWaitUnderItAndFloatOnceThePickIsMade()
    {
        AdventureManager.GiveBlessing(Ids.Buff.BlessedMight);
        LevelUp().Wait(3);
        Game.Tap(Game.OfferedSkills()[0].Object).Wait(0.5f);
        Assert.Contains(Game.ShownLabels(), label => label.Text.StartsWith("Blessed Might"));

        // The pick's own words float ahead of the hero, and the gift's behind him, far from each other.
        var (pick, gift) = (Tips("Top"), Tips("Gift"));
        Assert.Equal((1, 1), (pick.Count, gift.Count));
        Assert.True(pick[0].Position.Y - gift[0].Position.Y > 300, $"{pick[0].Position.Y} {gift[0].Position.Y}");
        Game.Wait(3);
        Assert.Empty(Tips("Top").Concat(Tips("Gift")));
    }

    /// <summary>
    /// A story character walked into as the reel comes up shows its card under the reel. The fight stays still until
    /// both are done, whichever goes first: the pick, or the card called off from outside.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoryCardMetAsTheReelComesUpKeepsTheFightStillUntilBothAreDone(bool picksFirst)
    {
        // The hero's last step before the pause carried him into the character: the touch is felt in the next frame.
        LevelUp();
        arena.PlaceNpc(Master).Position = arena.Hero.Position;
        Game.Step(2);
        var card = GamesManager.uiMgr.GetPanelById<StoryRewardPanel>(PanelType.STORYREWARD)!;
        Assert.True(Game.IsShown(PanelType.SKILL, "") && Game.IsShown(PanelType.STORYREWARD, "ZongshiPanel"));

        if (picksFirst) Game.Tap(Game.OfferedSkills()[0].Object);
        else card.HideFromOutside();
        Game.Wait(1);
        Assert.True(GamesManager.isPause, "the fight went on under the screen that is still up");
        Assert.Equal(picksFirst, Game.IsShown(PanelType.STORYREWARD, "ZongshiPanel"));

        if (picksFirst) Game.Tap(PanelType.STORYREWARD, "ZongshiPanel/btnZSBack");
        else Game.Tap(Game.OfferedSkills()[0].Object);
        Game.Step(2);
        Assert.False(GamesManager.isPause || Game.IsShown(PanelType.SKILL, "") || Game.IsShown(PanelType.STORYREWARD, ""));
        Assert.Equal(1, arena.Hero.info.learnedSkillBuffs.Sum(skill => skill.value));
    }

    private Pilot LevelUp()
    {
        var hero = arena.Hero.info;
        GamesManager.sceneMgr.addExp(GlobalConfig.stagelevelup[hero.curLevel - 1], hero.guid);
        Game.TryWaitUntil(() => GamesManager.isPause, seconds: 2);
        return Game;
    }
}
