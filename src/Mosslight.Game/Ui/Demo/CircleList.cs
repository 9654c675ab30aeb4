/*
 * Keeps the same items in two lists: positions in the first fix the places on the ring, while the
 * second is re-sorted by scale for drawing. Adding or removing items changes both lists, then
 * spaces the ring evenly again. Dragging and the late update both change one shared rotation angle
 * and place all items afresh from it. While the pointer is held down, the ring does not turn by
 * itself.
 */
namespace Mosslight.Game.Ui;

/// <summary>A ring of any number of items that turns by itself and by dragging. Angles are radians.</summary>
public sealed class CircleList : Behaviour, IPressHandler, IDraggable
{
    public const float SpeedArg = 0.005f;

    public float CenterX, CenterY;
    public float RadiusX = 500, RadiusY = 500;
    public float MinScale = 0.2f, MaxScale = 1;
    public float Speed = 0.3f;
    public float AdjustArg = 0.2f;
    public float OriginalRotation;
    public bool IsAutoMove = true;

    private readonly List<UiRect> mItemTransformList = [];

    /// <summary>The same items, in drawing order.</summary>
    private readonly List<UiRect> mAssistmItemTransformList = [];

    private float mRotateAngle;
    private float mDeltaAngle;
    private bool mIsDragging;

    public IReadOnlyList<UiRect> ItemTransformList => mItemTransformList;

    /// <summary>
    /// Built anew at each read, so changed public fields take effect at the next placement.
    /// </summary>
    private Ellipse Track => new(new(CenterX, CenterY), new(RadiusX, RadiusY), OriginalRotation, AdjustArg);

    public void AddItem(UiRect item) => InsertItem(mItemTransformList.Count, item);

    public void InsertItem(int index, UiRect item)
    {
        Adopt(index, item);
        Spread();
    }

    public void BatchAddItem(IEnumerable<UiRect> items)
    {
        foreach (var item in items) Adopt(mItemTransformList.Count, item);
        Spread();
    }

    public void RemoveItem(UiRect item)
    {
        mItemTransformList.Remove(item);
        mAssistmItemTransformList.Remove(item);
        item.Object.Destroy();
        Spread();
    }

    /// <summary>
    /// Only stores the wrapped angle; the items stay put until SetPosiztionByDistance runs.
    /// </summary>
    public void AddToRotateAngle(float step) => mRotateAngle = Ellipse.Wrap(mRotateAngle + step);

    /// <summary>Places the items, and draws the larger ones over the smaller.</summary>
    public void SetPosiztionByDistance()
    {
        for (int i = 0; i < mItemTransformList.Count; i++)
        {
            float warped = Track.Warp(mRotateAngle + mDeltaAngle * i);
            mItemTransformList[i].Offset = Track.PointAt(warped);
            mItemTransformList[i].Object.LocalScale = new Vector3(Ellipse.ScaleAt(warped, MinScale, MaxScale));
        }
        // Smallest first: each item in turn is sent to the end, so the largest finishes last.
        mAssistmItemTransformList.Sort(static (a, b) => a.Object.LocalScale.X.CompareTo(b.Object.LocalScale.X));
        foreach (var item in mAssistmItemTransformList) item.Object.SiblingIndex = int.MaxValue;
    }

    public void OnPointerDown(PointerEvent pointer) => mIsDragging = true;

    public void OnPointerUp(PointerEvent pointer) => mIsDragging = false;

    public void OnDrag(PointerEvent pointer)
    {
        // With the default values, one unit of way turns the ring by 0.3 * 0.005 = 0.0015 radians;
        // a null way leaves it alone.
        if (Track.WayAround(Object.Rect, pointer) is { } way) Turn(way * Speed * SpeedArg);
    }

    protected override void OnLateUpdate()
    {
        if (IsAutoMove && !mIsDragging) Turn(-Speed * World.Clock.Delta);
    }

    private void Turn(float step)
    {
        AddToRotateAngle(step);
        SetPosiztionByDistance();
    }

    private void Adopt(int index, UiRect item)
    {
        item.Object.SetParent(Object, keepWorldPlacement: true);
        mItemTransformList.Insert(index, item);
        mAssistmItemTransformList.Add(item);
    }

    private void Spread()
    {
        // Four items stand a quarter turn apart, about 1.571 radians. The minimum of 1 avoids a
        // division by zero when the last item has gone.
        mDeltaAngle = MathF.Tau / Math.Max(1, mItemTransformList.Count);
        SetPosiztionByDistance();
    }
}
