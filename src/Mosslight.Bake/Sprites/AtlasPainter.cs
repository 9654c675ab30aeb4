/*
 * Paints an atlas page in two cached layers. The outer entry holds the finished page; when it is
 * missing, each picture is fetched from its own entry or rendered from SVG, and then copied to its
 * place. Editing one sprite therefore repaints its page but reuses its neighbours' pictures. Png
 * is the shared canvas-to-file helper, which ContactSheet uses as well.
 */
using SkiaSharp;
using Svg.Skia;

namespace Mosslight.Bake;

/// <summary>Draws the pages of atlases as PNG files. Pages and single pictures are both kept between bakes.</summary>
internal static class AtlasPainter
{
    public static byte[] Paint(BakeContext bake, AtlasPage page)
    {
        string inputs = string.Join('\n', page.Places.Select(place => $"{place.X} {place.Y} {Key(place.Picture)}"));
        return bake.Cached("atlas " + inputs, () =>
        {
            byte[][] files = new byte[page.Places.Count][];
            // Each task fills only its own slot, so the files stay in the order of Places, which
            // the Zip below relies on.
            Parallel.For(0, files.Length, i => files[i] = Paint(bake, page.Places[i].Picture));
            return Png(page.Width, page.Height, canvas =>
            {
                foreach (var (place, file) in page.Places.Zip(files)) PaintCell(canvas, file, place.X, place.Y);
            });
        });
    }

    public static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return file.ToArray();
    }

    private static string Key(Picture picture) => $"picture {picture.Width} {picture.Height} {picture.Svg}";

    private static byte[] Paint(BakeContext bake, Picture picture) => bake.Cached(Key(picture), () =>
        Png(picture.Width, picture.Height, canvas =>
        {
            using var svg = new SKSvg();
            // Maps the drawing's units to pixels: an icon 100 units wide at density 2 becomes 200
            // pixels, a scale of 2.
            canvas.Scale(picture.Width / picture.Drawing.Size.X, picture.Height / picture.Drawing.Size.Y);
            canvas.DrawPicture(svg.FromSvg(picture.Svg));
        }));

    private static void PaintCell(SKCanvas canvas, byte[] file, int x, int y)
    {
        using var image = SKImage.FromEncodedData(file);
        // Clamp repeats the outermost pixels beyond the image, and the translation lines the image
        // up with its place. Filling a box one margin larger on each side then paints picture and
        // margin together, within the cell that AtlasPage reserved.
        using var edgesRepeated = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(x, y));
        using var paint = new SKPaint { Shader = edgesRepeated };
        var box = SKRect.Create(x, y, image.Width, image.Height);
        canvas.DrawRect(SKRect.Inflate(box, AtlasPage.Margin, AtlasPage.Margin), paint);
    }
}
