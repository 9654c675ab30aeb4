namespace Mosslight.Game.Tests;

/// <summary>Client and server are stopped in the middle of a run, and started again.</summary>
public sealed class ResumeTests
{
    private static AvatarInfo Hero => GamesManager.avatarMgr.mainPlayer!.info;

    private static bool IsRestingAtTheDoor =>
        Modules.Chapter.StageData!.isPass && !GamesManager.sceneMgr.isPlayerLevelUp;

    /// <summary>
    /// As well, the room is not being left: a hero who fells its last foe within the door's reach is taken on at
    /// once, and rests in the next.
    /// </summary>
    private static bool IsStayingAtTheDoor => IsRestingAtTheDoor && !GamesManager.uiMgr.IsExist(PanelType.STAGESPLASH);

    /// <summary>The game stopped and started again, its run taken up where it was.</summary>
    private static Pilot Resumed(Pilot game) => game.Restart().LogIn().Tap(PanelType.RETRY, "Confirm").AwaitHero();

    /// <summary>A run of the grove stopped as its hero rests at the door of the given stage, and taken up again.</summary>
    private static Pilot ResumedAtTheDoorOf(int stage) => Resumed(Pilot.InHub()
        .EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(stage).FightUntil(() => IsRestingAtTheDoor));

    [Fact]
    public void ARunResumesWithItsHeroAndCanStillBeWon()
    {
        // In a cloak, as a player who has come this far would be: the run is to be won whatever the boss's luck.
        using var game = Pilot.InHub($"addItem {Ids.Item.FoxKit} 1", $"wear {Ids.Item.MossCloak} 5");
        Modules.Pet.SendBattlePet(Modules.Pet.PetList[0].dbId, PetPosition.Left);
        game.Step().Restart().LogIn();

        // A summoned pet is not kept in the cleared room where the run resumes (the skill calls it again past the
        // next door), so the way must not lead to a skill that summons one.
        using var quiet = Pilot.NoStories();
        game.EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(3);
        Assert.Single(GamesManager.avatarMgr.getPets(), pet => pet.info.dataId == Ids.Item.FoxKit);
        game.HurtHero(leaving: 0).FightUntil(() => !Hero.isDead).Wait(5).HurtHero(leaving: 0.6f);
        game.FightUntil(() => IsRestingAtTheDoor);
        var (before, stamina) = (Describe(game), Modules.Player.CRoleData.physical);

        Resumed(game);
        Assert.Equal(before, Describe(game));
        Assert.Equal((3, stamina), (Modules.Chapter.StageIndex, Modules.Player.CRoleData.physical));
        Assert.False(GamesManager.localDataMgr.isHadLocalData);

        game.PlayRun().ReturnToHub();
        Assert.True(Modules.Chapter.IsUnlockChapter(2));
    }

    /// <summary>The first pursuit asks for four stages of the grove, and the server hears of them as the run ends.</summary>
    [Fact]
    public void ALostRunCountsTheStagesPassedBeforeItWasResumed()
    {
        using var quiet = Pilot.NoStories();
        using var game = ResumedAtTheDoorOf(3);

        game.HurtHero(leaving: 0).WaitFor(PanelType.RELIVE).WaitFor(PanelType.VICTORY).ReturnToHub();
        Assert.Equal("Done：4/4", game.TextOf(PanelType.CHAPTER, "Pursuit/Text1"));
    }

    [Fact]
    public void ARunResumedBeforeTheDoorGoesOnAsSoonAsTheHeroWalksIn()
    {
        using var quiet = Pilot.NoStories();
        using var game = ResumedAtTheDoorOf(1);
        Assert.False(game.Wait(1).IsOpen(PanelType.STAGESPLASH));

        // Straight at the door from where the hero rests, with no step back out of it.
        var thumb = new Vector2(Viewport.Width / 2f, 300);
        game.Press(thumb);
        for (int frame = 0; frame < 150 && !game.IsOpen(PanelType.STAGESPLASH); frame++)
        {
            game.MoveTo(thumb + new Vector2(0, 60 + frame % 2));
        }
        Assert.True(game.IsOpen(PanelType.STAGESPLASH));
    }

    [Fact]
    public void EveryResumeKeepsWhatTheHeroGainedInTheClearedRoom()
    {
        // On this way the third room's character gives a blessing after the room was cleared and saved, and that
        // room's gold is paid by its story's end rather than by a clearing.
        using var quiet = Pilot.NoStories();
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove);
        for (int stage = 1; stage <= 4; stage++)
        {
            game.PlayToStage(stage).FightUntil(() => IsRestingAtTheDoor);
            string[] before = Describe(game);
            Resumed(game).Wait(1);
            Assert.Equal(before, Describe(game));
        }
        Assert.NotNull(GamesManager.buffMgr.getBuffById(Hero.guid, Ids.Buff.BlessedLuck));
    }

    [Fact]
    public void TwoPetsOfOneKindComeBackAsTwoAndAreGoneWithTheRun()
    {
        using var game = Pilot.InHub($"addItem {Ids.Item.RareFoxKit} 2");
        var (left, right) = (Modules.Pet.PetList[0].dbId, Modules.Pet.PetList[1].dbId);
        Modules.Pet.SendBattlePet(left, PetPosition.Left);
        game.Step();
        Modules.Pet.SendBattlePet(right, PetPosition.Right);
        game.Step().Restart().LogIn();
        using var quiet = Pilot.NoStories();
        game.EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(1).FightUntil(() => IsRestingAtTheDoor);
        string[] before = DescribePets();
        Assert.Equal(2, before.Length);

        Resumed(game).Wait(1);
        Assert.Equal(before, DescribePets());

        GamesManager.sceneMgr.exitScene();
        game.Step();
        Assert.Null(World.Find<Pet>());
    }

    [Fact]
    public void EverySkillComesBackWithItsStacksAndWhatItDid()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(1)
            .FightUntil(() => IsStayingAtTheDoor);
        foreach (var skill in SkillPoolConfig.Rows.OrderBy(skill => skill.preId))
        {
            for (int stack = skill.repeat ? 2 : 1; stack > 0; stack--)
                GamesManager.skillMgr.addNewSkill(Hero.guid, skill.id);
        }
        game.Wait(1);
        GamesManager.localDataMgr.SaveChapterToLocal();
        string[] before = Describe(game);

        Resumed(game).Wait(1);
        Assert.Equal(before, Describe(game));
    }

    [Fact]
    public void ASummoningSkillComesBackAndCallsItsPetPastTheNextDoor()
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(1);
        GamesManager.skillMgr.addNewSkill(Hero.guid, Ids.SkillPool.SproutFriend);
        game.PlayToStage(2);
        Assert.Contains(GamesManager.avatarMgr.getPets(), pet => pet.info.dataId == Ids.Pet.Sprout);
        game.FightUntil(() => IsRestingAtTheDoor);

        Resumed(game).Wait(1);
        Assert.Contains(Hero.learnedSkillBuffs, skill => skill.key == Ids.SkillPool.SproutFriend);
        game.PlayToStage(3).Wait(1);
        Assert.Contains(GamesManager.avatarMgr.getPets(), pet => pet.info.dataId == Ids.Pet.Sprout);
    }

    [Theory]
    [InlineData(nameof(PlayerPrefsConfig.CCurrChapterData))]
    [InlineData(nameof(PlayerPrefsConfig.CChapterEndData))]
    [InlineData(nameof(PlayerPrefsConfig.CLocalAvatarNotify))]
    public void ADamagedSaveIsDroppedAndANewRunCanBegin(string record)
    {
        using var game = Pilot.InHub().EnterChapter(Ids.Stagechapter.Mossgrove).PlayToStage(2);
        string key = $"{typeof(PlayerPrefsConfig).GetField(record)!.GetValue(null)}{PlayerModule.roleGuid}";
        World.Preferences.SetString(key, World.Preferences.GetString(key)[..12]);

        game.Restart().LogIn().WaitFor(PanelType.MAIN);
        Assert.False(game.IsOpen(PanelType.RETRY));
        game.EnterChapter(Ids.Stagechapter.Mossgrove);
        Assert.Equal((0, 1), (Modules.Chapter.StageIndex, Hero.curLevel));
    }

    /// <summary>Which record each battle pet stands for, and what it holds.</summary>
    private static string[] DescribePets() =>
    [
        .. from pet in GamesManager.avatarMgr.getPets().Cast<Pet>()
           let buffs = GamesManager.buffMgr.getBuffIdsByGUID(pet.info.guid) ?? []
           orderby pet.mInfo.cPetData!.dbId
           select $"pet {pet.mInfo.cPetData!.dbId}: {pet.info.guid} {string.Join(' ', buffs.Select(b => b.key))}",
    ];

    /// <summary>All that must come back.</summary>
    private static string[] Describe(Pilot game) =>
    [
        $"health {Hero.Hp} of {Hero.totalHp}",
        .. Hero.attributeInCopy!.getKeys.Select(key => $"attribute {key}: {Hero.getAttributeByType(key)}"),
        .. Hero.actions.Select(shot => $"shot {shot.id} for {shot.damageparam} at {shot.castangle}").Order(),
        $"level {Hero.curLevel}, shown as {game.TextOf(PanelType.FIGHT, "Exp/Level")}, relives {Hero.reliveNum}",
        $"experience {Hero.curExp + Hero.addExp}, gold shown {game.TextOf(PanelType.FIGHT, "ScoreNum")}",
        .. Hero.learnedSkillBuffs.Select(skill => $"skill {skill.key} x{skill.value}"),
        .. GamesManager.buffMgr.getBuffIdsByGUID(Hero.guid)!
            .Where(buff => BuffConfig.Get(buff.key).hottype == BuffHottypeType.LASTING)
            .Select(buff => $"buff {buff.key} x{buff.value}").Order(),
        $"pets {string.Join(' ', GamesManager.avatarMgr.getPets().Select(pet => pet.info.dataId).Order())}",
    ];
}
