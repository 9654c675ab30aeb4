namespace Mosslight.Game.Meta;

/// <summary>A layer that dims the screen, but for one button and the hand that points at it.</summary>
public sealed class PointingHand
{
    private const int Order = 52;

    private readonly SceneObject _layer, _button;

    /// <param name="layer">A button over the whole screen, with the child "Hand".</param>
    public PointingHand(SceneObject layer, SceneObject button)
    {
        (_layer, _button) = (layer, button);
        layer.Lift(Order);
    }

    public void Show()
    {
        _layer.Active = true;
        _button.Lift(Order + 1);
        _layer.Child("Hand").Lift(Order + 2);
    }

    public void Hide()
    {
        // The tutorial lifts the same buttons, and must find them as it left them.
        if (!_layer.Active) return;
        _layer.Active = false;
        _button.RemoveComponent<Raycaster>();
        _button.RemoveComponent<Canvas>();
    }
}
