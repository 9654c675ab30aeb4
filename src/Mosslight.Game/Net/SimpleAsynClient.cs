using System.Net;
using System.Net.Sockets;

namespace Mosslight.Game.Net;

/// <summary>
/// One attempt to reach the server, and the connection that comes of it. It knows bytes, not messages. Its events come
/// on I/O threads, unless a call of the owner's raises them.
/// </summary>
public sealed class SimpleAsynClient(string remoteAddress, int remotePort)
{
    private const int ReceiveSize = 65535, SendSize = 16384, TimeoutMilliseconds = 500;
    private const string Nat64Prefix = "64:ff9b::";

    private readonly byte[] recvBuf = new byte[ReceiveSize];

    /// <summary>
    /// Held while an event is raised, so that none is still under way when <see cref="Close"/> returns.
    /// </summary>
    private readonly Lock gate = new();

    private volatile TcpClient? tcpClient;
    private volatile bool isClosed, hasReadingEnded, isConnecting;
    private bool triedIpv6;
    private long bytesReceived;
    private Task writing = Task.CompletedTask;

    public event EventHandler<ConnectedEventArgs>? OnConnected;
    public event EventHandler<DisconnectedEventArgs>? OnDisconnected;
    public event EventHandler<ExceptionOccurredEventArgs>? OnExceptionOccurred;
    public event EventHandler<DataReceivedEventArgs<byte[]>>? OnDataReceived;

    /// <summary>
    /// Only the pending read can tell that the peer has gone: a poll beside it would race it for the bytes.
    /// </summary>
    public bool Connected => !hasReadingEnded && tcpClient.isConnected();

    /// <summary>True until the attempt's outcome has been raised.</summary>
    public bool IsConnecting => isConnecting;

    /// <summary>The port by which the server knows this connection; 0 before there is one.</summary>
    public int LocalPort { get; private set; }

    public long BytesSent { get; private set; }

    /// <summary>Those that the subscribers have finished with.</summary>
    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>The NAT64 form (RFC 6052) of an IPv4 literal; any other text as it is.</summary>
    public static string mapToIPv6(string address) =>
        IPAddress.TryParse(address, out var literal) && literal.GetAddressBytes() is [var a, var b, var c, var d]
            ? $"{Nat64Prefix}{a:x2}{b:x2}:{c:x2}{d:x2}"
            : address;

    public void Connect()
    {
        triedIpv6 = IPAddress.TryParse(remoteAddress, out var literal)
            && literal.AddressFamily == AddressFamily.InterNetworkV6;
        isConnecting = true;
        Task.Run(Run);
    }

    /// <summary>Writes after whatever was sent before. Without a connection the bytes are dropped.</summary>
    public void Send(byte[]? data)
    {
        if (data == null || !Connected || tcpClient is not { } client) return;
        BytesSent += data.Length;
        writing = WriteAfter(writing, client, data);
    }

    /// <summary>
    /// Ends the connection and the object's life: after <see cref="OnDisconnected"/> it raises nothing.
    /// </summary>
    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            tcpClient?.Dispose();
            tcpClient = null;
            Raise(() => OnDisconnected?.Invoke(this, new(remoteAddress, remotePort)));
            (OnConnected, OnDisconnected, OnExceptionOccurred, OnDataReceived) = (null, null, null, null);
        }
    }

    private async Task Run()
    {
        try
        {
            var client = await Open();
            HandleConnected(client);
            while (await Read(client) is > 0 and var count) HandleDataReceived(client, count);
            if (!isClosed) Log.log("收到服务器消息，数据长度为0");
        }
        catch (Exception error)
        {
            Report(error);
        }
        finally
        {
            (hasReadingEnded, isConnecting) = (true, false);
        }
    }

    private async Task<TcpClient> Open()
    {
        try
        {
            return await ConnectTo(remoteAddress);
        }
        catch (SocketException) when (!triedIpv6)
        {
            triedIpv6 = true;
            return await ConnectTo(mapToIPv6(remoteAddress));
        }
    }

    private async Task<TcpClient> ConnectTo(string address)
    {
        var client = createClient(triedIpv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork);
        await client.ConnectAsync(address, remotePort);
        return client;
    }

    private TcpClient createClient(AddressFamily family)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            tcpClient?.Dispose();
            return tcpClient = new TcpClient(family)
            {
                ReceiveTimeout = TimeoutMilliseconds,
                ReceiveBufferSize = ReceiveSize,
                NoDelay = true,
                SendTimeout = TimeoutMilliseconds,
                SendBufferSize = SendSize,
            };
        }
    }

    private void HandleConnected(TcpClient client)
    {
        LocalPort = ((IPEndPoint)client.Client.LocalEndPoint!).Port;
        Raise(() => OnConnected?.Invoke(this, new(remoteAddress, remotePort)));
        isConnecting = false;
    }

    /// <summary>0 when the peer has gone, however it went.</summary>
    private async Task<int> Read(TcpClient client)
    {
        try
        {
            return await client.GetStream().ReadAsync(recvBuf);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            return 0;
        }
    }

    private void HandleDataReceived(TcpClient client, int count)
    {
        Raise(() => OnDataReceived?.Invoke(this, new(client, recvBuf[..count])));
        Interlocked.Add(ref bytesReceived, count);
    }

    private async Task WriteAfter(Task earlier, TcpClient client, byte[] data)
    {
        await earlier.ConfigureAwait(false);
        try
        {
            await client.GetStream().WriteAsync(data).ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            Report(error);
        }
    }

    private void Raise(Action notify)
    {
        try
        {
            lock (gate) notify();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    private void Report(Exception error)
    {
        lock (gate) OnExceptionOccurred?.Invoke(this, new(remoteAddress, remotePort, error));
    }
}

/// <summary>Questions to a socket that may be missing or closed.</summary>
public static class TcpClientExtended
{
    public static bool isConnected(this TcpClient? client) => client is { Connected: true };
}
