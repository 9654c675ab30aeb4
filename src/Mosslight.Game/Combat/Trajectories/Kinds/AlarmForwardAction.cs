/*
 * Draws the path that a shot would take and writes its aim into the cast's SkillInfo. Both reset
 * and update go through Track, which first turns the object in refreshRotateAngle and then lets
 * refreshAlarmLine trace the corners and fit the visuals to them. The order matters, because the
 * trace starts from the position and heading that the turn has just set. Once the tracking time is
 * over the line stands still, and it ends when the caster leaves its WARN animation.
 */
namespace Mosslight.Game.Combat;

/// <summary>
/// The red line before a shot. It follows the target for a while, bends where the shot would rebound, and hands its
/// last aim to the cast.
/// </summary>
public sealed class AlarmForwardAction : ActionBase
{
    /// <summary>Degrees a second.</summary>
    private const float rotateAngleSpeed = 90;

    private const float Reach = 100;
    internal const string StripEffect = "yujing_zhixian";

    /// <summary>The width and the length of the strip's picture.</summary>
    private const float StripSize = 3;

    /// <summary>Channels saturate at 1, so this is drawn as solid, pure red.</summary>
    private static readonly Color LineColor = new(133, 0, 0, 255);

    /// <summary>The corners of the line, from the caster on.</summary>
    private readonly List<Vector3> pointList = [];

    /// <summary>A line that bends is drawn by one of these for each segment.</summary>
    private readonly List<SceneObject> childs = [];

    /// <summary>A line that does not is drawn by a pooled strip.</summary>
    private readonly List<SceneObject> objAlarmEffect = [];

    private AvatarBase? tarBase;
    private float realTurnAngle;

    /// <summary>Milliseconds for which the line still follows the target.</summary>
    private float trackTime;

    /// <summary>
    /// The live list, not a copy: each trace clears and refills it.
    /// </summary>
    public IReadOnlyList<Vector3> Corners => pointList;

    private SkillInfo? Cast => styleBase.Runner?.info;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        trackTime = Cast?.skillCon.alarmreTrackTime ?? 0;
        // One millisecond turns the line by 0.09 degrees at most, but it places and draws it at
        // once, even when the tracking time is 0.
        Track(1);
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsLive) return;
        // A caster that is null ends the line too, since null differs from WARN.
        if (_atAvatar?.currentAnimationState != AnimationTypeType.WARN) info.unActive();
        trackTime -= deltaTime;
        if (trackTime > 0) Track(deltaTime);
    }

    /// <summary>
    /// Segments belong to this object and are destroyed, while strips go back to their pool. Both
    /// lists are emptied so that the next use takes none of them for its own.
    /// </summary>
    public override void dispose()
    {
        foreach (var segment in childs) segment.Destroy();
        foreach (var strip in objAlarmEffect) EffectPool.Return(strip);
        childs.Clear();
        objAlarmEffect.Clear();
        tarBase = null;
        base.dispose();
    }

    public void refreshRotateAngle(float deltaTime)
    {
        tarBase = Combatants.Find(info.targetGUID);
        if (!_atAvatar.Exists() || tarBase == null)
        {
            info.unActive();
            return;
        }

        var caster = _atAvatar.Object;
        Object.Position = caster.Position;
        Cast?.attackPos = caster.Position;
        var toTarget = (tarBase.Object.Position - caster.Position).Flat;
        float wanted = Aiming.SignedAngle(Object.Forward, toTarget) + Row.castangle;
        float most = rotateAngleSpeed * deltaTime * 0.001f;
        // A frame of 20 ms allows 1.8 degrees, so a target 30 degrees off is approached over many
        // frames. The turn settles at the target's bearing plus castangle.
        realTurnAngle = Object.Angles.Y + Math.Clamp(wanted, -most, most);
        Object.Rotation = Geometry.Yaw(realTurnAngle);
        if (Row.isturn == 1) caster.LocalAngles = caster.LocalAngles with { Y = realTurnAngle };
    }

    public void refreshAlarmLine()
    {
        TraceCorners();
        int segments = pointList.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            if (segments == 1) createEffectLine(i);
            else createLine(i);
        }
        // Visuals are kept for reuse, so those that the present number of segments does not need
        // are hidden. With no segment, both kinds are.
        foreach (var strip in objAlarmEffect) strip.Active = segments == 1;
        for (int i = 0; i < childs.Count; i++) childs[i].Active = segments > 1 && i < segments;
    }

    public void createEffectLine(int idx)
    {
        if (idx >= objAlarmEffect.Count)
        {
            if (EffectPool.Take(StripEffect) is not { } taken) return;
            objAlarmEffect.Add(taken);
        }
        var strip = objAlarmEffect[idx];
        strip.LocalPosition = pointList[idx];
        strip.LocalRotation = Geometry.Yaw(realTurnAngle);
        var area = strip.Child("circle_area");
        float length = Vector3.Distance(pointList[idx], pointList[idx + 1]);
        // The strip is drawn 0.6 shorter than its segment: a length of 6 gives a scale of 1.8,
        // which is 5.4 long.
        area.LocalScale = area.LocalScale with { X = Row.alarmreWidth / StripSize, Z = length / StripSize - 0.2f };
    }

    public void createLine(int idx)
    {
        if (idx >= childs.Count) childs.Add(new SceneObject("segment", Object));
        var lineRe = childs[idx].GetOrAddComponent<LineVisual>();
        (lineRe.StartColor, lineRe.EndColor, lineRe.KeepsToFloor) = (LineColor, LineColor, true);
        lineRe.StartWidth = lineRe.EndWidth = Row.alarmreWidth;
        lineRe.Points.Clear();
        lineRe.Points.AddRange(pointList[idx], pointList[idx + 1]);
    }

    private void Track(float deltaTime)
    {
        refreshRotateAngle(deltaTime);
        if (IsLive) refreshAlarmLine();
    }

    private void TraceCorners()
    {
        int mask = Row.iswall == SkillActionObstacleType.ACTIONCONTINUE ? WallMask : StoneMask;
        var corner = Object.Position with { Y = Ground };
        var inDirection = Object.Forward;
        pointList.Clear();
        pointList.Add(corner);
        // One segment more than the rebounds: with 2 rebounds, up to 3 hits and 4 corners. A miss
        // ends the trace without adding a corner, so open ground ahead leaves one corner and no
        // line.
        for (int curCount = 0; curCount <= info.maxCatapultTimes; curCount++)
        {
            if (Triggers.LineCast(corner, corner + inDirection * Reach, mask) is not { } hit) return;
            corner = hit.Point with { Y = Ground };
            inDirection = Vector3.Reflect(inDirection, hit.Normal);
            pointList.Add(corner);
            // Only the first hit becomes the cast's aim; later corners are just drawn. A miss
            // leaves the earlier aim in place.
            if (curCount == 0) Cast?.targetPos = corner with { Y = tarBase?.Object.LocalPosition.Y ?? 0 };
        }
    }
}
