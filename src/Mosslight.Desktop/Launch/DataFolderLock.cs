namespace Mosslight.Desktop;

/// <summary>
/// Keeps a second copy of the game from saving over the first. The system frees it however the game ends.
/// </summary>
public static class DataFolderLock
{
    /// <summary>"Held by another", as Linux, macOS and Windows report it.</summary>
    private static readonly int[] Taken = [11, 35, unchecked((int)0x80070020)];

    /// <summary>Makes the folder if need be, and holds it until the result is disposed.</summary>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return File.Open(Path.Join(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (Taken.Contains(error.HResult))
        {
            throw new StartupException($"Mosslight is already running with the data folder \"{folder}\".");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(
                $"Mosslight cannot write to the data folder \"{folder}\"; choose another with --data.");
        }
    }
}
