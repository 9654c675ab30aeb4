/*
 * Opens a fresh arena for each picture, so that no shot, pet or buff carries over from the last.
 * The parties' pictures wait until a shot has reached a certain place; the others are taken a
 * fixed time after the cast, with the hero's own shooting turned off so that the monsters' attacks
 * stand alone.
 */
namespace Mosslight.Dev;

/// <summary>The weapons, the pets and the monsters' attacks, in flight.</summary>
public sealed class Trajectories : TourScene
{
    private static readonly (string Name, int Equip, int[] Pets)[] Parties =
    [
        ("ember-staff", Ids.Equip.EmberStaff, [Ids.Pet.FoxKit, Ids.Pet.Owlet]),
        ("moth-lamp", Ids.Equip.MothLamp, [Ids.Pet.GlowMoth, Ids.Pet.Snail]),
        ("frost-wand", Ids.Equip.FrostWand, [Ids.Pet.Frog]),
        ("thorn-rod", Ids.Equip.ThornRod, [Ids.Pet.EmberWisp]),
    ];

    /// <summary>The skills that are cast side by side, and the seconds after which they look their best.</summary>
    private static readonly (string Name, int[] Skills, float Seconds)[] Attacks =
    [
        ("fan-burst-wave", [Ids.Skill.SpitFan, Ids.Skill.Burst, Ids.Skill.Wave], 1.45f),
        ("homing-split-sickle", [Ids.Skill.Homing, Ids.Skill.Split, Ids.Skill.Boomerang], 1.8f),
        ("lobs", [Ids.Skill.LobFan, Ids.Skill.Hop], 1.5f),
        ("ring", [Ids.Skill.SpitRing], 1.2f),
        ("spiral", [Ids.Skill.Spiral], 2),
        ("warning-lines", [Ids.Skill.Snipe, Ids.Skill.Dash], 0.6f),
        ("rushes", [Ids.Skill.Snipe, Ids.Skill.Dash, Ids.Skill.Swoop], 1.35f),
        ("warning-areas", [Ids.Skill.Slam, Ids.Skill.Sweep], 0.6f),
        ("slam-sweep", [Ids.Skill.Slam, Ids.Skill.Sweep], 1.32f),
        ("shockwave", [Ids.Skill.Shockwave], 1.6f),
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
        // Against the arena's default attack of 100, so much health keeps the dummy standing while
        // the shot is awaited.
        using var arena = Arena.Open(new() { Pilot = Options, Weapon = equip, Pets = pets, MonsterHp = 100_000 });
        arena.SpawnDummy(5.6f, 12);
        arena.Game.Wait(1.5f).WaitUntil(() => arena.Trajectories.Exists(IsHalfWay));
        Snap(arena.Game, $"shots-{name}");

        // From the hero at z 2.5 to the dummy at 12 the middle is 7.25, so the band from 7 to 9
        // catches a shot there or a little past it. A monster's attack cannot end the wait.
        static bool IsHalfWay(ActionBase shot) =>
            shot.info.attackType == AvatarType.PLAYER && shot.Object.Position.Z is > 7 and < 9;
    }

    private void ShowAttacks(string name, int[] skills, float seconds)
    {
        using var arena = Arena.Open(new() { Pilot = Options, HeroShoots = false });
        // Three casters stand at x 2.6, 5.1 and 7.6, two at 2.6 and 7.6, and one alone at 5.1.
        // Without the Max, a lone caster's gap would be infinite, and infinity times index 0 is
        // not a number.
        float gap = 5f / Math.Max(1, skills.Length - 1), left = skills.Length == 1 ? 5.1f : 2.6f;
        // ToList spawns them all now; left lazy, the query would spawn each one only as its turn
        // to cast came.
        var casters = skills.Select((_, i) => arena.SpawnDummy(left + i * gap, 11.5f)).ToList();
        arena.WalkTo(5.1f, 4.5f);
        // No frame passes between these casts, so the seconds count equally for all of them.
        foreach (var (caster, skill) in casters.Zip(skills)) arena.Cast(caster, arena.Hero, skill);
        Snap(arena.Game.Wait(seconds), $"shots-{name}");
    }

    private void ShowBarrage()
    {
        using var arena = Arena.Open(new() { Pilot = Options, HeroShoots = false });
        var caster = arena.SpawnDummy(5.1f, 11.5f);
        arena.WalkTo(1.5f, 4.5f);
        arena.Cast(caster, arena.Hero, Ids.Skill.Barrage);
        arena.Game.Wait(0.9f);
        // The stick stays held, so the hero keeps running towards higher x until the picture, 2.1
        // s after the cast.
        arena.Steer(1, 0);
        Snap(arena.Game.Wait(1.2f), "shots-eruptions");
    }

    private void ShowRicochet()
    {
        using var arena = Arena.Open(new() { Pilot = Options, HeroShoots = false });
        var caster = arena.SpawnDummy(8.5f, 1.5f);
        // Put on the caster before the cast, with half a second between, so that the skill starts
        // with the buff in place.
        GamesManager.buffMgr.addBuff(caster.info.guid, Ids.Buff.BankShots, caster.info.guid, false);
        arena.Game.Wait(0.5f);
        arena.Cast(caster, arena.Hero, Ids.Skill.Ricochet);
        Snap(arena.Game.Wait(0.7f), "shots-warning-bent");
    }
}
