namespace Mosslight.Game.Core;

/// <summary>
/// The developer's log. It is silent for a player, may be written from any thread, and never stops the game. A
/// warning or an error means that the code or the content needs mending, and fails a test.
/// </summary>
public static class Log
{
    internal static volatile Action<LogKind, string>? Listener;

    public static void log(object? content) => Write(LogKind.Log, content);

    /// <summary>A trace, such as the code of a sent message.</summary>
    public static void logc(object? content) => Write(LogKind.Log, content);

    public static void warn(object? content) => Write(LogKind.Warning, content);

    public static void error(object? content) => Write(LogKind.Error, content);

    public static void exception(Exception e) => Write(LogKind.Exception, e);

    private static void Write(LogKind kind, object? content) => Listener?.Invoke(kind, $"{content}");
}
