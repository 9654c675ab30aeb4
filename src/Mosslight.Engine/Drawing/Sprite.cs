using System.Globalization;
using System.Text;

namespace Mosslight.Engine;

/// <summary>A picture that the renderer holds. The engine knows it only by the PNG file that it comes from.</summary>
public class Texture(string file)
{
    public string File { get; } = file;
}

/// <summary>A rectangle of an atlas.</summary>
/// <param name="Uv">Where it lies in the texture, in fractions, from the texture's top left.</param>
/// <param name="Size">Its own size in design units.</param>
/// <param name="Border">The left, bottom, right and top margins that nine-slicing does not stretch, in design units.</param>
public sealed record Sprite(string Path, Texture Texture, Rect Uv, Vector2 Size, Vector4 Border) : IAsset<Sprite>
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public static Sprite? Load(ResourceStore store, string path) =>
        store.TryLoad<SpriteIndex>(SpriteIndex.File)?.Sprites.GetValueOrDefault(path);
}

/// <summary>The list of all sprites: a line each, with path, atlas file and ten numbers separated by tabs.</summary>
public sealed class SpriteIndex : IAsset<SpriteIndex>
{
    public const string File = "atlas/index";

    public Dictionary<string, Sprite> Sprites { get; } = [];

    public static string Line(Sprite sprite)
    {
        var (path, texture, uv, size, border) = sprite;
        float[] numbers = [uv.X, uv.Y, uv.Width, uv.Height, size.X, size.Y, border.X, border.Y, border.Z, border.W];
        return string.Join('\t', [path, texture.File, .. numbers.Select(n => n.ToString(CultureInfo.InvariantCulture))]);
    }

    public static SpriteIndex? Load(ResourceStore store, string path)
    {
        if (store.Files.Read(path) is not { } bytes) return null;
        var index = new SpriteIndex();
        var atlases = new Dictionary<string, Texture>();
        foreach (string line in Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] cells = line.Split('\t');
            float[] n = Array.ConvertAll(cells[2..], cell => float.Parse(cell, CultureInfo.InvariantCulture));
            if (!atlases.TryGetValue(cells[1], out var atlas)) atlases[cells[1]] = atlas = new Texture(cells[1]);
            index.Sprites[cells[0]] = new Sprite(
                cells[0], atlas, new Rect(n[0], n[1], n[2], n[3]), new Vector2(n[4], n[5]), new Vector4(n.AsSpan(6)));
        }
        return index;
    }
}
