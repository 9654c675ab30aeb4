namespace Mosslight.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts gently.</summary>
    In,

    /// <summary>Ends gently.</summary>
    Out,

    /// <summary>Starts and ends gently; there and back, it is a sine wave.</summary>
    InOut,

    /// <summary>Draws back before it goes.</summary>
    WindUp,

    /// <summary>Goes a little too far and settles.</summary>
    Overshoot,

    /// <summary>Stays put, and jumps at the end.</summary>
    Hold,
}

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    /// <summary>Makes a swing reach a tenth of the way beyond its end.</summary>
    private const float Swing = 1.7f;

    /// <summary>The share of the change that is done after a share of its time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => (1 - float.CosPi(t)) / 2,
        Ease.WindUp => t * t * ((Swing + 1) * t - Swing),
        Ease.Overshoot => 1 - Ease.WindUp.At(1 - t),
        Ease.Hold => 0,
        _ => t,
    };
}
