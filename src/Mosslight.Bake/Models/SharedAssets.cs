using System.Collections.Concurrent;
using System.Security.Cryptography;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Stores meshes and clips under names made from their bytes, so that equal ones are one resource.</summary>
public sealed class SharedAssets
{
    private readonly ConcurrentDictionary<string, bool> stored = new();

    /// <summary>The resource path of the mesh.</summary>
    public static string Store(BakeContext bake, Mesh mesh) => Store(bake, "meshes/", mesh.Encode(), Mesh.Ending);

    /// <summary>The resource path of the clips.</summary>
    public static string Store(BakeContext bake, AnimationSet clips) =>
        Store(bake, "clips/", clips.Encode(), AnimationSet.Ending);

    private static string Store(BakeContext bake, string folder, byte[] bytes, string ending)
    {
        string path = folder + Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 8);
        if (bake.Shared<SharedAssets>().stored.TryAdd(path, true)) bake.Write(path + ending, bytes);
        return path;
    }
}
