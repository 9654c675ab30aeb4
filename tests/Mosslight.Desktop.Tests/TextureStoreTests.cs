/*
 * Compares the halved copies that TextureStore makes on the processor with the driver's own
 * mipmaps, pixel for pixel. The same random image goes to both, and two levels are checked, the
 * second made from the first.
 */
using Silk.NET.OpenGL;

namespace Mosslight.Desktop.Tests;

[Collection(nameof(OnDisplay))]
public sealed class TextureStoreTests
{
    /// <summary>
    /// Random premultiplied pixels, with full ones among them, whose sums would carry from one channel into the next.
    /// </summary>
    [Fact]
    public void AnAtlasHasTheSmallerCopiesThatTheDriverWouldMake()
    {
        // Halves evenly twice, to 12 x 6 and 6 x 3.
        const int Width = 24, Height = 12;
        var random = new Random(15);
        var pixels = new uint[Width * Height];
        for (int index = 0; index < pixels.Length; index++)
        {
            uint alpha = index % 5 == 0 ? 255u : (uint)random.Next(256);
            // No colour may exceed alpha, as premultiplied pixels require. Opaque pixels with an
            // even index, such as 0 and 10, are full white.
            uint Channel() => alpha == 255 && index % 2 == 0 ? 255u : (uint)random.Next((int)alpha + 1);
            pixels[index] = Channel() | Channel() << 8 | Channel() << 16 | alpha << 24;
        }

        using var window = new GameWindow(isHidden: true);
        var gl = window.Gpu.Gl;
        gl.BindTexture(TextureTarget.Texture2D, gl.GenTexture());
        gl.TexImage2D<uint>(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Width, Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, pixels);
        gl.GenerateMipmap(TextureTarget.Texture2D);

        var ours = (uint[])pixels.Clone();
        var (width, height) = (Width, Height);
        for (int level = 1; level <= 2; level++)
        {
            (width, height) = TextureStore.Halve(ours, width, height, ours);
            var drivers = new uint[width * height];
            gl.GetTexImage<uint>(TextureTarget.Texture2D, level, PixelFormat.Rgba, PixelType.UnsignedByte, drivers);
            // Halve writes into the array it reads, so only the first 72 and then 18 entries
            // belong to the level.
            Assert.Equal(drivers, ours[..drivers.Length]);
        }
    }
}
