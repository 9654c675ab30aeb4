/*
 * Walks the frame's input events in order and turns each into calls on handlers found by bubbling
 * up from the object under the pointer. A press chooses its targets once, and moves and the
 * release then work with those, wherever the pointer has gone. PointAt refreshes the position, the
 * hit and the hovers, so it runs before anything is looked up from the hit. One PointerEvent
 * carries the state to the handlers, and its Dragged is set only between the start and the end of
 * a drag.
 */
namespace Mosslight.Engine;

/// <summary>Turns the frame's input into hovers, presses, clicks, drags and keys for the widgets.</summary>
public sealed class PointerSystem : WorldSystem
{
    /// <summary>How far a pressed pointer moves, in design units, before it drags.</summary>
    public const float DragThreshold = 10;

    private readonly PointerEvent pointer = new();
    private readonly Dispatch dispatch = new();
    private readonly List<SceneObject> hovered = [];
    private SceneObject? pressed;
    private SceneObject? clickable;
    /// <summary>
    /// Only a candidate from the press on; the drag itself has begun once pointer.Dragged holds the
    /// same object.
    /// </summary>
    private SceneObject? draggable;

    public override SystemOrder Order => SystemOrder.Pointer;

    /// <summary>The object that gets the keyboard.</summary>
    public SceneObject? Focused
    {
        get;
        set
        {
            // The new value is stored before either call, so a handler of OnBlur already reads the
            // new Focused.
            if (field == value) return;
            (var former, field) = (field, value);
            Send<IFocusHandler>(former, static (handler, e) => handler.OnBlur(e));
            Send<IFocusHandler>(value, static (handler, e) => handler.OnFocus(e));
        }
    }

    /// <summary>The object whose handlers a click at this point of the viewport would reach.</summary>
    public static SceneObject? ClickTargetAt(Vector2 point) => Dispatch.Bubble<IClickHandler>(HitAt(point));

    protected internal override void BeginFrame()
    {
        if (Focused is { IsActiveInTree: false }) Focused = null;
        var events = World.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            switch (events[i])
            {
                case InputEvent.PointerDown down: Press(down.Position); break;
                case InputEvent.PointerMove move: Move(move.Position); break;
                case InputEvent.PointerUp up: Release(up.Position); break;
                case InputEvent.Wheel wheel: Turn(wheel); break;
                case InputEvent.KeyDown or InputEvent.Typed: Type(events[i]); break;
            }
        }
        // Comes after the events, so an object that gained the focus in this frame is updated in
        // this frame too.
        Send<IFocusHandler>(Focused, static (handler, e) => handler.OnFocusUpdate(e));
    }

    private static SceneObject? HitAt(Vector2 point) => World.Service<Canvases>().HitTest(point)?.Object;

    private void Press(Vector2 position)
    {
        // A release may be lost when the window loses the mouse.
        EndPress();
        // Ends a leftover drag without OnDrop, which only Release sends.
        EndDrag();

        PointAt(position);
        (pointer.PressPosition, pointer.Delta) = (position, Vector2.Zero);
        pressed = Dispatch.Bubble<IPressHandler>(pointer.Hit);
        clickable = Dispatch.Bubble<IClickHandler>(pointer.Hit);
        draggable = Dispatch.Bubble<IDraggable>(pointer.Hit, static handler => handler.TakesDrags);
        // Null when nothing under the pointer takes the focus, so a press on empty space blurs the
        // former object.
        Focused = Dispatch.Bubble<IFocusHandler>(pointer.Hit);
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
        Send<IDraggable>(draggable, static (handler, e) => handler.OnDragReady(e));
    }

    private void Move(Vector2 position)
    {
        // Until a drag begins, the way is measured from the press, so small moves add up. After a
        // press at x = 100, a move to 106 does nothing, one to 112 begins the drag with a Delta of
        // 12, and one to 115 drags by 3. Must be read before PointAt overwrites the position.
        var from = pointer.Dragged == null ? pointer.PressPosition : pointer.Position;
        PointAt(position);
        if (draggable is not { IsActiveInTree: true } || position == from) return;
        if (pointer.Dragged == null && Vector2.Distance(from, position) < DragThreshold) return;

        pointer.Delta = position - from;
        if (pointer.Dragged == null) BeginDrag();
        Send<IDraggable>(draggable, static (handler, e) => handler.OnDrag(e));
    }

    private void BeginDrag()
    {
        // A drag taken by another object, such as a scrolling area around a clickable row, cancels
        // the click and ends the press early. An object that drags itself keeps both, and can
        // still be clicked on release.
        if (clickable != draggable) clickable = null;
        if (pressed != draggable) EndPress();
        pointer.Dragged = draggable;
        Send<IDraggable>(draggable, static (handler, e) => handler.OnDragBegin(e));
    }

    private void Release(Vector2 position)
    {
        // The release may lie away from the last move, so it counts as a move first, which can
        // even begin the drag.
        Move(position);
        var clicked = clickable == Dispatch.Bubble<IClickHandler>(pointer.Hit) ? clickable : null;
        clickable = null;
        EndPress();
        Send<IClickHandler>(clicked, static (handler, e) => handler.OnClick(e));
        // The drop precedes EndDrag, so OnDrop can still read Dragged.
        if (pointer.Dragged != null)
        {
            Send<IDropTarget>(Dispatch.Bubble<IDropTarget>(pointer.Hit), static (handler, e) => handler.OnDrop(e));
        }
        EndDrag();
    }

    private void EndPress()
    {
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    private void EndDrag()
    {
        // Sends nothing if no drag began, but the candidate is cleared regardless, or later moves
        // without a press could start one.
        Send<IDraggable>(pointer.Dragged, static (handler, e) => handler.OnDragEnd(e));
        draggable = pointer.Dragged = null;
    }

    private void Turn(InputEvent.Wheel wheel)
    {
        Move(wheel.Position);
        pointer.Notches = wheel.Notches;
        var target = Dispatch.Bubble<IWheelHandler>(pointer.Hit, static handler => handler.TakesWheel);
        Send<IWheelHandler>(target, static (handler, e) => handler.OnWheel(e));
    }

    private void Type(InputEvent input)
    {
        dispatch.Send<IFocusHandler, InputEvent>(Focused, input, static (handler, e) => handler.OnKeyboard(e));
        if (input is not InputEvent.KeyDown { Key: var key }) return;
        pointer.Direction = key switch
        {
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            Key.Down => -Vector2.UnitY,
            Key.Up => Vector2.UnitY,
            _ => Vector2.Zero,
        };
        // Reads Focused again, since OnKeyboard may have moved the focus.
        if (pointer.Direction != Vector2.Zero) Send<IFocusHandler>(Focused, static (handler, e) => handler.OnMove(e));
        else if (key == Key.Enter) Send<IFocusHandler>(Focused, static (handler, e) => handler.OnSubmit(e));
        else if (key == Key.Escape) Send<IFocusHandler>(Focused, static (handler, e) => handler.OnCancel(e));
    }

    /// <summary>Moves the pointer, and tells the objects that it left and entered.</summary>
    private void PointAt(Vector2 position)
    {
        (pointer.Position, pointer.Hit) = (position, HitAt(position));
        // Runs backwards so that a removal doesn't shift the entries still to be checked.
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (pointer.Hit?.IsWithin(node) ?? false) continue;
            hovered.RemoveAt(i);
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerExit(e));
        }
        for (var node = pointer.Hit; node != null; node = node.Parent)
        {
            // Moving between two children of a panel thus exits one and enters the other, while
            // the panel hears nothing.
            if (hovered.Contains(node)) continue;
            hovered.Add(node);
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class =>
        dispatch.Send(target, pointer, call);
}
