namespace Mosslight.Game.Tests;

public sealed class StageTests
{
    private const int Dummy = Arena.Dummy;

    private static ScenesManager Stage => GamesManager.sceneMgr;

    [Fact]
    public void A_stage_is_walked_fought_and_left_through_its_door()
    {
        using var arena = Arena.Open(Fights.Quiet with
        {
            CanBeCleared = true,
            Rewards = [(ItemId.Gold, 10)],
            EditLevel = level => level.triggerArea =
                [.. level.triggerArea, Arena.Ambush(z: 9.5f, Arena.Point(Dummy, 5, 13), Arena.Point(Dummy, 2, 14))],
        });
        var (game, hero) = (arena.Game, arena.Hero);

        // The pool stops the hero. So does the pair of stones beyond a single one, which it slides off on the way.
        foreach (var (x, held) in ((float, float)[])[(8.8f, 6.65f), (1.9f, 7.65f)])
        {
            arena.WalkTo(x, 4);
            arena.Steer(0, 1);
            game.Wait(2).Release();
            Assert.InRange(hero.Position.Z, held - 0.35f, held + 0.35f);
        }
        Assert.Empty(arena.Monsters);
        arena.WalkTo(2.3f, 11);
        Fights.AssertAt(2.3f, 11, hero.Position, within: 0.3f);
        game.Wait(2);
        Assert.Equal(2, arena.Monsters.Count);

        arena.WalkTo(5, 13);
        Assert.Equal(950, hero.info.Hp);

        arena.WalkTo(5.1f, 16.6f);
        game.Wait(1);
        Assert.False(Fights.IsDoorOpen || game.IsOpen(PanelType.STAGESPLASH));

        arena.WalkTo(7, 15);
        arena.Wipe();
        Assert.True(Fights.IsDoorOpen && Modules.Chapter.StageData!.isPass);
        Assert.Equal(30, hero.info.curExp);

        game.WaitUntil(() => !GamesManager.dropMgr.dropFlying);
        arena.WalkTo(5.1f, 16.6f);
        Assert.True(game.IsOpen(PanelType.STAGESPLASH));
        Assert.False(game.IsOpen(PanelType.ROCKER));
    }

    [Fact]
    public void Monsters_born_in_the_fight_take_the_models_made_as_the_stage_loaded_each_once()
    {
        using var arena = Arena.Open(Fights.Quiet);
        var common = World.Find("commonLayer")!;
        ScenesManager.SettleLoad([Dummy, Dummy]);
        SceneObject[] made = [.. common.Child(AvatarManager.MadeModels).Children];
        Assert.Equal(2, made.Length);
        Assert.All(made, model => Assert.False(model.IsActiveInTree));

        Stage.generatorMonster([Arena.Point(Dummy, 4, 9), Arena.Point(Dummy, 6, 9), Arena.Point(Dummy, 5, 11)], false);
        arena.Game.Step(3);
        var models = arena.Monsters.Select(monster => monster.Object).ToList();
        Assert.Equal(3, models.Count);
        Assert.Equal(2, models.Intersect(made).Count());
        Assert.All(models, model => Assert.Same(common, model.Parent));
        Assert.All(models, model => Assert.True(model.IsActiveInTree));
    }

    [Theory]
    [InlineData(8.5f, 14, 0, 1, false)]     // straight at the wall well aside of the door: held clear of its stones
    [InlineData(7.5f, 14, 0, 1, true)]      // straight up a body's width beside the gate's frame
    [InlineData(7.1f, 14, 0, 1, true)]      // straight up beside the gate's pillar
    [InlineData(3.0f, 14, 0, 1, true)]
    [InlineData(6.8f, 14, 0, 1, true)]      // at the pillar, in the glow
    [InlineData(9, 14, -0.6f, 1, true)]     // slantwise at the wall: slides along it into the doorway
    [InlineData(1, 14, 0.6f, 1, true)]
    [InlineData(1.5f, 15.4f, 1, 0, true)]   // along the wall from the left, a step below its stones
    [InlineData(9, 15.3f, -1, 0.15f, true)] // from the right, edging up towards the wall
    public void Walking_at_the_door_enters_it_and_nobody_stands_in_the_wall_beside_it(
        float x, float z, float towardsX, float towardsZ, bool enters)
    {
        using var arena = Arena.Open(Fights.StageOf() with { CanBeCleared = true });
        var (game, hero) = (arena.Game, arena.Hero);
        game.WaitUntil(() => Fights.IsDoorOpen && !GamesManager.dropMgr.dropFlying);
        hero.resetPosition(new Vector3(x, 0, z));

        for (int frame = 0; frame < 120 && !game.IsOpen(PanelType.STAGESPLASH); frame++)
        {
            arena.Steer(towardsX, towardsZ);
        }
        game.Release();
        Assert.Equal(enters, game.IsOpen(PanelType.STAGESPLASH));
        if (!enters) Assert.InRange(hero.Position.Z, 15.5f, 16.2f);
    }

    /// <summary>
    /// The far wall is at z 17 and the gate's glow spreads 1.6 either side of its middle, x 5.1. A hero who pushes up
    /// at it while the room is fought stands with his hat clear of the stones, and goes through as soon as it opens.
    /// </summary>
    [Theory]
    [InlineData(3.3f)] // under the gate's left pillar
    [InlineData(3.9f)] // where the wall meets the opening
    [InlineData(5.1f)]
    [InlineData(6.9f)] // under the right pillar
    public void A_hero_held_at_the_shut_gate_keeps_his_hat_out_of_the_wall_and_goes_through_once_it_opens(float x)
    {
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Dummy, 1, 9)));
        var (game, hero) = (arena.Game, arena.Hero);
        hero.resetPosition(new Vector3(x, 0, 14));
        for (int frame = 0; frame < 90; frame++) arena.Steer(0, 1);
        Assert.InRange(hero.Position.Z, 15.5f, 16.2f);

        arena.Wipe();
        for (int frame = 0; frame < 240 && !game.IsOpen(PanelType.STAGESPLASH); frame++) arena.Steer(0, 1);
        game.Release();
        Assert.True(game.IsOpen(PanelType.STAGESPLASH), $"held at {hero.Position} beside the open gate");
    }

    /// <summary>
    /// The door closes the stick as it takes the hero, so a thumb still held on it, even stirring, steers nothing in the
    /// next room: he stands where he came in until it is pressed again.
    /// </summary>
    [Fact]
    public void A_stick_held_through_the_door_leaves_the_hero_standing_at_the_next_rooms_entry()
    {
        using var arena = Arena.Open(Fights.StageOf() with { Stages = 3 });
        var (game, hero) = (arena.Game, arena.Hero);
        game.WaitUntil(() => Fights.IsDoorOpen && !GamesManager.dropMgr.dropFlying);
        hero.resetPosition(new Vector3(5.1f, 0, 14));

        bool isLeaving = false;
        for (int frame = 0; frame < 300 && !(isLeaving && Stage.fightState == FightStateType.FIGHT); frame++)
        {
            arena.Steer(frame % 2 == 0 ? 0.05f : -0.05f, 1);
            isLeaving |= game.IsOpen(PanelType.STAGESPLASH);
        }
        for (int frame = 0; frame < 90; frame++) arena.Steer(frame % 2 == 0 ? 0.05f : -0.05f, 1);
        Fights.AssertAt(5.1f, 2.5f, hero.Position);

        game.Release();
        for (int frame = 0; frame < 30; frame++) arena.Steer(0, 1);
        Assert.True(hero.Position.Z > 4, $"a new push left the hero at {hero.Position}");
    }

    /// <summary>
    /// The stick does nothing while the hero is being born: a push made then and held still leaves him standing after
    /// the birth, and the thumb's next stir walks him.
    /// </summary>
    [Fact]
    public void A_push_made_while_the_hero_is_born_is_not_taken_and_the_next_stir_walks_him()
    {
        using var arena = Arena.Open(Fights.Quiet with { HeroShoots = true });
        var (game, hero) = (arena.Game, arena.Hero);
        hero.changeState(AIStateType.PLAYERBORN);
        var thumb = new Vector2(Viewport.Width / 2f, 300);
        var press = game.Press(thumb).MoveTo(thumb + new Vector2(0, 30)).MoveTo(thumb + new Vector2(0, 90));
        Assert.False(hero.isCanAttack);

        game.WaitUntil(() => hero.isCanAttack).Step(30);
        Assert.True(hero.Position.Z < 2.6f, $"the push made in the birth walked him to {hero.Position}");

        press.MoveTo(thumb + new Vector2(1, 91));
        game.Step(30);
        Assert.True(hero.Position.Z >= 2.6f, $"the next stir left him at {hero.Position}");
    }

    /// <summary>The proving ground's pool covers x 8 to 11 and z 7 to 9.</summary>
    [Theory]
    [InlineData(9, 5, 1, 6.5f)]      // up from the near side: the brim would hang over the bank
    [InlineData(9.5f, 11, -1, 9.5f)] // down from the far side
    public void Walkers_keep_clear_of_a_pools_bank(float x, float z, float way, float held)
    {
        using var arena = Arena.Open(Fights.Quiet);
        var (game, hero) = (arena.Game, arena.Hero);
        arena.WalkTo(x, z);
        for (int frame = 0; frame < 90; frame++) arena.Steer(0, way);
        game.Release();
        Assert.InRange(hero.Position.Z, held - 0.05f, held + 0.05f);
    }

    [Fact]
    public void The_next_stage_has_its_own_monsters_and_as_the_last_one_no_way_out()
    {
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Dummy, 5, 9)));
        arena.Wipe();
        arena.Hero.resetPosition(new Vector3(5, 0, 12));

        Stage.resetLevelData();
        Stage.switchLevel();
        arena.Game.Step(20);
        Assert.Equal((FightStateType.LOADEND, 0), (Stage.fightState, arena.Monsters.Count));
        Fights.AssertAt(5.1f, 2.5f, arena.Hero.Position);

        Stage.loadScenesEnd();
        arena.Game.WaitUntil(() => arena.Monsters.Count == 1);
        World.Find<DoorControl>()!.open();
        Assert.False(Fights.IsDoorOpen);
    }

    [Fact]
    public void A_wave_comes_when_its_time_is_up_or_the_one_before_is_gone_and_stragglers_still_come()
    {
        using var arena = Arena.Open(Fights.StageOf(
            Arena.Point(Dummy, 4, 9),
            Arena.Point(Dummy, 5, 9, wave: 2, delay: 60_000),
            Arena.Point(Dummy, 6, 9, wave: 3, delay: 8000),
            Arena.Point(Dummy, 4, 12, wave: 2, delay: 60_000),
            Arena.Point(Dummy, 5, 12, wave: 3, delay: 10_000),
            Arena.Point(Dummy, 6, 12, wave: 4, delay: 8000)));
        Assert.Single(arena.Monsters);
        arena.Wipe();
        arena.Game.Step(2);
        Assert.Equal(2, arena.Monsters.Count);

        arena.Game.WaitUntil(() => arena.Monsters.Count == 4).WaitUntil(() => arena.Monsters.Count == 5, seconds: 3);
        arena.Wipe();
        Assert.True(Stage.isPassLevel);
    }

    /// <summary>
    /// A later wave comes wherever the hero happens to stand, so a foe may be born under his feet. Its ring is all that
    /// tells him, and it must stay in plain sight until the body is there, or the first touch comes unseen.
    /// </summary>
    [Fact]
    public void A_later_waves_foe_shows_its_ring_over_the_spot_until_its_body_is_there()
    {
        using var arena = Arena.Open(Fights.StageOf(
            Arena.Point(Dummy, 4, 9), Arena.Point(Ids.Monster.RedCap, 6, 9, wave: 2, delay: 60_000)));
        arena.Wipe();
        arena.Game.WaitUntil(() => arena.Monsters.Count == 1);
        var foe = arena.Monsters[0];
        float hidden = 0, faintest = 1;
        for (; foe.body is { Active: false }; hidden += Pilot.FrameSeconds)
        {
            var rings = foe.point!.GetAllBelow<ParticleEmitter>().Where(emitter => emitter.Stance == Stance.Ground);
            var ring = rings.SelectMany(emitter =>
                emitter.Particles.ToArray().Select(particle => emitter.Look(particle).Color.A));
            faintest = Math.Min(faintest, ring.DefaultIfEmpty(0).Max());
            arena.Game.Step();
        }
        Assert.True(hidden >= 0.45f, $"hidden for {hidden:0.00} s");
        Assert.True(faintest >= 0.4f, $"the ring faded to {faintest:0.00} before the body came");
    }

    [Fact]
    public void A_foe_that_falls_before_the_waves_come_ends_none_and_the_second_comes_as_the_first_is_beaten()
    {
        using var arena = Arena.Open(Fights.Quiet with
        {
            CanBeCleared = true,
            EditLevel = level => level.triggerArea = [.. level.triggerArea, Arena.Ambush(z: 9.5f,
                Arena.Point(Dummy, 5, 13), Arena.Point(Dummy, 6, 14, wave: 2, delay: 60_000))],
        });

        // As a story's box does, shot open as the room starts.
        Stage.createDivide(Dummy, new Vector3(3, 0, 5), 180);
        arena.Game.WaitUntil(() => arena.Monsters.Count == 1);
        arena.Wipe();

        arena.WalkTo(5.1f, 10);
        arena.Game.WaitUntil(() => arena.Monsters.Count == 1);
        arena.Wipe();
        arena.Game.WaitUntil(() => arena.Monsters.Count == 1, seconds: 3);
        arena.Wipe();
        Assert.True(Stage.isPassLevel);
    }

    [Fact]
    public void A_monster_that_cannot_be_built_neither_holds_the_heros_fire_nor_the_door()
    {
        const int Model = 990001;
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Dummy, 5, 9)));
        ModelConfig.Install(new ModelConfig { id = Model, res = "no-such-model", delaytime = -1 });
        arena.Game.Allow("cannot appear");
        int bodiless = Fights.MonsterRow(1, row => row.modelid = Model);

        Stage.generatorMonster([Arena.Point(bodiless, 4, 9), Arena.Point(-5, 6, 9)], false);
        arena.Game.Step(3);
        Assert.Equal(2, arena.Game.Logged.Count(line => line.Contains("cannot appear")));
        Assert.Equal(0, GamesManager.avatarMgr.firstWaveNum);
        Assert.False(Stage.isPassLevel);

        arena.Wipe();
        Assert.True(Fights.IsDoorOpen);
    }

    [Fact]
    public void The_door_waits_for_every_skill_pick_and_the_stage_pays_once()
    {
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Dummy, 5, 9)));
        var hero = arena.Hero.info;
        GlobalConfig.stagelevelup = [10, 20, 100, 100];
        hero.refreshAttrAginPercent(true, AttributeType.GETEXPPCT, 150);
        arena.Wipe();
        GamesManager.eventMgr.Broadcast(EventIDType.PASSLEVELREFRESH_EXP);

        foreach (int level in (int[])[2, 3])
        {
            Assert.Equal((level, false), (hero.curLevel, Fights.IsDoorOpen));
            Stage.addExp(0, hero.guid);
        }

        // 30 and 15% are 34.5, which rounds to the even 34.
        Assert.Equal((3, 4, true), (hero.curLevel, hero.curExp, Fights.IsDoorOpen));
    }

    [Fact]
    public void An_escort_that_falls_in_a_cleared_stage_does_not_keep_the_door_shut()
    {
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Dummy, 2, 14)));
        var escort = arena.PlaceNpc(Fights.MonsterRow(1, row => row.type = AvatarType.GUARD));
        Assert.Same(escort, GamesManager.avatarMgr.searchPlayer(arena.Monsters[0], 50));
        arena.Wipe();
        Assert.False(Fights.IsDoorOpen);

        arena.Kill(escort);
        Assert.True(Fights.IsDoorOpen);
        arena.WalkTo(5.1f, 16.6f);
        Assert.True(arena.Game.IsOpen(PanelType.STAGESPLASH));
    }

    /// <summary>
    /// A player walks at a story character until the two drawn bodies meet, and stops there. Up and down the tilted
    /// view the bodies are drawn over each other while their feet are further apart than across it. So too at an
    /// escort, the smaller, once the room is clear and nothing aims at it any more: a little nearer.
    /// </summary>
    [Theory]
    [InlineData(Ids.Monster.Storyteller, 0, 1, 1.7f, 1.95f)]        // up from below: the hero's hat over the robe
    [InlineData(Ids.Monster.Storyteller, 0, -1, 1.7f, 1.95f)]       // down from behind: its hat over the hero's boots
    [InlineData(Ids.Monster.Storyteller, 1, 0, 1.1f, 1.3f)]         // from the side, shoulder to shoulder
    [InlineData(Ids.Monster.Storyteller, -0.6f, -0.8f, 1.4f, 1.7f)]
    [InlineData(Ids.Monster.LostChild, 0, 1, 1.55f, 1.85f)]
    [InlineData(Ids.Monster.LostChild, 1, 0, 0.9f, 1.1f)]
    public void Walking_into_a_story_character_starts_its_story_as_their_bodies_meet(
        int character, float x, float z, float nearest, float farthest)
    {
        using var arena = Arena.Open(Fights.StageOf(Arena.Point(Dummy, 2, 4)));
        var met = arena.PlaceNpc(character);

        // Within the distance that an escort keeps, so that it stands and waits.
        arena.Hero.resetPosition(met.Position - new Vector3(x, 0, z).Normalized * 2.5f);
        arena.Wipe();
        arena.Game.Step(2);

        bool IsMet() => arena.Game.IsOpen(PanelType.STORY) || met.IsDestroyed;
        float apart = float.NaN;
        for (int frame = 0; frame < 90 && !IsMet(); frame++)
        {
            arena.Steer(x, z);
            apart = Vector3.Distance(arena.Hero.Position, met.Position);
        }
        arena.Game.Release();
        Assert.True(IsMet());
        Assert.InRange(apart, nearest, farthest);
    }

    [Theory]
    [InlineData(299, PanelType.FREEADDHP)]
    [InlineData(301, PanelType.STAGESPLASH)]
    public void The_door_offers_a_badly_hurt_hero_a_heal_first(int hp, int panel)
    {
        using var arena = Arena.Open(Fights.StageOf());
        Assert.True(Fights.IsDoorOpen);
        (GlobalConfig.hpyujing, Modules.Chapter.CurChapterData!.freeAddHP, arena.Hero.info.Hp) = (30, 1, hp);

        arena.Hero.resetPosition(new Vector3(5.1f, 0, 16.6f));
        arena.Game.Step();
        Assert.True(arena.Game.IsOpen(panel));
        Assert.Equal(panel == PanelType.FREEADDHP, arena.Game.IsOpen(PanelType.ROCKER));
    }

    [Fact]
    public void Leaving_the_battle_leaves_nothing_behind_and_a_resumed_run_starts_at_the_open_door()
    {
        using var arena = Arena.Open(Fights.Quiet with { Stages = 3 });
        arena.SpawnDummy(5, 9);
        Stage.createDivide(Dummy, new Vector3(4, 0, 9), 0);
        Stage.isPlayerLevelUp = true;

        Stage.exitScene();
        arena.Game.Step(3);
        Assert.Null(World.Find<AvatarBase>());
        Assert.Null(World.Find<DoorControl>());
        Assert.Null(World.Find<HealthAction>());
        Assert.True(Stage is { isPlayerLevelUp: false, isPassLevel: true });

        Modules.Chapter.StageData!.isPass = true;
        Modules.Chapter.StageIndex = 1;
        Modules.Player.PlayerNotify.curRoleModelData.roleId = RoleConfig.Rows.First().Id;
        arena.Game.Open(PanelType.LOADING).WaitUntilClosed(PanelType.LOADING).Step(2);
        Assert.Equal((0, true, true), (Modules.Chapter.StageIndex, Fights.IsDoorOpen, Stage.isPassLevel));
        Assert.InRange(arena.Hero.Position.Z, 13, 17);
    }

    [Theory]
    [InlineData(null, "No found Stage Data")]
    [InlineData(new byte[] { 1, 2, 3 }, "is damaged")]
    public void A_level_that_cannot_be_read_sends_the_player_back_to_the_hub(byte[]? file, string fault)
    {
        const int Level = 990001;
        var files = new MemoryFiles(new PilotOptions().Files).With(ResPath.GetLevelPath($"{Level}"), file);
        using var game = Pilot.InHub(new PilotOptions { Files = files }).Allow(fault);
        GamesManager.uiMgr.CloseAllWnd();
        Modules.Chapter.CurChapterData = new CCurrChapterData { chapterId = 1, stageList = [new() { copyId = Level }] };

        game.Open(PanelType.LOADING).WaitFor(PanelType.MAIN);
        Assert.Contains(game.Logged, line => line.Contains(fault));
        Assert.Contains(Utils.GLan(TextId.StageUnavailable), game.Toasts);
        Assert.False(game.IsOpen(PanelType.LOADING) || game.IsOpen(PanelType.ROCKER));
        Assert.Equal((FightStateType.NONE, null), (Stage.fightState, Modules.Chapter.CurChapterData));
    }

    [Fact]
    public void A_player_has_no_hot_keys()
    {
        using var game = Pilot.OnEmptyStage(new PilotOptions { Dev = false });
        Assert.False(game.PressKey(Key.C).IsOpen(PanelType.COMIC));
    }
}
