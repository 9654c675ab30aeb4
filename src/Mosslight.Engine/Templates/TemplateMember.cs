using System.Collections.Concurrent;
using System.Reflection;

namespace Mosslight.Engine;

/// <summary>Marks a public member as run-time state, which templates do not set and copies do not take over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunTimeOnlyAttribute : Attribute;

/// <summary>Marks a plain class whose public members a template may spell out as the value of a member.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TemplateDataAttribute : Attribute;

/// <summary>A public field or settable property of a type that a template can hold.</summary>
public sealed record TemplateMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, TemplateMember[]> Known = new();

    public static TemplateMember[] Of(Type owner) => Known.GetOrAdd(owner, static type =>
    [
        .. type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Select(Describe)
            .OfType<TemplateMember>()
            .Where(member => CanHold(member.Type)),
    ]);

    /// <summary>The member of a name, whatever its case.</summary>
    public static TemplateMember? Find(Type owner, string name) =>
        Array.Find(Of(owner), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The element type of an array or list; null for other types.</summary>
    public static Type? ElementOf(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
        ? type.GenericTypeArguments[0]
        : type.GetElementType();

    private static TemplateMember? Describe(MemberInfo info) => info switch
    {
        FieldInfo { IsInitOnly: false } field when IsCarried(field) =>
            new(field.Name, field.FieldType, field.GetValue, field.SetValue),
        PropertyInfo { SetMethod.IsPublic: true, GetMethod.IsPublic: true } property when IsCarried(property) =>
            new(property.Name, property.PropertyType, property.GetValue, property.SetValue),
        _ => null,
    };

    private static bool IsCarried(MemberInfo info) => !info.IsDefined(typeof(RunTimeOnlyAttribute));

    private static bool CanHold(Type type) =>
        PlainValues.Covers(type)
        || type.IsAssignableTo(typeof(IAsset))
        || type.IsAssignableTo(typeof(IDestructible))
        || type.IsDefined(typeof(TemplateDataAttribute))
        || (ElementOf(type) is { } element && CanHold(element));
}
