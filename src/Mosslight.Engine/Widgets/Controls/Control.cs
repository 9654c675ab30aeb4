namespace Mosslight.Engine;

/// <summary>
/// A widget that the player works. One that is not interactable still stops the pointer, and does nothing.
/// </summary>
public abstract class Control : Widget
{
    public bool Interactable { get; set; } = true;

    /// <summary>Multiplies the colours on and below the object while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.76f);
}
