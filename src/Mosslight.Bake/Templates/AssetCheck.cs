using System.Collections.Concurrent;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Checks that the assets which templates name exist. It runs once everything has been written.</summary>
public sealed class AssetCheck : IBakeStep
{
    public void Run(BakeContext bake)
    {
        var sprites = bake.Shared<SpriteCatalog>();
        var files = bake.Written.SelectMany(file => new[] { file, Path.ChangeExtension(file, null) }).ToHashSet();
        var folders = sprites.Paths.Select(path => path[..Math.Max(0, path.LastIndexOf('/'))]).ToHashSet();
        foreach (var (type, path) in bake.Shared<AssetMentions>().All)
        {
            var known = type == typeof(Sprite) ? sprites.Paths : type == typeof(GlyphSheet) ? folders : files;
            if (known.Contains(path.Text)) continue;
            bake.Report(path.Where, $"there is no {type.Name} '{path.Text}'{Spelling.Hint(path.Text, known)}");
        }
    }
}

/// <summary>Every place where a template names an asset.</summary>
internal sealed class AssetMentions
{
    private readonly ConcurrentQueue<(Type Type, Yaml Path)> mentions = new();

    public IEnumerable<(Type Type, Yaml Path)> All => mentions;

    public void Add(Type type, Yaml path) => mentions.Enqueue((type, path));
}
