using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Mosslight.Game.Combat;

// A trajectory's component stays on its pooled object when it ends, and the next trajectory of its kind on that object
// takes it up again.
public abstract partial class ActionBase
{
    /// <summary>For each kind, what puts a component back as a new one is; null for a kind that cannot be.</summary>
    private static readonly ConcurrentDictionary<Type, Action<ActionBase>?> Resets = new();

    /// <summary>
    /// The component of this kind on a trajectory's object, the one that rests there if there is one. One of another
    /// kind that rests there goes, so that an object never carries two.
    /// </summary>
    public static T On<T>(SceneObject body) where T : ActionBase, new()
    {
        if (body.Get<ActionBase>() is { IsDestroyed: false, info: null } resting && resting is not T) resting.Destroy();
        return body.GetOrAddComponent<T>();
    }

    /// <summary>
    /// Makes what puts back each kind of component, behind a stage's splash, where a fight would make it as the first of
    /// a kind ends. It is made once and kept, and made then it is collected into the older generations with the rest of
    /// the load, where the fight's collections would otherwise carry it on.
    /// </summary>
    public static void MakeRests()
    {
        foreach (var kind in typeof(ActionBase).Assembly.GetTypes())
        {
            if (kind.IsSubclassOf(typeof(ActionBase)) && !kind.IsAbstract && kind.GetConstructor(Type.EmptyTypes) != null)
            {
                Resets.GetOrAdd(kind, ResetOf);
            }
        }
    }

    /// <summary>
    /// Leaves the component on its object as a new one of its kind would be, to be taken up again; a kind whose
    /// fields cannot all be put back so goes instead.
    /// </summary>
    private void Rest()
    {
        if (Resets.GetOrAdd(GetType(), ResetOf) is { } reset) reset(this);
        else Destroy();
    }

    /// <summary>
    /// Copies every field that the kind and this class declare from a new component, and empties the lists that they
    /// keep. A field that holds an object of its own from the start, which a copy would share, rules the kind out.
    /// </summary>
    private static Action<ActionBase>? ResetOf(Type kind)
    {
        var fresh = (ActionBase)Activator.CreateInstance(kind)!;
        var component = Expression.Parameter(typeof(ActionBase));
        var typed = Expression.Convert(component, kind);
        var steps = new List<Expression>();
        for (var type = kind; type != typeof(Behaviour); type = type.BaseType!)
        {
            var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(flags))
            {
                object? value = field.GetValue(fresh);
                var slot = Expression.Field(typed, field);
                if (field.IsInitOnly && value is IList)
                    steps.Add(Expression.Call(slot, typeof(IList).GetMethod(nameof(IList.Clear))!));
                else if (field.IsInitOnly || !(value is null or string || field.FieldType.IsValueType))
                    return null;
                else
                    steps.Add(Expression.Assign(slot, Expression.Constant(value, field.FieldType)));
            }
        }
        return Expression.Lambda<Action<ActionBase>>(Expression.Block(steps), component).Compile();
    }
}
