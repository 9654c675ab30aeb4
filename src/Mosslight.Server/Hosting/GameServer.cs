using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Mosslight.Server;

/// <summary>The running server: it accepts connections until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Once a process, in the background, so that the first real login does not wait for the compiler.
    /// </summary>
    private static readonly Lazy<Task> Rehearsal = new(() => Task.Run(RehearseLogin));

    private readonly ServerOptions _options;
    private readonly AccountStore _store;
    private readonly Roster _roster;
    private readonly Socket _listener;
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<Connection, Task> _visits = new();
    private readonly Task _accepting;

    private GameServer(ServerOptions options, AccountStore store, Socket listener)
    {
        (_options, _store, _listener) = (options, store, listener);
        _roster = new Roster(store, options);
        EndPoint = (IPEndPoint)listener.LocalEndPoint!;
        _accepting = Task.Run(Accept);
    }

    public IPEndPoint EndPoint { get; }

    public int Port => EndPoint.Port;

    /// <summary>
    /// Returns once the port is open. The baked tables are loaded unless the process has them already.
    /// </summary>
    /// <exception cref="ServerStartException">The tables, the data folder or the port cannot be had.</exception>
    public static GameServer Start(ServerOptions options)
    {
        BakedTables.EnsureLoaded();
        var store = AccountStore.Open(options.DataFolder, options.FullSync);
        var listener = new Socket(options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(options.Address, options.Port));
            listener.Listen();
        }
        catch (SocketException error)
        {
            listener.Dispose();
            store.Dispose();
            throw new ServerStartException($"Cannot listen on port {options.Port}: {error.Message}.", error);
        }
        _ = Rehearsal.Value;
        options.Logger.LogInformation("Serving {Folder} on {EndPoint}", options.DataFolder, listener.LocalEndPoint);
        return new GameServer(options, store, listener);
    }

    /// <summary>
    /// Runs developer commands on an account, which is made if it is new; a client that is logged in to it gets the
    /// pushes. For tests and tools in the same process, so it needs no <see cref="ServerOptions.Dev"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">The password is wrong or a command is refused.</exception>
    public void Prepare(string userName, string password, params string[] commands)
    {
        try
        {
            var player = _roster.Authenticate(userName, password);
            Task.Run(() => player.Prepare(commands)).GetAwaiter().GetResult();
        }
        catch (Refusal refusal)
        {
            throw new InvalidOperationException(LanguageConfig.Get(refusal.Reason).txten, refusal);
        }
    }

    /// <summary>Waits until the pushes that a step of the clock has set off are written to their sockets.</summary>
    public void WaitUntilIdle() => _roster.WaitUntilIdle();

    /// <summary>The logins whose passwords wait to be hashed, for tests and benchmarks in the same process.</summary>
    public int PasswordsWaiting => _roster.PasswordsWaiting;

    /// <summary>Lets a client in the same process tell that nothing is under way; null without such a peer.</summary>
    public Traffic? TrafficWith(int peerPort) =>
        _visits.Keys.FirstOrDefault(connection => connection.PeerPort == peerPort)?.Traffic;

    /// <summary>Drops every connection, lets the work in hand commit, and frees the port and the data folder.</summary>
    public void Dispose()
    {
        if (_stopping.IsCancellationRequested) return;
        _stopping.Cancel();
        _accepting.Wait();
        _listener.Dispose();
        foreach (var connection in _visits.Keys) connection.Close();
        Task.WaitAll(_visits.Values);
        WaitUntilIdle();
        _roster.Dispose();
        _store.Dispose();
        _options.Logger.LogInformation("Stopped");
    }

    private static void RehearseLogin()
    {
        var account = AccountFormat.Read(AccountFormat.Write(new Account()));
        var turn = new Turn(0, account, 0, new ServerOptions { DataFolder = "" });
        Login.Found(turn);
        Connection.Frame(Login.Records(turn));
        WireMessage.Create(LoginReq.msgCode);
        PasswordHash.Of("", iterations: 1);
    }

    private async Task Accept()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await _listener.AcceptAsync(_stopping.Token);
                socket.NoDelay = true;
                var connection = new Connection(socket, _options);
                var visit = _visits[connection] = Task.Run(new Visit(connection, _roster, _options).Run);
                _ = visit.ContinueWith(done => _visits.TryRemove(connection, out _), TaskScheduler.Default);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException error)
            {
                _options.Logger.LogWarning("Could not accept a connection: {Error}", error.Message);
                await Task.Delay(AcceptRetry);
            }
        }
    }
}
