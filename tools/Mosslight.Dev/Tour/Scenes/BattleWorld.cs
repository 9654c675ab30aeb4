/*
 * Photographs the loading panel in a game of its own, then stages a fight in an arena with the HUD
 * on. One foe is killed, the hero walks up and fights until a critical number shows, steers away,
 * and lastly the remaining foes die so that the door can be pictured.
 */
namespace Mosslight.Dev;

/// <summary>The loading screen, and a fight with its bars, numbers, markers and drops, up to the open door.</summary>
public sealed class BattleWorld : TourScene
{
    public override void Play()
    {
        using (var game = Pilot.OnEmptyStage(Options))
        {
            Snap(game.Open(PanelType.LOADING).Step(35), "loading");
        }

        using var arena = Arena.Open(new ArenaOptions
        {
            Pilot = Options,
            Attributes = { [AttributeType.CRIT_PR] = 700 },
            Weapon = Ids.Equip.EmberStaff,
            Pets = [Ids.Pet.FoxKit],
            WithHud = true,
            CanBeCleared = true,
            MonsterHp = 700,
            Rewards = [(ItemId.Gold, 60), (Ids.Item.EmberDust, 2)],
            EditLevel = level => level.monsters =
            [
                Arena.Point(Ids.Monster.Golem, 5.4f, 15), Arena.Point(Ids.Monster.Bat, 1.6f, 15),
                Arena.Point(Ids.Monster.Spitter, 1.4f, 11), Arena.Point(Ids.Monster.Spitter, 8.8f, 11),
                Arena.Point(Ids.Monster.RedCap, 4, 14), Arena.Point(Ids.Monster.RedCap, 3.6f, 7),
            ],
        });
        arena.Game.Wait(1);
        // The foe with the smallest Z dies first, here one placed at 7, near the spot at 5.5 where
        // the hero is to stand.
        arena.Kill(arena.Monsters.MinBy(monster => monster.Position.Z)!);
        arena.WalkTo(5.1f, 5.5f);
        // The picture waits for a finished critical number, which the raised CRIT_PR serves.
        arena.Game.Wait(1.5f).WaitUntil(() => World.Find<HudAction>() is { Finished: true, NumType: HudType.CRIT });
        Snap(arena.Game.Step(2), "battle-fight");

        arena.Steer(-1, -0.3f);
        arena.Hero.onAddBlood(0);
        Snap(arena.Game.Step(8), "battle-steering");

        arena.Game.Release();
        arena.Monsters.ForEach(arena.Kill);
        Snap(arena.Game.Step(8), "battle-won");
        Snap(arena.Game.Wait(3), "battle-door");
    }
}
