namespace Mosslight.Game.Tests;

/// <summary>What the battle's tests share.</summary>
internal static class Fights
{
    /// <summary>A skill that pushes a dummy back by two units.</summary>
    public const int Shove = 990001;

    /// <summary>An arena in which nothing happens unless the test does it.</summary>
    public static ArenaOptions Quiet => new()
    {
        HeroShoots = false,
        Prepare = () => SkillConfig.Install(new SkillConfig { id = Shove, powerful = 2000 }),
    };

    /// <summary>A stage that can be cleared, with these monsters waiting from the start.</summary>
    public static ArenaOptions StageOf(params MonsterPointInfo[] monsters) =>
        Quiet with { CanBeCleared = true, EditLevel = level => level.monsters = monsters };

    public static bool IsDoorOpen => World.Find<DoorControl>()!.effect!.Active;

    /// <summary>Installs a changed copy of the dummy's row, and gives its id.</summary>
    public static int MonsterRow(int offset, Action<MonsterConfig> change)
    {
        var row = MonsterConfig.getInfo(Arena.Dummy)!;
        row.id += offset;
        change(row);
        MonsterConfig.Install(row);
        return row.id;
    }

    /// <summary>Gives an avatar a lasting buff of a type.</summary>
    public static int GiveBuff(AvatarBase holder, int type, Action<BuffConfig> change)
    {
        var row = new BuffConfig { id = 990000 + type, bufftype = type, hottype = BuffHottypeType.LASTING };
        change(row);
        BuffConfig.Install(row);
        GamesManager.buffMgr.addBuff(holder.info.guid, row.id, "", true);
        return row.id;
    }

    /// <summary>Collects the payloads of an event from now on.</summary>
    public static List<object[]> Listen(int eventId)
    {
        List<object[]> heard = [];
        GamesManager.eventMgr.RegisterEventListener(eventId, heard.Add);
        return heard;
    }

    public static void AssertAt(float x, float z, Vector3 position, float within = 0.02f) => Assert.True(
        Vector3.Distance(new Vector3(x, 0, z), position) <= within, $"{position} is not at ({x}, {z})");

    /// <summary>Kills everyone in the stage, and plays until they have faded away.</summary>
    public static void Wipe(this Arena arena)
    {
        var doomed = arena.Monsters;
        doomed.ForEach(arena.Kill);
        arena.Game.WaitUntil(() => doomed.TrueForAll(monster => monster.IsDestroyed));
    }
}
