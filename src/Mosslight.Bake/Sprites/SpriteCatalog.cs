using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>The baked sprites by resource path, for the steps that name them.</summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, Sprite> sprites = [];

    public ICollection<string> Paths => sprites.Keys;

    public Sprite? Find(string path) => sprites.GetValueOrDefault(path);

    internal void Add(Sprite sprite) => sprites.Add(sprite.Path, sprite);
}
