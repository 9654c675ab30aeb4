namespace Mosslight.Engine;

public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

public delegate void LogCallback(string message, string stackTrace, LogKind kind);

/// <summary>The engine's log. It may be written from any thread, and calls its listeners on that thread.</summary>
public sealed class EngineLog
{
    public event LogCallback? Received;

    public void Info(string message) => Received?.Invoke(message, "", LogKind.Log);

    /// <summary>Something that a developer should mend, such as a missing resource; the game goes on.</summary>
    public void Warning(string message) => Received?.Invoke(message, "", LogKind.Warning);

    public void Error(string message) => Received?.Invoke(message, Environment.StackTrace, LogKind.Error);

    public void Exception(Exception error) =>
        Received?.Invoke($"{error.GetType().Name}: {error.Message}", error.ToString(), LogKind.Exception);

    /// <summary>Runs a callback; what it throws is logged and goes no further.</summary>
    public void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
