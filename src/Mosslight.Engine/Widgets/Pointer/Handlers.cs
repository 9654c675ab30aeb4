namespace Mosslight.Engine;

/// <summary>
/// What the pointer is doing. Positions are points of the viewport. The one object is reused for every event.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The way since the last drag event, or since the press for the first.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Of the wheel; positive away from the player.</summary>
    public float Notches { get; set; }

    /// <summary>Of an arrow key: one step along x or y.</summary>
    public Vector2 Direction { get; set; }

    /// <summary>The object whose graphic lies under the pointer.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The object that is being dragged.</summary>
    public SceneObject? Dragged { get; set; }
}

/// <summary>Hears the pointer come over, and leave, the graphics on and below its object.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears a press, and its end wherever that is. A drag that another object takes ends the press.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that was released over the same object.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Follows a drag that began on or below its object, wherever the pointer goes.</summary>
public interface IDraggable
{
    /// <summary>False leaves drags to the objects above.</summary>
    bool TakesDrags => true;

    /// <summary>At the press, before it is known whether a drag follows.</summary>
    void OnDragReady(PointerEvent pointer) { }

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears a drag end over its object.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <summary>False leaves the wheel to the objects above.</summary>
    bool TakesWheel => true;

    void OnWheel(PointerEvent pointer);
}

/// <summary>Gets the focus when pressed, and with it the keyboard, until a press elsewhere.</summary>
public interface IFocusHandler
{
    void OnFocus(PointerEvent pointer) { }

    void OnBlur(PointerEvent pointer) { }

    /// <summary>Once a frame while it has the focus.</summary>
    void OnFocusUpdate(PointerEvent pointer) { }

    /// <summary>Every key that goes down and every typed text, before the three below.</summary>
    void OnKeyboard(InputEvent input) { }

    /// <summary>An arrow key.</summary>
    void OnMove(PointerEvent pointer) { }

    /// <summary>The enter key.</summary>
    void OnSubmit(PointerEvent pointer) { }

    /// <summary>The escape key.</summary>
    void OnCancel(PointerEvent pointer) { }
}
