/*
 * Checks how the hero, pets, an escort and traps choose targets, move and fire, each test in an
 * arena of its own. Most tests place avatars, let the game run with WaitUntil until a state or
 * wound shows, and then compare positions or health. Where something must not happen, they record
 * a value, wait a fixed time and expect it unchanged. Join adds a pet through the avatar manager,
 * and IsHurt is the common sign that a shot has landed.
 */
using static Mosslight.Config.AIStateType;

namespace Mosslight.Game.Tests;

/// <summary>The minds of the hero, the pets, the escort and the traps.</summary>
public sealed class FriendTests
{
    [Fact]
    public void The_hero_shoots_the_nearest_monster_when_still_and_nothing_while_steered()
    {
        using var arena = Arena.Open(new ArenaOptions { HeroShoots = false, MonsterHp = 100_000 });
        var (near, far) = (arena.SpawnDummy(3.5f, 6), arena.SpawnDummy(6.5f, 14));
        arena.Hero.aiAgent!.isRunAI = true;
        arena.Game.WaitUntil(() => IsHurt(near));
        Assert.False(IsHurt(far));

        arena.Steer(0.15f, 1);
        // Half a second lets shots already in the air land before the health is noted; from then
        // on a steered hero must do no more harm.
        arena.Game.Wait(0.5f);
        int health = near.info.Hp;
        arena.Game.Wait(1.5f);
        Assert.Equal((health, false, null), (near.info.Hp, IsHurt(far), arena.Hero.info.attackTarget));

        arena.Game.Release();
        // Steering has brought the hero nearer to the far dummy, so that one is now chosen and the
        // near one's health stays as noted.
        arena.Game.WaitUntil(() => IsHurt(far));
        Assert.Equal(health, near.info.Hp);
    }

    [Fact]
    public void The_hero_holds_fire_for_the_first_wave_and_gives_up_a_target_behind_a_stone()
    {
        using var arena = Arena.Open(new ArenaOptions { HeroShoots = false });
        arena.Hero.resetPosition(new Vector3(2.3f, 0, 5.5f));
        var (hidden, open) = (arena.SpawnDummy(2.3f, 10), arena.SpawnDummy(9, 2));
        // The hero starts out locked on a dummy he cannot hit; he has to drop it before the open
        // one can be hurt.
        arena.Hero.changeAttackTarget(hidden);
        arena.Hero.aiAgent!.isRunAI = true;

        // While firstWaveNum is above zero the hero must not shoot, even with an open target.
        GamesManager.avatarMgr.firstWaveNum = 1;
        arena.Game.Wait(2);
        Assert.False(IsHurt(open));

        GamesManager.avatarMgr.firstWaveNum = 0;
        arena.Game.WaitUntil(() => IsHurt(open));
    }

    [Fact]
    public void Every_pet_goes_on_fighting_after_a_kill()
    {
        using var arena = Arena.Open(new ArenaOptions { HeroShoots = false, MonsterHp = 1 });
        // One pet for each distinct mind is enough. A monster with 1 health falls to any wound, so
        // the waits measure targeting rather than damage.
        Assert.All(PetConfig.Rows.DistinctBy(row => row.aiId).ToList(), row =>
        {
            var pet = Join(arena, row.id);
            // The second prey appears only after the first is dead, which shows that the pet
            // chooses a new target.
            foreach (var spot in new Vector2[] { new(4, 7), new(7, 12) })
            {
                var prey = arena.Spawn(Arena.Dummy, spot.X, spot.Y);
                arena.Game.WaitUntil(() => !prey.IsAlive());
            }
            // Removed so that the next pet has to make its kills alone.
            GamesManager.avatarMgr.destroyAvatar(pet.info.guid, false);
        });
    }

    [Fact]
    public void With_nothing_to_fight_followers_catch_up_and_stroll_while_a_free_pet_stays()
    {
        using var arena = Arena.Open();
        AvatarBase owlet = Join(arena, Ids.Pet.Owlet), sprout = Join(arena, Ids.Pet.Sprout);
        AvatarBase child = arena.PlaceNpc(Ids.Monster.LostChild);
        var root = sprout.Position;

        arena.Hero.resetPosition(new Vector3(2, 0, 15));
        // The states pass quickly, so they are awaited in the order in which they occur: following
        // first, then halting, then strolling.
        arena.Game.WaitUntil(() => owlet.AiState == PETFOLLOW).WaitUntil(() => child.AiState == NPCFOLLOW);
        arena.Game.WaitUntil(() => child.navAgent!.Speed == 5);
        arena.Game.WaitUntil(() => owlet.AiState == PETHALT).WaitUntil(() => owlet.AiState == PETMOVE).Wait(3);

        float heel = GlobalConfig.petdistance + 0.5f;
        Assert.All([owlet, child], each => Assert.True(Vector3.Distance(each.Position, arena.Hero.Position) < heel));
        // Exact equality is meant: this pet must not have moved at all.
        Assert.Equal(root, sprout.Position);
    }

    [Fact]
    public void An_escort_makes_the_monsters_choose_again_and_fights()
    {
        using var arena = Arena.Open(new ArenaOptions { HeroShoots = false });
        var monster = arena.SpawnDummy(5, 15);
        arena.Game.WaitUntil(() => monster.info.attackTarget == arena.Hero);

        var child = arena.PlaceNpc(Ids.Monster.LostChild);

        arena.Game.WaitUntil(() => child.AiState == NPCNORMAL);
        // The monster had already settled on the hero; the escort's arrival clears that choice so
        // that it can pick again.
        Assert.Null(monster.info.attackTarget);
        arena.Game.WaitUntil(() => IsHurt(monster));
    }

    [Fact]
    public void A_saw_slides_to_and_fro_at_its_speed_and_a_turret_keeps_firing()
    {
        using var arena = Arena.Open();
        var saw = arena.PlaceTrap(Ids.Monster.Saw, new Vector3(3, 0, 12), new Vector3(7, 0, 12));
        arena.Game.WaitUntil(() => saw.AiState == ORGANMOVE).Wait(1);
        // After one second of sliding from x 3, the distance covered equals the speed, give or
        // take 0.1.
        Assert.InRange(saw.Position.X - 3, saw.info.moveSpeed - 0.1f, saw.info.moveSpeed + 0.1f);
        // Reaching almost 7 and then almost 3 again proves one full trip there and back.
        arena.Game.WaitUntil(() => saw.Position.X > 6.8f).WaitUntil(() => saw.Position.X < 3.2f);

        arena.PlaceTrap(Ids.Monster.Turret, arena.Hero.Position + Vector3.UnitZ * 3);
        arena.Game.WaitUntil(() => IsHurt(arena.Hero));
        int health = arena.Hero.info.Hp;
        // The first wound may be a single shot; a further loss shows that the firing goes on.
        arena.Game.WaitUntil(() => arena.Hero.info.Hp < health);
    }

    [Fact]
    public void A_turret_fires_while_its_room_is_fought_and_falls_silent_once_it_is_cleared()
    {
        using var arena = Arena.Open(new ArenaOptions { CanBeCleared = true, HeroShoots = false });
        var foe = arena.SpawnDummy(8, 15);
        arena.PlaceTrap(Ids.Monster.Turret, arena.Hero.Position + Vector3.UnitZ * 3);
        arena.Game.WaitUntil(() => IsHurt(arena.Hero));

        arena.Kill(foe);
        // Two seconds let the last shots land, so that the health noted next can only fall if the
        // turret fires again.
        arena.Game.WaitUntil(() => GamesManager.sceneMgr.isPassLevel).Wait(2);
        int health = arena.Hero.info.Hp;
        arena.Game.Wait(8);
        Assert.Equal(health, arena.Hero.info.Hp);
    }

    private static bool IsHurt(AvatarBase avatar) => avatar.info.Hp < avatar.info.totalHp;

    private static AvatarBase Join(Arena arena, int petId)
    {
        // The pet is looked up after two steps by its table id, so First throws if it has not
        // appeared by then.
        GamesManager.avatarMgr.insertPetHandler(new CPetData { petId = petId, level = 1, posi = 1 }, 1);
        arena.Game.Step(2);
        return GamesManager.avatarMgr.getPets().First(pet => pet.info.dataId == petId);
    }
}
