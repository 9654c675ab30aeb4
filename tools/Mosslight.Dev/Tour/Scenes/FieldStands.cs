namespace Mosslight.Dev;

/// <summary>
/// Where a fight's widgets crowd: the hero walking up beside the gate, at the far wall with the stick held, under the
/// door's number with a big foe there, with a foe pressed against him, with foes in the top row hit again and again,
/// picking a skill at the door, and a foe or a saw a row behind him.
/// </summary>
public sealed class FieldStands : TourScene
{
    /// <summary>Mossgrove's first fight.</summary>
    private const int Level = 111;

    public override void Play()
    {
        BesideTheGate();
        AtTheFarWall();
        UnderTheDoorsNumber();
        NumbersThatCrowd();
        SkillAtTheDoor();
        BehindTheHero();
    }

    /// <summary>A foe and a saw a row behind the hero, where his tall body stands in front of them.</summary>
    private void BehindTheHero()
    {
        using var arena = Open(empty: true);
        var hero = arena.Hero;
        hero.resetPosition(new Vector3(5.1f, 0, 3));
        arena.Game.Step(2);
        Snap(arena.Game, "stand-behind-hero-none");
        var saw = arena.PlaceTrap(Ids.Monster.Saw, new Vector3(4.9f, 0, 4.1f), new Vector3(5.3f, 0, 4.1f));
        Snap(arena.Game.Wait(0.5f), "stand-behind-hero-saw");
        saw.Object.Active = false;
        arena.Game.Wait(1);
        arena.SpawnDummy(5.3f, 4);
        Snap(arena.Game.Wait(0.5f), "stand-behind-hero-foe");
    }

    private Arena Open(bool foes = false, bool empty = false) => Arena.Open(new ArenaOptions
    {
        EditLevel = empty ? level => (level.monsters, level.triggerArea) = ([], [.. level.triggerArea.Where(area => area.type == TriggerAreaType.DOOR)]) : null,
        Pilot = Options,
        Level = Level,
        Weapon = Ids.Equip.EmberStaff,
        WithHud = true,
        CanBeCleared = true,
        MonsterHp = 40_000,
        MonsterAttack = 1,
        HeroShoots = foes,
        Attributes = { [AttributeType.HP_MAX] = 100_000, [AttributeType.CRIT_PR] = 300 },
    });

    /// <summary>Kills everyone in the stage, and plays until they have faded away.</summary>
    private static void Wipe(Arena arena)
    {
        var doomed = arena.Monsters;
        doomed.ForEach(arena.Kill);
        arena.Game.WaitUntil(() => doomed.TrueForAll(monster => monster.IsDestroyed));
    }

    private static SceneObject DoorsNumber => World.Find<DoorControl>()!.level!.Object;

    /// <summary>Straight up a body's width beside the open gate: he goes through.</summary>
    private void BesideTheGate()
    {
        using var arena = Open(empty: true);
        arena.Game.WaitUntil(() => GamesManager.sceneMgr.isPassLevel, seconds: 5).Wait(2);
        arena.Game.WaitUntil(() => !GamesManager.dropMgr.dropFlying, seconds: 5);
        var door = DoorsNumber.Position;
        arena.Hero.resetPosition(new Vector3(door.X + 2, 0, door.Z - 3));
        arena.Game.Step(2);
        Snap(arena.Game, "stand-beside-gate-0");
        for (int frame = 0; frame < 20; frame++) arena.Steer(0, 1);
        Snap(arena.Game, "stand-beside-gate-1");
        for (int frame = 0; frame < 40 && !arena.Game.IsOpen(PanelType.STAGESPLASH); frame++) arena.Steer(0, 1);
        Snap(arena.Game, "stand-beside-gate-2");
        arena.Game.Release();
    }

    /// <summary>The hero against the far wall with the stick held where it rests, and foes below him.</summary>
    private void AtTheFarWall()
    {
        using var arena = Open(foes: true);
        var door = DoorsNumber.Position;
        arena.WalkTo(door.X - 2.5f, door.Z - 1.2f);
        foreach (float x in (float[])[2, 5, 8]) arena.SpawnDummy(x, 0.8f);
        for (int frame = 0; frame < 30; frame++) arena.Steer(0, 1);
        Snap(arena.Game, "stand-far-wall-stick");
        arena.Game.Release();
    }

    /// <summary>A golem under the door's number, and then the hero there.</summary>
    private void UnderTheDoorsNumber()
    {
        using var arena = Open();
        var door = DoorsNumber.Position;
        arena.Hero.resetPosition(door with { Y = 0, Z = door.Z - 5 });
        arena.Spawn(Ids.Monster.Golem, door.X, door.Z - 0.3f);
        Snap(arena.Game.Wait(1), "stand-golem-under-door");
        Wipe(arena);
        arena.Hero.resetPosition(door with { Y = 0, Z = door.Z - 1.2f });
        Snap(arena.Game.Wait(1), "stand-hero-under-door");
    }

    /// <summary>A foe pressed against the hero, hit again and again as he is; then foes in the top row.</summary>
    private void NumbersThatCrowd()
    {
        using var arena = Open();
        var hero = arena.Hero;
        var door = DoorsNumber.Position;
        hero.resetPosition(new Vector3(door.X, 0, 2));
        arena.Game.Step(2);
        var pressed = arena.SpawnDummy(hero.Position.X - 0.5f, hero.Position.Z + 0.6f);
        for (int hit = 0; hit < 6; hit++)
        {
            arena.Hit(hero, pressed, each => (each.skillCorrect, each.isCrit) = (570 + 10 * hit, hit == 1));
            if (hit % 2 == 1) arena.Hit(pressed, hero);
        }
        Snap(arena.Game.Wait(0.3f), "stand-numbers-pressed");
        arena.Game.Wait(1);
        arena.Kill(pressed);
        arena.Game.Wait(1);

        hero.resetPosition(new Vector3(door.X, 0, 0.6f));
        arena.Game.Step(2);
        AvatarBase[] top = [.. ((float[])[1, door.X - 0.3f, 9.2f]).Select(x => arena.SpawnDummy(x, door.Z - 0.9f))];
        foreach (var foe in top)
        {
            for (int hit = 0; hit < 4; hit++)
                arena.Hit(hero, foe, each => (each.skillCorrect, each.isCrit) = (570 + 10 * hit, hit == 2));
        }
        Snap(arena.Game.Wait(0.3f), "stand-numbers-top-row");
    }

    /// <summary>A skill picked with the hero at the door, as a resumed run may find him.</summary>
    private void SkillAtTheDoor()
    {
        using var arena = Open();
        var door = DoorsNumber.Position;
        arena.Hero.resetPosition(door with { Y = 0, Z = door.Z - 2 });
        arena.Game.Step(2);
        var hero = arena.Hero.info;
        GamesManager.sceneMgr.addExp(GlobalConfig.stagelevelup[hero.curLevel - 1], hero.guid);
        arena.Game.TryWaitUntil(() => GamesManager.isPause, seconds: 2);
        arena.Game.Tap(arena.Game.OfferedSkills()[0].Object);
        Snap(arena.Game.Wait(0.5f), "stand-skill-at-door");
    }
}
