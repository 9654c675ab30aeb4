namespace Mosslight.Server;

/// <summary>
/// Finds the tables that the bake wrote, for a server that no client in its process has loaded them for.
/// </summary>
public static class BakedTables
{
    public static void EnsureLoaded()
    {
        if (ItemConfig.Rows.Count == 0) ConfigRead.Load(File.ReadAllBytes(Find()));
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
