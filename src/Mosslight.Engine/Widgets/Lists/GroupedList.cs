using System.Globalization;

namespace Mosslight.Engine;

/// <summary>Fills a row or hears its click: a header comes without a cell, and a cell without its header.</summary>
public delegate void GroupedListCallback(SceneObject? header, SceneObject? cell, int index, int childIndex);

/// <summary>
/// A vertical list of headers, each of which opens and closes the cells of its group when clicked. Only the rows in
/// view have objects, and those are reused. The scroll area on the same object moves it.
/// </summary>
public class GroupedList : Widget
{
    private const int NoChild = -1;
    private const float OpenArrowAngle = -90;

    private readonly List<Row> rows = [];
    private readonly Dictionary<int, SceneObject> shown = [];
    private readonly Stack<SceneObject> spareHeaders = new();
    private readonly Stack<SceneObject> spareCells = new();
    private GroupedListCallback? fill;
    private GroupedListCallback? click;
    private int[] sizes = [];
    private bool[] isOpen = [];

    /// <summary>The patterns of the two kinds of row. They are switched off, and copied into the content.</summary>
    public SceneObject? Header { get; set; }

    /// <inheritdoc cref="Header"/>
    public SceneObject? Cell { get; set; }

    /// <summary>
    /// The path, below a header, of an arrow that points right and is turned down while the group is open.
    /// </summary>
    public string Arrow { get; set; } = "Arrow";

    public float Gap { get; set; } = 8;

    /// <summary>How many groups, from the first, start open.</summary>
    public int OpenAtFirst { get; set; } = 1;

    private UiRect? Content => Get<ScrollArea>()?.Content;

    public void Init(GroupedListCallback? callBack, GroupedListCallback? onClickCallBack) =>
        (fill, click) = (callBack, onClickCallBack);

    /// <summary>
    /// Shows groups of the given sizes, such as "3|0|4". Groups that were shown before stay open or closed.
    /// </summary>
    public void ShowList(string groupSizes)
    {
        string[] numbers = groupSizes.Split('|', StringSplitOptions.RemoveEmptyEntries);
        sizes = Array.ConvertAll(numbers, number => int.Parse(number, CultureInfo.InvariantCulture));
        isOpen = [.. sizes.Select((_, group) => group < isOpen.Length ? isOpen[group] : group < OpenAtFirst)];
        LayOut();
    }

    public bool IsOpen(int group) => isOpen[group];

    public void SetOpen(int group, bool open)
    {
        isOpen[group] = open;
        LayOut();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Header?.Active = false;
        Cell?.Active = false;
        Get<ScrollArea>()?.Moved += _ => ShowRowsInView();
    }

    private void LayOut()
    {
        if (Content is not { } content || Header?.Rect is not { } header || Cell?.Rect is not { } cell) return;
        foreach (int index in shown.Keys) Park(index);
        rows.Clear();
        float top = 0;
        for (int group = 0; group < sizes.Length; group++)
        {
            for (int child = NoChild; child < (isOpen[group] ? sizes[group] : 0); child++)
            {
                rows.Add(new Row(group, child, top, top + (child == NoChild ? header : cell).Size.Y));
                top = rows[^1].Bottom + Gap;
            }
        }
        content.Resize(content.Size with { Y = MathF.Max(0, top - Gap) });
        ShowRowsInView();
    }

    private void ShowRowsInView()
    {
        if (Content is not { Object.Parent.Rect: { } view } content) return;
        float from = content.Object.LocalPosition.Y + content.Local.Max.Y - view.Local.Max.Y, to = from + view.Size.Y;
        foreach (int index in shown.Keys)
        {
            if (!rows[index].Meets(from, to)) Park(index);
        }
        for (int index = 0; index < rows.Count && rows[index].Top < to; index++)
        {
            if (rows[index].Meets(from, to) && !shown.ContainsKey(index)) Show(index, content);
        }
    }

    private void Park(int index)
    {
        shown.Remove(index, out var parked);
        parked!.Active = false;
        SparesFor(rows[index]).Push(parked);
    }

    private void Show(int index, UiRect content)
    {
        var row = rows[index];
        var item = shown[index] = SparesFor(row).TryPop(out var spare) ? spare : Make(row, content);
        item.Name = row.IsHeader ? $"{Header!.Name}{row.Group}" : $"{Cell!.Name}{row.Group}_{row.Child}";
        item.Active = true;
        float left = content.Local.Center.X - item.Rect!.Size.X / 2;
        item.Rect.PlaceTopLeft(new Vector2(left, content.Local.Max.Y - row.Top));
        if (row.IsHeader) item.Find(Arrow)?.LocalAngles = new Vector3(0, 0, isOpen[row.Group] ? OpenArrowAngle : 0);
        Tell(fill, row, item);
    }

    private SceneObject Make(Row row, UiRect content)
    {
        var item = (row.IsHeader ? Header : Cell)!.Copy(content.Object);
        var button = item.Get<Button>() ?? item.Add(new Button { Sink = 0 });
        button.Clicked += () => OnClicked(item);
        return item;
    }

    private void OnClicked(SceneObject item)
    {
        if (!shown.ContainsValue(item)) return;
        var row = rows[shown.First(each => each.Value == item).Key];
        Tell(click, row, item);
        if (row.IsHeader && !IsDestroyed && row.Group < isOpen.Length) SetOpen(row.Group, !isOpen[row.Group]);
    }

    private Stack<SceneObject> SparesFor(Row row) => row.IsHeader ? spareHeaders : spareCells;

    private static void Tell(GroupedListCallback? callback, Row row, SceneObject item)
    {
        if (row.IsHeader) callback?.Invoke(item, null, row.Group, 0);
        else callback?.Invoke(null, item, row.Group, row.Child);
    }

    /// <summary>Top and bottom are measured down from the top of the content.</summary>
    private readonly record struct Row(int Group, int Child, float Top, float Bottom)
    {
        public bool IsHeader => Child == NoChild;

        public bool Meets(float from, float to) => Bottom > from && Top < to;
    }
}
