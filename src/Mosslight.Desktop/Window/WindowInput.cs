/*
 * Drains SDL's event queue on each Pump and posts what it can translate to World.Input. Text input
 * is first switched to match what the world wants at that moment. Mouse positions go through
 * Letterbox, so the world sees viewport coordinates, whatever the window's shape.
 */
using SDL;
using static SDL.SDL3;

namespace Mosslight.Desktop;

/// <summary>
/// Passes the window's events on to the engine, every one and in order. The left mouse button is the finger.
/// </summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    /// <summary>
    /// Stays true once a quit event has been seen, since Pump only ever ORs into it.
    /// </summary>
    public bool WantsToQuit { get; private set; }

    public void Pump()
    {
        FollowCaret();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            WantsToQuit |= next.Type == SDL_EventType.SDL_EVENT_QUIT;
            if (Translate(next) is { } input) World.Input.Post(input);
        }
    }

    /// <summary>
    /// Null drops the event: other mouse buttons fail their guard and reach the last arm, as does
    /// quit, which Pump has already noted.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerDown(At(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerUp(At(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMove(At(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(At(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN =>
            new InputEvent.KeyDown(KeyOf(e.key.key), IsControl(e.key.mod), e.key.repeat),
        SDL_EventType.SDL_EVENT_KEY_UP => new InputEvent.KeyUp(KeyOf(e.key.key)),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(e.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// The window's size is read afresh for each event, in the same units as the mouse position. A
    /// point on the bars beside the viewport comes out beyond its bounds and is not clamped.
    /// </summary>
    private Vector2 At(float x, float y) => Letterbox.ToViewport(new Vector2(x, y), window.Size);

    /// <summary>Text input is on only in a text field, or an input method would swallow the game's keys.</summary>
    private void FollowCaret()
    {
        // Returns when SDL already agrees, so text input is started or stopped only on a change.
        if (World.Input.WantsText == SDL_TextInputActive(window.Handle)) return;
        if (World.Input.WantsText) SDL_StartTextInput(window.Handle);
        else SDL_StopTextInput(window.Handle);
    }

    /// <summary>The command key counts too, for copying and pasting on a Mac.</summary>
    private static bool IsControl(SDL_Keymod held) =>
        (held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    /// <summary>
    /// Each range keeps its offset, so Key must list letters, digits and function keys in unbroken
    /// runs: C is 2 past A and becomes Key.A + 2. A key without a match is still posted, as
    /// Key.None.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => Key.None,
    };
}
