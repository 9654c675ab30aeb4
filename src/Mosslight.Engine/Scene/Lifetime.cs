using System.Diagnostics.CodeAnalysis;

namespace Mosslight.Engine;

/// <summary>An object or a component. Once destroyed it is harmless to touch, and counts as absent.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>Tests for a kept reference: comparing it with null does not notice that its target was destroyed.</summary>
public static class Lifetime
{
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    public static T? OrNull<T>(this T? thing) where T : class, IDestructible => thing.Exists() ? thing : null;
}
