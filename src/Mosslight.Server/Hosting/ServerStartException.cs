namespace Mosslight.Server;

/// <summary>The server cannot start; the message tells a person why.</summary>
public sealed class ServerStartException(string message, Exception? inner = null) : Exception(message, inner);
