/*
 * Turns a member name into a typed delegate, by compiling an expression tree once per owner type
 * and name. Setter and Getter look the pair up in a cache, compile on a miss, and bind the result
 * to one owner. Channel calls both while binding, so posing only invokes delegates.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Mosslight.Engine;

/// <summary>Reads and writes a field or property known only by name, without boxing the value each time.</summary>
internal static class MemberAccess<T>
{
    /// <summary>
    /// The class is generic, so each T has its own caches, and the key needs no value type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Owner, string Name), Action<object, T>> Setters = new();
    private static readonly ConcurrentDictionary<(Type Owner, string Name), Func<object, T>> Getters = new();

    public static Action<T> Setter(object owner, string name)
    {
        var set = Setters.GetOrAdd((owner.GetType(), name), CompileSetter);
        // The closure holds the owner strongly for as long as the delegate is kept.
        return value => set(owner, value);
    }

    public static Func<T> Getter(object owner, string name)
    {
        var get = Getters.GetOrAdd((owner.GetType(), name), CompileGetter);
        return () => get(owner);
    }

    private static Action<object, T> CompileSetter((Type Owner, string Name) member)
    {
        ParameterExpression owner = Expression.Parameter(typeof(object)), value = Expression.Parameter(typeof(T));
        // The cast cannot fail, as the key holds the owner's runtime type. PropertyOrField throws
        // when the type has no such member.
        var place = Expression.PropertyOrField(Expression.Convert(owner, member.Owner), member.Name);
        return Expression.Lambda<Action<object, T>>(Expression.Assign(place, value), owner, value).Compile();
    }

    private static Func<object, T> CompileGetter((Type Owner, string Name) member)
    {
        var owner = Expression.Parameter(typeof(object));
        var place = Expression.PropertyOrField(Expression.Convert(owner, member.Owner), member.Name);
        // Unlike the setter, this converts, so T may also be a base type of the member's.
        return Expression.Lambda<Func<object, T>>(Expression.Convert(place, typeof(T)), owner).Compile();
    }
}
