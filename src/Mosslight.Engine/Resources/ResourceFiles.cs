namespace Mosslight.Engine;

/// <summary>The baked files, by paths with "/".</summary>
public interface IResourceFiles
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string file);
}

public sealed class FolderFiles(string folder) : IResourceFiles
{
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public byte[]? Read(string file)
    {
        // Some names come from the server, and none may lead out of the folder.
        string path = file.Contains('\0') ? "" : Path.GetFullPath(Path.Join(root, file));
        return path.StartsWith(root, StringComparison.Ordinal) && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}

/// <summary>Files held in memory, optionally laid over others. A null entry hides the file beneath it.</summary>
public sealed class MemoryFiles(IResourceFiles? beneath = null) : IResourceFiles
{
    private readonly Dictionary<string, byte[]?> files = [];

    public MemoryFiles With(string file, byte[]? bytes)
    {
        files[file] = bytes;
        return this;
    }

    public MemoryFiles WithText(string file, string text) => With(file, System.Text.Encoding.UTF8.GetBytes(text));

    public byte[]? Read(string file) => files.TryGetValue(file, out byte[]? bytes) ? bytes : beneath?.Read(file);
}
