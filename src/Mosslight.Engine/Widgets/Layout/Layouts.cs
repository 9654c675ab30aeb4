namespace Mosslight.Engine;

/// <summary>A component that sizes or places rectangles at the end of every frame.</summary>
public abstract class Arranger : Widget
{
    /// <summary>Does its work, and tells whether that changed a size that others may depend on.</summary>
    internal abstract bool Arrange();

    protected override void OnEnable() => World.Service<Layouts>().Running.Add(this);

    protected override void OnDisable() => World.Service<Layouts>().Running.Remove(this);

    protected static bool Resize(UiRect rect, Vector2 size)
    {
        if (Vector2.Distance(rect.Size, size) < TextLayout.Slack / 2) return false;
        rect.Resize(size);
        return true;
    }
}

/// <summary>
/// Runs the arrangers until they agree: each pass carries a changed size at least one level up or down.
/// </summary>
public sealed class Layouts : WorldSystem
{
    /// <summary>Ends the quarrel of a parent and a child that each take their size from the other.</summary>
    private const int MostPasses = 10;

    public override SystemOrder Order => SystemOrder.Layout;

    internal LiveList<Arranger> Running { get; } = new();

    /// <summary>Arranges everything on and below an object now, active or not, for code that needs the sizes.</summary>
    public static void Rebuild(SceneObject top)
    {
        var arrangers = new LiveList<Arranger>();
        foreach (var arranger in top.GetAllBelow<Arranger>(includeInactive: true))
        {
            if (arranger.Enabled) arrangers.Add(arranger);
        }
        Settle(arrangers);
    }

    protected internal override void EndFrame() => Settle(Running);

    private static void Settle(LiveList<Arranger> arrangers)
    {
        bool changed = true;
        for (int pass = 0; changed && pass < MostPasses; pass++)
        {
            changed = false;
            foreach (var arranger in arrangers) changed |= arranger.Arrange();
        }
    }
}
