/*
 * Runs the monster table through a simulated fight and checks that the tables exercise the whole
 * event system. For each monster row, Watch keeps a passive hero in reach for a minute and looks
 * for standstills, lost ground and at least one hit; Slay then lets the hero shoot until the
 * monster is gone, and Tidy prepares the shared arena for the next row. The second test needs no
 * fight: it collects the event rows reachable from the monster and pet AI options and compares
 * them with the known types and states.
 */
namespace Mosslight.Game.Tests;

/// <summary>Every monster of the tables gets its minute alone with a hero.</summary>
public sealed class BestiaryTests
{
    private const float Minute = 60;
    private const float Clearance = 0.35f;

    /// <summary>Seconds. No wind-up, rest or spell underground is meant to last this long.</summary>
    private const float LongestStandstill = 8;

    /// <summary>In the open, behind the stones, by the pool and in a corner.</summary>
    private static readonly Vector3[] HeroSpots = [new(5, 0, 3), new(1, 0, 7), new(9.3f, 0, 10), new(0.5f, 0, 16.4f)];

    [Fact]
    public void Each_monster_attacks_keeps_to_its_ground_never_sticks_and_can_be_killed()
    {
        // The hero is passive and has a huge pool of health, so a monster can attack for the full
        // minute without ending the fight.
        using var arena = Arena.Open(new ArenaOptions
        {
            HeroShoots = false,
            MonsterHp = 200,
            Attributes = { [AttributeType.HP_MAX] = 1_000_000 },
        });
        // A story's supply box only waits to be shot open.
        var rows = MonsterConfig.Rows
            .Where(row => row.type == AvatarType.MONSTER && row.id is not (Arena.Dummy or Monster.VanishingId))
            .ToList();

        // Assert.All passes on an empty list, so an empty table has to be caught here.
        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            // Assert.All goes on to the next row after a failure, so the arena must be tidied
            // however this one ends.
            try
            {
                var monster = arena.Spawn(row.id, 5, 13);
                Watch(arena, monster);
                Slay(arena, monster);
            }
            finally
            {
                Tidy(arena);
            }
        });
    }

    [Fact]
    public void Between_them_the_rows_use_every_event_and_every_state_that_a_row_can_ask_for()
    {
        using var game = Pilot.OnEmptyStage();
        var aiIds = MonsterConfig.Rows.Select(row => row.aiId).Concat(PetConfig.Rows.Select(row => row.aiId));
        // An AI option that cannot be found adds no rows. Rows may repeat, which neither assertion
        // minds.
        var used = aiIds.SelectMany(id => AioptionConfig.Find(id)?.eventid ?? []).SelectMany(WithThoseItRuns).ToList();
        int[] states = [401, 404, 405, 406, 409, 410, 411, 412, 415, 416, 417, 502, 505, 506, 704, 705, 707];

        Assert.Equal(AieventType.count, used.DistinctBy(row => row.type).Count());
        Assert.Empty(states.Except(used.Where(row => row.type == AieventType.CHANGESTATE).Select(row => row.param1)));

        // A random row is followed through its four parameters and then added itself; an id
        // without a row ends that branch. Random rows must not lead back to themselves, or this
        // would recurse without end.
        static IEnumerable<AieventConfig> WithThoseItRuns(int id) => AieventConfig.Find(id) switch
        {
            null => [],
            { type: AieventType.RANDOMEVENT } row =>
                new[] { row.param1, row.param2, row.param3, row.param4 }.SelectMany(WithThoseItRuns).Append(row),
            var row => [row],
        };
    }

    private static void Watch(Arena arena, Monster monster)
    {
        int frames = (int)(Minute / Pilot.FrameSeconds), wounds = 0;
        // Holds what the monster is doing and the frame at which that began.
        var (doing, since) = (Doing(monster), 0);
        void CountWound(object[] args) =>
            wounds += args is [DamageInfo hit] && hit.attackGUID == monster.info.guid ? 1 : 0;

        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, CountWound);
        for (int frame = 0; frame < frames && monster.IsAlive(); frame++)
        {
            // Integer division splits the minute into four equal parts: with 1800 frames, frame
            // 449 gives spot 0 and frame 450 spot 1. As frame stays below frames, the index never
            // passes 3.
            arena.Hero.resetPosition(HeroSpots[frame * HeroSpots.Length / frames]);
            arena.Game.Step();
            // Others, such as summoned monsters, are removed at each frame, so they cannot disturb
            // the one under watch.
            arena.Monsters.Where(other => other != monster).ToList().ForEach(arena.Kill);

            if (Doing(monster) != doing) (doing, since) = (Doing(monster), frame);
            if ((frame - since) * Pilot.FrameSeconds > LongestStandstill) Fail(monster, "is stuck");
            // A monster whose navAgent is missing or switched off is not measured against the
            // floor.
            if (monster.navAgent is { Enabled: true } && !IsOnItsGround(monster)) Fail(monster, "has left its ground");
        }
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDAMAGE, CountWound);
        if (wounds == 0) Fail(monster, "never hit a hero who stood still");
    }

    /// <summary>The hero has nothing but its own shots, from the middle of the floor.</summary>
    private static void Slay(Arena arena, Monster monster)
    {
        arena.Hero.resetPosition(new Vector3(5, 0, 8));
        // Tidy switches this off again, because the next Watch needs a hero who does not shoot.
        arena.Hero.aiAgent!.isRunAI = true;
        for (float spent = 0; monster.Exists(); spent += Pilot.FrameSeconds)
        {
            // The limit is three minutes of game time, counted in frames and not by the clock on
            // the wall.
            if (spent > 3 * Minute) Fail(monster, "cannot be killed");
            arena.Game.Step();
            arena.Monsters.Where(other => other != monster).ToList().ForEach(arena.Kill);

            // Whoever hides behind a stone is followed there.
            bool isExposed = monster.IsAlive() && monster.isCanAttack;
            if (spent > Minute / 4 && isExposed && !AvatarManager.IsOpenTo(monster, arena.Hero))
            {
                // After a quarter of a minute, a living, attackable monster without an open line
                // to the hero has him placed two units from it along z.
                arena.Hero.resetPosition(monster.Position - Vector3.UnitZ * 2);
            }
        }
    }

    private static void Tidy(Arena arena)
    {
        arena.Hero.aiAgent!.isRunAI = false;
        arena.Game.Step(2);
        GamesManager.avatarMgr.clearAllMonster(false);
        GamesManager.skillActionMgr.clearActions();
    }

    /// <summary>A rush may graze the clearance kept round a stone, but never the stone.</summary>
    private static bool IsOnItsGround(Monster monster) =>
        Vector3.Distance(Navigation.Nearest(monster.Position, monster.navAreaMask), monster.Position) < Clearance;

    /// <summary>
    /// State and animation are compared together, so a monster that stays in one state but changes
    /// its clip does not count as stuck.
    /// </summary>
    private static (int State, int Animation) Doing(Monster monster) =>
        (monster.AiState, monster.currentAnimationState);

    private static void Fail(Monster monster, string how) =>
        Assert.Fail($"Monster {monster.info.dataId} {how}, in state {monster.AiState} at {monster.Position}.");
}
