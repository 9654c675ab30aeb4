namespace Mosslight.Game.Tests;

/// <summary>Every layout of every isle, played by a hero who stands where it enters and only shoots.</summary>
public sealed class LayoutTests
{
    private const float Frame = 1 / 30f, Patience = 120;

    [Fact]
    public void No_layout_leaves_a_hero_who_stands_with_nothing_to_fight_and_the_door_shut()
    {
        List<string> faults = [];
        foreach (int level in Layouts())
        {
            using var arena = Arena.Open(Standing(level));
            float empty = 0, longest = 0, time = 0;
            for (; !GamesManager.sceneMgr.isPassLevel && time < Patience; time += Frame)
            {
                arena.Game.Step();
                empty = GamesManager.avatarMgr.monsterNum == 0 ? empty + Frame : 0;
                longest = Math.Max(longest, empty);
            }
            if (longest > 3 || !GamesManager.sceneMgr.isPassLevel)
            {
                faults.Add($"level {level}: nothing to fight for {longest:0.0} s, cleared: {GamesManager.sceneMgr.isPassLevel}");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>A hero who can take anything, against foes that fall to a few shots.</summary>
    internal static ArenaOptions Standing(int level) => new()
    {
        Level = level,
        CanBeCleared = true,
        MonsterHp = 200,
        MonsterAttack = 1,
        Attributes = new() { [AttributeType.HP_MAX] = 1_000_000 },
    };

    /// <summary>The layouts that the chapters' stages draw from.</summary>
    internal static List<int> Layouts()
    {
        using var game = Pilot.OnEmptyStage();
        return [.. StagerandomConfig.Rows.SelectMany(pool => pool.planID).Distinct().Order()];
    }
}
