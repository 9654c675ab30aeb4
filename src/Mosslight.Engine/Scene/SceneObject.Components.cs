using System.Collections.Concurrent;
using System.Reflection;

namespace Mosslight.Engine;

public sealed partial class SceneObject
{
    /// <summary>Shared by nested walks, each of which uses the part above the one that called it.</summary>
    private static readonly List<Behaviour> Visiting = [];

    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Parameterless = new();

    /// <summary>
    /// The components in the order added. The array is replaced, never changed, so walking it is safe.
    /// </summary>
    public Behaviour[] Components { get; private set; } = [];

    /// <summary>The array of components as it was before the latest was added, while that is the last.</summary>
    private Behaviour[]? beforeLastAdded;

    /// <summary>The rectangle of a widget; null for other objects.</summary>
    public UiRect? Rect { get; private set; }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Adds a component whose values were set beforehand.</summary>
    public T Add<T>(T component) where T : Behaviour
    {
        Attach(component);
        if (IsDestroyed) component.Destroy();
        component.Create();
        return component;
    }

    public T GetOrAdd<T>() where T : Behaviour, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    /// <summary>The component of the object at a path below this one.</summary>
    public T? Get<T>(string path) where T : class => Find(path)?.Get<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInTree) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if (child.GetBelow<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>Every such component on this object or below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Calls a method by name on every component that has it, and tells whether any had.</summary>
    public bool Send(string method, params object?[] arguments)
    {
        bool heard = false;
        foreach (var component in Components)
        {
            var target = FindMethod(component.GetType(), method, arguments);
            if (target == null || component.IsDestroyed) continue;
            heard = true;
            using var call = World.Loop.Allocations.CallOut(component);
            try
            {
                target.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
            catch (Exception error)
            {
                World.Log.Exception(error);
            }
        }
        return heard;
    }

    /// <summary>
    /// How many of its components would hear of a contact: those that listen, and those not yet started, which a
    /// contact starts. Contacts pass over an object where this is 0.
    /// </summary>
    internal int ContactListeners { get; set; }

    /// <summary>
    /// How many components have been added to objects so far, in any world: an object's count of listeners rises only
    /// by these, so while this count stands still, an object that had none still has none.
    /// </summary>
    internal static int Attachments { get; private set; }

    internal void Attach(Behaviour component)
    {
        Attachments++;
        component.Object = this;
        beforeLastAdded = Components;
        Components = [.. Components, component];
        if (component.WouldHearContacts) ContactListeners++;
        if (component is UiRect rect) Rect = rect;
    }

    internal void Detach(Behaviour component)
    {
        if (IsDestroyed) return;
        int place = Array.IndexOf(Components, component);
        if (place < 0) return;

        // A pooled object that is given a component for each use and loses it after gets its array back as it was.
        if (place == Components.Length - 1 && beforeLastAdded is { } before
            && before.AsSpan().SequenceEqual(Components.AsSpan(0, place)))
        {
            Components = before;
        }
        else Components = [.. Components.AsSpan(0, place), .. Components.AsSpan(place + 1)];
        beforeLastAdded = null;
        if (component.WouldHearContacts) ContactListeners--;
        if (component == Rect) Rect = null;
    }

    /// <summary>Visits the components that the tree holds now, whatever the visits do to it.</summary>
    internal void ForEachBehaviourBelow(Action<Behaviour> visit)
    {
        int start = Visiting.Count;
        Collect(Visiting, includeInactive: true);
        int end = Visiting.Count;
        for (int i = start; i < end; i++)
        {
            if (!Visiting[i].IsDestroyed) World.Log.Guard(visit, Visiting[i]);
        }
        Visiting.RemoveRange(start, end - start);
    }

    /// <summary>Clips call a few methods without arguments over and over, which should not be searched each time.</summary>
    private static MethodInfo? FindMethod(Type type, string name, object?[] arguments) => arguments.Length == 0
        ? Parameterless.GetOrAdd((type, name), static key => SearchMethod(key.Type, key.Name, []))
        : SearchMethod(type, name, arguments);

    /// <summary>Asks each class in turn, since reflection hides the private methods of a base class.</summary>
    private static MethodInfo? SearchMethod(Type type, string name, object?[] arguments)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return Array.Find(type.GetMethods(Own), method => method.Name == name && Takes(method.GetParameters()))
            ?? (type.BaseType == null ? null : SearchMethod(type.BaseType, name, arguments));

        bool Takes(ParameterInfo[] parameters) => parameters.Length == arguments.Length
            && parameters.All(each =>
                arguments[each.Position] is not { } given || each.ParameterType.IsInstanceOfType(given));
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsActiveInTree) return;
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
        foreach (var child in children) child.Collect(found, includeInactive);
    }

    private void NotifyChildrenChanged()
    {
        foreach (var component in Components)
        {
            if (component.IsRunning) World.Log.Guard(static each => each.OnChildrenChanged(), component);
        }
    }
}
