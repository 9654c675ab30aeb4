/*
 * Serves one connection's messages in turn: each is awaited before the next is taken, so the two
 * fields need no lock. Serve sends a login to LogIn, which gets the Player from the Roster, and
 * hands game requests on to that Player. What these throw ends up in Run, which answers through
 * Refuse and reads on.
 */
using Microsoft.Extensions.Logging;

namespace Mosslight.Server;

/// <summary>One connection from its first message to its last: who is logged in, and what they may ask.</summary>
internal sealed class Visit(Connection connection, Roster roster, ServerOptions options)
{
    private Player? _player;
    /// <summary>
    /// Passed to the password desk as the login's rank, and not reset by a successful login.
    /// </summary>
    private int _wrongPasswords;

    public async Task Run()
    {
        await foreach (var message in connection.Receive())
        {
            try
            {
                await Serve(message);
            }
            catch (Refusal refusal)
            {
                if (refusal.Notice is { } notice) connection.Send(notice);
                Refuse(message, refusal.Reason);
            }
            catch (Exception error)
            {
                options.Logger.LogError(error, "{Request} of account {Id} failed", message.GetType().Name, _player?.Id);
                Refuse(message, Reason.ServerFault);
            }
        }
        await connection.Finish();
        if (_player is not null) await _player.Leave(connection);
    }

    private async Task Serve(WireMessage message)
    {
        switch (message)
        {
            case LoginReq login:
                await LogIn(login);
                break;
            case PhoneInfoReq:
                connection.Send(new PhoneInfoResp());
                break;
            // Before login this case does not match, so a CreateGmMail falls to the next one and
            // is refused as NotLoggedIn.
            case GmCommand or CreateGmMail when _player is not null && !options.Dev:
                throw new Refusal(Reason.DeveloperOnly);
            case Request or CreateGmMail:
                await (_player ?? throw new Refusal(Reason.NotLoggedIn)).Serve(connection, message);
                break;
        }
    }

    private async Task LogIn(LoginReq login)
    {
        Player player;
        try
        {
            player = await roster.Authenticate(login.userName, login.password, _wrongPasswords, () => connection.HasHungUp);
        }
        catch (Refusal refusal) when (refusal.Reason == Reason.WrongPassword)
        {
            // This connection asks nothing more until the answer is out, so a guesser waits, and the owner does not.
            _wrongPasswords++;
            var delay = roster.Throttle.Fail(login.userName, connection.PeerAddress);
            if (delay > TimeSpan.Zero)
            {
                // Closing the connection ends the delay early; suppressing the cancellation keeps
                // the refusal below as the error that Run sees.
                await Task.Delay(delay, connection.Closed).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
            throw;
        }
        // Roster keeps one Player per account, so comparing references tells whether the account
        // changed. A failed login never gets here and leaves the former player logged in.
        if (_player is not null && _player != player) await _player.Leave(connection);
        _player = player;
        await player.Enter(connection);
        options.Logger.LogInformation("Account {Id} logged in", player.Id);
    }

    private void Refuse(WireMessage message, int reason)
    {
        // The error is addressed by the request's respCode; a failure on a message that is not a
        // Request sends no error code.
        if (message is Request) connection.Send(new ErrorCode { respId = (short)message.respCode, errorCode = reason });
    }
}
