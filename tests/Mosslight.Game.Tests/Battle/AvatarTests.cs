/*
 * Checks how config rows, buffs and events turn into the attributes, level, speed, body and target
 * of the hero, monsters and pets. xUnit builds a new instance for each test case, so each runs in
 * an arena of its own, which Dispose closes. A test installs rows or lends add-ons, acts through
 * arena.Hit, a manager or a broadcast event, lets frames pass where the effect needs them, and
 * then reads the avatar back. Add-ons and buff shares are in parts of a thousand, while a
 * monster's share of its stage's strength is in parts of ten thousand.
 */
using static Mosslight.Config.AttributeType;

namespace Mosslight.Game.Tests;

public sealed class AvatarTests : IDisposable
{
    private readonly Arena arena = Arena.Open(Fights.Quiet);

    private Player Hero => arena.Hero;

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// ATTACK takes both add-ons: 20 is 2 per cent of the own value, and the flat 7 comes after it
    /// unscaled, so 200 gives 211. The two chances and GETEXPPCT add the 20 as it stands and ignore
    /// the 7. CURE_ADDITION takes neither, ICEPARAM1 shows the 7 alone whatever its own value, and
    /// HP_MAX stays at the hero's 1000 in spite of the 5 written to the copy.
    /// </summary>
    [Fact]
    public void Each_attribute_takes_its_add_ons_by_its_own_rule()
    {
        (int Attribute, int Own, float Effective)[] cases =
        [
            (ATTACK, 200, 200 * 1.02f + 7),
            (CRIT_PR, 50, 70),
            (DODGE_PR, 50, 70),
            (GETEXPPCT, 0, 20),
            (CURE_ADDITION, 5, 5),
            (HP_MAX, 5, 1000),
            (ICEPARAM1, 900, 7),
        ];
        foreach (var (attribute, own, effective) in cases)
        {
            // Add-ons stay on the hero, so the cases must name different attributes; a repeated
            // one would still carry the earlier 20 and 7.
            Hero.info.attributeInCopy!.refresh(attribute, own);
            Hero.info.refreshAttrAginPercent(true, attribute, 20);
            Hero.info.refreshAttrValue(true, attribute, 7);
            Assert.Equal(effective, Hero.info.getAttributeByType(attribute), 0.001f);
        }
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(895, 1020)]
    [InlineData(500, 1060)]
    public void Fury_grows_with_whole_per_cents_of_health_lost_up_to_its_cap(int hp, int attack)
    {
        // With 895 of 1000 health, 10.5 per cent is lost and 10 counts: 10 times 2 is 20 per
        // thousand, and 1000 attack grows to 1020. At 500 health it would be 100 per thousand, but
        // the cap of 60 leaves 1060. The lent 900 is scaled along with the hero's own 100.
        Fights.GiveBuff(Hero, BuffType.WILD, buff => (buff.param1, buff.param2) = ([2], [60]));
        Hero.info.refreshAttrValue(true, ATTACK, 900);
        Hero.info.Hp = hp;
        Assert.Equal(attack, Hero.info.getAttributeByType(ATTACK));
    }

    [Fact]
    public void A_monster_scales_the_stages_strength_and_rounds_up_in_single_precision()
    {
        int stage = GamesManager.sceneMgr.getCurLevelId;
        StageConfig.Install(new StageConfig { id = stage, hp = 1000, attack = 101, defence = 10 });
        // The row changes the stage's values by parts of ten thousand: 1000 * 1.5 is 1500, and 101
        // * 1.25 is 126.25, which goes up to 127. DP takes three tenths off 10 and gives 8, not 7,
        // because single precision lands just above 7 before the rounding up.
        int monster = Fights.MonsterRow(1, row => (row.HP, row.AP, row.DP) = (5000, 2500, -3000));
        var info = new MonsterInfo(monster, 0, default);
        Assert.Equal([1500, 1500, 127, 8], new[] { HP_MAX, HP, ATTACK, DEFENCE }.Select(info.getAttributeByType));
    }

    [Fact]
    public void Experience_gives_one_level_at_a_time_and_keeps_the_rest()
    {
        GlobalConfig.stagelevelup = [100, 150, 1];
        var hero = Hero.info;
        // Gain's tuple is evaluated from left to right, so the hero's fields are read after
        // onSetAddExp has changed them.
        Assert.Equal((false, 1, 60, 0), Gain(60));
        // 60 and 300 make 360. Level 1 costs 100, and the other 260 wait in addExp with curExp at
        // 0; the next call, with nothing new, spends 150 of them on level 2 and leaves 110.
        Assert.Equal((true, 2, 0, 260), Gain(300));
        Assert.Equal((true, 3, 0, 110), Gain(0));

        // The table's last entry is never used.
        Assert.Equal((false, 3, 110, 0), Gain(0));
        // At the top level, 11 here, new experience stays in addExp, and neither the level nor
        // curExp moves.
        hero.curLevel = hero.totalLevel;
        Assert.Equal((false, 11, 110, 5), Gain(5));

        (bool, int, int, int) Gain(int exp) => (hero.onSetAddExp(exp), hero.curLevel, hero.curExp, hero.addExp);
    }

    [Fact]
    public void Speed_is_nought_while_anything_holds_and_then_returns_to_what_is_proper()
    {
        var monster = arena.Spawn(Fights.MonsterRow(1, row => row.runspeed = 2000), 5, 9);
        var agent = monster.navAgent!;
        arena.Game.WaitUntil(() => monster.AiState != AIStateType.MONSTERBORN);

        // Holds are kept by name: taking off frost leaves web in force, and the override set
        // meanwhile has to wait.
        monster.SetHeld("frost", true);
        monster.SetHeld("web", true);
        monster.SpeedOverride = 9;
        monster.SetHeld("frost", false);
        Assert.Equal(0, agent.Speed);

        // The shove starts before web is let go, so the speed goes from one reason for 0 straight
        // to another. Once the shove has run out, the override shows.
        arena.Hit(Hero, monster, hit => (hit.skillId, hit.forward) = (Fights.Shove, Vector3.UnitZ));
        monster.SetHeld("web", false);
        Assert.Equal(0, agent.Speed);
        arena.Game.Wait(0.3f);
        Assert.Equal(9, agent.Speed);

        GamesManager.pause();
        arena.Game.Step(2);
        monster.SpeedOverride = null;
        // Without the override, the row's 2 units a second grow by half to 3. Asked for in a
        // pause, updateNavSpeed must still give 0; the 3, and the animator's own speed, come back
        // with the frame after resume.
        monster.info.refreshAttrAginPercent(true, MOVE_SPEED, 500);
        monster.updateNavSpeed();
        Assert.Equal((0, 0), (agent.Speed, monster.animator!.Speed));

        GamesManager.resume();
        arena.Game.Step();
        Assert.Equal((3, 1), (agent.Speed, monster.animator.Speed));
    }

    [Fact]
    public void A_walking_hero_goes_where_the_stick_points_though_a_shot_of_his_turns_him_towards_a_foe()
    {
        var start = Hero.Position;
        arena.Steer(0, 1);

        // What a shot that goes off after the push does to him: a smooth turn towards its aim, here to his right. The
        // thumb then holds still, so the stick tells him nothing new.
        Hero.lerpRotation(start + new Vector3(5, 0, 0));
        arena.Game.Wait(0.5f).Release();

        // Had his path followed the turn of his body, he would have drifted towards positive X.
        var moved = Hero.Position - start;
        Assert.True(moved.Z > 1 && MathF.Abs(moved.X) < 0.2f, $"the hero went {moved}");
    }

    [Fact]
    public void A_monster_in_sight_is_chosen_before_a_nearer_one_behind_a_stone()
    {
        Hero.resetPosition(new Vector3(2.3f, 0, 6));
        // From the hero, hidden is 4 away and seen about 6. A reach of 50 takes in both, and sight
        // decides; 5 takes in hidden alone, and 3 neither.
        var (hidden, seen) = (arena.SpawnDummy(2.3f, 10), arena.SpawnDummy(8, 4));
        var avatars = GamesManager.avatarMgr;
        Assert.Same(seen, avatars.searchMonster(Hero, 50));
        Assert.Same(hidden, avatars.searchMonster(Hero, 5));
        Assert.Null(avatars.searchMonster(Hero, 3));
        Assert.Same(seen, avatars.searchMonsterWhitoutAvatars([hidden.info.guid], Hero.Position, 50));

        // Sight only ranks the candidates: with the seen one dead, the one behind the stone is
        // chosen after all.
        arena.Kill(seen);
        Assert.Same(hidden, avatars.searchMonster(Hero, 50));
    }

    [Fact]
    public void A_card_swaps_body_and_strength_and_its_end_gives_them_back()
    {
        const int Card = 990001, Broken = 990002;
        // The card's quality of 2 goes with the columns hp2 and attack2, and the level sent with
        // the event picks row 1.
        ConvertConfig.Install(new ConvertConfig { id = Card, model = Ids.Model.MossKnight, quality = 2 });
        ConvertlevelupConfig.Install(new ConvertlevelupConfig { id = 1, hp2 = 500, attack2 = 30 });
        var ownBody = Hero.body!;

        arena.Game.Allow("no-such-model");
        // A body that cannot be loaded must leave the hero as he was, so the row's scale of 3 may
        // not be applied either.
        Hero.ChangeAvatar(new ModelConfig { id = Broken, res = "no-such-model", scale = 3 }, false);
        Assert.Equal((ownBody, 1), (Hero.body, Hero.Object.LocalScale.X));

        GamesManager.eventMgr.Broadcast(EventIDType.CHANGE_SHOW, Card, 1);
        arena.Game.Step(2);
        Assert.True(ownBody.IsDestroyed);
        // The bones must be found anew in the new body, since those of the old one are destroyed
        // with it.
        Assert.All([Hero.bHead, Hero.bPit, Hero.bPoint, Hero.skillPoint],
            bone => Assert.True(bone!.IsWithin(Hero.body!)));
        Assert.Equal((1500, 1500, 130), (Hero.info.Hp, Hero.info.totalHp, Hero.info.getAttributeByType(ATTACK)));

        // The present health falls together with the maximum, from 1500 to 1000, and without a
        // frame passing.
        GamesManager.eventMgr.Broadcast(EventIDType.RECOVER_CHANGE_SHOW, Card, 1, 0);
        Assert.Equal((1000, 1000, 100), (Hero.info.Hp, Hero.info.totalHp, Hero.info.getAttributeByType(ATTACK)));
        Assert.Equal(1, Hero.Object.LocalScale.X);
    }

    [Fact]
    public void Each_death_of_the_hero_is_announced_once_and_it_keeps_its_bar_and_marker_for_the_relive()
    {
        var deaths = Fights.Listen(EventIDType.AVATARDEAD);
        for (int life = 1; life <= 2; life++)
        {
            Hero.onDamage(false, default, 5000, default, null);
            // The ten extra frames give a second announcement of the same death time to show. The
            // count runs on over both lives, hence the comparison with life.
            arena.Game.WaitFor(PanelType.RELIVE).Step(10);
            Assert.Equal(life, deaths.Count);

            GamesManager.uiMgr.CloseUI(PanelType.RELIVE);
            GamesManager.resume();
            Hero.relive(0.7f);
            arena.Game.Step(10);
            Assert.Equal(700, Hero.info.Hp);
        }
        Assert.NotNull(GamesManager.healthMgr.FindHealthInfo(Hero.info.guid));
        Assert.NotNull(GamesManager.effectMgr.getEffectObj(Hero.info.guid, EffectId.DirectionMarker));
    }

    [Fact]
    public void A_summoned_pet_borrows_attack_and_buffs_but_does_not_summon()
    {
        const int Pet = 990001;
        PetConfig.Install(new PetConfig { id = Pet, modelId = Ids.Model.Sprout, speed = 3000 });
        Hero.info.attributeInCopy!.refresh(ATTACK, 250);
        int thirst = Fights.GiveBuff(Hero, BuffType.SUCK, buff => buff.param1 = [1]);
        // The pet gets 600 per thousand of the hero's 250 attack, which is 150, and its speed of
        // 3000 means 3 units a second. If it could use this buff too, the ten frames would bring
        // more than one pet.
        Fights.GiveBuff(Hero, BuffType.CALLPET, buff => (buff.param1, buff.param2, buff.param3) = ([Pet], [600], [1]));
        arena.Game.Step(10);

        var pet = Assert.Single(GamesManager.avatarMgr.getPets());
        Assert.Equal((150, 3), (pet.info.getAttributeByType(ATTACK), pet.info.moveSpeed));
        Assert.NotNull(GamesManager.buffMgr.getBuffById(pet.info.guid, thirst));

        GamesManager.sceneMgr.resetLevelData();
        Assert.Empty(GamesManager.avatarMgr.getPets());
    }

    [Fact]
    public void A_battle_pet_keeps_the_buffs_that_it_was_born_with_and_stays_for_the_next_stage()
    {
        const int Pet = 990001, Might = 990001;
        PetLevelUpConfig.Install(new PetLevelUpConfig { id = 1, attr = 40 });
        // addSkill1 names the buff that the pet is born with: 500 per thousand on the 40 attack of
        // its level row makes 60.
        PetConfig.Install(new PetConfig { id = Pet, modelId = Ids.Model.FoxKit, addSkill1 = Might });
        BuffConfig.Install(new BuffConfig
        {
            id = Might,
            bufftype = BuffType.ATTR,
            hottype = BuffHottypeType.LASTING,
            param1 = [ATTACK],
            param2 = [500],
        });
        GamesManager.avatarMgr.insertPetHandler(new CPetData { petId = Pet, level = 1 }, index: 1);
        arena.Game.Step(2);

        var pet = Assert.Single(GamesManager.avatarMgr.getPets());
        Assert.Equal(60, pet.info.getAttributeByType(ATTACK));

        GamesManager.sceneMgr.resetLevelData();
        // The hero enters the next stage at x 5, and the same pet must be brought along to one
        // unit beside him.
        GamesManager.avatarMgr.insertPlayerHandler(0, new Vector3(5, 0, 12), 90, -1, []);
        Fights.AssertAt(4, 12, pet.Position);
    }
}
