namespace Mosslight.Engine;

/// <summary>
/// Moves a content rectangle inside its parent, the view, by drags and the wheel. The content glides on after a
/// drag and springs back from beyond its ends; one smaller than the view rests at the side of its pivot.
/// </summary>
public sealed class ScrollArea : Widget, IDraggable, IWheelHandler
{
    private const float UnitsPerNotch = 90;

    /// <summary>The share of its speed that gliding content keeps after a second.</summary>
    private const float Glide = 0.12f;

    /// <summary>How fast the content springs back, and how fast its speed follows the pointer's; per second.</summary>
    private const float Spring = 14;

    /// <summary>The share of the pointer's way that the content follows beyond an end.</summary>
    private const float Stretch = 0.35f;

    /// <summary>Slower content, in units a second, stops; nearer content, in units, jumps to its end.</summary>
    private const float LeastSpeed = 15, LeastDistance = 0.5f;

    private (Vector2 Content, Vector2 Pointer)? grip;
    private (Vector2 Position, Vector2 Size) seen;

    /// <summary>
    /// Raised, like the bindings, with <see cref="Progress"/> when anything moved or resized the content.
    /// </summary>
    public event Action<Vector2>? Moved;

    public List<Binding> Bindings { get; set; } = [];
    public UiRect? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>In design units a second.</summary>
    [RunTimeOnly]
    public Vector2 Velocity { get; set; }

    /// <summary>How far it is scrolled: 0 at the left and at the top, 1 at the other ends.</summary>
    [RunTimeOnly]
    public Vector2 Progress
    {
        get
        {
            var limits = Limits;
            var way = new Vector2(limits.Max.X - Position.X, Position.Y - limits.Y);
            return new Vector2(Share(way.X, limits.Width), Share(way.Y, limits.Height));

            static float Share(float part, float whole) => whole > 0 ? part / whole : 0;
        }
        set
        {
            var limits = Limits;
            Velocity = Vector2.Zero;
            Position = limits.Min + new Vector2(1 - value.X, value.Y) * limits.Size;
        }
    }

    bool IDraggable.TakesDrags => Axes != Vector2.Zero;
    bool IWheelHandler.TakesWheel => Axes != Vector2.Zero;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private UiRect View => Content?.Object.Parent?.Rect ?? Rect;

    /// <summary>Of the content's pivot in the view. Writing it moves only the axes that scroll.</summary>
    private Vector2 Position
    {
        get => Content?.Object.LocalPosition.XY ?? default;
        set => Content?.Offset += (value - Position) * Axes;
    }

    /// <summary>The positions at which the content is at rest.</summary>
    private Rect Limits
    {
        get
        {
            if (Content == null) return default;
            var (view, pivot) = (View.Local, Content.Pivot);
            var size = Vector2.Max(Content.Size, view.Size);
            var least = view.Max - (Vector2.One - pivot) * size;
            return Engine.Rect.Between(least, least + size - view.Size);
        }
    }

    void IDraggable.OnDragReady(PointerEvent pointer) => Velocity = Vector2.Zero;

    void IDraggable.OnDragBegin(PointerEvent pointer) => grip = (Position, View.ToLocal(pointer.PressPosition));

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (grip is not var (content, start)) return;
        var wanted = content + View.ToLocal(pointer.Position) - start;
        if (float.IsFinite(wanted.X + wanted.Y)) Position = Vector2.Lerp(Limited(wanted), wanted, Stretch);
    }

    void IDraggable.OnDragEnd(PointerEvent pointer) => grip = null;

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        Position = Limited(Position + (Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Notches * UnitsPerNotch);
    }

    protected override void OnDisable() => (grip, Velocity) = (null, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        if (!Content.Exists()) return;
        float seconds = World.Clock.Delta;
        float catchUp = 1 - MathF.Exp(-Spring * seconds);
        if (grip == null) Coast(seconds, catchUp);
        else if (seconds > 0) Velocity = Vector2.Lerp(Velocity, (Position - seen.Position) / seconds, catchUp);

        if (seen == (Position, Content.Size)) return;
        seen = (Position, Content.Size);
        Raise(Bindings, Moved, Progress);
    }

    private void Coast(float seconds, float catchUp)
    {
        var position = Position + Velocity * seconds;
        var beyond = (position - Limited(position)) * Axes;
        Velocity *= beyond == Vector2.Zero ? MathF.Pow(Glide, seconds) : (1 - catchUp) * (1 - catchUp);
        if (Velocity.Length() < LeastSpeed) Velocity = Vector2.Zero;
        Position = position - beyond * (beyond.Length() < LeastDistance ? 1 : catchUp);
    }

    private Vector2 Limited(Vector2 position) => Vector2.Clamp(position, Limits.Min, Limits.Max);
}
