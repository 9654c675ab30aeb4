using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Mosslight.Server;

/// <summary>The bytes of a connection that the server has served, and those that it has sent.</summary>
public readonly record struct Traffic(long Served, long Sent);

/// <summary>One client's socket, as messages in and out. Sending never waits for the peer.</summary>
internal sealed class Connection(Socket socket, ServerOptions options)
{
    /// <summary>A peer that leaves this many bytes unread has stopped reading.</summary>
    private const int MaxUnsentBytes = 4 << 20;

    private const int ReadSize = 4096;

    /// <summary>How long a peer that was told goodbye may take to read it and hang up.</summary>
    private static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(10);

    private readonly Lock _sendLock = new();
    private readonly CancellationTokenSource _goodbye = new();
    private Task _sending = Task.CompletedTask;
    private bool _saidGoodbye;
    private int _unsentBytes;
    private long _servedBytes, _sentBytes;

    private readonly CancellationTokenSource _closed = new();

    public int PeerPort { get; } = (socket.RemoteEndPoint as IPEndPoint)?.Port ?? 0;

    public IPAddress PeerAddress { get; } = (socket.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;

    /// <summary>Cancelled once the connection is closed, so that nothing waits on its behalf any longer.</summary>
    public CancellationToken Closed => _closed.Token;

    /// <summary>
    /// Whether the peer has closed its end, or the line is lost: nothing left to read and yet readable. Asked only while
    /// no read is under way, as when a login waits for its password to be hashed.
    /// </summary>
    public bool HasHungUp
    {
        get
        {
            try
            {
                return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return true;
            }
        }
    }

    /// <summary>Answers are counted before their requests are, so reading in this order misses none.</summary>
    public Traffic Traffic => new(Interlocked.Read(ref _servedBytes), Interlocked.Read(ref _sentBytes));

    /// <summary>The peer's messages, until it leaves, falls silent or sends junk. Unknown ids are skipped.</summary>
    public async IAsyncEnumerable<WireMessage> Receive()
    {
        Exception? junk = null;
        var parser = new BufPackageParser(WireMessage.Create, error => junk = error);
        var buffer = new byte[ReadSize];
        var messages = new List<NetMessage>();
        while (junk is null && await Read(buffer) is > 0 and var count)
        {
            parser.decode(buffer[..count], messages);
            foreach (var message in messages)
            {
                if (!Volatile.Read(ref _saidGoodbye)) yield return (WireMessage)message.content;
            }
            messages.Clear();
            Interlocked.Add(ref _servedBytes, count);
        }
        if (junk is not null) options.Logger.LogWarning("Dropped a connection for junk: {Error}", junk.Message);
    }

    public static byte[] Frame(params IEnumerable<WireMessage> messages)
    {
        using var frames = new MemoryStream();
        foreach (var message in messages) frames.Write(BufPackageParser.encode(message.Code, message));
        return frames.ToArray();
    }

    public void Send(WireMessage message) => Send(Frame(message));

    public void Send(byte[] frames)
    {
        lock (_sendLock) Queue(frames);
    }

    /// <summary>
    /// Sends a last message after all that is on its way, then hangs up once it is out. Closing at once would cut off
    /// the writes still under way, and with them the reason that the peer most needs to hear. What the peer asks after
    /// this is not served, and nothing more is sent.
    /// </summary>
    public void SayGoodbye(WireMessage last)
    {
        Task sent;
        lock (_sendLock)
        {
            if (_saidGoodbye) return;
            Queue(Frame(last));
            Volatile.Write(ref _saidGoodbye, true);
            sent = _sending;
        }
        // A peer that neither reads nor hangs up would otherwise hold its socket until it falls silent.
        _goodbye.CancelAfter(GoodbyeTime);
        _ = HangUpAfter(sent);
    }

    /// <summary>
    /// Closes once what is on its way has gone out, or the peer has had the time of a goodbye to read it: a peer that
    /// hangs up its own half at once may still be reading, the reason that it was told goodbye among the rest.
    /// </summary>
    public async Task Finish()
    {
        Task pending;
        lock (_sendLock) pending = _sending;
        try
        {
            await pending.WaitAsync(GoodbyeTime).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Ends <see cref="Receive"/>; what the system has taken for sending still goes out.</summary>
    public void Close()
    {
        _closed.Cancel();
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (IsLostSocket(error))
        {
            // The peer was quicker.
        }
        socket.Dispose();
    }

    private static bool IsLostSocket(Exception error) => error is SocketException or ObjectDisposedException;

    /// <summary>Under the send lock.</summary>
    private void Queue(byte[] frames)
    {
        if (frames.Length == 0 || _saidGoodbye) return;
        if (Volatile.Read(ref _unsentBytes) > MaxUnsentBytes)
        {
            Close();
            return;
        }
        Interlocked.Add(ref _unsentBytes, frames.Length);
        Interlocked.Add(ref _sentBytes, frames.Length);
        _sending = WriteAfter(_sending, frames);
    }

    /// <summary>
    /// Ends the sending half only, so that the peer reads all and then its end, while this side reads on to the peer's
    /// own end: a socket closed with unread input is reset, and a reset can throw away what the peer has not yet read.
    /// </summary>
    private async Task HangUpAfter(Task sent)
    {
        await sent.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (IsLostSocket(error))
        {
            // Closed already, by the peer or by the time allowed.
        }
    }

    private async Task<int> Read(byte[] buffer)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(_goodbye.Token);
        idle.CancelAfter(options.IdleTimeout);
        try
        {
            return await socket.ReceiveAsync(buffer, idle.Token);
        }
        catch (Exception error) when (IsLostSocket(error) || error is OperationCanceledException)
        {
            return 0;
        }
    }

    private async Task WriteAfter(Task earlier, byte[] frames)
    {
        await earlier.ConfigureAwait(false);
        try
        {
            for (var sent = 0; sent < frames.Length;)
                sent += await socket.SendAsync(frames.AsMemory(sent)).ConfigureAwait(false);
            Interlocked.Add(ref _unsentBytes, -frames.Length);
        }
        catch (Exception error) when (IsLostSocket(error))
        {
            Close();
        }
    }
}
