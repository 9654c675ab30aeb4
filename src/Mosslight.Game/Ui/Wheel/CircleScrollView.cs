namespace Mosslight.Game.Ui;

/// <summary>
/// A wheel of eight cells on an ellipse, turned by dragging and snapped to a whole cell on release. Angles are
/// radians. The chosen cell is the one at <see cref="endAngle"/>: a starting rotation of 5π/4 puts it at the front.
/// </summary>
public sealed class CircleScrollView : Behaviour, IPressHandler, IDraggable
{
    public const int CellCount = 8;

    /// <summary>Sums of angles never agree exactly in single precision; this close counts as equal.</summary>
    private const float Tolerance = 0.001f;

    private const float RadiansPerUnit = 0.01f;

    /// <summary>Cells further than this past the chosen one are hidden.</summary>
    private const int PassedCellsShown = 2;

    /// <summary>Between these warped angles, just before the back, a cell has a fixed small size.</summary>
    private const float FarFrom = 5.63f, FarTo = 6.147f, FarScale = 0.3f;

    public SceneObject itemTemplate = null!;
    public SceneObject? parentTrans;
    public float centerX, centerY;
    public float RadiusX = 500, RadiusY = 500;

    /// <summary>Whether the wheel snaps by itself.</summary>
    public bool isAuto;

    public float rotateSpeed;

    /// <summary>Of a snap, in radians a second.</summary>
    public float rotateCorrectSpeed;

    /// <summary>The rotation from 0 up to 2π; the template gives the one to start with.</summary>
    public float mRotateAngle;

    /// <summary>The rotation, not wrapped.</summary>
    public float curRotateAngle;

    /// <summary>1 spreads the cells evenly; less packs them closer at the back.</summary>
    public float AdjustArg = 0.2f;

    /// <summary>The tilt of the ellipse.</summary>
    public float OriginalRotation;

    public float MaxScale = 1, MinScale = 1;
    public bool isLoop;
    public float startAngle, endAngle;

    [RunTimeOnly] public List<SceneObject> itemList = [];
    public readonly List<BaseData> allDatas = [];

    private float intervalAngle;
    private bool mIsDragging;
    private int dragDir;

    /// <summary>What is left of the running snap, and the rotation that it ends at.</summary>
    private float correctAngle, correctRoAngle;

    private Action<int>? centerCallBack;
    private Action<SceneObject, int>? refreshCallBack;
    private int dataCount;

    private Ellipse Track => new(new(centerX, centerY), new(RadiusX, RadiusY), OriginalRotation, AdjustArg);

    /// <param name="dataCount">How many cells the wheel can be turned to.</param>
    /// <param name="centercb">Told the index of the chosen cell at each placement that finds one.</param>
    /// <param name="refreshCb">Fills a cell: when it is made, and after each placement.</param>
    public void init(int dataCount, Action<int>? centercb, Action<SceneObject, int>? refreshCb)
    {
        (this.dataCount, centerCallBack, refreshCallBack) = (dataCount, centercb, refreshCb);
        itemList = [];
        for (int i = 0; i < CellCount; i++) AddCell(i);
        intervalAngle = MathF.Tau / CellCount;
        if (!isLoop)
        {
            curRotateAngle = startAngle = mRotateAngle;
            endAngle = intervalAngle * (this.dataCount - 1) + mRotateAngle;
        }
        setPosition();
    }

    /// <summary>Starts a snap that goes this many cells on.</summary>
    public void SetToPageIndex(int dataIdx)
    {
        correctAngle = intervalAngle * dataIdx;
        correctRoAngle = curRotateAngle + correctAngle;
    }

    public float addToRotateAngle(float delt)
    {
        if (delt != 0) dragDir = delt < 0 ? -1 : 1;
        mRotateAngle += delt;
        curRotateAngle += delt;
        if (!isLoop && curRotateAngle <= startAngle) mRotateAngle = curRotateAngle = startAngle;
        if (!isLoop && curRotateAngle >= endAngle) mRotateAngle = curRotateAngle = endAngle;
        return mRotateAngle = Ellipse.Wrap(mRotateAngle);
    }

    public void setPosition()
    {
        for (int i = 0; i < itemList.Count; i++) PlaceCell(itemList[i], i);
    }

    public void OnPointerDown(PointerEvent pointer) => mIsDragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (Track.WayAround(Object.Rect, pointer) is not { } way) return;
        addToRotateAngle(way * rotateSpeed * RadiansPerUnit);
        setPosition();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        mIsDragging = false;
        float past = (curRotateAngle - startAngle) % intervalAngle;

        // A wheel that rests on a cell, give or take a rounding error, stays there: a tap is no turn.
        if (past < Tolerance || past > intervalAngle - Tolerance)
        {
            correctAngle = 0;
            return;
        }
        correctAngle = dragDir > 0 ? intervalAngle - past : past;
        correctRoAngle = dragDir > 0
            ? MathF.Min(curRotateAngle + correctAngle, endAngle)
            : MathF.Max(curRotateAngle - correctAngle, startAngle);
    }

    // A drag that starts on a button of a cell reaches the wheel without its press and release.
    void IDraggable.OnDragBegin(PointerEvent pointer) => OnPointerDown(pointer);

    void IDraggable.OnDragEnd(PointerEvent pointer) => OnPointerUp(pointer);

    protected override void OnUpdate()
    {
        if (!isAuto || mIsDragging || !(correctAngle > 0)) return;
        float step = World.Clock.Delta * rotateCorrectSpeed;
        correctAngle -= step;
        addToRotateAngle(dragDir < 0 ? -step : step);
        setPosition();
        if (correctAngle > 0) return;
        (curRotateAngle, mRotateAngle) = (correctRoAngle, Ellipse.Wrap(correctRoAngle));
        setPosition();
    }

    protected override void OnDestroy()
    {
        itemTemplate?.Destroy();
        foreach (var cell in itemList) cell.Destroy();
        itemList = [];
        allDatas.Clear();
        (centerCallBack, refreshCallBack) = (null, null);
    }

    private void AddCell(int index)
    {
        var cell = itemTemplate.Copy(parentTrans);
        cell.GetOrAdd<CircleBaseItem>().index = index;
        cell.Name = $"{index}";
        itemList.Add(cell);
        refreshCallBack?.Invoke(cell, index);
    }

    private void PlaceCell(SceneObject cell, int index)
    {
        float angle = curRotateAngle + intervalAngle * (CellCount - 1 - index);
        cell.Get<CircleBaseItem>()?.angle = angle;
        cell.Active = angle <= endAngle + PassedCellsShown * intervalAngle + Tolerance;
        if (MathF.Abs(angle - endAngle) <= Tolerance) centerCallBack?.Invoke(index);

        float warped = Track.Warp(angle);
        cell.Rect?.Offset = Track.PointAt(warped);
        bool isFar = warped is > FarFrom and < FarTo;
        cell.LocalScale = new Vector3(isFar ? FarScale : Ellipse.ScaleAt(warped, MinScale, MaxScale));
        refreshCallBack?.Invoke(cell, index);
    }
}
