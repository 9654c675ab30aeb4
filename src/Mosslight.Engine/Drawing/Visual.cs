namespace Mosslight.Engine;

/// <summary>Something drawn in three dimensions: by the main camera, or among the widgets when it hangs below a canvas.</summary>
public abstract class Visual : Behaviour
{
    /// <summary>Below a canvas: the order among canvases at which it is drawn. Null leaves it at its place in the tree.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>
    /// Shown only over the floor of the ground in force (see <see cref="Navigation.Floor"/>): what would reach past its
    /// edge is not drawn. For marks on the floor, such as the warning of a blow, where nobody can stand beyond it.
    /// </summary>
    public bool KeepsToFloor { get; set; }

    /// <summary>One more than its place among the visuals of the viewport.</summary>
    internal int DrawnPlace;

    /// <summary>Whether its world is the viewport, where a unit is a design unit.</summary>
    public bool IsAmongWidgets { get; private set; }

    /// <summary>The lean that it follows, if any.</summary>
    public Lean? Lean { get; private set; }

    protected override void OnEnable()
    {
        OnParentChanged();
        World.Viewport.Visuals.Add(this);
    }

    protected override void OnDisable() => World.Viewport.Visuals.Remove(this);

    protected internal override void OnParentChanged()
    {
        IsAmongWidgets = Object.GetAbove<UiRect>() != null;
        Lean = IsAmongWidgets ? null : Object.GetAbove<Lean>();
    }
}
