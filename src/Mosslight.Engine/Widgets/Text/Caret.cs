namespace Mosslight.Engine;

/// <summary>
/// What a text field adds to its label: a caret, a highlight, and scrolling inside the label's rectangle.
/// </summary>
internal sealed class Caret(Label label)
{
    private const float Width = 2;
    private const float HighlightOpacity = 0.25f;

    /// <summary>The place in the label's text that the caret stands before.</summary>
    public int Index { get; set; }

    public bool IsLit { get; set; }
    public bool SelectsAll { get; set; }

    /// <summary>How far the text is moved from where the label alone would put it.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>In the label's own space, before the shift.</summary>
    public Rect Box
    {
        get
        {
            foreach (ref readonly var letter in label.Layout.Letters)
            {
                if (letter.Index >= Index) return BoxAt(letter.Line, letter.X);
            }
            int last = label.LineCount - 1;
            bool endsLine = label.Layout.Letters is [.., var final] && final.Line == last;
            return BoxAt(last, endsLine ? label.Layout.Letters[^1].X + label.Layout.Letters[^1].Advance : 0);
        }
    }

    /// <summary>The place in the text that is nearest to a point, given as <see cref="Box"/> is.</summary>
    public int IndexAt(Vector2 point)
    {
        int line = 0;
        while (line < label.LineCount - 1 && point.Y < label.LineBox(line).Y) line++;
        float x = point.X - label.LineBox(line).X;
        int lastOfLine = 0;
        foreach (ref readonly var letter in label.Layout.Letters)
        {
            if (letter.Line > line) return lastOfLine;
            if (letter.Line == line && x < letter.X + letter.Advance / 2) return letter.Index;
            lastOfLine = letter.Index;
        }
        return label.Text.Length;
    }

    /// <summary>Scrolls just far enough for the caret to show.</summary>
    public void Reveal()
    {
        var (box, room) = (Box, label.Rect.Local);
        ScrollTo(Vector2.Max(room.Min - box.Min, Vector2.Min(Shift, room.Max - box.Max)));
    }

    /// <summary>Shifts the text, but no further than it sticks out of the rectangle.</summary>
    public void ScrollTo(Vector2 shift)
    {
        Rect first = label.LineBox(0), last = label.LineBox(label.LineCount - 1), room = label.Rect.Local;
        var least = Vector2.Min(Vector2.Zero, room.Max - first.Max - new Vector2(Width, 0));
        var most = Vector2.Max(Vector2.Zero, room.Min - last.Min);
        shift = Vector2.Clamp(shift, least, most);
        Shift = label.Wraps ? shift with { X = 0 } : shift with { Y = 0 };
    }

    public void Paint(in Brush brush)
    {
        if (IsLit) brush.Paint(null, Box, Brush.WholeTexture, label.Color);
        for (int line = 0; SelectsAll && line < label.LineCount; line++)
        {
            brush.Paint(null, label.LineBox(line), Brush.WholeTexture, label.Color.Faded(HighlightOpacity));
        }
    }

    private Rect BoxAt(int line, float x)
    {
        var box = label.LineBox(line);
        return box with { X = box.X + x, Width = Width };
    }
}
