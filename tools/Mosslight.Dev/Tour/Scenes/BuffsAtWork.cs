namespace Mosslight.Dev;

/// <summary>
/// Orbiters, shields, the elements, spells and the cards' shapes, among mushrooms that stand and take it.
/// </summary>
public sealed class BuffsAtWork : TourScene
{
    private const int EmberStaff = 2010;

    // Buff rows.
    private const int TwinSpark = 1, SparkFan = 3, SeekerMoths = 40;
    private const int EmberTouch = 11, FrostTouch = 12, VenomTouch = 13, StormTouch = 14;
    private const int Burning = 1011, Chilled = 1012, Poisoned = 1013, Frozen = 1117, Stunned = 1120, Snared = 1145;
    private const int EmberOrbs = 50, FrostOrbs = 51, VenomOrbs = 52, StormOrbs = 53, LeafBlades = 54, MoonBlades = 55;
    private const int CirclingShields = 57, Untouchable = 1034, LeafShield = 1037;
    private const int CallStar = 1042, LooseThorns = 1043, LooseNova = 1046;

    private static readonly (float X, float Z)[] Places =
        [(5.1f, 11), (2.2f, 11.5f), (8, 11.5f), (2, 15), (4.4f, 15), (6.6f, 15)];

    public override void Play()
    {
        Show("orbiters", 1.6f, [EmberOrbs, FrostOrbs, VenomOrbs, StormOrbs, MoonBlades]);
        Show("shields", 1.2f, [CirclingShields, LeafShield, LeafBlades]);
        Show("elements", 0.9f, [TwinSpark, SparkFan, EmberTouch, FrostTouch, VenomTouch, StormTouch],
            onFoes: [Snared, Burning, Chilled, Poisoned, Frozen, Stunned]);
        Show("spells", 0.25f, [CallStar, LooseThorns, LooseNova, SeekerMoths, Untouchable]);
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
        var rows = SkillPoolConfig.Rows.DistinctBy(row => row.buffId)
            .OrderByDescending(row => Utils.GLan(BuffConfig.Get(row.buffId).description).Length).ToList();
        foreach (var row in SkillPoolConfig.Rows) row.chapterLimit = [0, 0];
        foreach (var row in rows.Take(3)) (row.preId, row.chapterLimit) = (0, [1, 1]);
        Snap(arena.Game.Open(PanelType.SKILL).Wait(3), "buffs-cards");
    }

    private void Show(string name, float seconds, int[] onHero, int[]? onFoes = null)
    {
        using var arena = Arena.Open(new ArenaOptions { Pilot = Options, Weapon = EmberStaff, MonsterHp = 5000 });
        arena.WalkTo(5.1f, 5.8f);
        foreach (var (x, z) in Places) arena.SpawnDummy(x, z);

        string hero = arena.Hero.info.guid;
        GamesManager.buffMgr.addBuff(hero, onHero, hero);
        foreach (var (foe, buff) in arena.Monsters.Zip(onFoes ?? []))
        {
            GamesManager.buffMgr.addBuff(foe.info.guid, [buff], hero);
        }
        arena.Game.Wait(seconds);

        // All but a spell, which is over too soon, is caught with a volley in the air.
        if (!onHero.Contains(CallStar))
        {
            arena.Game.WaitUntil(() => arena.Trajectories.Exists(shot => shot.Object.Position.Z is > 8.5f and < 9.5f));
        }
        Snap(arena.Game, $"buffs-{name}");
    }
}
