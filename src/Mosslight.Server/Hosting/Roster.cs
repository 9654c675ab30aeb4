using System.Collections.Concurrent;
using System.Text;

namespace Mosslight.Server;

/// <summary>Turns names and passwords into players, one object to an account.</summary>
internal sealed class Roster(AccountStore store, ServerOptions options) : IDisposable
{
    private const int MaxNameLength = 128;

    private readonly ConcurrentDictionary<int, Player> _players = new();
    private readonly PasswordDesk _desk = new(options.PasswordClerks);

    public LoginThrottle Throttle { get; } = new(TimeProvider.System);

    /// <summary>The logins whose passwords wait to be hashed.</summary>
    public int PasswordsWaiting => _desk.Waiting;

    /// <summary>As <see cref="Authenticate(string, string)"/>, with the hashing queued at the password desk.</summary>
    /// <param name="rank">The wrong passwords that the connection has sent so far: the fewer, the sooner served.</param>
    /// <param name="gone">Tells that the connection that asks has hung up: its password is then never hashed.</param>
    public Task<Player> Authenticate(string userName, string password, int rank, Func<bool>? gone = null)
    {
        CheckName(userName);
        return _desk.Take(rank, () => Authenticate(userName, password), gone);
    }

    /// <summary>The first login of a name creates its account. Hashes on the caller's thread.</summary>
    public Player Authenticate(string userName, string password)
    {
        CheckName(userName);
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

    public void Dispose() => _desk.Dispose();

    /// <summary>
    /// A name is one string of text for one account: bytes that were not text would be read as the same replacement
    /// mark, and marks that turn the direction of text would let one name look like another.
    /// </summary>
    private static void CheckName(string userName)
    {
        if (userName.Length is 0 or > MaxNameLength || userName.Any(char.IsControl))
            throw new Refusal(Reason.BadAccountName);
        if (userName.EnumerateRunes().Any(rune => rune == Rune.ReplacementChar)) throw new Refusal(Reason.NameNotText);
        if (userName.Any(IsDirectionMark)) throw new Refusal(Reason.DirectionMarkInName);
    }

    private static bool IsDirectionMark(char mark) =>
        mark is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
