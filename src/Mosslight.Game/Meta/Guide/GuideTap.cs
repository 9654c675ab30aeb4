namespace Mosslight.Game.Meta;

/// <summary>Hears a tap on a lifted target after the target's own handlers have, even when they rebind.</summary>
public sealed class GuideTap : Behaviour, IClickHandler
{
    public Button? Button { get; init; }
    public Action? Tapped { get; init; }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Button is not { Interactable: false }) Tapped?.Invoke();
    }
}
