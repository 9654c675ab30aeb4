/*
 * Checks how much a hit takes from its target and which hits count at all. Each test case has an
 * arena of its own and deals its blows through arena.Hit, whose callback changes the DamageInfo
 * first; the health left is then compared with a sum done by hand. Shares are in parts of a
 * thousand. A plain hit takes 100 from the hero's side and 50 from a dummy's, and both start with
 * 1000 health. After a hit the hero has a respite of GlobalConfig.minhurtspace milliseconds, which
 * a test must wait out before it can hurt him again.
 */
using static Mosslight.Config.AttributeType;

namespace Mosslight.Game.Tests;

public sealed class DamageTests : IDisposable
{
    private const int Far = SkillActionDamagetypeType.FAR, Near = SkillActionDamagetypeType.NEAR;
    private const int Ice = SkillActionElementtypeType.ICE, Fire = SkillActionElementtypeType.FIRE;
    private const int Poison = SkillActionElementtypeType.POISON, Spark = SkillActionElementtypeType.ELECTRIC;

    private readonly Arena arena = Arena.Open(Fights.Quiet);

    private Player Hero => arena.Hero;

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Shares are added up first and flat amounts come after: ice is 100 * (1 + 0.3 - 0.1 - 0.05) +
    /// 20 - 5 = 130, and near is 100 * (1 - 0.1 - 0.05) - 7 = 78. FREE_HARM counts once for the
    /// damage type and once for the element, so a far fire hit falls to 80, and a hit with neither
    /// keeps its 100.
    /// </summary>
    [Fact]
    public void The_formula_gives_the_values_worked_out_by_hand()
    {
        // The hero's attack is 100; the lists add pairs of attribute and amount to the attacker and to the target.
        (string Name, int[] Attacker, int[] Target, Action<DamageInfo> Hit, int Lost)[] cases =
        [
            ("defence", [], [DEFENCE, 40], _ => { }, 60),
            ("never below 1", [], [DEFENCE, 400], _ => { }, 1),
            ("4.5 to even", [ICEPARAM1, 3], [DEFENCE, 100], AimedIce, 4),
            ("13.5 to even", [ICEPARAM1, 9], [DEFENCE, 100], AimedIce, 14),
            ("no share", [], [], hit => hit.skillCorrect = 0, 0),
            ("far", [ATTACK, 100], [LONG_RANGE_HARM_SUB_PCT, 200, LONG_RANGE_HARM_SUB, 5, COLLISION_HARM_SUB, 50],
                hit => hit.actionDamageType = Far, 155),
            ("near", [], [COLLISION_HARM_SUB_PCT, 100, COLLISION_HARM_SUB, 7, FREE_HARM, 50],
                hit => hit.actionDamageType = Near, 78),
            ("ice", [ICEPARAM2, 300, ICEPARAM1, 20], [ICPARAM4, 100, ICPARAM3, 5, FREE_HARM, 50],
                hit => hit.actionElementType = Ice, 130),
            ("fire", [FIREPARAM2, 200, FIREPARAM1, 9], [FIREPARAM4, 100, FIREPARAM3, 2],
                hit => hit.actionElementType = Fire, 117),
            ("poison", [POISONPARAM2, 200, POISONPARAM1, 9], [POISONPARAM4, 100, POISONPARAM3, 2],
                hit => hit.actionElementType = Poison, 117),
            ("lightning", [ELECTRICPARAM2, 200, ELECTRICPARAM1, 9], [ELECTRICPARAM4, 100, ELECTRICPARAM3, 2],
                hit => hit.actionElementType = Spark, 117),
            ("free harm twice", [], [FREE_HARM, 100],
                hit => (hit.actionDamageType, hit.actionElementType) = (Far, Fire), 80),
            ("free harm never", [], [FREE_HARM, 100], _ => { }, 100),
            ("aimed", [], [], hit => hit.aimFirmlyCorrect = 250, 125),
            ("two rebounds", [], [], hit => (hit.backWeakCorrect, hit.curCatapultTimes) = (100, 2), 81),
            ("three pierced", [], [], hit => (hit.throughWeakCorrect, hit.curPenetrateTimes) = (200, 3), 51),
            ("two leaps", [], [], hit => (hit.bouneCorrect, hit.curCatapultAvatarTimes) = (300, 2), 49),
            ("doubled loses once", [], [], hit => (hit.doubleAttCorrect, hit.curDoubleAttackTimes) = (100, 3), 90),
        ];
        var target = arena.SpawnDummy(5, 9);
        // Losses by rebound, piercing and leap multiply: two rebounds at 100 leave 0.9 * 0.9, or
        // 81, and three pierced at 200 leave 51.2, shown as 51. The loss of a doubled attack is
        // taken once, so three times still leave 90.
        foreach (var (name, strengths, defences, change, lost) in cases)
        {
            // One target serves all the cases, so whatever a case lends is taken back after it, or
            // the defences would pile up.
            Lend(true);
            target.info.Hp = 1000;
            arena.Hit(Hero, target, change);
            // The name stands on both sides so that a failure tells which case it was.
            Assert.Equal((name, lost), (name, 1000 - target.info.Hp));
            Lend(false);

            void Lend(bool isAdd)
            {
                foreach (int[] pair in strengths.Chunk(2)) Hero.info.refreshAttrValue(isAdd, pair[0], pair[1]);
                foreach (int[] pair in defences.Chunk(2)) target.info.refreshAttrValue(isAdd, pair[0], pair[1]);
            }
        }

        // Defence eats the whole attack of 100, and the aim raises what the ice adds by half: 3
        // becomes 4.5 and 9 becomes 13.5.
        static void AimedIce(DamageInfo hit) => (hit.actionElementType, hit.aimFirmlyCorrect) = (Ice, 500);
    }

    [Fact]
    public void Only_a_skill_hit_is_critical_and_it_doubles_after_every_loss()
    {
        var target = arena.SpawnDummy(5, 9);
        var shakes = Fights.Listen(EventIDType.CAMERASHAKE);
        // An add-on of 2000 makes a critical hit certain, so the kind of hit alone decides. The
        // second blow is 100 * 0.9 * 0.9 = 81, doubled to 162.
        Hero.info.refreshAttrAginPercent(true, CRIT_PR, 2000);

        arena.Hit(Hero, target);
        Assert.Equal((900, 0), (target.info.Hp, shakes.Count));
        arena.Hit(Hero, target, hit =>
            (hit.skillId, hit.backWeakCorrect, hit.curCatapultTimes) = (Fights.Shove, 100, 2));
        Assert.Equal((900 - 162, 1), (target.info.Hp, shakes.Count));
    }

    [Fact]
    public void A_dodged_or_blocked_hit_still_starts_the_heros_respite_and_a_touch_is_never_dodged()
    {
        var monster = arena.SpawnDummy(5, 9);
        float respite = GlobalConfig.minhurtspace / 1000f + 0.1f;
        Hero.info.refreshAttrAginPercent(true, DODGE_PR, 2000);

        // Dodging is certain, so the shove misses; the touch right after it falls into the respite
        // that the miss began.
        arena.Hit(monster, Hero, hit => hit.skillId = Fights.Shove);
        arena.Hit(monster, Hero);
        Assert.Equal(1000, Hero.info.Hp);

        arena.Game.Wait(respite);
        // Invincibility is kept by name, so relive still blocks when shield has gone. The blocked
        // hit begins a new respite, which also stops the next hit, though nothing protects the
        // hero by then.
        Hero.info.SetInvincible("shield", true);
        Hero.info.SetInvincible("relive", true);
        Hero.info.SetInvincible("shield", false);
        arena.Hit(monster, Hero);
        Hero.info.SetInvincible("relive", false);
        arena.Hit(monster, Hero);
        Assert.Equal(1000, Hero.info.Hp);

        arena.Game.Wait(respite);
        // The certain dodge still holds, yet the touch takes its 50.
        arena.Hit(monster, Hero);
        Assert.Equal(950, Hero.info.Hp);
    }

    [Fact]
    public void The_dead_deal_nothing_and_a_killing_blow_still_steals_life()
    {
        var monster = arena.SpawnDummy(5, 9);
        Fights.GiveBuff(Hero, BuffType.SUCK, buff => buff.param1 = [100]);
        (Hero.info.Hp, monster.info.Hp) = (500, 1);

        // The blow is worth 37 though the monster has 1 health left. The hero gets a tenth of the
        // whole blow, 3.7, as 4; a tenth of the health really lost would not bring him to 504.
        arena.Hit(Hero, monster, hit => hit.skillCorrect = 370);
        arena.Hit(monster, Hero);
        Assert.Equal((true, 504), (monster.info.isDead, Hero.info.Hp));
    }

    [Fact]
    public void A_knock_back_goes_on_in_a_pause_and_stops_short_of_water()
    {
        var (free, onShore) = (arena.SpawnDummy(5, 9), arena.SpawnDummy(6, 8));
        GamesManager.pause();
        arena.Hit(Hero, free, hit => (hit.skillId, hit.forward) = (Fights.Shove, Vector3.UnitZ));
        arena.Hit(Hero, onShore, hit => (hit.skillId, hit.forward) = (Fights.Shove, Vector3.UnitX));
        Assert.Equal(AIStateType.MONSTERPAUSE, free.AiState);

        arena.Game.Wait(0.3f);
        Fights.AssertAt(5, 11, free.Position);
        // The free one went its full 2 units; the same shove would have brought this one to x 8.
        Assert.InRange(onShore.Position.X, 6, 7.1f);
        Assert.NotEqual(AIStateType.MONSTERPAUSE, free.AiState);
    }

    [Fact]
    public void Standing_in_a_monster_hurts_again_and_again_even_while_shots_touch_it()
    {
        var monster = arena.SpawnDummy(5, 9);
        var hits = Fights.Listen(EventIDType.UPDATE_REDUCE_HP);
        // Stands in for a shot: switched on and off, it keeps entering and leaving the monster,
        // and this must not disturb the count of the hero's own touch.
        var shot = new SceneObject { Layer = LayerType.PLAYEREFFECT, Position = monster.Position };
        var touch = shot.Add<CapsuleTrigger>();

        Hero.resetPosition(monster.Position);
        // Runs for 4.5 respites, counting three frames as 0.1 second. One hit at the start and one
        // after each whole respite make 5.
        for (float seconds = 0; seconds < GlobalConfig.minhurtspace * 0.0045f; seconds += 0.1f)
        {
            touch.Enabled = !touch.Enabled;
            arena.Game.Step(3);
        }
        Assert.Equal(5, hits.Count);
    }

    /// <summary>
    /// A trap takes 50. 300 shoes take off three tenths and leave 35; 1200 is more than the whole
    /// and stops at 0 instead of healing.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(300, 35)]
    [InlineData(1200, 0)]
    public void Shoes_soften_traps(int shoes, int lost)
    {
        Hero.info.refreshAttrValue(true, SHOES, shoes);
        int trap = Fights.MonsterRow(1, row => (row.type, row.modelid) = (AvatarType.ORGAN, Ids.Model.Spikes));
        arena.PlaceTrap(trap, Hero.Position);
        arena.Game.Step(2);
        Assert.Equal(lost, 1000 - Hero.info.Hp);
    }
}
