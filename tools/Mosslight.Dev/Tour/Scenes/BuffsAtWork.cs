/*
 * Gives the hero a set of buffs in a fresh arena for every picture, so that no effect carries over
 * to the next. Show places the dummies, applies the buffs, waits the given seconds and takes the
 * picture; Play calls it for the named groups and for each buff of type CHANGE. The card picture
 * is taken apart from these, by narrowing the skill pool to the longest descriptions.
 */
namespace Mosslight.Dev;

/// <summary>
/// Orbiters, shields, the elements, spells and the cards' shapes, among mushrooms that stand and take it.
/// </summary>
public sealed class BuffsAtWork : TourScene
{
    private static readonly (float X, float Z)[] Places =
        [(5.1f, 11), (2.2f, 11.5f), (8, 11.5f), (2, 15), (4.4f, 15), (6.6f, 15)];

    public override void Play()
    {
        Show("orbiters", 1.6f,
            [Ids.Buff.EmberOrbs, Ids.Buff.FrostOrbs, Ids.Buff.VenomOrbs, Ids.Buff.StormOrbs, Ids.Buff.MoonBlades]);
        Show("shields", 1.2f, [Ids.Buff.CirclingShields, Ids.Buff.LeafShield, Ids.Buff.LeafBlades]);
        Show("elements", 0.9f,
            [
                Ids.Buff.TwinSpark, Ids.Buff.SparkFan,
                Ids.Buff.EmberTouch, Ids.Buff.FrostTouch, Ids.Buff.VenomTouch, Ids.Buff.StormTouch,
            ],
            onFoes:
            [
                Ids.Buff.Snared, Ids.Buff.Burning, Ids.Buff.Chilled, Ids.Buff.Poisoned, Ids.Buff.Frozen,
                Ids.Buff.Stunned,
            ]);
        Show("spells", 0.25f,
            [Ids.Buff.CallStar, Ids.Buff.LooseThorns, Ids.Buff.LooseNova, Ids.Buff.SeekerMoths, Ids.Buff.Untouchable]);
        foreach (var (index, shape) in BuffConfig.Rows.Where(row => row.bufftype == BuffType.CHANGE).ToList().Index())
        {
            Show($"shape-{index + 1}", 0.9f, [shape.id]);
        }
        ShowWordiestCards();
    }

    /// <summary>If these three fit their cards, so do the others.</summary>
    private void ShowWordiestCards()
    {
        using var arena = Arena.Open(new ArenaOptions { Pilot = Options, WithHud = true });
        // Rows sharing a buff share its description, so one of them is kept, and the longest text
        // comes first.
        var rows = SkillPoolConfig.Rows.DistinctBy(row => row.buffId)
            .OrderByDescending(row => Utils.GLan(BuffConfig.Get(row.buffId).description).Length).ToList();
        // Every row is shut out before the three are let in; the other way round, this loop would
        // overwrite their limits. Clearing preId frees the three from needing another skill first.
        foreach (var row in SkillPoolConfig.Rows) row.chapterLimit = [0, 0];
        foreach (var row in rows.Take(3)) (row.preId, row.chapterLimit) = (0, [1, 1]);
        Snap(arena.Game.Open(PanelType.SKILL).Wait(3), "buffs-cards");
    }

    private void Show(string name, float seconds, int[] onHero, int[]? onFoes = null)
    {
        using var arena =
            Arena.Open(new ArenaOptions { Pilot = Options, Weapon = Ids.Equip.EmberStaff, MonsterHp = 5000 });
        arena.WalkTo(5.1f, 5.8f);
        foreach (var (x, z) in Places) arena.SpawnDummy(x, z);

        string hero = arena.Hero.info.guid;
        GamesManager.buffMgr.addBuff(hero, onHero, hero);
        // Foe and buff are paired by position, and Zip stops at the shorter list: six dummies take
        // the six buffs of the elements picture, and none is given when onFoes is null.
        foreach (var (foe, buff) in arena.Monsters.Zip(onFoes ?? []))
        {
            GamesManager.buffMgr.addBuff(foe.info.guid, [buff], hero);
        }
        arena.Game.Wait(seconds);

        // All but a spell, which is over too soon, is caught with a volley in the air.
        if (!onHero.Contains(Ids.Buff.CallStar))
        {
            // The hero stands at Z 5.8 and the nearest dummy at 11, so a shot between 8.5 and 9.5
            // is in mid-flight.
            arena.Game.WaitUntil(() => arena.Trajectories.Exists(shot => shot.Object.Position.Z is > 8.5f and < 9.5f));
        }
        Snap(arena.Game, $"buffs-{name}");
    }
}
