/*
 * Edits a string through keyboard events and shows it in a Label with a Caret. Input counts only
 * between OnFocus and StopEditing, while IsFocused is true. Typed and pasted text passes through
 * Insert, which filters and shortens it. Insertions and deletions then meet in Replace, which sets
 * Text, so that the label is refreshed and Changed raised, and afterwards moves the caret. Caret
 * positions are indexes into Text and must not fall inside a surrogate pair.
 */
using System.Diagnostics.CodeAnalysis;

namespace Mosslight.Engine;

/// <summary>
/// A text that the player types. Control with A selects it all; with C, X and V it uses the clipboard.
/// </summary>
public sealed class TextField : Control, IPressHandler, IFocusHandler, IWheelHandler
{
    private const char Mask = '•';
    private const float BlinkSeconds = 1;
    private const float LinesPerNotch = 3;

    /// <summary>
    /// Made in OnCreated, and only if Label is set by then. While it is null, keys do nothing.
    /// </summary>
    private Caret? caret;
    private bool isCreated;
    private float lastTouched;

    public event Action<string>? Changed;

    /// <summary>Raised by the enter key in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text; its rectangle is the window that the text scrolls in.</summary>
    public Label? Label { get; set; }

    /// <summary>Shows while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    public bool IsPassword { get; set; }
    public bool IsMultiLine { get; set; }

    /// <summary>The most that the player can type; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    [AllowNull]
    public string Text
    {
        get;
        // Null becomes the empty string, and an equal text raises nothing. MaxLength and the
        // filter for control characters do not apply here, only in Insert.
        set
        {
            value ??= "";
            if (field == value) return;
            field = value;
            if (!isCreated) return;
            ShowText();
            Raise([], Changed, value);
        }
    } = "";

    public bool IsFocused { get; private set; }

    bool IWheelHandler.TakesWheel => IsMultiLine;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        // The caret measures in the unscrolled text, so the scroll shift is taken off the point
        // first.
        if (IsFocused && caret != null) MoveCaret(caret.IndexAt(Label!.Rect.ToLocal(pointer.Position) - caret.Shift));
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IWheelHandler.OnWheel(PointerEvent pointer) =>
        caret?.ScrollTo(caret.Shift - new Vector2(0, pointer.Notches * LinesPerNotch * caret.Box.Height));

    void IFocusHandler.OnFocus(PointerEvent pointer)
    {
        if (!Interactable) return;
        IsFocused = World.Input.WantsText = true;
        caret?.Index = Text.Length;
    }

    void IFocusHandler.OnBlur(PointerEvent pointer) => StopEditing();

    /// <summary>
    /// Lit for the first half of each second since the caret last moved, so it stays visible while
    /// the player types.
    /// </summary>
    void IFocusHandler.OnFocusUpdate(PointerEvent pointer) =>
        caret?.IsLit = IsFocused && (World.Clock.Elapsed - lastTouched) % BlinkSeconds < BlinkSeconds / 2;

    void IFocusHandler.OnKeyboard(InputEvent input)
    {
        if (!IsFocused || caret == null) return;
        if (input is InputEvent.Typed typed) Insert(caret, typed.Text);
        else if (input is InputEvent.KeyDown { Control: true } shortcut) UseShortcut(caret, shortcut.Key);
        else if (input is InputEvent.KeyDown down) UseKey(caret, down.Key);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        isCreated = true;
        Label?.Caret = caret = new Caret(Label);
        ShowText();
    }

    protected override void OnDisable()
    {
        if (IsFocused) Unfocus();
        StopEditing();
    }

    private static void Unfocus() => World.Service<PointerSystem>().Focused = null;

    private void StopEditing()
    {
        if (!IsFocused) return;
        IsFocused = World.Input.WantsText = false;
        if (caret == null) return;
        caret.IsLit = caret.SelectsAll = false;
        // A field of one line shows its start again, while one of several lines stays where it was
        // scrolled.
        if (!IsMultiLine) caret.Shift = Vector2.Zero;
    }

    private void UseKey(Caret at, Key key)
    {
        switch (key)
        {
            case Key.Backspace: Replace(Before(at.Index), at.Index, ""); break;
            case Key.Delete: Replace(at.Index, After(at.Index), ""); break;
            case Key.Left: MoveCaret(Before(at.Index)); break;
            case Key.Right: MoveCaret(After(at.Index)); break;
            // Aims one caret height above the middle of the caret, and takes the index nearest to
            // that point's line.
            case Key.Up: MoveCaret(at.IndexAt(at.Box.Center + new Vector2(0, at.Box.Height))); break;
            case Key.Down: MoveCaret(at.IndexAt(at.Box.Center - new Vector2(0, at.Box.Height))); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.Escape: Unfocus(); break;
            case Key.Enter when IsMultiLine: Insert(at, "\n"); break;
            case Key.Enter:
                // Focus is given up before the listeners run, so one that moves the focus
                // elsewhere is not overruled.
                Unfocus();
                Raise([], Submitted, Text);
                break;
        }
    }

    private void UseShortcut(Caret at, Key key)
    {
        var clipboard = World.Options.Clipboard;
        if (key == Key.A) at.SelectsAll = true;
        if (key == Key.V && clipboard != null) Insert(at, clipboard.Text);
        // Copies before the cut below empties Text. The text of a password field is never put on
        // the clipboard.
        if (key is Key.C or Key.X && at.SelectsAll && !IsPassword) clipboard?.Text = Text;
        if (key == Key.X && at.SelectsAll) Replace(0, Text.Length, "");
    }

    private void Insert(Caret at, string typed)
    {
        string clean = string.Concat(typed.Where(each => !char.IsControl(each) || (each == '\n' && IsMultiLine)));
        // A full selection is about to be replaced, so its length does not count. With MaxLength 5
        // and "abc", typing "defg" leaves room for 2 and inserts "de".
        int room = Math.Max(0, MaxLength - (at.SelectsAll ? 0 : Text.Length));
        if (MaxLength > 0 && clean.Length > room) clean = clean[..(SplitsPair(clean, room) ? room - 1 : room)];
        if (clean != "") Replace(at.Index, at.Index, clean);
    }

    private void Replace(int from, int to, string with)
    {
        // A full selection overrides the given range, so typing, Backspace and Delete all replace
        // the whole text.
        if (caret is { SelectsAll: true }) (from, to) = (0, Text.Length);
        Text = Text[..from] + with + Text[to..];
        // Follows the setter because the index refers to the new text.
        MoveCaret(from + with.Length);
    }

    private void MoveCaret(int index)
    {
        if (caret == null) return;
        // Listeners of Changed may have shortened Text since the index was worked out.
        index = Math.Min(index, Text.Length);
        (caret.Index, caret.SelectsAll) = (SplitsPair(Text, index) ? index - 1 : index, false);
        caret.Reveal();
        lastTouched = World.Clock.Elapsed;
    }

    /// <summary>
    /// With a pair at 1 and 2, going back from 3 gives 1, not 2.
    /// </summary>
    private int Before(int index) => Math.Max(0, index - (SplitsPair(Text, index - 1) ? 2 : 1));

    /// <summary>
    /// With the same pair, going forward from 1 gives 3.
    /// </summary>
    private int After(int index) => Math.Min(Text.Length, index + (SplitsPair(Text, index + 1) ? 2 : 1));

    /// <summary>Whether a cut here would part the two halves of one character.</summary>
    private static bool SplitsPair(string text, int index) =>
        index > 0 && index < text.Length && char.IsLowSurrogate(text[index]);

    private void ShowText()
    {
        Placeholder?.Enabled = Text == "";
        if (Label == null || caret == null) return;
        (Label.ColorTags, Label.ShrinksToFit, Label.Wraps) = (false, false, IsMultiLine);
        // One mask character for each char keeps the caret's indexes valid for both strings.
        Label.Text = IsPassword ? new string(Mask, Text.Length) : Text;
        caret.Index = Math.Min(caret.Index, Text.Length);
        caret.ScrollTo(caret.Shift);
    }
}
