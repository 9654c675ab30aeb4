namespace Mosslight.Engine;

/// <summary>A named node of the scene: a place in a tree, a placement in space and a list of components.</summary>
public sealed partial class SceneObject : IDestructible
{
    private readonly List<SceneObject> children = [];

    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        Parent = parent.OrNull();
        IsActiveInTree = Parent?.IsActiveInTree ?? true;
        Siblings.Add(this);
        Parent?.NotifyChildrenChanged();
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The live list: a destroyed child leaves it at once, so copy it before a walk that destroys.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    } = true;

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this)) return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the top of the tree down to this object.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    private List<SceneObject> Siblings => Parent?.children ?? World.TopObjects;

    /// <summary>Moves the object to the end of another parent's children, keeping its local placement by default.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        parent = parent.OrNull();
        if (IsDestroyed || parent == Parent) return;
        if (parent != null && parent.IsWithin(this)) throw new ArgumentException($"{Path} cannot hang below itself.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        var former = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        Rect?.Arrange();
        if (keepWorldPlacement) PlaceInWorld(position, rotation, scale);

        RefreshActivity();
        ForEachBehaviourBelow(static behaviour => behaviour.OnParentChanged());
        former?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The object at a path of names separated by "/", active or not; ".." is the parent.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty) return this;
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (name is ".") return Find(rest);
        if (name is "..") return Parent?.Find(rest);
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } found) return found;
        }
        return null;
    }

    /// <summary>The first object with a name among this one and its descendants, depth first.</summary>
    public SceneObject? Search(string name, bool includeInactive = true)
    {
        if (!includeInactive && !IsActiveInTree) return null;
        if (Name == name) return this;
        foreach (var child in children)
        {
            if (child.Search(name, includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>A copy of this object and all below it; references within the tree lead to the copies.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Template.Of(this).Instantiate(parent);

    /// <summary>Destroys the object and all below it, at once. Harmless twice, and inside any callback.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        ForEachBehaviourBelow(static behaviour => behaviour.Destroy());
        Siblings.Remove(this);
        Parent?.NotifyChildrenChanged();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray()) child.Destroy();
    }

    public override string ToString() => Path;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActiveInTree = false;
        foreach (var child in children) child.MarkDestroyed();
    }

    /// <summary>All flags are right before the first hook runs, since a hook may switch objects again.</summary>
    private void RefreshActivity()
    {
        if (UpdateActiveFlags()) ForEachBehaviourBelow(static behaviour => behaviour.Reconcile());
    }

    private bool UpdateActiveFlags()
    {
        bool active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree) return false;
        IsActiveInTree = active;
        foreach (var child in children) child.UpdateActiveFlags();
        return true;
    }
}
