namespace Mosslight.Game.Platform;

/// <summary>Something on either side of the bridge whose methods the other side calls by name.</summary>
public interface IHostObject
{
    /// <summary>Calls a method; the result is null when it has none, or when there is no such method.</summary>
    object? Call(string method, params object?[] arguments);
}

/// <summary>
/// The program around the game. What takes time is answered later, by a string to
/// <see cref="GameMain.callBackHandler"/>. The ad kit lives there too, and is reached by the names of its classes.
/// </summary>
public interface IPlatformHost : IHostObject
{
    /// <summary>A new object of one of the host's classes; null when it has no such class.</summary>
    IHostObject? New(string className, params object?[] arguments);

    /// <summary>Calls a static method, or reads a static field.</summary>
    object? Static(string className, string member, params object?[] arguments);
}
