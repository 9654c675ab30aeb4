using Microsoft.Extensions.Logging;

namespace Mosslight.Server;

/// <summary>
/// One account at work. Its turns run one at a time, each on a copy of the account that replaces the original only once
/// it is stored, and nothing is sent before that.
/// </summary>
internal sealed class Player(int id, AccountStore store, ServerOptions options)
{
    private readonly SemaphoreSlim _gate = new(1);
    private byte[] _stored = [];
    private Account? _account;
    private Connection? _connection;
    private ITimer? _timer;

    public int Id => id;

    private long Now => options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public Task Enter(Connection connection) => InOrder(async () =>
    {
        if (_connection is { } earlier && earlier != connection)
            earlier.SayGoodbye(new DisconnectNotify { reason = DisconnectType.LOGIN_ANOTHER_PLACE });

        // What time did in the player's absence is part of the login records, so its pushes go to nobody.
        _connection = null;
        await CatchUp();
        _connection = connection;
        await Take(turn => turn.Push(Login.Records(turn)));
    });

    public Task Leave(Connection connection) => InOrder(() =>
    {
        if (_connection != connection) return Task.CompletedTask;
        _timer?.Dispose();
        (_connection, _timer) = (null, null);
        return Task.CompletedTask;
    });

    public Task Serve(Connection connection, WireMessage request) => InOrder(async () =>
    {
        if (_connection != connection) throw new Refusal(Reason.NotLoggedIn);
        await CatchUp();
        await Take(turn =>
        {
            var reply = Requests.Answer(turn, request);
            turn.PushChangesSince(_account!);
            if (reply is not null) turn.Push(reply);
        });
    });

    public Task Prepare(string[] commands) => InOrder(async () =>
    {
        await CatchUp();
        await Take(turn =>
        {
            foreach (var command in commands) turn.Developer.Run(command);
            turn.PushChangesSince(_account!);
        });
    });

    /// <summary>Asked every frame of a piloted game, so an idle player answers without a change of thread.</summary>
    public Task WhenIdle() => _gate.CurrentCount > 0 ? Task.CompletedTask : InOrder(() => Task.CompletedTask);

    private async Task InOrder(Func<Task> work)
    {
        // The stepped clock of a test calls in on a thread that goes on to block, so its context must not be captured.
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            await Task.Run(work).ConfigureAwait(false);
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>
    /// Loads or founds the account and lets the time pass that is due. A refusal cannot take this back.
    /// </summary>
    private async Task CatchUp()
    {
        if (_account is null)
        {
            _stored = store.Load(id) ?? AccountFormat.Write(new Account());
            _account = AccountFormat.Read(_stored);
        }
        if (!_account.IsFounded) await Take(Login.Found);
        if (Timetable.NextDue(NewTurn(_account)) <= Now) await Take(Timetable.PassTime);
    }

    private Turn NewTurn(Account account) => new(id, account, Now, options);

    private async Task Take(Action<Turn> play)
    {
        var turn = NewTurn(AccountFormat.Read(_stored));
        play(turn);
        var frames = Connection.Frame(turn.Outbox);
        var changed = AccountFormat.Write(turn.Account);
        if (!changed.AsSpan().SequenceEqual(_stored)) await store.Save(id, changed);

        (_stored, _account) = (changed, turn.Account);
        SetTimer();
        _connection?.Send(frames);
    }

    private void SetTimer()
    {
        if (_connection is null) return;
        var never = Timeout.InfiniteTimeSpan;
        _timer ??= options.Clock.CreateTimer(state => _ = InOrder(Tick), null, never, never);
        var wait = Math.Clamp(Timetable.NextDue(NewTurn(_account!)) - Now, 0, TimeSpan.MillisecondsPerDay);
        _timer.Change(TimeSpan.FromMilliseconds(wait), never);
    }

    private async Task Tick()
    {
        try
        {
            if (_connection is not null) await Take(Timetable.PassTime);
        }
        catch (Exception error)
        {
            options.Logger.LogError(error, "Time could not pass for account {Id}", id);
        }
    }
}
