namespace Mosslight.Engine;

/// <summary>A switch, a check box or a tab. It reports every change, whether a click or the code made it.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool isCreated;

    public event Action<bool>? Changed;

    public List<Binding> Bindings { get; set; } = [];

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffMark { get; set; }

    /// <summary>Left unset, it is the nearest group above the toggle at its creation.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (!isCreated) return;
            ShowState();
            if (value) Group?.SwitchOffAllBut(this);
            Raise(Bindings, Changed, value);
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable) IsOn = !IsOn || Group is { AllowsNone: false };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        isCreated = true;
        Group ??= Object.GetAbove<ToggleGroup>();
        ShowState();
        if (IsOn) Group?.SwitchOffAllBut(this);
    }

    protected override void OnDestroy() => Group = null;

    private void ShowState()
    {
        Mark?.Active = IsOn;
        OffMark?.Active = !IsOn;
    }
}

/// <summary>Keeps at most one of its toggles on. The one that goes off reports before the one that comes on.</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    internal LiveList<Toggle> Members { get; } = new();

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var member in Members)
        {
            if (member != chosen) member.IsOn = false;
        }
    }
}
