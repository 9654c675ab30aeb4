namespace Mosslight.Desktop;

/// <summary>Finds what the bake wrote: the folder "resources" beside the program or above it.</summary>
public static class BakedResources
{
    public static string Folder => field ??= Find(new DirectoryInfo(AppContext.BaseDirectory));

    public static IResourceFiles Open() => new FolderFiles(Folder);

    private static string Find(DirectoryInfo? place)
    {
        if (place == null) throw new StartupException("Mosslight cannot find its resources; run ./dev bake.");
        string folder = Path.Combine(place.FullName, "resources");
        return Directory.Exists(folder) ? folder : Find(place.Parent);
    }
}
