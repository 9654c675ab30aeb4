namespace Mosslight.Engine;

/// <summary>
/// The top of a tree of widgets, or a branch of one that is lifted to a sorting order of its own. A lifted branch
/// leaves the clips above it behind, and takes clicks only with its own <see cref="Raycaster"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>
    /// Whether a nested canvas is drawn at its <see cref="SortingOrder"/> instead of its place in the tree.
    /// </summary>
    public bool OverridesOrder { get; set; }

    /// <summary>Higher orders are drawn later; equal ones in the order of the tree.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The order at which this canvas is drawn: its own, or that of the canvas that it lies in.</summary>
    public int EffectiveOrder => !OverridesOrder && Outer is { } outer ? outer.EffectiveOrder : SortingOrder;

    public bool IsRoot => Outer == null;

    private Canvas? Outer => Object.Parent?.GetAbove<Canvas>();

    protected override void OnCreated()
    {
        var rect = Object.GetOrAdd<UiRect>();

        // A lifted branch is often made first and hung up afterwards, so it keeps its own rectangle.
        if (OverridesOrder || !IsRoot) return;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.Extent = Viewport.Area.Size;
        rect.Offset = Viewport.Area.Center;
    }

    protected override void OnEnable()
    {
        World.Service<Canvases>().Running.Add(this);
        World.Service<PointerSystem>();
    }

    protected override void OnDisable() => World.Service<Canvases>().Running.Remove(this);
}

/// <summary>Lets the graphics of the root or lifted canvas on its object take clicks.</summary>
public sealed class Raycaster : Behaviour;

/// <summary>Fades everything on and below its object, and can make it all deaf to the pointer.</summary>
public sealed class FadeGroup : Behaviour
{
    public float Alpha { get; set; } = 1;
    public bool TakesClicks { get; set; } = true;
}

/// <summary>What lies below its object shows, and takes clicks, only inside the object's rectangle.</summary>
public sealed class Clip : Widget;
