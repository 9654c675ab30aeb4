namespace Mosslight.Dev;

/// <summary>
/// Each monster of the tables, late in its first wind-up and again as its attack is under way; the first also as it
/// comes, while only its ring shows where it will stand.
/// </summary>
public sealed class MonsterFights : TourScene
{
    public override void Play()
    {
        using var arena = Arena.Open(new ArenaOptions
        {
            Pilot = Options,
            HeroShoots = false,
            Attributes = { [AttributeType.HP_MAX] = 100_000 },
        });
        arena.Hero.resetPosition(new Vector3(4, 0, 6));
        // A story's supply box never attacks: it only waits to be shot open.
        var rows = MonsterConfig.Rows.Where(row => row is { type: AvatarType.MONSTER, aiId: > 0 })
            .Where(row => row.id != Monster.VanishingId)
            .ToList();
        foreach (var row in rows)
        {
            var monster = arena.Spawn(row.id, 6, 12);
            if (row == rows[0]) Snap(arena.Game.Wait(0.3f), "monster-emerges");
            arena.Game.WaitUntil(() => monster.currentAnimationState == AnimationTypeType.WARN);
            Snap(arena.Game.Wait(0.3f), $"monster-{row.id}-winds-up");
            arena.Game.WaitUntil(() => monster.currentAnimationState != AnimationTypeType.WARN);
            Snap(arena.Game.Wait(0.4f), $"monster-{row.id}-attacks");
            GamesManager.avatarMgr.clearAllMonster(false);
        }
    }
}
