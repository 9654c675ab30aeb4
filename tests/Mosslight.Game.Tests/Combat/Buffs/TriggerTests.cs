/*
 * Counts how often triggers fire and how fast buffs use themselves up. A trigger under test gives
 * Tally when it fires, so Bonus reads as the number of firings; a countdown test reads the buff's
 * own bonus of 1 instead, which is gone once its life is spent. Both kinds are given before
 * HaveAnEventfulLife plays its fixed script, so a change to that script shifts the expected
 * numbers of both tests.
 */
using static Mosslight.Config.SkillTriggerType;

namespace Mosslight.Game.Tests;

public sealed class TriggerTests : BuffBench
{
    /// <summary>
    /// The chance in the trigger rows; with a lesser one the counts would hang on luck.
    /// </summary>
    private const int Always = 1000;

    /// <summary>
    /// The same things happen each time, by the game's own senders; each trigger must pick out its own.
    /// </summary>
    [Theory]
    [InlineData(ADD, new int[0], 1)]
    [InlineData(ATTACK, new int[0], 1)]
    [InlineData(ONHIT, new int[0], 3)]
    [InlineData(DODGE, new int[0], 1)]
    [InlineData(CRIT, new int[0], 1)]
    [InlineData(KNOCK, new int[0], 1)]
    [InlineData(KILL, new int[0], 5)]
    [InlineData(KILLCOUNT, new[] { 2 }, 2)]
    [InlineData(TRIGGERON, new int[0], 1)]
    [InlineData(STAGECLEAR, new int[0], 1)]
    [InlineData(DEAD, new int[0], 1)]
    [InlineData(HPPERCENT, new int[0], 0)]
    public void A_trigger_fires_on_its_own_events(int type, int[] settings, int firings)
    {
        Give(Install(Row(BuffType.TRIGGERBUFF, [type], settings, [Always], [Tally])));

        // Five kills give KILL 5 firings, and KILLCOUNT with a setting of 2 fires at the second
        // and the fourth, which makes 2.
        HaveAnEventfulLife();

        Assert.Equal(firings, Bonus);
    }

    [Theory]
    [InlineData(BuffHottypeType.KILL, 5, 0)]
    [InlineData(BuffHottypeType.KILL, 6, 1)]
    [InlineData(BuffHottypeType.HIT, 2, 0)]
    [InlineData(BuffHottypeType.HIT, 3, 1)]
    [InlineData(BuffHottypeType.STAGECLEAR, 1, 0)]
    [InlineData(BuffHottypeType.STAGECLEAR, 2, 1)]
    [InlineData(BuffHottypeType.STAND, 1, 0)]
    [InlineData(BuffHottypeType.IMMEDIATELY, 500, 0)]
    [InlineData(BuffHottypeType.LASTING, 0, 1)]
    public void A_buff_counts_its_own_events_down(int hottype, int life, int bonusLeft)
    {
        // Five kills use up a life of 5, so the bonus is gone, while a life of 6 has one left and
        // keeps it.
        Give(Install(Attr(AttributeType.ATTACK, flat: 1), life, hottype));

        HaveAnEventfulLife();

        Assert.Equal(bonusLeft, Bonus);
    }

    [Theory]
    [InlineData(CLOCK, new[] { 1000 }, 99, 3)]
    [InlineData(CLOCK, new[] { 500 }, 2, 2)]
    [InlineData(CLOCK, new int[0], 99, 0)]
    [InlineData(AROUNDENEMIES, new[] { 2, 4, 1000 }, 99, 3)]
    [InlineData(AROUNDENEMIES, new[] { 2, 3, 1000 }, 99, 0)]
    [InlineData(STAY, new[] { 700 }, 99, 2)]
    public void A_trigger_keeps_watch_for_three_and_a_half_seconds(int type, int[] settings, int limit, int firings)
    {
        Arena.SpawnDummy(5.1f, 4.5f);
        Arena.SpawnDummy(5.1f, 6);
        Give(Install(Row(BuffType.TRIGGERBUFF, [type], settings, [Always], [Tally]), limit, BuffHottypeType.TRIGGER));

        // Two stops of 1.2 and 1.3 seconds, after a second without any touch of the stick.
        foreach (float way in (float[])[1, -1])
        {
            // For STAY at 700, each of the two stops passes 0.7 s once. The still second before
            // the first move adds nothing, so 2 firings are expected and not 3.
            Wait(way > 0 ? 1 : 1.2f);
            Arena.Steer(way, 0);
            Arena.Game.Release();
        }
        Wait(1.2f);

        Assert.Equal(firings, Bonus);
    }

    [Fact]
    public void A_death_that_spreads_its_own_cause_comes_to_an_end()
    {
        Monster[] monsters = [Arena.SpawnDummy(4, 9), Arena.SpawnDummy(6, 9)];
        int plague = Install(Row(BuffType.DOT, [0], [100_000], [0]), 0);
        int spread = Install(Row(BuffType.TARGETBUFF, [0], [], [plague]), 0);
        // Each row names the id of the one before, so the order of these three is fixed: death
        // sets off the spread, and the spread hands on the plague.
        int curse = Install(Row(BuffType.TRIGGERBUFF, [DEAD], [], [Always], [spread]));
        foreach (var monster in monsters) Give(curse, monster);

        // If a dead monster could die again, the two would pass the plague back and forth and this
        // would not return.
        Give(plague, monsters[0]);

        Assert.All(monsters, monster => Assert.True(monster.info.isDead));
    }

    /// <summary>
    /// An attack; a plain, a dodged and a critical hit; a touch; five kills; an ambush; a door; and a fall.
    /// </summary>
    private void HaveAnEventfulLife()
    {
        var foe = Arena.SpawnDummy(5.1f, 12);
        Arena.Cast(Hero, foe, GlobalConfig.defaultskill);
        Wait(1);

        Shoot(foe);
        WithSure(AttributeType.DODGE_PR, () => Shoot(foe));
        // The hero shoots himself here, because it is his own critical chance that WithSure
        // raises.
        WithSure(AttributeType.CRIT_PR, () => Shoot(Hero));

        var toucher = Arena.Spawn(Arena.Dummy, 5.1f, 2.8f);
        int before = Hero.info.Hp;
        Arena.Game.WaitUntil(() => Hero.info.Hp < before);
        Arena.Kill(toucher);
        // These three, the foe from the start and the toucher make the five kills.
        for (int i = 0; i < 3; i++) Arena.SpawnDummy(4 + i, 10);
        Arena.Wipe();
        Arena.WalkTo(5.1f, 6.5f);

        GamesManager.sceneMgr.resetLevelData();
        GamesManager.sceneMgr.switchLevel();
        Wait(1);
        // The fall comes last, as the events before it need a living hero.
        Arena.Kill(Hero);

        void Shoot(AvatarBase attacker)
        {
            Arena.Hit(attacker, Hero, hit => hit.skillId = GlobalConfig.defaultskill);
            Wait(1);
        }

        void WithSure(int chance, Action act)
        {
            // The chance is added to and not set, so the same 2000 must come off again, or the
            // later hits would be dodged or critical too.
            Hero.info.refreshAttrAginPercent(true, chance, 2000);
            act();
            Hero.info.refreshAttrAginPercent(false, chance, 2000);
        }
    }
}
