namespace Mosslight.Config;

/// <summary>
/// What adding a buff again does: the values of <see cref="BuffConfig.superpose"/>. Any other does nothing.
/// </summary>
public static class Stacking
{
    /// <summary>One more behaviour, with a timer of its own.</summary>
    public const int SEPARATE = 0;

    /// <summary>The timers start again.</summary>
    public const int REFRESH = 1;

    /// <summary>The one behaviour applies itself again, and its timer runs on.</summary>
    public const int REAPPLY = 2;
}
