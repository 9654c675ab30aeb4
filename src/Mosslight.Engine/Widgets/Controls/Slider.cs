/*
 * Keeps a number between Min and Max and mirrors it in the anchors of Fill and Handle. A press or
 * drag reaches Value through MoveTo. The setters of Value, Min and Max share Change, which shows
 * and reports nothing until OnCreated has run.
 */
namespace Mosslight.Engine;

/// <summary>A value shown as a bar from left to right. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control, IPressHandler, IDraggable
{
    private bool isCreated;
    /// <summary>
    /// The number as last set, not clamped. With 5 wanted and Max 1, Value reads 1; raising Max to
    /// 10 then makes it 5 and raises Changed.
    /// </summary>
    private float wanted;

    public Slider() => DisabledTint = Color.White;

    public event Action<float>? Changed;

    public List<Binding> Bindings { get; set; } = [];

    /// <summary>Stretched over the filled share of its parent.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Anchored at the end of the filled share of its parent.</summary>
    public UiRect? Handle { get; set; }

    public float Min { get; set => Change(ref field, value); }
    public float Max { get; set => Change(ref field, value); } = 1;

    public float Value
    {
        // Min wins if it exceeds Max, where Math.Clamp would throw.
        get => MathF.Max(Min, MathF.Min(wanted, Max));
        set => Change(ref wanted, float.IsNaN(value) ? Min : value);
    }

    bool IDraggable.TakesDrags => Interactable;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => MoveTo(pointer.Position);

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IDraggable.OnDrag(PointerEvent pointer) => MoveTo(pointer.Position);

    protected override void OnCreated()
    {
        base.OnCreated();
        isCreated = true;
        ShowValue();
    }

    private void MoveTo(Vector2 point)
    {
        if (!Interactable) return;
        var track = (Handle ?? Fill)?.Object.Parent?.Rect ?? Rect;
        // Min 0, Max 10 and a point 50 along a track 200 wide give 2.5. Should 0 be divided by 0,
        // the setter turns the NaN into Min.
        Value = float.Lerp(Min, Max, Math.Clamp((track.ToLocal(point).X - track.Local.X) / track.Size.X, 0, 1));
    }

    private void Change(ref float setting, float value)
    {
        float before = Value;
        setting = value;
        if (!isCreated) return;
        ShowValue();
        if (Value != before) Raise(Bindings, Changed, Value);
    }

    private void ShowValue()
    {
        float share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.AnchorMin = Fill.AnchorMin with { X = 0 };
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
