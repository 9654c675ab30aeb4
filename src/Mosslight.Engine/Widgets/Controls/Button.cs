namespace Mosslight.Engine;

/// <summary>Turns clicks on the graphics on and below its object into calls.</summary>
public sealed class Button : Control, IPressHandler, IClickHandler
{
    /// <summary>Raised after the <see cref="Bindings"/>.</summary>
    public event Action? Clicked;

    public List<Binding> Bindings { get; set; } = [];

    /// <summary>How much lower it is painted while pressed, in design units. The object itself stays put.</summary>
    public float Sink { get; set; } = 4;

    public Color PressedTint { get; set; } = new(0.9f, 0.9f, 0.93f);

    /// <summary>
    /// What the image of its object shows while it is not interactable. A button that has one is not darkened then.
    /// </summary>
    public Sprite? DisabledSprite { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (!Interactable) return;
        var listeners = Clicked;
        for (int i = 0; i < Bindings.Count; i++) Bindings[i].Invoke();
        foreach (var listener in Delegate.EnumerateInvocationList(listeners)) World.Log.Guard(listener);
    }

    /// <summary>Forgets every listener of <see cref="Clicked"/>, as a recycled cell must.</summary>
    public void ClearListeners() => Clicked = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IClickHandler.OnClick(PointerEvent pointer) => Click();

    protected override void OnDisable() => IsPressed = false;
}
