namespace Mosslight.Engine;

/// <summary>Input is queued, not polled, so that a press and its release inside one frame are both seen.</summary>
public sealed class InputQueue
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> pressed = [];
    private List<InputEvent> waiting = [];
    private List<InputEvent> current = [];

    /// <summary>The events of this frame, in order.</summary>
    public IReadOnlyList<InputEvent> Events => current;

    /// <summary>Where the pointer was last seen.</summary>
    public Vector2 Pointer { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Set while a text field has the caret, so that the window turns on text input.</summary>
    public bool WantsText { get; set; }

    public void Post(InputEvent input) => waiting.Add(input);

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    internal void BeginFrame()
    {
        (current, waiting) = (waiting, current);
        waiting.Clear();
        pressed.Clear();
        foreach (var input in current)
        {
            switch (input)
            {
                case InputEvent.PointerDown down: (Pointer, IsPointerDown) = (down.Position, true); break;
                case InputEvent.PointerUp up: (Pointer, IsPointerDown) = (up.Position, false); break;
                case InputEvent.PointerMove move: Pointer = move.Position; break;
                case InputEvent.KeyDown down when held.Add(down.Key): pressed.Add(down.Key); break;
                case InputEvent.KeyUp up: held.Remove(up.Key); break;
            }
        }
    }
}
