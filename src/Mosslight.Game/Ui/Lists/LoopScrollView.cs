namespace Mosslight.Game.Ui;

/// <summary>
/// A list or grid that keeps cells only for a window of lines, and reuses those that scroll out of it. The content
/// is anchored, and it and the cells pivot, at the top left; the template binds the scroll area to
/// <see cref="OnValueChange"/>.
/// </summary>
public class LoopScrollView : Behaviour
{
    public enum Arrangement
    {
        Horizontal,
        Vertical,
    }

    private const int NoWindow = -1;

    public Arrangement _movement = Arrangement.Horizontal;
    public int maxPerLine = 1;

    /// <summary>The gap between lines.</summary>
    public int cellPadiding = 5;

    public int cellWidth = 100;
    public int cellHeight = 100;

    /// <summary>Lines in the window: one more than the view can show.</summary>
    public int viewCount = 6;

    /// <summary>Whether a vertical grid's last line, when it is short, is centred under the full ones.</summary>
    public bool centresLastLine;

    public Template? itemTemplate;
    public UiRect _content = null!;

    private readonly List<LoopScrollItem> _itemList = [];
    private readonly Queue<LoopScrollItem> _unUsedQueue = new();
    private int _index = NoWindow;
    private List<BaseData>? _dataSource;

    /// <summary>The records. Setting them makes all cells anew, and leaves the content scrolled as it is.</summary>
    public List<BaseData>? dataCount
    {
        get => _dataSource;
        set
        {
            DestroyCells();
            _dataSource = value;
            FitContent(value?.Count ?? 0);
            OnValueChange(default);
        }
    }

    /// <summary>The cells of the window, in no particular order.</summary>
    public IReadOnlyList<LoopScrollItem> Cells => _itemList;

    private bool IsVertical => _movement == Arrangement.Vertical;
    private int LinePitch => (IsVertical ? cellHeight : cellWidth) + cellPadiding;
    private float ScrolledLines => (IsVertical ? _content.Offset.Y : -_content.Offset.X) / LinePitch;
    private int FirstVisibleLine => Math.Max(0, (int)MathF.Floor(ScrolledLines));

    /// <summary>Moves the window to where the content is; the position is not needed for that.</summary>
    public void OnValueChange(Vector2 pos)
    {
        if (_dataSource == null || FirstVisibleLine == _index) return;
        _index = FirstVisibleLine;
        int first = _index * maxPerLine, end = (_index + viewCount) * maxPerLine;
        ParkCellsOutside(first, end);
        for (int i = first; i < end && i < _dataSource.Count; i++)
        {
            if (CellAt(i) == null) ShowCell(i, _dataSource[i]);
        }
    }

    /// <summary>The cell nearest to the start of the view.</summary>
    public LoopScrollItem? GetCenterItem() =>
        CellAt(FirstVisibleLine + (ScrolledLines - FirstVisibleLine > 0.5f ? 1 : 0));

    protected virtual void onInit() { }

    protected override void OnCreated() => onInit();

    private LoopScrollItem? CellAt(int index)
    {
        foreach (var cell in _itemList)
        {
            if (cell.index == index) return cell;
        }
        return null;
    }

    private void DestroyCells()
    {
        _index = NoWindow;
        while (_unUsedQueue.TryDequeue(out var parked)) parked.Object.Destroy();
        foreach (var cell in _itemList) cell.Object.Destroy();
        _itemList.Clear();
    }

    private void FitContent(int count)
    {
        int lines = (count + maxPerLine - 1) / maxPerLine;
        int length = lines * LinePitch - cellPadiding;
        _content.Resize(IsVertical ? _content.Size with { Y = length } : _content.Size with { X = length });
    }

    private void ParkCellsOutside(int first, int end)
    {
        for (int i = _itemList.Count - 1; i >= 0; i--)
        {
            if (_itemList[i].index >= first && _itemList[i].index < end) continue;
            _unUsedQueue.Enqueue(_itemList[i]);
            _itemList.RemoveAt(i);
        }
    }

    private void ShowCell(int index, BaseData record)
    {
        var cell = _unUsedQueue.TryDequeue(out var parked) ? parked : MakeCell();
        cell.renderItem(index, record);
        cell.Object.LocalPosition = PositionOf(index);
        _itemList.Add(cell);
    }

    private LoopScrollItem MakeCell()
    {
        var cell = itemTemplate?.Instantiate(_content.Object);
        cell?.Layer = _content.Object.Layer;
        cell?.Active = true;
        return cell?.Get<LoopScrollItem>()
            ?? throw new InvalidOperationException($"{Object.Path} needs a template with a LoopScrollItem.");
    }

    /// <summary>The columns of a vertical grid have no gap between them; the rows of a horizontal one do.</summary>
    private Vector3 PositionOf(int index)
    {
        var (line, place) = Math.DivRem(index, maxPerLine);
        int count = _dataSource?.Count ?? 0, inLastLine = count % maxPerLine;
        float inset = centresLastLine && inLastLine > 0 && line == count / maxPerLine
            ? cellWidth * (maxPerLine - inLastLine) / 2f
            : 0;
        return IsVertical
            ? new Vector3(inset + cellWidth * place, -LinePitch * line, 0)
            : new Vector3(LinePitch * line, -(cellHeight + cellPadiding) * place, 0);
    }
}
