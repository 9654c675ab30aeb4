/*
 * Builds the delegates that produce member values when a template is instantiated. ReadMembers
 * starts from JSON and CaptureMembers from a live object, and both end in the same few kinds of
 * recipe. Constants and assets give one shared value to all instances, while collections and
 * records are made anew on each run, so that copies do not share them. References are looked up in
 * the new tree, so its objects and components must all exist before a recipe runs.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Mosslight.Engine;

/// <summary>Makes a member's value for one instance, given its top object and the object that carries the member.</summary>
internal delegate object? ValueRecipe(SceneObject top, SceneObject owner);

/// <summary>
/// Turns written or live member values into recipes. An asset is written as its resource path; an object or component
/// as a path from the owner ("." is the owner itself) or, after a leading "/", from the template's top.
/// </summary>
internal static class TemplateValues
{
    /// <summary>
    /// The asset type is known only at run time, so the generic method is closed over it by
    /// reflection.
    /// </summary>
    private static readonly MethodInfo LoadAsset = typeof(ResourceStore).GetMethod(nameof(ResourceStore.Load))!;

    /// <summary>
    /// A name written twice yields two entries, and the later one wins as they are set in order.
    /// </summary>
    public static (TemplateMember, ValueRecipe)[] ReadMembers(Type type, JsonElement json) =>
    [
        .. json.EnumerateObject().Select(written => TemplateMember.Find(type, written.Name) is { } member
            ? (member, Read(member.Type, written.Value))
            : throw new FormatException($"{type.Name} has no member '{written.Name}'")),
    ];

    public static (TemplateMember, ValueRecipe)[] CaptureMembers(object source, SceneObject top) =>
        [.. TemplateMember.Of(source.GetType()).Select(member => (member, Capture(member.Get(source), top)))];

    /// <summary>
    /// What is left after the first checks is an array or list, which has an element type, or a
    /// class whose members are spelled out.
    /// </summary>
    private static ValueRecipe Read(Type type, JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.Null) return Constant(null);
        if (PlainValues.Covers(type)) return Constant(PlainValues.Read(type, json));
        if (type.IsAssignableTo(typeof(IAsset))) return Asset(type, json.ToString());
        if (type.IsAssignableTo(typeof(IDestructible))) return Reference(type, json.ToString());
        return TemplateMember.ElementOf(type) is { } element
            ? Collection(type, [.. json.EnumerateArray().Select(item => Read(element, item))])
            : Record(type, ReadMembers(type, json));
    }

    /// <summary>
    /// References into the copied tree are redirected to the copy. Those to objects outside it, or
    /// to destroyed ones, stay as they are.
    /// </summary>
    private static ValueRecipe Capture(object? value, SceneObject top) => value switch
    {
        null or string or ValueType or IAsset => Constant(value),
        SceneObject target => target.Exists() && target.IsWithin(top) ? Twin(target, top) : Constant(target),
        Behaviour target => target.Exists() && target.Object.IsWithin(top) ? Twin(target, top) : Constant(target),
        IList list => Collection(list.GetType(), [.. list.Cast<object?>().Select(item => Capture(item, top))]),
        _ => Record(value.GetType(), CaptureMembers(value, top)),
    };

    private static ValueRecipe Constant(object? value) => (_, _) => value;

    /// <summary>Loads on first use, so that templates may name each other.</summary>
    private static ValueRecipe Asset(Type type, string path)
    {
        // The result is kept, so all instances of the template share one load.
        var asset = new Lazy<object?>(() => path == "" ? null : LoadAsset.MakeGenericMethod(type).Invoke(World.Resources, [path]));
        return (_, _) => asset.Value;
    }

    private static ValueRecipe Reference(Type type, string path) => (top, owner) =>
    {
        var target = path.StartsWith('/') ? top.Find(path.AsSpan(1)) : owner.Find(path);
        // For a component type, the first component on the object that fits it is taken, derived
        // types included. If none does, the member is set to null after a warning.
        object? found = type == typeof(SceneObject) ? target : target?.Components.FirstOrDefault(type.IsInstanceOfType);
        if (found == null) World.Log.Warning($"Missing reference: {type.Name} \"{path}\" from {owner.Path}");
        return found;
    };

    /// <summary>The object that stands in the copy where the target stands in the original.</summary>
    private static ValueRecipe Twin(SceneObject target, SceneObject original)
    {
        // The recursion climbs the parents until it meets the original's top, so the target must
        // lie within it. For the second child of the top's first child, the recipe gives
        // top.Children[0].Children[1]. Indices are taken at capture, so later moves in the
        // original do not matter.
        if (target == original) return (top, _) => top;
        var parent = Twin(target.Parent!, original);
        int index = target.SiblingIndex;
        return (top, owner) => ((SceneObject)parent(top, owner)!).Children[index];
    }

    private static ValueRecipe Twin(Behaviour target, SceneObject original)
    {
        var carrier = Twin(target.Object, original);
        // The index holds in the copy because Build attaches components in the captured order.
        int index = Array.IndexOf(target.Object.Components, target);
        return (top, owner) => ((SceneObject)carrier(top, owner)!).Components[index];
    }

    private static ValueRecipe Collection(Type type, ValueRecipe[] items) => (top, owner) =>
    {
        // The array has the exact element type, so that it can be returned as it is or handed to
        // the list's constructor, which copies its items.
        var array = Array.CreateInstance(TemplateMember.ElementOf(type)!, items.Length);
        for (int i = 0; i < items.Length; i++) array.SetValue(items[i](top, owner), i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array]);
    };

    private static ValueRecipe Record(Type type, (TemplateMember, ValueRecipe)[] values) => (top, owner) =>
    {
        // Members without a recipe keep what the constructor gave them. The owner is passed on, so
        // paths inside a record still start at the object that carries the component.
        object record = Activator.CreateInstance(type)!;
        foreach (var (member, value) in values) member.Set(record, value(top, owner));
        return record;
    };
}
