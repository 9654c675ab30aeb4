namespace Mosslight.Game.Ai;

/// <summary>A flight under gravity from one point to another, with its own clock in seconds.</summary>
public sealed class ParabolaPath
{
    /// <summary>Whether the clock stays within the flight, which then ends exactly on its landing point.</summary>
    public bool isClampStartEnd = true;

    public ParabolaPath(Vector3 start, Vector3 end, float height, float gravity) => Init(start, end, height, gravity);

    public Vector3 start { get; private set; }

    public Vector3 end { get; private set; }

    /// <summary>How far the top of the arc is above the higher of its ends.</summary>
    public float height { get; private set; }

    /// <summary>Negative.</summary>
    public float gravity { get; private set; }

    public float upTime { get; private set; }

    public float downTime { get; private set; }

    public float totalTime => upTime + downTime;

    public Vector3 velocityStart { get; private set; }

    public Vector3 position => GetPosition(time);

    public float time { get; set => field = isClampStartEnd ? Math.Clamp(value, 0, totalTime) : value; }

    public void Init(Vector3 start, Vector3 end, float height, float gravity)
    {
        (this.start, this.end, this.height, this.gravity) = (start, end, height, gravity);
        float apex = MathF.Max(start.Y, end.Y) + height;
        upTime = MathF.Sqrt(-2 * (apex - start.Y) / gravity);
        downTime = MathF.Sqrt(-2 * (apex - end.Y) / gravity);

        // A row that pulls upwards, or peaks below an end, gives no flight: the jumper lands at once.
        if (!float.IsFinite(totalTime)) upTime = downTime = 0;
        velocityStart = totalTime > 0 ? ((end - start) / totalTime) with { Y = -gravity * upTime } : Vector3.Zero;
        time = 0;
    }

    public Vector3 GetPosition(float time)
    {
        if (time == 0) return start;
        if (time == totalTime) return end;
        return start + velocityStart * time + Vector3.UnitY * (0.5f * gravity * time * time);
    }
}
