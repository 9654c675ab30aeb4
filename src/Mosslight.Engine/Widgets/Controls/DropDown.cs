namespace Mosslight.Engine;

/// <summary>Shows one of several options; a click opens the list of all, and a press elsewhere closes it.</summary>
public sealed class DropDown : Control, IClickHandler, IFocusHandler
{
    /// <summary>How many sorting orders the open list lies above its screen.</summary>
    private const int Lift = 1;

    private readonly List<SceneObject> rows = [];
    private bool isCreated;

    public event Action<int>? Changed;

    public List<Binding> Bindings { get; set; } = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>An object below this one that is active while the drop-down is open.</summary>
    public SceneObject? List { get; set; }

    /// <summary>
    /// The pattern of a row, in the list, with a label on or below it. Its parent grows to hold the rows.
    /// </summary>
    public SceneObject? Item { get; set; }

    public string[] Options
    {
        get;
        set
        {
            field = value;
            Close();
            ShowChoice();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => Math.Clamp(field, 0, Math.Max(0, Options.Length - 1));
        set
        {
            int before = Value;
            field = value;
            ShowChoice();
            if (isCreated && Value != before) Raise(Bindings, Changed, Value);
        }
    }

    public bool IsOpen => rows.Count > 0;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsOpen) Close();
        else if (Interactable) Open();
    }

    void IFocusHandler.OnBlur(PointerEvent pointer) => Close();

    void IFocusHandler.OnCancel(PointerEvent pointer) => Close();

    protected override void OnCreated()
    {
        base.OnCreated();
        isCreated = true;
        Item?.Active = false;
        Close();
        ShowChoice();
    }

    protected override void OnDisable() => Close();

    private void Open()
    {
        if (List == null || Item?.Parent is not { } column || Options.Length == 0) return;
        var canvas = List.GetOrAdd<Canvas>();
        canvas.OverridesOrder = true;
        canvas.SortingOrder = (Object.GetAbove<Canvas>()?.EffectiveOrder ?? 0) + Lift;
        List.GetOrAdd<Raycaster>();
        List.Active = true;

        for (int i = 0; i < Options.Length; i++) AddRow(Item.Copy(column), i);
        column.GetOrAdd<ColumnLayout>();
        column.GetOrAdd<SizeToContent>().Height = true;
        Layouts.Rebuild(List);
    }

    private void AddRow(SceneObject row, int index)
    {
        (row.Name, row.Active) = ($"{row.Name}{index}", true);
        row.GetBelow<Label>(includeInactive: true)?.Text = Options[index];
        row.GetOrAdd<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
        rows.Add(row);
    }

    private void Close()
    {
        foreach (var row in rows) row.Destroy();
        rows.Clear();
        List?.Active = false;
    }

    private void ShowChoice() => Caption?.Text = Options.ElementAtOrDefault(Value);
}
