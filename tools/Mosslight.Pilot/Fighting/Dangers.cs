namespace Mosslight.Piloting;

/// <summary>
/// Something to keep away from: all points within a radius of a segment, which drifts at a steady speed.
/// </summary>
/// <param name="Weight">How much worse than a shot it is to be there.</param>
internal readonly record struct Danger(
    Vector2 From, Vector2 To, float Radius, Vector2 Velocity = default, float Weight = 1)
{
    /// <summary>How far inside it a point will be in some seconds; 0 for outside.</summary>
    public float DepthAt(Vector2 point, float seconds)
    {
        var (offset, span) = (point - From - Velocity * seconds, To - From);
        float along = span == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(offset, span) / span.LengthSquared(), 0, 1);
        return MathF.Max(0, Radius - Vector2.Distance(offset, span * along));
    }
}

/// <summary>Watches the field from frame to frame, which is how it knows the speed of what moves.</summary>
internal sealed class Dangers
{
    /// <summary>The hero's own radius, and a little to spare.</summary>
    private const float Berth = 0.6f;

    /// <summary>Monsters strike a little further than they reach by touch.</summary>
    private const float ArmsLength = 0.5f;

    /// <summary>Units a second. Whatever seems faster has been put somewhere else.</summary>
    private const float FastestTravel = 40;

    private Dictionary<object, Vector2> before = [], now = [];

    /// <summary>By the template of a body: the radius of its trigger.</summary>
    private readonly Dictionary<string, float> reaches = [];

    public List<Danger> Look()
    {
        (before, now) = (now, before);
        now.Clear();
        var hostile = GamesManager.skillActionMgr.Trajectories
            .Where(shot => shot.info.attackType is AvatarType.MONSTER or AvatarType.ORGAN);
        return
        [
            .. hostile.SelectMany(Of),
            .. GamesManager.avatarMgr.getMonsterList.Where(monster => monster.isCanAttack)
                .Select(monster => Moving(monster, monster.Position, monster.radius + ArmsLength)),
            .. Traps().Select(trap => Moving(trap, trap.Position, RadiusOf(trap.Object))),
        ];
    }

    private static IEnumerable<Organ> Traps() => World.Find("commonLayer")?.GetAllBelow<Organ>() ?? [];

    private static float RadiusOf(SceneObject body) => body.LocalScale.X *
        (body.GetBelow<CapsuleTrigger>()?.Radius ?? body.GetBelow<BoxTrigger>()?.Size.X / 2 ?? 0);

    private IEnumerable<Danger> Of(ActionBase shot) => shot switch
    {
        AlarmForwardAction { Corners: var corners } => corners.Zip(corners.Skip(1), (from, to) =>
            new Danger(from.XZ, to.XZ, shot.info.action.alarmreWidth / 2 + Berth, Weight: 0.3f)),
        ParabolaAction or ImmediateAction => [Still(shot.info.targetPos, ReachAfter(shot.info.action))],
        _ when RadiusOf(shot.Object) == 0 && ReachAfter(shot.info.action) is > 0 and var reach =>
            [Still(shot.Object.Position, reach)],
        _ => [Moving(shot.info, shot.Object.Position, RadiusOf(shot.Object))],
    };

    private static Danger Still(Vector3 at, float reach) => new(at.XZ, at.XZ, reach + Berth);

    /// <summary>
    /// How far the trajectories that a row leaves at its end will hit, as their rows' bodies say: a lob's blast, or
    /// the blast that follows a mark. A body that does not hit passes the question on to what it leaves in turn.
    /// </summary>
    private float ReachAfter(SkillActionConfig row, int depth = 0)
    {
        if (row.endtype is not (SkillActionEndtypeType.DEADNEWSHOOT or SkillActionEndtypeType.NONENEWSHOOT) ||
            depth > 4) return 0;
        return row.endparam.Select(SkillActionConfig.Find).OfType<SkillActionConfig>()
            .Select(next => ReachOf(next) is > 0 and var own ? own : ReachAfter(next, depth + 1))
            .DefaultIfEmpty(0).Max();
    }

    private float ReachOf(SkillActionConfig row)
    {
        if (EffectConfig.Find(row.modeltxt) is not { res: var res }) return 0;
        if (reaches.TryGetValue(res, out float known)) return known;
        var body = World.Resources.Load<Template>(ResPath.GetEffectPath() + res)?.Instantiate();
        float reach = body == null ? 0 : RadiusOf(body);
        body?.Destroy();
        return reaches[res] = reach;
    }

    private Danger Moving(object thing, Vector3 position, float radius)
    {
        var at = now[thing] = position.XZ;
        var velocity = (at - before.GetValueOrDefault(thing, at)) / Pilot.FrameSeconds;
        return new Danger(at, at, radius + Berth, velocity.Length() < FastestTravel ? velocity : Vector2.Zero);
    }
}
