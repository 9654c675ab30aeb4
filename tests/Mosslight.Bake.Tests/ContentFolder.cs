/*
 * Gives a test its own temporary folder: Add writes sources under content, Bake runs steps over
 * them, and Resources reads the result until Dispose deletes everything.
 */
using Mosslight.Engine;

namespace Mosslight.Bake.Tests;

/// <summary>A throw-away content folder with a small palette, and the resources baked from it.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("content").FullName;

    public ContentFolder() =>
        Add("palette.yaml", "ink: '#000080'\nred: ['#FF8080', '#FF0000', '#800000']\nlime: '#00FF00'");

    public ResourceStore Resources => new(new FolderFiles(Path.Combine(root, "resources")));

    /// <summary>
    /// Overwrites a file added earlier under the same name, so a test can swap one table of a
    /// shared setup.
    /// </summary>
    public ContentFolder Add(string file, string text)
    {
        string path = Path.Combine(root, "content", file);
        // The name may hold subfolders, as in "levels/kit/door.yaml", and WriteAllText does not
        // create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public BakeContext Bake(params IBakeStep[] steps)
    {
        var bake = new BakeContext(
            Path.Combine(root, "content"), Path.Combine(root, "resources"), Path.Combine(root, "cache"));
        // Steps run in the order given, before the one commit.
        foreach (var step in steps) step.Run(bake);
        bake.Commit();
        return bake;
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
