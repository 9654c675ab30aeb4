namespace Mosslight.Dev;

/// <summary>The loading screen, and a staged fight with its bars, numbers, markers and drops, up to the open door.</summary>
public sealed class BattleWorld : TourScene
{
    private const int EmberStaff = 2010;
    private const int EmberDust = 1000;

    /// <summary>Model rows, and where each stands.</summary>
    private static readonly (int Model, float X, float Z)[] Cast =
        [(2190, 5.4f, 14), (2103, 1.6f, 14.2f), (2101, 1.8f, 11), (2102, 8.4f, 11), (2104, 3.6f, 6), (2101, 4.8f, 9.6f)];

    public override void Play()
    {
        using (var game = Pilot.OnEmptyStage(Options))
        {
            Snap(game.Open(PanelType.LOADING).Step(35), "loading");
        }

        using var arena = Arena.Open(new ArenaOptions
        {
            Pilot = Options,
            Weapon = EmberStaff,
            HeroShoots = false,
            CanBeCleared = true,
            MonsterHp = 500,
            Rewards = [(ItemId.Gold, 60), (EmberDust, 2)],
            Prepare = () => MonsterConfig.Install(Cast.Select(member => Still(member.Model))),
            EditLevel = level =>
                level.monsters = [.. Cast.Select(each => Arena.Point(Arena.Dummy + each.Model, each.X, each.Z))],
        });
        Fight(arena);
        Snap(arena.Game, "battle-staged");

        arena.Game.Release();
        arena.Monsters.ForEach(arena.Kill);
        Snap(arena.Game.Step(8), "battle-won");
        Snap(arena.Game.Wait(3), "battle-door");
    }

    private static void Fight(Arena arena)
    {
        arena.Game.Wait(1.5f);
        arena.Kill(arena.Monsters.MinBy(monster => monster.Position.Z)!);
        arena.WalkTo(4.4f, 4.5f);
        arena.Game.Wait(1);

        var target = arena.Monsters.MinBy(monster => monster.Position.Z)!;
        var bystander = arena.Monsters.MaxBy(monster => monster.Position.X)!;
        arena.Hero.changeAttackTarget(target);
        arena.Hit(target, arena.Hero);
        arena.Steer(0.4f, 1);
        arena.Game.Step(9);
        GamesManager.hudMgr.ShowHud(new HurtNumInfo(bystander.info.guid, -212, HudType.CRIT));
        arena.Game.Step(3);
        arena.Hit(arena.Hero, target, hit => (hit.skillId, hit.skillCorrect) = (int.MaxValue, 1480));
        arena.Game.Step(5);
    }

    private static MonsterConfig Still(int model)
    {
        var row = MonsterConfig.getInfo(Arena.Dummy)!;
        (row.id, row.modelid) = (Arena.Dummy + model, model);
        return row;
    }
}
