using System.Collections.Concurrent;

namespace Mosslight.Server;

/// <summary>Turns names and passwords into players, one object to an account.</summary>
internal sealed class Roster(AccountStore store, ServerOptions options)
{
    private const int MaxNameLength = 128;

    private readonly ConcurrentDictionary<int, Player> _players = new();

    /// <summary>The first login of a name creates its account.</summary>
    public Player Authenticate(string userName, string password)
    {
        if (userName.Length is 0 or > MaxNameLength || userName.Any(char.IsControl))
            throw new Refusal(Reason.BadAccountName);

        string? newHash = null;
        var login = store.FindLogin(userName)
            ?? store.AddLogin(userName, newHash = PasswordHash.Of(password, options.PasswordIterations));

        // Of two first logins at once only one is stored; the other is checked against it like any later one.
        if (login.PasswordHash != newHash && !PasswordHash.Matches(password, login.PasswordHash))
            throw new Refusal(Reason.WrongPassword);
        return _players.GetOrAdd(login.AccountId, id => new Player(id, store, options));
    }

    public void WaitUntilIdle()
    {
        foreach (var player in _players.Values) player.WhenIdle().Wait();
    }
}
