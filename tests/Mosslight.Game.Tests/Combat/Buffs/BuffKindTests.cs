/*
 * Checks kinds of buff one by one against a live arena, mostly with exact numbers. A test installs
 * a made-up row or takes one from the table, gives it to the hero or a foe, lets game time pass
 * and compares health, speed, actions or stacks. The attack of 100 and the Tally row from the base
 * class make stacks countable through Bonus. xUnit builds a new instance for each test, so each
 * one opens its own arena.
 */
namespace Mosslight.Game.Tests;

public sealed class BuffKindTests : BuffBench
{
    [Fact]
    public void Health_buffs_raise_heal_and_take_back_within_bounds()
    {
        Hero.info.Hp = 500;
        Hero.info.attributeInCopy!.refresh(AttributeType.CURE_ADDITION, 7);

        // 100 per mille of 1000 plus 50 raises the maximum by 150, and current health rises with
        // it from 500 to 650.
        int stout = Give(Install(Attr(AttributeType.HP_MAX, 100, 50)));
        AssertHealth(650, 1150);
        // 200 per mille of 1150 is 230, and the cure addition of 7 makes it 237.
        Give(Install(Attr(AttributeType.HP, 200)));
        AssertHealth(887, 1150);
        // A loss gets no cure addition: 887 - 800 = 87.
        Give(Install(Attr(AttributeType.HP, flat: -800)));
        AssertHealth(87, 1150);
        // Taking back 150 from 87 would go below zero, so health stops at 1 and the hero lives.
        Buffs.removeBuffById(HeroGuid, stout);
        AssertHealth(1, 1000);
        // The heal is far too large and stops at 1000; the cut of 200 per mille then brings both
        // numbers to 800.
        Give(Install(Attr(AttributeType.HP, 5000)));
        Give(Install(Attr(AttributeType.HP_MAX, -200)));
        AssertHealth(800, 800);

        void AssertHealth(int left, int maximum) => Assert.Equal((left, maximum), (Hero.info.Hp, Hero.info.totalHp));
    }

    [Fact]
    public void Overlapping_freezes_and_invincibilities_hold_until_the_last_ends()
    {
        foreach (int life in (int[])[300, 900])
        {
            Give(Install(Row(BuffType.DISABLE), life));
            Give(Install(Row(BuffType.INVINCIBLE), life));
        }
        // Given during the freeze, this must not move the hero yet, but must show once the freeze
        // ends: 4.5 doubled is 9.
        Give(Install(Attr(AttributeType.MOVE_SPEED, 1000)));
        var harm = Attr(AttributeType.ATTACK, flat: -50);
        harm.isbuff = BoolType.ISTRUE;

        // The 300 ms pair has run out by now and the 900 ms pair still holds. The harmful row is
        // given under invincibility, so Bonus stays 0.
        Wait(0.6f);
        Give(Install(harm));
        Assert.Equal((0, true, 0), (Hero.navAgent!.Speed, Hero.info.isInvincible, Bonus));
        Wait(0.6f);
        Assert.Equal((9, false), (Hero.navAgent.Speed, Hero.info.isInvincible));
    }

    [Fact]
    public void A_removed_freeze_or_water_walk_is_taken_back_once()
    {
        int[] ids =
            [Give(Install(Row(BuffType.DISABLE), 300)), Give(Install(Row(BuffType.IGNORE, [NavAreas.Water]), 300))];
        Assert.Equal((0, NavAreas.Floor | NavAreas.Water), (Hero.navAgent!.Speed, Hero.navAreaMask));

        foreach (int id in ids) Buffs.removeBuffById(HeroGuid, id);
        // Waits past the 300 ms at which the buffs would have ended by themselves; undoing them a
        // second time would leave a wrong speed or mask.
        Wait(0.6f);

        Assert.Equal((4.5f, NavAreas.Floor), (Hero.navAgent.Speed, Hero.navAreaMask));
    }

    /// <summary>
    /// A tick does 500 per mille of the hero's attack of 100, which is 50. A life of 3500 ms holds
    /// three ticks at 1000 ms, hence 150, while an interval of 0 gives a single tick. With an
    /// unknown source the buff is gone by the first check and does nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 150)]
    [InlineData(0, true, 50)]
    [InlineData(1000, false, 0)]
    public void Damage_over_time_ticks_with_its_source_s_strength(int interval, bool hasSource, int damage)
    {
        var foe = Arena.SpawnDummy(5, 9);
        int id = Install(Row(BuffType.DOT, [0], [500], [interval]), 3500);

        Buffs.addBuff(foe.info.guid, id, hasSource ? HeroGuid : "gone", false);
        Wait(0.2f);
        Assert.Equal(hasSource, Buffs.getBuffById(foe.info.guid, id) != null);
        Wait(4.5f);

        Assert.Equal(damage, foe.info.totalHp - foe.info.Hp);
    }

    [Fact]
    public void A_shape_gives_back_the_weapon_and_all_that_its_card_lent()
    {
        var before = State();
        // The second round shows that the first left nothing behind that would add up. Single in
        // State also fails if a borrowed action remains.
        for (int round = 0; round < 2; round++)
        {
            Give(Ids.Buff.FrostBearShape);
            Assert.NotEqual(before.weaponSkillId, Hero.info.weaponSkillId);
            Assert.Equal(50, Bonus);
            Wait(11);
            Assert.Equal(before, State());
        }

        (int weaponSkillId, int, int, int) State() =>
            (Hero.info.weaponSkillId, Hero.info.actions.Single().id, Hero.info.totalHp, Bonus);
    }

    [Fact]
    public void Each_stack_of_an_attack_change_takes_the_place_of_the_last()
    {
        // The counts include all the hero's actions; the third gift adds nothing more.
        foreach (int shots in (int[])[2, 3, 3])
        {
            Give(Ids.Buff.TwinSpark);
            Assert.Equal(shots, Hero.info.actions.Count);
        }
    }

    [Fact]
    public void Edits_reach_the_holder_s_copies_outlast_their_buff_and_spare_the_tables()
    {
        Give(Ids.Buff.SeekerMoths);
        int skill = Hero.info.skillCon!.id;
        // A life of 0 ends the buff, yet its edit must stay. The next row names a skill that the
        // hero isn't using, so 888 must not land.
        Give(Install(Row(BuffType.EDITSKILLPARAM, [], [skill], [EditskillType.POWERFUL], [777]), 0));
        Give(Install(Row(BuffType.EDITSKILLPARAM, [], [skill + 1], [EditskillType.POWERFUL], [888]), 0));
        Give(Install(Row(BuffType.EDITACTIONPARAM, [1], [SkillActionType.TRACE], [EditactionType.PARAM1], [3, 4]), 0));
        // Must come before Tally is given: it holds the stacks to 2, so four gifts leave a Bonus
        // of 2, though the table still says 99.
        Give(Install(Row(BuffType.EDITBUFFPARAM, [0], [Tally], [EditbuffType.SUPERPOSEPARAM], [2])));
        for (int i = 0; i < 4; i++) Give(Tally);
        Wait(0.3f);

        var (bolt, moth) = (Hero.info.actions[0], Hero.info.actions[1]);
        Assert.Equal((777, 2), (Hero.info.skillCon.powerful, Bonus));
        Assert.Equal([3, 4], moth.param1);
        Assert.Equal(SkillActionConfig.Get(bolt.id).param1, bolt.param1);
        Assert.NotEqual(moth.param1, SkillActionConfig.Get(moth.id).param1);
        Assert.Equal(99, BuffConfig.Get(Tally).superposeparam);
    }

    /// <summary>
    /// With three foes, mode 0 reaches them all whatever the count, mode 1 reaches as many as the
    /// count but no more than there are, and mode 2 reaches none. A foe given the buff twice would
    /// have an overlay count of 2 and drop out of the tally.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 5, 3)]
    [InlineData(2, 2, 0)]
    public void Monsters_are_given_a_buff_once_each(int mode, int count, int reached)
    {
        var monsters = Enumerable.Range(4, 3).Select(x => Arena.SpawnDummy(x, 9)).ToList();

        Give(Install(Row(BuffType.TARGETBUFF, [mode], [count], [Tally])));

        Assert.Equal(reached,
            monsters.Count(monster => Buffs.getBuffById(monster.info.guid, Tally)?.info.overlayCount == 1));
    }

    [Fact]
    public void A_lucky_dip_always_gives_as_many_buffs_as_it_draws_and_never_one_without_weight()
    {
        int never = Install(Attr(AttributeType.DEFENCE, flat: 1));
        // Repeated because the draw is random. Both buffs are removed first, so each dip starts
        // without stacks.
        for (int dip = 0; dip < 40; dip++)
        {
            Buffs.removeBuffById(HeroGuid, Tally);
            Buffs.removeBuffById(HeroGuid, never);
            Wait(0.1f);
            Give(Install(Row(BuffType.RANDOMBUFF, [Tally, never], [1, 0], [2])));

            Assert.Equal((1, null), (Buffs.getBuffById(HeroGuid, Tally)?.info.overlayCount,
                Buffs.getBuffById(HeroGuid, never)?.info.overlayCount));
        }
    }

    [Fact]
    public void A_monster_that_removes_itself_leaves_no_buffs_behind()
    {
        var foe = Arena.SpawnDummy(5, 9);
        Give(Ids.Buff.Melting, foe);

        Wait(31);

        Assert.True(foe.IsDestroyed);
        // Null, not an empty list, is what a holder without buffs yields.
        Assert.Null(Buffs.getBuffIdsByGUID(foe.info.guid));
    }

    [Fact]
    public void Rows_without_their_parameters_do_no_harm()
    {
        Arena.SpawnDummy(5, 5);
        for (int type = BuffType.BULLETBUFF; type <= BuffType.BOUNCE; type++)
        {
            // KILLSELF is left out because the hero is the holder here.
            if (type != BuffType.KILLSELF) Give(Install(Row(type), 300));
        }
        Wait(0.6f);

        Assert.Null(Buffs.getBuffIdsByGUID(HeroGuid));
    }

    [Fact]
    public void Both_orbs_of_a_pair_hit_once_a_turn()
    {
        var foe = Arena.SpawnDummy(5.1f, 4.2f);
        BuffConfig.Get(Ids.Buff.EmberOrbs).param4 = [];

        Give(Ids.Buff.EmberOrbs);
        // One full turn at 170 degrees a second, about 2.1 seconds, in which two orbs deal 60
        // each.
        Wait(360f / 170);

        Assert.Equal(2 * 60, foe.info.totalHp - foe.info.Hp);
    }

    [Fact]
    public void A_front_shield_takes_shots_until_it_is_spent()
    {
        var foe = Arena.SpawnDummy(5.1f, 8);
        Hero.Object.Face(foe.Position);
        BuffConfig.Get(Ids.Buff.LeafShield).param1 = [60];
        Give(Ids.Buff.LeafShield);
        Wait(0.5f);

        // The first two shots use up the 60 set above, so the third reaches the hero. Each wait
        // gives the shot time to land before health is compared.
        foreach (bool isBlocked in (bool[])[true, true, false])
        {
            Arena.Cast(foe, Hero, Ids.Skill.Spit);
            Wait(2.5f);
            Assert.Equal(isBlocked, Hero.info.Hp == Hero.info.totalHp);
        }
    }
}
