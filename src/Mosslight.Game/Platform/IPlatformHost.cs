namespace Mosslight.Game.Platform;

/// <summary>
/// The program around the game, whose methods the platform bridge calls by name. What takes time is answered later,
/// by a string to <see cref="GameMain.callBackHandler"/>.
/// </summary>
public interface IPlatformHost
{
    /// <summary>Calls a method; the result is null when it has none, or when the host does not know it.</summary>
    object? Call(string method, params object?[] arguments);
}
