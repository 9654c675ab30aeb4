namespace Mosslight.Protocol;

/// <summary>One decoded frame: its message id and the parsed record.</summary>
public sealed record NetMessage(short code, Message content);
