namespace Mosslight.Piloting;

// What the pilot does: only what a player can, by input events that have to pass the hit test.
public sealed partial class Pilot
{
    /// <summary>
    /// Seconds that a control may take to come within reach, as one on a panel that is fading in does.
    /// </summary>
    private const float ReachSeconds = 3;

    private const int MostWheelTurns = 200;

    /// <summary>Where in its rectangle a finger tries a widget, as fractions; the middle first.</summary>
    private static readonly Vector2[] TouchPoints =
    [
        .. from y in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
           from x in new[] { 0.5f, 0.3f, 0.7f, 0.1f, 0.9f }
           select new Vector2(x, y),
    ];

    /// <summary>Taps a widget, and fails when it is hidden, covered or off the screen.</summary>
    public Pilot Tap(int panelId, string path) => Tap(Find(panelId, path));

    /// <inheritdoc cref="Tap(int, string)"/>
    public Pilot Tap(SceneObject widget) => TapAt(Reach(widget));

    /// <summary>
    /// Taps a point of the viewport, and gives whatever the game then asks of the server a frame to return.
    /// </summary>
    public Pilot TapAt(Vector2 point) =>
        Send(new InputEvent.PointerDown(point), new InputEvent.PointerUp(point)).Step();

    /// <summary>Whether a tap could reach a widget right now.</summary>
    public bool CanTap(int panelId, string path) => TopOf(panelId)?.Find(path) is { } widget && PointOn(widget) != null;

    public Pilot Press(Vector2 point) => Send(new InputEvent.PointerDown(point));

    public Pilot MoveTo(Vector2 point) => Send(new InputEvent.PointerMove(point));

    public Pilot Release() => Send(new InputEvent.PointerUp(World.Input.Pointer));

    /// <summary>Presses a widget, moves by some design units, and lets go.</summary>
    public Pilot Drag(int panelId, string path, Vector2 by, int frames = 10) =>
        Drag(Reach(Find(panelId, path)), by, frames);

    public Pilot Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Press(from);
        for (int frame = 1; frame <= frames; frame++) MoveTo(from + by * frame / frames);
        return Release();
    }

    /// <summary>Turns the wheel over a widget's scroll area until the widget's middle is in view.</summary>
    public Pilot ScrollTo(SceneObject widget)
    {
        var area = widget.GetAbove<ScrollArea>() ?? throw Failure($"{widget.Path} is in no scroll area.");
        for (int turn = 0; turn < MostWheelTurns; turn++)
        {
            var view = area.Content?.Object.Parent?.Rect ?? area.Rect;
            var (window, middle) = (view.Bounds, widget.Require<UiRect>().Bounds.Center);
            if (window.Contains(middle)) return this;
            bool isFurtherOn = area.Vertical ? middle.Y < window.Center.Y : middle.X > window.Center.X;
            Send(new InputEvent.Wheel(window.Center, isFurtherOn ? -1 : 1));
        }
        throw Failure($"{widget.Path} cannot be scrolled into view.");
    }

    /// <summary>Taps a text field, rubs out what it holds and types a text.</summary>
    public Pilot Type(int panelId, string path, string text)
    {
        var rubOut = Enumerable.Repeat(Key.Backspace, TextOf(panelId, path).Length).Prepend(Key.End);
        return Tap(panelId, path).Send([.. rubOut.SelectMany(Stroke), new InputEvent.Typed(text)]);
    }

    public Pilot PressKey(Key key) => Send(Stroke(key));

    /// <summary>Runs one frame with this input.</summary>
    public Pilot Send(params InputEvent[] events)
    {
        Array.ForEach(events, World.Input.Post);
        return Step();
    }

    /// <summary>
    /// A point of the viewport at which the pointer meets a widget. It waits a little for there to be one.
    /// </summary>
    public Vector2 Reach(SceneObject widget)
    {
        if (TryWaitUntil(() => PointOn(widget) != null, ReachSeconds)) return PointOn(widget)!.Value;
        string obstacle = widget switch
        {
            { IsDestroyed: true } => "is gone",
            { IsActiveInTree: false } => "is hidden",
            { Rect: null } => "is no widget",
            _ when !Viewport.Area.Contains(widget.Rect.Bounds.Center) => "is off the screen",
            _ when HitAt(widget.Rect.Bounds.Center) is { } hit =>
                $"takes no clicks there, or is covered: {hit.Path} does",
            _ => "takes no clicks",
        };
        throw Failure($"{widget.Path} {obstacle}.");
    }

    private static InputEvent[] Stroke(Key key) => [new InputEvent.KeyDown(key), new InputEvent.KeyUp(key)];

    private static SceneObject? HitAt(Vector2 point) => World.Service<Canvases>().HitTest(point)?.Object;

    /// <summary>
    /// Best a point whose click goes to the widget or to the control that it is part of; else any point on it.
    /// </summary>
    private static Vector2? PointOn(SceneObject widget)
    {
        if (widget is not { IsActiveInTree: true, Rect.Bounds: var bounds }) return null;
        var control = widget.GetAbove<IClickHandler>() is Behaviour handler ? handler.Object : widget;
        var points = TouchPoints.Select(share => bounds.Min + share * bounds.Size).Where(Viewport.Area.Contains);
        return points.Where(point => PointerSystem.ClickTargetAt(point) == control)
            .Concat(points.Where(point => HitAt(point)?.IsWithin(widget) == true))
            .Cast<Vector2?>()
            .FirstOrDefault();
    }
}
