namespace Mosslight.Engine;

/// <summary>A named piece of animation. All times are seconds from its start.</summary>
public sealed record MotionClip(string Name, float Length, bool Loop, Track[] Tracks, ClipEvent[] Events);

/// <summary>Calls a method without parameters, by name, on the components of the animator's object.</summary>
public sealed record ClipEvent(float Time, string Method);

/// <summary>A value of a track. A number is X; a colour is red, green, blue and opacity; a flag is 0 or 1.</summary>
/// <param name="Ease">How the value travels from this key to the next.</param>
/// <param name="Sprite">The picture's path, on a track that drives a sprite.</param>
public sealed record TrackKey(float Time, Vector4 Value, Ease Ease = Ease.InOut, string? Sprite = null);

/// <summary>The keys, at least one and in order of time, of one property of one object.</summary>
/// <param name="Path">From the animator's object; empty for that object itself.</param>
/// <param name="Property">One of the constants here, or a component's member such as "FadeGroup.Alpha".</param>
public sealed record Track(string Path, string Property, TrackKey[] Keys)
{
    /// <summary>Added to the rest position.</summary>
    public const string Position = "position";

    /// <summary>Pitch, yaw and roll in degrees, on top of the rest rotation.</summary>
    public const string Angles = "angles";

    /// <summary>Multiplies the rest scale.</summary>
    public const string Scale = "scale";

    public const string Active = "active";

    /// <summary>The last key at or before a time; the first key before that.</summary>
    public TrackKey KeyAt(float time) => Keys[IndexAt(time)];

    public Vector4 ValueAt(float time)
    {
        int index = IndexAt(time);
        var from = Keys[index];
        if (index == Keys.Length - 1 || time <= from.Time) return from.Value;
        var to = Keys[index + 1];
        return from.Value + (to.Value - from.Value) * from.Ease.At((time - from.Time) / (to.Time - from.Time));
    }

    private int IndexAt(float time)
    {
        int index = 0;
        while (index + 1 < Keys.Length && Keys[index + 1].Time <= time) index++;
        return index;
    }
}
