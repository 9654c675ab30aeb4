/*
 * Flies a body along a path that is fixed when the lob is reset. ParabolaAction picks the landing
 * point and hands both ends to NewParabolaPath.Init, then advances the path's time in each update
 * and copies its position. Init has to come first, since it sets the total time by which the
 * setter clamps.
 */
namespace Mosslight.Game.Combat;

/// <summary>A lob: flies in an arc, and ends where it comes down.</summary>
public sealed class ParabolaAction : ActionBase
{
    private const float ShortestLob = 3;
    private const float DefaultSpeed = 10;

    private readonly NewParabolaPath _path = new();

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        // Replaces the target that came with the record, so LandingMark reads the real landing
        // point from here.
        info.targetPos = Object.Position + _forward * MathF.Max(DrawDistance() ?? 0, ShortestLob);
        _path.Init(info.attackPos, info.targetPos, Row.param4.At(0), _speed == 0 ? DefaultSpeed : _speed);
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsMoving) return;
        // Time is clamped to the total, so the body first shows at its landing point and ends in
        // the following update.
        if (_path.time >= _path.m_totalTime)
        {
            donAction(actionDo.DOEND, null);
            info.unActive();
            return;
        }
        _path.time += deltaTime * 0.001f;
        Object.Position = _path.position;
    }
}

/// <summary>An arc from one point to another, at an even speed over the ground. Times are seconds.</summary>
public sealed class NewParabolaPath
{
    public bool isClampStartEnd = true;

    private Vector3 m_start;
    private Vector3 m_end;
    private Vector3 m_velocityStart;
    private Vector3 m_position;
    private float m_gravity;
    private float m_time;

    public float m_totalTime { get; private set; }

    public Vector3 position => m_position;

    public float time
    {
        get => m_time;
        set
        {
            m_time = isClampStartEnd ? MathF.Min(MathF.Max(value, 0), m_totalTime) : value;
            m_position = GetPosition(m_time);
        }
    }

    /// <summary>The arc rises by half the sum of <paramref name="height"/> and the higher end's y.</summary>
    public void Init(Vector3 start, Vector3 end, float height, float speed)
    {
        (m_start, m_end, m_position, m_time) = (start, end, start, 0);
        // Start and end must differ and speed must not be 0, as the next lines divide by this
        // time.
        m_totalTime = Vector3.Distance(start, end) / speed;
        // With ends at y 1 and 0, height 5 and 2 seconds, gravity is -6 and the upward speed 6, so
        // the arc rises 3.
        m_gravity = -4 * (MathF.Max(start.Y, end.Y) + height) / (m_totalTime * m_totalTime);
        m_velocityStart = ((end - start) / m_totalTime) with { Y = m_totalTime * 0.5f * -m_gravity };
    }

    public Vector3 GetPosition(float time)
    {
        if (time == 0) return m_start;
        // The formula returns to the start's height, so the end is given exactly instead.
        if (time == m_totalTime) return m_end;
        return m_start + m_velocityStart * time + Vector3.UnitY * (m_gravity * 0.5f * time * time);
    }
}
