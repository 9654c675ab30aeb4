namespace Mosslight.Piloting;

/// <summary>
/// Decides each frame which way the hero should walk. Standing still, which is shooting, is the zero vector.
/// </summary>
internal sealed class Footwork(FightStyle style)
{
    private const int Directions = 16;

    /// <summary>A move is judged by walking for a little, and then standing until the horizon. In seconds.</summary>
    private const float StrideSeconds = 0.4f, HorizonSeconds = 0.7f, SampleSeconds = 0.05f;

    /// <summary>What it costs to stray from what the hero meant to do, in the units of <see cref="RiskOf"/>.</summary>
    private const float DetourCost = 0.15f, EdgeCost = 0.03f;

    private const float MiddleX = 5.1f;

    /// <summary>A heedless spell and a heedful one take turns within this many frames.</summary>
    private const int HeedFrames = 45;
    private const float Arrived = 0.15f;

    /// <summary>
    /// Shots may graze a corner that sight clears: after this many fruitless frames, the hero goes closer.
    /// </summary>
    private const int FruitlessFrames = 120, ApproachFrames = 15;

    /// <summary>A trap on the shortest way to the door would otherwise keep the hero from it for ever.</summary>
    private const int TrapPatienceFrames = 240;

    private readonly Dangers dangers = new();
    private readonly List<Vector3> path = [];
    private int foesHp, framesSinceHit, framesWithoutFoes, frames;

    public Vector2 Choose(Player hero)
    {
        var wish = GoalOf(hero) is { } goal ? Towards(hero, goal) : Vector2.Zero;
        framesWithoutFoes = GamesManager.avatarMgr.monsterNum > 0 || wish == Vector2.Zero ? 0 : framesWithoutFoes + 1;
        bool heeds = frames++ % HeedFrames < style.Heed * HeedFrames;
        if (!style.Dodges || !heeds || framesWithoutFoes > TrapPatienceFrames) return wish;

        var near = dangers.Look();
        if (RiskOf(hero, wish, near) == 0) return wish;
        return Enumerable.Range(0, Directions).Select(turn => Utils.Heading(360f * turn / Directions).XZ)
            .Append(Vector2.Zero).Append(wish)
            .MinBy(way => RiskOf(hero, way, near) + DetourCost * Vector2.Distance(way, wish)
                + EdgeCost * MathF.Abs(hero.Position.X + way.X - MiddleX));
    }

    /// <summary>Null while there is something to shoot at from here, or to wait for.</summary>
    private Vector3? GoalOf(Player hero)
    {
        var (avatars, stage) = (GamesManager.avatarMgr, GamesManager.sceneMgr);
        var foes = avatars.getMonsterList.FindAll(monster => monster.isCanAttack);
        if (!IsFruitless(foes) && foes.Exists(foe => AvatarManager.IsOpenTo(foe, hero))) return null;
        if (foes.Count > 0) return foes.MinBy(foe => Vector3.Distance(foe.Position, hero.Position))!.Position;
        if (avatars.monsterNum > 0) return null;
        if (stage.isPassLevel && avatars.getAvatarByType(AvatarType.NPC) is { } visitor) return visitor.Position;

        // The way to the door also springs any ambush that is left.
        return World.Find<DoorControl>()?.Object.Position;
    }

    private bool IsFruitless(List<AvatarBase> foes)
    {
        int hp = foes.Sum(foe => foe.info.Hp);
        (framesSinceHit, foesHp) = (hp == foesHp ? framesSinceHit + 1 : 0, hp);
        return framesSinceHit % (FruitlessFrames + ApproachFrames) >= FruitlessFrames;
    }

    private Vector2 Towards(Player hero, Vector3 goal)
    {
        Navigation.FindPath(hero.Position, goal, hero.navAreaMask, path);
        var corners = path.Append(goal).Select(corner => (corner - hero.Position).XZ);
        return corners.FirstOrDefault(to => to.Length() > Arrived).Normalized;
    }

    /// <summary>
    /// How deep in danger a move would leave the hero, summed over time; the near future counts for more.
    /// </summary>
    private static float RiskOf(Player hero, Vector2 way, List<Danger> near)
    {
        var (from, stride) = (hero.Position, new Vector3(way.X, 0, way.Y) * hero.info.moveSpeed * StrideSeconds);
        var end = way == Vector2.Zero ? from : Navigation.Slide(from, stride, hero.navAreaMask);
        float risk = 0;
        for (float ahead = SampleSeconds; ahead <= HorizonSeconds; ahead += SampleSeconds)
        {
            var at = Vector2.Lerp(from.XZ, end.XZ, MathF.Min(1, ahead / StrideSeconds));
            foreach (var danger in near) risk += danger.DepthAt(at, ahead) * danger.Weight * (1.2f - ahead);
        }
        return risk;
    }
}
