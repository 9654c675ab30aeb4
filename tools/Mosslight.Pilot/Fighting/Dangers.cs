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

    private readonly BlastReach blasts = new();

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
            .. Traps().Select(trap => Moving(trap, trap.Position, BlastReach.RadiusOf(trap.Object))),
        ];
    }

    private static IEnumerable<Organ> Traps() => World.Find("commonLayer")?.GetAllBelow<Organ>() ?? [];

    private IEnumerable<Danger> Of(ActionBase shot) => shot switch
    {
        AlarmForwardAction { Corners: var corners } => corners.Zip(corners.Skip(1), (from, to) =>
            new Danger(from.XZ, to.XZ, shot.info.action.alarmreWidth / 2 + Berth, Weight: 0.3f)),
        ParabolaAction or ImmediateAction => [Still(shot.info.targetPos, blasts.After(shot.info.action))],
        _ when BlastReach.RadiusOf(shot.Object) == 0 && blasts.After(shot.info.action) is > 0 and var reach =>
            [Still(shot.Object.Position, reach)],
        _ => [Moving(shot.info, shot.Object.Position, BlastReach.RadiusOf(shot.Object))],
    };

    private static Danger Still(Vector3 at, float reach) => new(at.XZ, at.XZ, reach + Berth);

    private Danger Moving(object thing, Vector3 position, float radius)
    {
        var at = now[thing] = position.XZ;
        var velocity = (at - before.GetValueOrDefault(thing, at)) / Pilot.FrameSeconds;
        return new Danger(at, at, radius + Berth, velocity.Length() < FastestTravel ? velocity : Vector2.Zero);
    }
}
