using System.Text;

namespace Mosslight.Engine;

/// <summary>Something loaded once by its path and then shared. Templates name it by that path.</summary>
public interface IAsset;

public interface IAsset<TSelf> : IAsset where TSelf : class, IAsset<TSelf>
{
    /// <summary>Makes the asset from the files, adding its own ending to the path; null when there is none.</summary>
    static abstract TSelf? Load(ResourceStore store, string path);
}

/// <summary>Loads resources by path. Paths have no ending and keep their case.</summary>
public sealed class ResourceStore(IResourceFiles files)
{
    private readonly Dictionary<(Type, string), object?> loaded = [];

    public IResourceFiles Files { get; } = files;

    /// <summary>The asset, or null and a warning in the log.</summary>
    public T? Load<T>(string path) where T : class, IAsset<T> => TryLoad<T>(path) ?? Missing<T>(typeof(T).Name, path);

    /// <summary>The asset, or null; for resources that may well not exist.</summary>
    public T? TryLoad<T>(string path) where T : class, IAsset<T>
    {
        var key = (typeof(T), path);
        if (!loaded.TryGetValue(key, out object? asset)) loaded[key] = asset = T.Load(this, path);
        return (T?)asset;
    }

    public byte[]? LoadBytes(string path) => Files.Read(path) ?? Missing<byte[]>("file", path);

    public string? LoadText(string path) => LoadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private static T? Missing<T>(string kind, string path) where T : class
    {
        World.Log.Warning($"Missing resource: {kind} \"{path}\"");
        return null;
    }
}
