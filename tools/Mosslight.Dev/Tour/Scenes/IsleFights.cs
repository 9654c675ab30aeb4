namespace Mosslight.Dev;

/// <summary>On each isle, a fight on one of its layouts and its boss winding up and striking.</summary>
public sealed class IsleFights : TourScene
{
    /// <summary>The arena's middle across, and how far from it the hero steps aside.</summary>
    private const float Middle = 5.1f, StepAside = 3f;

    /// <summary>
    /// A boss this near the hero, or standing in front of him (nearer the camera) within this much across and this
    /// much along the floor, hides him: it is tall, and the camera looks down from the south.
    /// </summary>
    private const float Near = 2.5f, InFrontAcross = 2.5f, InFrontAlong = 5f;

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
            AwaitWindUp(arena, monster);
            Snap(arena.Game.Wait(0.3f), $"{name}-winds-up-{turn}");
            arena.Game.WaitUntil(() => monster.currentAnimationState != AnimationTypeType.WARN, seconds: 20);
            Snap(arena.Game.Wait(0.4f), $"{name}-strikes-{turn}");
        }
    }

    /// <summary>
    /// Plays until the boss winds up. Whenever it has come to rest where it hides the hero (a rush or a leap carries
    /// it onto him or past him), he steps aside, as a player does, so that its next blow is seen beside him.
    /// </summary>
    private static void AwaitWindUp(Arena arena, Monster monster)
    {
        const float Seconds = 20;
        for (float waited = 0; monster.currentAnimationState != AnimationTypeType.WARN; waited += Pilot.FrameSeconds)
        {
            if (waited >= Seconds) throw arena.Game.Failure($"The boss did not wind up within {Seconds} s.");
            var (hero, boss) = (arena.Hero.Position, monster.Position);
            if (monster.currentAnimationState != AnimationTypeType.ATTACK && Hides(boss, hero))
                arena.WalkTo(boss.X < Middle ? Middle + StepAside : Middle - StepAside, hero.Z);
            arena.Game.Step();
        }
    }

    private static bool Hides(Vector3 boss, Vector3 hero) =>
        Vector3.Distance(boss, hero) < Near
        || boss.Z < hero.Z && hero.Z - boss.Z < InFrontAlong && MathF.Abs(hero.X - boss.X) < InFrontAcross;
}
