namespace Mosslight.Server;

/// <summary>Ends a turn without a trace and tells the player why.</summary>
/// <param name="notice">A push that frees a screen which would otherwise go on waiting for the reply.</param>
internal sealed class Refusal(int reason, WireMessage? notice = null) : Exception
{
    /// <summary>A <see cref="Server.Reason"/>.</summary>
    public int Reason => reason;

    public WireMessage? Notice => notice;
}
