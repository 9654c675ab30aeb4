/*
 * Turns the interface calls that pointer and focus input makes on a behaviour into calls of public
 * delegate fields. A caller gets the listener from AddListener and assigns the fields it needs;
 * each handler then passes on the listener's own object and the event, and does nothing while its
 * field is null. The fields also decide whether the listener asks for drags and the wheel, worked
 * out anew at each query, so assigning or clearing a callback takes effect without further set-up.
 */
namespace Mosslight.Game.Ui;

/// <summary>
/// Relays the pointer and focus events of its object to plain callbacks, for things that are not buttons.
/// </summary>
public sealed class EventTriggerListener : Behaviour,
    IHoverHandler, IPressHandler, IClickHandler, IDraggable, IDropTarget, IWheelHandler, IFocusHandler
{
    /// <summary>
    /// The first argument is the object that holds the listener, so one method can serve several
    /// objects and tell them apart.
    /// </summary>
    public delegate void VoidDelegate(SceneObject go, PointerEvent eventData);

    /// <summary>
    /// These are plain fields on a listener that all users of the object share: "=" drops a
    /// callback set earlier, "+=" keeps it.
    /// </summary>
    public VoidDelegate? onPointerEnter;
    public VoidDelegate? onPointerExit;
    public VoidDelegate? onPointerDown;
    public VoidDelegate? onPointerUp;
    public VoidDelegate? onClick;
    public VoidDelegate? onInitializePotentialDrag;
    public VoidDelegate? onBeginDrag;
    public VoidDelegate? onDrag;
    public VoidDelegate? onEndDrag;
    public VoidDelegate? onDrop;
    public VoidDelegate? onScroll;
    public VoidDelegate? onUpdateSelected;
    public VoidDelegate? onSelect;
    public VoidDelegate? onDeselect;
    public VoidDelegate? onMove;
    public VoidDelegate? onSubmit;
    public VoidDelegate? onCancel;

    // A cell that only listens for clicks must not keep the list around it from scrolling.
    bool IDraggable.TakesDrags => (onInitializePotentialDrag ?? onBeginDrag ?? onDrag ?? onEndDrag) != null;
    bool IWheelHandler.TakesWheel => onScroll != null;

    /// <summary>The object's one listener, added when it has none.</summary>
    public static EventTriggerListener AddListener(SceneObject go) => go.GetOrAdd<EventTriggerListener>();

    /// <summary>
    /// Does nothing for a null object or one without a listener. Otherwise the callbacks of every
    /// user of that object go with it.
    /// </summary>
    public static void RemoveListener(SceneObject? go) => go?.Get<EventTriggerListener>()?.Destroy();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => onPointerEnter?.Invoke(Object, pointer);
    void IHoverHandler.OnPointerExit(PointerEvent pointer) => onPointerExit?.Invoke(Object, pointer);
    void IPressHandler.OnPointerDown(PointerEvent pointer) => onPointerDown?.Invoke(Object, pointer);
    void IPressHandler.OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke(Object, pointer);
    void IClickHandler.OnClick(PointerEvent pointer) => onClick?.Invoke(Object, pointer);
    /// <summary>
    /// One drag callback is enough to take drags, so the other three may be null here: with only
    /// onDrag set, begin and end pass silently.
    /// </summary>
    void IDraggable.OnDragReady(PointerEvent pointer) => onInitializePotentialDrag?.Invoke(Object, pointer);
    void IDraggable.OnDragBegin(PointerEvent pointer) => onBeginDrag?.Invoke(Object, pointer);
    void IDraggable.OnDrag(PointerEvent pointer) => onDrag?.Invoke(Object, pointer);
    void IDraggable.OnDragEnd(PointerEvent pointer) => onEndDrag?.Invoke(Object, pointer);
    void IDropTarget.OnDrop(PointerEvent pointer) => onDrop?.Invoke(Object, pointer);
    void IWheelHandler.OnWheel(PointerEvent pointer) => onScroll?.Invoke(Object, pointer);
    void IFocusHandler.OnFocusUpdate(PointerEvent pointer) => onUpdateSelected?.Invoke(Object, pointer);
    void IFocusHandler.OnFocus(PointerEvent pointer) => onSelect?.Invoke(Object, pointer);
    void IFocusHandler.OnBlur(PointerEvent pointer) => onDeselect?.Invoke(Object, pointer);
    void IFocusHandler.OnMove(PointerEvent pointer) => onMove?.Invoke(Object, pointer);
    void IFocusHandler.OnSubmit(PointerEvent pointer) => onSubmit?.Invoke(Object, pointer);
    void IFocusHandler.OnCancel(PointerEvent pointer) => onCancel?.Invoke(Object, pointer);
}
