/*
 * Spells out and measures the drawings in parallel, packs them into pages by folder and page name,
 * and paints the pages in parallel. Only then does it enter each sprite in the shared catalog, one
 * at a time because that is a plain dictionary, and write the index from the finished catalog.
 */
using System.Collections.Concurrent;
using System.Text;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// Bakes the drawings into atlases: one for each folder, or for each page name within it, so that a screen decodes
/// only what it shows.
/// </summary>
public sealed class SpriteStep : IBakeStep
{
    public void Run(BakeContext bake)
    {
        var library = new DrawingLibrary(bake);
        var pictures = new ConcurrentBag<Picture>();
        Parallel.ForEach(library.Drawings.Values, drawing => bake.Try(() =>
        {
            var (width, height) = drawing.Pixels;
            pictures.Add(new Picture(drawing, PlainSvg.Of(drawing, bake, library), width, height));
        }));

        // A drawing "icon/sword" without a page name goes to "atlas/icon/0.png", and with the page
        // "big" to "atlas/icon/big-0.png". A path without a slash has an empty folder.
        var pages = pictures
            .GroupBy(picture => (
                Folder: picture.Drawing.Path[..(picture.Drawing.Path.LastIndexOf('/') + 1)],
                Name: picture.Drawing.Page is "" ? "" : picture.Drawing.Page + "-"))
            .SelectMany(group => AtlasPage.Pack(group)
                .Select((page, i) => (File: $"atlas/{group.Key.Folder}{group.Key.Name}{i}.png", Page: page)))
            .ToList();
        Parallel.ForEach(pages, each => bake.Write(each.File, AtlasPainter.Paint(bake, each.Page)));

        var catalog = bake.Shared<SpriteCatalog>();
        foreach (var (file, page) in pages) Enter(bake, new Texture(file), page);
        // Ordinal order keeps the index independent of the order in which the parallel work
        // finished.
        var lines = catalog.Paths.Order(StringComparer.Ordinal).Select(path => SpriteIndex.Line(catalog.Find(path)!));
        bake.Write(SpriteIndex.File, Encoding.UTF8.GetBytes(string.Join('\n', lines)));
    }

    private static void Enter(BakeContext bake, Texture texture, AtlasPage page)
    {
        var catalog = bake.Shared<SpriteCatalog>();
        float width = page.Width, height = page.Height;
        foreach (var (picture, x, y) in page.Places)
        {
            var drawing = picture.Drawing;
            // Fractions of the page: 64 pixels at x 128 on a page 256 wide give 0.5 and 0.25.
            var uv = new Rect(x / width, y / height, picture.Width / width, picture.Height / height);
            bake.Try(() => catalog.Add(new Sprite(drawing.Path, texture, uv, drawing.Size, drawing.Border)));
        }
    }
}
