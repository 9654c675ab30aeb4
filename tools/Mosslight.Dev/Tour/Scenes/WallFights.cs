namespace Mosslight.Dev;

/// <summary>
/// On each isle, its boss fought by a hero who runs round the floor along its walls, where a large body and its
/// warnings are likeliest to reach past the floor: the pictures show three wind-ups and blows, and the tour prints
/// how near the boss's body came to the floor's edge. The first picture is the room as the hero comes in.
/// </summary>
public sealed class WallFights : TourScene
{
    /// <summary>How far inside the floor's edge the hero runs.</summary>
    private const float Inside = 0.6f;

    public override void Play()
    {
        // LEVELS names boss rooms of any difficulty ("132 133": Mossgrove's on hard and heroic); ISLES, those on normal.
        if (Environment.GetEnvironmentVariable("LEVELS") is { Length: > 0 } levels)
        {
            foreach (int level in levels.Split(' ').Select(int.Parse)) Fight(level, $"wall-{level}");
            return;
        }
        foreach (int isle in Environment.GetEnvironmentVariable("ISLES") is { Length: > 0 } some
            ? some.Split(' ').Select(int.Parse) : [1, 2, 3, 4, 5])
        {
            Fight(isle * 100 + 31, $"wall-{isle}");
        }
    }

    private void Fight(int level, string name)
    {
        using var arena = Arena.Open(new ArenaOptions
        {
            Pilot = Options,
            Level = level,
            Weapon = Ids.Equip.EmberStaff,
            WithHud = true,
            MonsterHp = 1000,
            Attributes = { [AttributeType.HP_MAX] = 100_000 },
        });
        Snap(arena.Game.Wait(1), $"{name}-arrives");
        var boss = arena.Monsters.MaxBy(monster => monster.bodyRadius)!;
        var floor = World.Find<NavGround>()!.Floor;
        var (low, high) = (floor.Min + new Vector2(Inside), floor.Max - new Vector2(Inside));
        Vector2[] round = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        int next = 0;
        float nearest = float.PositiveInfinity;

        var corners = new List<Vector3>();
        void Play()
        {
            // Round the corners' stones, to as near each corner of the floor as he gets.
            var hero = arena.Hero.Position;
            arena.Hero.navAgent!.FindPath(new Vector3(round[next].X, 0, round[next].Y), corners);
            if (corners is not [_, var ahead, ..] || Vector3.Distance(hero, corners[^1]) < 0.3f)
            {
                next = (next + 1) % round.Length;
                ahead = hero;
            }
            var way = ahead - hero;
            if (way.Length() > 0.01f) arena.Steer(way.X, way.Z);
            arena.Game.Step();
            if (!boss.IsAlive() || boss.Position.Y > 1) return;
            var (at, body) = (boss.Position.XZ, boss.bodyRadius);
            var inner = Vector2.Min(at - floor.Min, floor.Max - at);
            nearest = MathF.Min(nearest, MathF.Min(inner.X, inner.Y) - body);
        }

        for (int turn = 1; turn <= 3 && boss.IsAlive(); turn++)
        {
            for (float waited = 0; boss.currentAnimationState != AnimationTypeType.WARN; waited += Pilot.FrameSeconds)
            {
                if (waited >= 30) throw arena.Game.Failure("The boss did not wind up within 30 s.");
                Play();
            }
            for (int frame = 0; frame < 9; frame++) Play();
            Snap(arena.Game, $"{name}-winds-up-{turn}");
            while (boss.currentAnimationState == AnimationTypeType.WARN) Play();
            for (int frame = 0; frame < 12; frame++) Play();
            Snap(arena.Game, $"{name}-strikes-{turn}");
        }
        Console.WriteLine($"{name}: the boss's body came within {nearest:0.00} of the floor's edge (below 0 is past it)");
    }
}
