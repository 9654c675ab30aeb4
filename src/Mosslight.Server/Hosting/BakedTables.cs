namespace Mosslight.Server;

/// <summary>
/// Finds the tables that the bake wrote, for a server that no client in its process has loaded them for.
/// </summary>
public static class BakedTables
{
    /// <exception cref="ServerStartException">The tables are missing, unreadable or damaged.</exception>
    public static void EnsureLoaded()
    {
        if (ItemConfig.Rows.Count == 0) Load(Find());
    }

    /// <exception cref="ServerStartException">The file cannot be read, or what it holds is damaged.</exception>
    public static void Load(string path)
    {
        try
        {
            ConfigRead.Load(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The baked tables are damaged ({error.Message}). Run ./dev bake.", error);
        }
    }

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "resources", ConfigRead.ResourcePath);
            if (File.Exists(path)) return path;
        }
        throw new ServerStartException("The tables have not been baked. Run ./dev bake.");
    }
}
