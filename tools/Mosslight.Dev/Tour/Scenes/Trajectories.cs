namespace Mosslight.Dev;

/// <summary>The weapons, the pets and the monsters' attacks, in flight.</summary>
public sealed class Trajectories : TourScene
{
    private const int Barrage = 2105;
    private const int Ricochet = 2202;
    private const int BankShots = 4900;

    private static readonly (string Name, int Equip, int[] Pets)[] Parties =
    [
        ("ember-staff", 2010, [3011, 3021]),
        ("moth-lamp", 2020, [3031, 3041]),
        ("frost-wand", 2030, [3051]),
        ("thorn-rod", 2040, [3061]),
    ];

    /// <summary>The skills that are cast side by side, and the seconds after which they look their best.</summary>
    private static readonly (string Name, int[] Skills, float Seconds)[] Attacks =
    [
        ("fan-burst-wave", [2002, 2003, 2004], 1.45f),
        ("homing-split-sickle", [2005, 2006, 2008], 1.8f),
        ("lobs", [2010, 2011], 1.5f),
        ("ring", [2101], 1.2f),
        ("spiral", [2103], 2),
        ("warning-lines", [2201, 2203], 0.6f),
        ("rushes", [2201, 2203, 2204], 1.35f),
        ("warning-areas", [2205, 2207], 0.6f),
        ("slam-sweep", [2205, 2207], 1.32f),
        ("shockwave", [2206], 1.6f),
    ];

    public override void Play()
    {
        foreach (var (name, equip, pets) in Parties) ShowParty(name, equip, pets);
        foreach (var (name, skills, seconds) in Attacks) ShowAttacks(name, skills, seconds);
        ShowBarrage();
        ShowRicochet();
    }

    private void ShowParty(string name, int equip, int[] pets)
    {
        using var arena = Arena.Open(new() { Pilot = Options, Weapon = equip, Pets = pets, MonsterHp = 100_000 });
        arena.SpawnDummy(5.6f, 12);
        arena.Game.Wait(1.5f).WaitUntil(() => arena.Trajectories.Exists(IsHalfWay));
        Snap(arena.Game, $"shots-{name}");

        static bool IsHalfWay(ActionBase shot) =>
            shot.info.attackType == AvatarType.PLAYER && shot.Object.Position.Z is > 7 and < 9;
    }

    private void ShowAttacks(string name, int[] skills, float seconds)
    {
        using var arena = Arena.Open(new() { Pilot = Options, HeroShoots = false });
        float gap = 5f / Math.Max(1, skills.Length - 1), left = skills.Length == 1 ? 5.1f : 2.6f;
        var casters = skills.Select((_, i) => arena.SpawnDummy(left + i * gap, 11.5f)).ToList();
        arena.WalkTo(5.1f, 4.5f);
        foreach (var (caster, skill) in casters.Zip(skills)) arena.Cast(caster, arena.Hero, skill);
        Snap(arena.Game.Wait(seconds), $"shots-{name}");
    }

    private void ShowBarrage()
    {
        using var arena = Arena.Open(new() { Pilot = Options, HeroShoots = false });
        var caster = arena.SpawnDummy(5.1f, 11.5f);
        arena.WalkTo(1.5f, 4.5f);
        arena.Cast(caster, arena.Hero, Barrage);
        arena.Game.Wait(0.9f);
        arena.Steer(1, 0);
        Snap(arena.Game.Wait(1.2f), "shots-eruptions");
    }

    private void ShowRicochet()
    {
        using var arena = Arena.Open(new() { Pilot = Options, HeroShoots = false });
        var caster = arena.SpawnDummy(8.5f, 1.5f);
        GamesManager.buffMgr.addBuff(caster.info.guid, BankShots, caster.info.guid, false);
        arena.Game.Wait(0.5f);
        arena.Cast(caster, arena.Hero, Ricochet);
        Snap(arena.Game.Wait(0.7f), "shots-warning-bent");
    }
}
