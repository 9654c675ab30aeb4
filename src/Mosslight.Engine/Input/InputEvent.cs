/*
 * Describes player input as immutable records that InputQueue takes through Post and walks in
 * order when a frame begins. The queue folds pointer and key events into its state, while Wheel
 * and Typed reach readers only through its event list.
 */
namespace Mosslight.Engine;

public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>Something that the player did. Positions are points of the viewport.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Position) : InputEvent;

    public sealed record PointerMove(Vector2 Position) : InputEvent;

    public sealed record PointerUp(Vector2 Position) : InputEvent;

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public sealed record Wheel(Vector2 Position, float Notches) : InputEvent;

    /// <summary>
    /// InputQueue does not read IsRepeat: it counts a press only when the key was not already held.
    /// </summary>
    public sealed record KeyDown(Key Key, bool Control = false, bool IsRepeat = false) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;
}

public interface IClipboard
{
    string Text { get; set; }
}
