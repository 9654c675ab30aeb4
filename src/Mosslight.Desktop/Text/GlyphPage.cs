using SkiaSharp;

namespace Mosslight.Desktop;

/// <summary>A square of coverage, a byte a pixel, that is filled with glyphs row by row and never rearranged.</summary>
internal sealed class GlyphPage() : Texture("")
{
    public const int Side = 2048;

    private readonly SKBitmap bitmap = Blank();
    private SKPointI next;
    private int rowHeight;

    public nint Pixels => bitmap.GetPixels();

    /// <summary>Where the glyphs lie, oldest first.</summary>
    public List<SKRectI> Places { get; } = [];

    /// <summary>Paints the part of a shape within a box, and tells where; null when the page is full.</summary>
    public Rect? Add(SKPath shape, SKRectI box, SKPaint paint)
    {
        if (next.X + box.Width > Side) (next, rowHeight) = (new SKPointI(0, next.Y + rowHeight), 0);
        if (next.Y + box.Height > Side) return null;
        var place = SKRectI.Create(next, box.Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(place);
        canvas.Translate(place.Left - box.Left, place.Top - box.Top);
        canvas.DrawPath(shape, paint);
        Places.Add(place);
        next.X += box.Width;
        rowHeight = Math.Max(rowHeight, box.Height);
        return new Rect(
            (float)place.Left / Side, (float)place.Top / Side, (float)box.Width / Side, (float)box.Height / Side);
    }

    private static SKBitmap Blank()
    {
        var blank = new SKBitmap(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul);
        blank.Erase(SKColors.Transparent);
        return blank;
    }
}
