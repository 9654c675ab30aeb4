namespace Mosslight.Dev;

/// <summary>On each isle, a fight on one of its layouts and its boss winding up and striking.</summary>
public sealed class IsleFights : TourScene
{
    /// <summary>The arena's middle across, and how far from it and from how near a boss the hero steps aside.</summary>
    private const float Middle = 5.1f, StepAside = 2.5f, StepAsideWithin = 2.5f;

    public override void Play()
    {
        // An isle's layouts are numbered by its Stageplan rows: the middle ones from 11, the boss's ring at 31.
        foreach (int isle in Isles())
        {
            Fight(isle * 100 + 11, boss: false, $"isle-{isle}-fight");
            Fight(isle * 100 + 31, boss: true, $"isle-{isle}-boss");
        }
    }

    /// <summary>Those named in ISLES, such as "3 4", or else all five.</summary>
    private static IEnumerable<int> Isles() =>
        Environment.GetEnvironmentVariable("ISLES") is { Length: > 0 } some ? some.Split(' ').Select(int.Parse) : [1, 2, 3, 4, 5];

    private void Fight(int level, bool boss, string name)
    {
        using var arena = Arena.Open(new ArenaOptions
        {
            Pilot = Options,
            Level = level,
            Weapon = Ids.Equip.EmberStaff,
            WithHud = true,
            MonsterHp = boss ? 400 : 1500,
            Attributes = { [AttributeType.HP_MAX] = 100_000 },
        });
        if (!boss)
        {
            Snap(arena.Game.Wait(3.5f), name);
            return;
        }
        arena.Game.Wait(2);
        var monster = arena.Monsters.Single();
        for (int turn = 1; turn <= 3; turn++)
        {
            // A hero who stood where the boss has come would be hidden under it: he steps aside, as a player does.
            var hero = arena.Hero.Position;
            if (Vector3.Distance(hero, monster.Position) < StepAsideWithin)
                arena.WalkTo(monster.Position.X < Middle ? Middle + StepAside : Middle - StepAside, hero.Z);
            arena.Game.WaitUntil(() => monster.currentAnimationState == AnimationTypeType.WARN, seconds: 20);
            Snap(arena.Game.Wait(0.3f), $"{name}-winds-up-{turn}");
            arena.Game.WaitUntil(() => monster.currentAnimationState != AnimationTypeType.WARN, seconds: 20);
            Snap(arena.Game.Wait(0.4f), $"{name}-strikes-{turn}");
        }
    }
}
