namespace Mosslight.Game.Core;

/// <summary>
/// Appends the engine's errors to a file in the data folder, so that a player has something to send us.
/// </summary>
public sealed class ErrorLogFile(string folder, TimeProvider time)
{
    public const string Name = "errors.log";

    /// <summary>
    /// A fault that comes back every frame must not fill the disk: a text is written once, and only this many.
    /// </summary>
    private const int MostEntries = 100;

    private readonly HashSet<string> written = [];

    public void Write(string message, string stackTrace, LogKind kind)
    {
        if (kind is not (LogKind.Error or LogKind.Exception)) return;
        lock (written)
        {
            if (written.Count >= MostEntries || !written.Add(message)) return;
            try
            {
                File.AppendAllText(
                    Path.Join(folder, Name), $"{time.GetUtcNow():u} {kind} >> {message}\n{stackTrace}\n\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{kind} >> {message}");
            }
        }
    }
}
