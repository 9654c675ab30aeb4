namespace Mosslight.Engine;

/// <summary>Something drawn in three dimensions: by the main camera, or among the widgets when it hangs below a canvas.</summary>
public abstract class Visual : Behaviour
{
    /// <summary>Below a canvas: the order among canvases at which it is drawn. Null leaves it at its place in the tree.</summary>
    public int? SortingOrder { get; set; }

    protected override void OnEnable() => World.Viewport.Visuals.Add(this);

    protected override void OnDisable() => World.Viewport.Visuals.Remove(this);
}
