namespace Mosslight.Dev;

/// <summary>
/// A crowded room: a dozen foes of the first isle close in on the hero, who shoots a fan of sparks at them, so that
/// their bars, the numbers over them and the hero's health all meet in one place.
/// </summary>
public sealed class CrowdFight : TourScene
{
    private static readonly int[] Crowd =
    [
        Ids.Monster.RedCap, Ids.Monster.Slime, Ids.Monster.Beetle, Ids.Monster.RedCap, Ids.Monster.Bat,
        Ids.Monster.Spitter, Ids.Monster.Slime, Ids.Monster.Toad, Ids.Monster.Beetle, Ids.Monster.RedCap,
        Ids.Monster.Bat, Ids.Monster.Slime,
    ];

    public override void Play()
    {
        using var arena = Arena.Open(new ArenaOptions
        {
            Pilot = Options,
            Weapon = Ids.Equip.EmberStaff,
            WithHud = true,
            MonsterHp = 40_000,
            MonsterAttack = 1,
            Attributes = { [AttributeType.HP_MAX] = 100_000, [AttributeType.CRIT_PR] = 300 },
            EditLevel = level => level.monsters =
                [.. Crowd.Select((id, n) => Arena.Point(id, 2 + n % 4 * 2.1f, 9 + n / 4 * 1.8f))],
        });
        foreach (int pick in (int[])[Ids.SkillPool.SparkFan, Ids.SkillPool.TwinSpark, Ids.SkillPool.QuickHands])
        {
            GamesManager.skillMgr.addNewSkill(arena.Hero.info.guid, pick);
        }
        arena.WalkTo(5.1f, 6);
        Snap(arena.Game.Wait(3), "battle-crowd");
        Snap(arena.Game.Wait(3), "battle-crowd-later");
    }
}
