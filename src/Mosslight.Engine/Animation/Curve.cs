namespace Mosslight.Engine;

/// <summary>
/// A point of a curve. Tangents are slopes; a weight is how far its tangent reaches towards the neighbouring key,
/// as a fraction of the time between the two.
/// </summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    float InWeight = 1f / 3,
    float OutWeight = 1f / 3);

/// <summary>
/// A value over time that passes through its keys and stays level before the first and after the last.
/// </summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (time == from.Time) return from.Value;
        float span = to.Time - from.Time;
        float leaving = Math.Clamp(from.OutWeight, 0, 1), arriving = Math.Clamp(to.InWeight, 0, 1);
        return Bezier(
            from.Value,
            from.Value + from.OutTangent * leaving * span,
            to.Value - to.InTangent * arriving * span,
            to.Value,
            ParameterAt((time - from.Time) / span, leaving, 1 - arriving));
    }

    /// <summary>
    /// With both handles between 0 and 1 time never runs backwards along a segment, so halving finds it.
    /// </summary>
    private static float ParameterAt(float fraction, float firstHandle, float secondHandle)
    {
        float low = 0, high = 1;
        for (int i = 0; i < 22; i++)
        {
            float middle = (low + high) / 2;
            if (Bezier(0, firstHandle, secondHandle, 1, middle) < fraction) low = middle;
            else high = middle;
        }
        return (low + high) / 2;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        float s = 1 - t;
        return s * s * s * a + 3 * s * t * (s * b + t * c) + t * t * t * d;
    }
}
