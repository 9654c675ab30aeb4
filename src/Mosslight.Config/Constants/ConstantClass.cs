using System.Reflection;

namespace Mosslight.Config;

/// <summary>What the constant classes share.</summary>
public static class ConstantClass
{
    /// <summary>
    /// The number of constants a class declares: its <c>count</c>, worked out rather than kept by hand. It is not a
    /// bound where the values have gaps.
    /// </summary>
    public static int Count(Type constants) =>
        constants.GetFields(BindingFlags.Public | BindingFlags.Static).Count(field => field.IsLiteral);
}
