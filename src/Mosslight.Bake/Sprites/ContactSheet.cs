/*
 * Draws a labelled grid of sprites from the baked output, not from their sources, so it shows what
 * the atlases really contain. Of loads the sprite index, keeps the sprites whose paths match a
 * prefix, decodes each atlas they use once, and gives each sprite a cell. Paint then cuts the
 * sprite out of its atlas and writes its name beneath.
 */
using Mosslight.Engine;
using SkiaSharp;

namespace Mosslight.Bake;

/// <summary>Shows baked sprites side by side with their names, to be looked at.</summary>
internal static class ContactSheet
{
    private const int Columns = 8;
    private const int Cell = 160;
    private const int Room = 128;
    private static readonly SKColor[] Grounds = [new(0x5A, 0x4C, 0xA0), new(0x6A, 0x5C, 0xAE)];

    /// <summary>
    /// A PNG file of the sprites whose paths start with one of the prefixes; null when there are none.
    /// </summary>
    public static byte[]? Of(string resourceFolder, string[] prefixes)
    {
        var store = new ResourceStore(new FolderFiles(resourceFolder));
        var sprites = store.TryLoad<SpriteIndex>(SpriteIndex.File)?.Sprites.Values
            .Where(sprite => prefixes.Any(prefix => sprite.Path.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        // The pattern covers both a missing index and a list without matches.
        if (sprites is not { Count: > 0 }) return null;
        var atlases = sprites.Select(sprite => sprite.Texture).Distinct()
            .ToDictionary(texture => texture, texture => SKImage.FromEncodedData(store.Files.Read(texture.File)));
        // The row count rounds up: 9 sprites give (9 + 7) / 8 = 2 rows, a sheet 320 pixels high.
        return AtlasPainter.Png(Columns * Cell, (sprites.Count + Columns - 1) / Columns * Cell, canvas =>
        {
            // Colours the cells that a last, unfilled row leaves empty.
            canvas.Clear(Grounds[0]);
            foreach (var (index, sprite) in sprites.Index())
            {
                var (row, column) = Math.DivRem(index, Columns);
                var cell = SKRect.Create(column * Cell, row * Cell, Cell, Cell);
                // The parity of row plus column alternates the two grounds like a chessboard, so
                // neighbouring cells stay distinct.
                Paint(canvas, cell, Grounds[(row + column) % 2], sprite, atlases[sprite.Texture]);
            }
        });
    }

    private static void Paint(SKCanvas canvas, SKRect cell, SKColor ground, Sprite sprite, SKImage atlas)
    {
        using var paint = new SKPaint { Color = ground, IsAntialias = true };
        canvas.DrawRect(cell, paint);

        var uv = sprite.Uv;
        // Uv holds fractions of the atlas, so its size turns them back into pixels.
        var source = SKRect.Create(
            uv.X * atlas.Width, uv.Y * atlas.Height, uv.Width * atlas.Width, uv.Height * atlas.Height);
        // The room ends 134 pixels down the 160-pixel cell, which leaves the strip below it for
        // the name. AspectFit keeps the sprite's proportions inside it.
        var room = SKRect.Create(cell.MidX - Room / 2, cell.Top + 6, Room, Room);
        canvas.DrawImage(atlas, source, room.AspectFit(source.Size), new SKSamplingOptions(SKFilterMode.Linear));

        using var font = new SKFont(SKTypeface.Default, 14);
        paint.Color = SKColors.White;
        canvas.DrawText(sprite.Name, cell.MidX, cell.Bottom - 8, SKTextAlign.Center, font, paint);
    }
}
