namespace Mosslight.Engine;

/// <summary>
/// A widget that the player works. One that is not interactable still stops the pointer, and does nothing.
/// </summary>
public abstract class Control : Widget
{
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Drawn as one that is not interactable, though it still works: a locked feature, whose tap says how to open it.
    /// </summary>
    public bool LooksLocked { get; set; }

    /// <summary>Whether it is drawn in its disabled look.</summary>
    public bool LooksDisabled => !Interactable || LooksLocked;

    /// <summary>Multiplies the colours on and below the object while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.76f);
}
