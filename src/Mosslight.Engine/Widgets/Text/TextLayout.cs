using System.Runtime.InteropServices;
using System.Text;

namespace Mosslight.Engine;

/// <summary>All that decides where the letters of a text go. An infinite width never wraps.</summary>
internal readonly record struct TextRequest(string Text, IGlyphSource Font, float Size, float Width, bool HasTags);

/// <summary>A character in its place: <paramref name="X"/> is measured from the start of its line.</summary>
/// <param name="Index">Where it stands in the text.</param>
/// <param name="Color">The colour of the innermost tag around it.</param>
internal record struct Letter(int Character, int Index, float Advance, Color? Color, float X = 0, int Line = 0);

/// <summary>Breaks a text into lines, and keeps the result until it is asked for something else.</summary>
internal sealed class TextLayout
{
    /// <summary>Forgives rounding, so that a text fits a rectangle that was sized to it.</summary>
    public const float Slack = 0.01f;

    private const string OpeningTag = "<color=";
    private const string ClosingTag = "</color>";

    private readonly List<Letter> letters = [];
    private readonly List<float> lineWidths = [];
    private readonly List<int> lineEnds = [];
    private readonly Stack<Color> colors = new();

    public TextRequest Request { get; private set; }
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>Without the spaces at which lines were wrapped. An empty text has one empty line.</summary>
    public ReadOnlySpan<float> LineWidths => CollectionsMarshal.AsSpan(lineWidths);

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    public TextLayout For(in TextRequest request)
    {
        if (request == Request) return this;
        Request = request;
        (Width, SplitsWord) = (0, false);
        ReadLetters();
        lineWidths.Clear();
        lineEnds.Clear();
        for (int start = 0; start < letters.Count;) lineEnds.Add(start = FindLineEnd(start));
        KeepCompanyForTheLastLetter();
        for (int line = 0, start = 0; line < lineEnds.Count; start = lineEnds[line++]) PlaceLine(start, lineEnds[line]);
        if (letters is [] or [.., { Character: '\n' }]) lineWidths.Add(0);
        return this;
    }

    private void ReadLetters()
    {
        letters.Clear();
        colors.Clear();
        string text = Request.Text;
        for (int index = 0, length; index < text.Length; index += length)
        {
            length = Request.HasTags ? ReadTag(text.AsSpan(index)) : 0;
            if (length > 0) continue;
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length);
            int character = rune.Value == '\t' ? ' ' : rune.Value;
            float advance = character < ' ' ? 0 : Request.Font.Advance(character) * Request.Size;
            letters.Add(new Letter(character, index, advance, colors.Count > 0 ? colors.Peek() : null));
        }
    }

    /// <summary>The length of the colour tag that the text starts with, or 0: a malformed tag shows as it is.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(ClosingTag)) return colors.TryPop(out _) ? ClosingTag.Length : 0;
        if (!text.StartsWith(OpeningTag)) return 0;
        int end = text.IndexOf('>');
        if (end < 0 || !Color.TryParse(text[OpeningTag.Length..end], out var color)) return 0;
        colors.Push(color);
        return end + 1;
    }

    /// <summary>
    /// A wrapped text whose last line would hold a single letter (with or without its closing mark) breaks the line
    /// before it one place earlier, so that the letter does not stand alone.
    /// </summary>
    private void KeepCompanyForTheLastLetter()
    {
        if (lineEnds.Count < 2) return;
        int lastStart = lineEnds[^2], previousStart = lineEnds.Count > 2 ? lineEnds[^3] : 0;
        if (letters[lastStart - 1].Character == '\n') return;
        int alone = 0;
        for (int i = lastStart; i < letters.Count; i++) alone += LineBreaks.Counts(letters[i].Character) ? 1 : 0;
        if (alone != 1) return;
        for (int end = lastStart - 1; end > previousStart + 1; end--)
        {
            if (!LineBreaks.Allowed(letters[end - 1].Character, letters[end].Character)) continue;
            float width = 0;
            for (int i = end; i < letters.Count; i++) width += letters[i].Character > ' ' ? letters[i].Advance : 0;
            if (width <= Request.Width + Slack) lineEnds[^2] = end;
            return;
        }
    }

    /// <summary>Places the letters from <paramref name="start"/> up to <paramref name="end"/> on the next line.</summary>
    private void PlaceLine(int start, int end)
    {
        float x = 0, inked = 0;
        foreach (ref var letter in Letters[start..end])
        {
            (letter.X, letter.Line) = (x, lineWidths.Count);
            x += letter.Advance;
            if (letter.Character > ' ') inked = x;
        }
        float width = x > Request.Width || end < letters.Count ? inked : x;
        lineWidths.Add(width);
        Width = MathF.Max(Width, width);
    }

    private int FindLineEnd(int start)
    {
        float x = 0;
        int lastBreak = start;
        for (int i = start; i < letters.Count; i++)
        {
            int character = letters[i].Character;
            if (character == '\n') return i + 1;
            if (i > start && LineBreaks.Allowed(letters[i - 1].Character, character)) lastBreak = i;
            x += letters[i].Advance;
            if (x <= Request.Width + Slack || character <= ' ' || i == start) continue;
            if (lastBreak > start) return lastBreak;
            SplitsWord = true;
            return i;
        }
        return letters.Count;
    }
}
