namespace Mosslight.Bake;

/// <summary>A sprite ready to be drawn, with its size in pixels.</summary>
internal sealed record Picture(Drawing Drawing, string Svg, int Width, int Height);

/// <summary>One texture of an atlas: pictures on shelves, each within a margin that repeats its edge.</summary>
internal sealed class AtlasPage
{
    /// <summary>
    /// In pixels; cells also start on multiples of it, so that two halvings of the texture do not bleed.
    /// </summary>
    public const int Margin = 4;

    private const int Side = 2048;

    /// <summary>How many icons of a set share a page, across and down.</summary>
    private const int IconsAcross = 2;

    private readonly int side;
    private int shelfTop;
    private int shelfEnd;

    public List<(Picture Picture, int X, int Y)> Places { get; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }

    private AtlasPage(int side) => this.side = side;

    /// <summary>
    /// Packs a folder's pictures. A set of icons, pictures that are all squares of one size, goes four to a page: a
    /// screen shows a few icons of a set at a time, and holds only the pages of those.
    /// </summary>
    public static List<AtlasPage> Pack(IEnumerable<Picture> pictures)
    {
        var tallestFirst = pictures
            .OrderByDescending(each => each.Height)
            .ThenBy(each => each.Drawing.Path, StringComparer.Ordinal)
            .ToList();
        var sizes = tallestFirst.Select(each => (each.Width, each.Height)).Distinct().ToList();
        int side = sizes is [var (width, height)] && width == height
            ? Math.Min(Side, IconsAcross * CellFor(width))
            : Side;
        var pages = new List<AtlasPage>();
        foreach (var picture in tallestFirst)
        {
            while (pages.Count == 0 || !pages[^1].TryPlace(picture)) pages.Add(new AtlasPage(side));
        }
        return pages;
    }

    private static int CellFor(int pixels) => (pixels + Margin - 1) / Margin * Margin + 2 * Margin;

    private bool TryPlace(Picture picture)
    {
        var (width, height) = (CellFor(picture.Width), CellFor(picture.Height));
        if (shelfEnd + width > side) (shelfEnd, shelfTop) = (0, Height);
        if (shelfTop + height > side) return false;
        Places.Add((picture, shelfEnd + Margin, shelfTop + Margin));
        shelfEnd += width;
        (Width, Height) = (Math.Max(Width, shelfEnd), Math.Max(Height, shelfTop + height));
        return true;
    }
}
