namespace Mosslight.Engine;

/// <summary>
/// A widget's rectangle, hung in its parent's by two anchors (fractions of the parent, y up). The object's position
/// is the rectangle's pivot; writing either one keeps the other in step.
/// </summary>
public sealed class UiRect : Behaviour
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 offset;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point that the object turns and scales about, as a fraction of the rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset { get => offset; set => Change(ref offset, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors: its size when they coincide.</summary>
    public Vector2 Extent { get; set => Change(ref field, value); } = new(100);

    public Vector2 Size { get; private set; } = new(100);

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Local => Rect.Between(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright box around the rectangle, in the viewport.</summary>
    public Rect Bounds
    {
        get
        {
            var (min, max) = (Local.Min, Local.Max);
            Vector2 a = ToViewport(min), b = ToViewport(max), c = ToViewport(new(min.X, max.Y)), d = ToViewport(new(max.X, min.Y));
            return Rect.Between(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private Rect ParentRect => Object.Parent?.Rect?.Local ?? default;
    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentRect.Size;
    private Vector2 AnchorPoint => ParentRect.Min + AnchorMin * ParentRect.Size + AnchorSpan * Pivot;

    /// <summary>Gives the rectangle this size, whatever its anchors.</summary>
    public void Resize(Vector2 size) => Extent = size - AnchorSpan;

    /// <summary>Makes the rectangle cover its parent.</summary>
    public void Stretch() => (AnchorMin, AnchorMax, Offset, Extent) = (Vector2.Zero, Vector2.One, default, default);

    /// <summary>Moves the rectangle's top left corner to a point of its parent's space, whatever its anchors.</summary>
    public void PlaceTopLeft(Vector2 corner)
    {
        var pivot = corner - new Vector2(Local.X, Local.Max.Y);
        if (Vector2.DistanceSquared(pivot, Object.LocalPosition.XY) > 1e-6f) Offset = pivot - AnchorPoint;
    }

    public Vector2 ToViewport(Vector2 local) => Object.PointToWorld(new Vector3(local, 0)).XY;

    /// <summary>The point of the rectangle's plane that shows at a point of the viewport; NaN when seen edge-on.</summary>
    public Vector2 ToLocal(Vector2 viewportPoint)
    {
        ref readonly var m = ref Object.ToWorld;
        Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var toLocal);
        return Vector2.Transform(viewportPoint, toLocal);
    }

    public bool Contains(Vector2 viewportPoint) => Local.Contains(ToLocal(viewportPoint));

    protected override void OnCreated() => Arrange();

    /// <summary>Works out size and position from the anchors, here and below.</summary>
    internal void Arrange()
    {
        var before = Size;
        Size = AnchorSpan + Extent;
        Object.MoveTo(new Vector3(AnchorPoint + offset, Object.LocalPosition.Z));
        for (int i = 0; i < Object.Children.Count; i++) Object.Children[i].Rect?.Arrange();
        if (Size == before) return;
        foreach (var component in Object.Components)
        {
            if (component.IsRunning) component.OnResized();
        }
    }

    internal void FollowPosition() => offset = Object.LocalPosition.XY - AnchorPoint;

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        if (Object != null) Arrange();
    }
}
