namespace Mosslight.Engine;

/// <summary>The frame clock, in seconds, and the way to the wall clock.</summary>
public sealed class Clock(TimeProvider wall)
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not fast-forward a fight.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>The length of this frame; inside a fixed step, the length of the step.</summary>
    public float Delta { get; internal set; }

    /// <summary>The sum of all frames so far.</summary>
    public float Elapsed => (float)Total;

    public int Frame { get; internal set; }

    /// <summary>Game seconds for each second of the wall: below 1 the game runs slower, as for a closer look.</summary>
    public float Pace { get; set; } = 1;

    /// <summary>Frames a second that the window aims for.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>The date, the time and the time zone.</summary>
    public TimeProvider Wall { get; } = wall;

    /// <summary>A millisecond counter that wraps.</summary>
    public int TickCount => unchecked((int)(long)Wall.GetElapsedTime(0).TotalMilliseconds);

    internal double Total { get; set; }
}
