/*
 * Stages one scripted fight for a given weapon, skills and pets, and returns a number for each
 * Sign. Play sets up the arena and the hero, then Run leads through the door, the spitting foe,
 * the cull and the crowd. Between these steps Watch advances the game and adds up what it sees on
 * each frame, while a listener adds up damage as it is dealt. Values that only matter at the end
 * are read after the last Watch.
 */
namespace Mosslight.Game.Tests;

/// <summary>Something that can be seen in a <see cref="Brawl"/>. More of it is always what a skill promises.</summary>
public enum Sign
{
    /// <summary>
    /// Units differ, so a sign compares only with itself in another run. Safety, Shape, HeldFoes
    /// and SlowedFoes grow by the frame, and FrailFoes is one over a foe's maximum health: 100,000
    /// gives 0.00001, half of that gives 0.00002.
    /// </summary>
    Damage, Shots, Rebounds, Health, Safety, Pace, Ground, Experience, HeldFoes, SlowedFoes, FrailFoes, Allies, Shape,
}

/// <summary>
/// One short run with a bit of everything, always the same but for the hero's skills: a door, an ambush, shooting
/// and being shot at, kills, and a crowd at arm's length.
/// </summary>
internal sealed class Brawl
{
    private readonly Arena arena;
    private readonly Dictionary<Sign, float> seen = Enum.GetValues<Sign>().ToDictionary(sign => sign, _ => 0f);
    /// <summary>
    /// A set, since Watch meets the same live shot on many frames.
    /// </summary>
    private readonly HashSet<ActionBase> shots = [];
    private readonly int ownWeaponSkill;
    /// <summary>
    /// Set while Cull kills, so that those deaths don't count as the hero's damage.
    /// </summary>
    private bool isCulling;

    private Brawl(Arena arena) => (this.arena, ownWeaponSkill) = (arena, arena.Hero.info.weaponSkillId);

    private Player Hero => arena.Hero;

    /// <param name="picks">SkillPool rows.</param>
    public static Dictionary<Sign, float> Play(int weapon, params int[] picks) => Play(weapon, picks, pets: []);

    public static Dictionary<Sign, float> Play(int weapon, int[] picks, int[] pets)
    {
        using var arena = Arena.Open(new ArenaOptions
        {
            Weapon = weapon,
            Pets = pets,
            MonsterHp = 100_000,
            MonsterAttack = 20,
            Attributes = { [AttributeType.HP_MAX] = 2000 },
            Prepare = () => MonsterConfig.Get(Arena.Dummy).runspeed = 2000,
            EditLevel = level =>
                level.triggerArea = [.. level.triggerArea, Arena.Ambush(4, Arena.Point(Arena.Dummy, 3, 16))],
        });
        // Starts below the maximum of 2000 and before the skills are added, so that healing has
        // room to show in Health.
        arena.Hero.info.Hp = 1200;
        foreach (int pick in picks) GamesManager.skillMgr.addNewSkill(arena.Hero.info.guid, pick);
        return new Brawl(arena).Run();
    }

    private Dictionary<Sign, float> Run()
    {
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_REDUCE_HP, args =>
        {
            if (args is [string guid, int amount] && guid != Hero.info.guid && !isCulling) seen[Sign.Damage] += amount;
        });
        PassDoor();
        var front = arena.SpawnDummy(5.1f, 11);
        // Read at once: the culled front takes its buffs, and with them its loss of health, into the grave.
        seen[Sign.FrailFoes] = 1f / front.info.totalHp;
        arena.SpawnDummy(5.1f, 12.6f);
        arena.WalkTo(5.1f, 5.5f);

        for (int i = 0; i < 14; i++)
        {
            arena.Cast(front, Hero, Ids.Skill.Spit);
            Watch(0.9f);
        }

        // The five extra foes are spawned before Cull runs, so six die together.
        Cull([front, .. Enumerable.Range(0, 5).Select(i => Spawn(3 + i, 15))]);
        Watch(3);

        // The hero stands at z 5.5, so these foes appear at z 6, 7.4 and 8.7.
        foreach (float distance in (float[])[0.5f, 1.9f, 3.2f]) Spawn(5.1f, 5.5f + distance);
        Watch(4);

        seen[Sign.Shots] = shots.Count;
        seen[Sign.Health] = Hero.info.Hp;
        seen[Sign.Pace] = Hero.navSpeed;
        seen[Sign.Ground] = Hero.navAreaMask;
        seen[Sign.Experience] = Hero.info.getAttributeByType(AttributeType.GETEXPPCT);
        seen[Sign.Allies] = GamesManager.avatarMgr.getPets().Count;
        return seen;
    }

    private void PassDoor()
    {
        GamesManager.sceneMgr.resetLevelData();
        GamesManager.sceneMgr.switchLevel();
        arena.Game.WaitUntil(() => GamesManager.sceneMgr.fightState == FightStateType.LOADEND);
        GamesManager.sceneMgr.loadScenesEnd();
        arena.Game.Step(2);
    }

    private Monster Spawn(float x, float z) => arena.Spawn(Arena.Dummy, x, z);

    private void Cull(List<Monster> doomed)
    {
        isCulling = true;
        doomed.ForEach(arena.Kill);
        isCulling = false;
    }

    private void Watch(float seconds)
    {
        for (float passed = 0; passed < seconds; passed += Pilot.FrameSeconds)
        {
            arena.Game.Step();
            // A rebounding shot adds to Rebounds on each frame that it lives, but to Shots only
            // once.
            var ours = arena.Trajectories.FindAll(shot => shot.IsLive && shot.info.attackGUID == Hero.info.guid);
            shots.UnionWith(ours);
            seen[Sign.Rebounds] += ours.Count(shot => shot.info.isWallCatapult);
            seen[Sign.Safety] += Hero.info.isInvincible ? 1 : 0;
            seen[Sign.Shape] += Hero.info.weaponSkillId != ownWeaponSkill ? 1 : 0;
            // Foes that are merely being knocked back are left out.
            seen[Sign.HeldFoes] += arena.Monsters.Count(monster => monster.IsHeld && !monster.isRepel);
            seen[Sign.SlowedFoes] += arena.Monsters.Count(monster => monster.navSpeed < 2);
        }
    }
}
