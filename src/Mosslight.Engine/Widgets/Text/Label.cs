using System.Diagnostics.CodeAnalysis;

namespace Mosslight.Engine;

/// <summary>A text in a rectangle. What does not fit is drawn all the same; <see cref="Overflows"/> tells.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout shown = new();
    private (TextRequest Request, Vector2 Room, float Spacing, float Smallest) fitted;

    public Label() => TakesClicks = false;

    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 28;

    /// <summary>Letters drawn from sprites, in place of the game's typeface.</summary>
    public GlyphSheet? Sheet { get; set; }

    public Alignment Alignment { get; set; } = Alignment.Center;
    public bool Wraps { get; set; } = true;

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>The width of the outline in design units; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>Whether "&lt;color=#RRGGBB&gt;" and "&lt;/color&gt;" colour the letters between them.</summary>
    public bool ColorTags { get; set; } = true;

    /// <summary>Lowers the size, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool ShrinksToFit { get; set; }

    public float MinFontSize { get; set; } = 16;

    /// <summary>The width of the text at its full size when nothing wraps it.</summary>
    public float PreferredWidth => Unwrapped.For(Request with { Width = float.PositiveInfinity }).Width;

    /// <summary>The height of the text at its full size in the present width; 0 for an empty text.</summary>
    public float PreferredHeight => Text == "" ? 0 : HeightOf(Unshrunk.For(Request));

    /// <summary>The font size that is drawn, after any shrinking.</summary>
    public float ShownFontSize => Layout.Request.Size;

    public int LineCount => Layout.LineWidths.Length;

    /// <summary>Whether the text, as drawn, leaves its rectangle or has a word cut in two.</summary>
    public bool Overflows => Text != "" && Caret == null && !Fits(Layout);

    /// <summary>Set on the label of a text field, where a long text scrolls.</summary>
    internal Caret? Caret { get; set; }

    internal TextLayout Layout
    {
        get
        {
            var wanted = (Request, Room: Rect.Size, LineSpacing, Smallest: ShrinksToFit ? MinFontSize : FontSize);
            if (wanted == fitted) return shown;
            fitted = wanted;
            var request = wanted.Request;
            while (!Fits(shown.For(request)) && request.Size - 1 >= wanted.Smallest)
            {
                request = request with { Size = request.Size - 1 };
            }
            return shown;
        }
    }

    private TextLayout Unwrapped => field ??= new TextLayout();
    private TextLayout Unshrunk => field ??= new TextLayout();
    private IGlyphSource Font => Sheet ?? World.Options.Glyphs;
    private TextRequest Request => new(Text, Font, FontSize, Wraps ? Rect.Size.X : float.PositiveInfinity, ColorTags);

    /// <summary>The box of one line as drawn, in the object's own space.</summary>
    internal Rect LineBox(int line) => LineBox(Layout, line);

    internal override void Paint(in Brush brush)
    {
        var pen = Caret == null ? brush : brush.Scrolled(Caret.Shift, Rect.Bounds.Grown(Outline));
        Caret?.Paint(pen);

        // All outlines go first, or each would cover the edge of the letter before it.
        if (Outline > 0) PaintLetters(pen, Outline);
        PaintLetters(pen, outline: 0);
    }

    private void PaintLetters(in Brush brush, float outline)
    {
        var layout = Layout;
        var (font, size) = (Font, layout.Request.Size);
        var (line, pen) = (-1, Vector2.Zero);
        foreach (ref readonly var letter in layout.Letters)
        {
            if (letter.Character <= ' ' || font.Picture(letter.Character, size, outline) is not { } glyph) continue;
            if (letter.Line != line)
            {
                var lineBox = LineBox(layout, line = letter.Line);
                pen = new Vector2(lineBox.X, lineBox.Max.Y - font.Ascent * size);
            }
            var color = outline > 0 ? OutlineColor.Faded(Color.A) : letter.Color?.Faded(Color.A) ?? Color;
            var box = glyph.Box with { X = glyph.Box.X + pen.X + letter.X, Y = glyph.Box.Y + pen.Y };
            brush.Paint(glyph.Texture, box, glyph.Uv, color);
        }
    }

    private Rect LineBox(TextLayout layout, int line)
    {
        var (room, lead) = (Rect.Local, Alignment.Lead());
        float width = layout.LineWidths[line], height = Font.LineHeight * layout.Request.Size;
        float top = room.Max.Y - (room.Height - HeightOf(layout)) * lead.Y - line * height * LineSpacing;
        return new Rect(room.X + (room.Width - width) * lead.X, top - height, width, height);
    }

    private float HeightOf(TextLayout layout) =>
        Font.LineHeight * layout.Request.Size * (1 + (layout.LineWidths.Length - 1) * LineSpacing);

    private bool Fits(TextLayout layout)
    {
        // The blank above the first line and below the last may stick out.
        float blank = MathF.Max(0, Font.LineHeight - 1) * layout.Request.Size;
        var room = Rect.Size + new Vector2(TextLayout.Slack);
        return !layout.SplitsWord && layout.Width <= room.X && HeightOf(layout) - blank <= room.Y;
    }
}
