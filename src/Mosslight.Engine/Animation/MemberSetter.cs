/*
 * Compiles a setter for a named member once per owner type and name, caches it for each T, and
 * hands out a delegate bound to one owner.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Mosslight.Engine;

/// <summary>Writes a field or property known only by name, without boxing the value in every frame.</summary>
internal static class MemberSetter<T>
{
    private static readonly ConcurrentDictionary<(Type Owner, string Name), Action<object, T>> Compiled = new();

    public static Action<T> Of(object owner, string name)
    {
        // The key uses the runtime type, which Compile casts to, so owners of one type share a
        // setter.
        var set = Compiled.GetOrAdd((owner.GetType(), name), Compile);
        return value => set(owner, value);
    }

    private static Action<object, T> Compile((Type Owner, string Name) member)
    {
        ParameterExpression owner = Expression.Parameter(typeof(object)), value = Expression.Parameter(typeof(T));
        var place = Expression.PropertyOrField(Expression.Convert(owner, member.Owner), member.Name);
        // Assign adds no conversion: T must be assignable to the member's type, or building the
        // expression throws.
        return Expression.Lambda<Action<object, T>>(Expression.Assign(place, value), owner, value).Compile();
    }
}
