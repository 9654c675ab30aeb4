/*
 * Checks that a goodbye is the last thing a slow peer hears, after everything queued before it.
 * Connect pairs a client with the server's end of a loopback socket whose send buffer is small.
 * One test reads the connection directly, and the other lets a Visit run it after the peer has
 * already closed its sending half.
 */
using System.Net;
using System.Net.Sockets;

namespace Mosslight.Server.Tests;

/// <summary>One socket's messages, where the peer is slower than the server.</summary>
public sealed class ConnectionTests
{
    [Fact]
    public async Task AGoodbyeFollowsAllThatWasOnItsWayAndEndsTheTalk()
    {
        var (peer, connection) = Connect(new ServerOptions { DataFolder = "" });
        using var _ = peer;
        var heardByServer = Task.Run(async () =>
        {
            // Counts what the server takes in after the goodbye; the heartbeat sent below must not
            // show up, so the result is 0.
            var count = 0;
            await foreach (var message in connection.Receive()) count++;
            connection.Close();
            return count;
        });

        // A small window keeps most of this in the server's own queue when the goodbye is said.
        var bulk = new MailNotify { mails = [new MailData { context = new string('x', 30_000) }] };
        for (var sent = 0; sent < 40; sent++) connection.Send(bulk);
        connection.SayGoodbye(new DisconnectNotify { reason = DisconnectType.LOGIN_ANOTHER_PLACE });
        // Sent after the goodbye, so it must be dropped; otherwise it would be the last message
        // heard.
        connection.Send(new PhoneInfoResp());
        peer.Send(new HeartBeat());

        List<WireMessage> heard = [];
        while (peer.Receive() is { } message) heard.Add(message);
        // The peer closes its half only after hearing everything, which lets the server's receive
        // loop end. The time limit below turns a hang into a failure.
        peer.Socket.Shutdown(SocketShutdown.Send);

        Assert.Equal(40, heard.Count(message => message is MailNotify));
        Assert.Equal(DisconnectType.LOGIN_ANOTHER_PLACE, Assert.IsType<DisconnectNotify>(heard[^1]).reason);
        Assert.Equal(0, await heardByServer.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task APeerThatHangsUpItsOwnHalfAtOnceStillHearsAllAndTheGoodbyeLast()
    {
        var folder = Directory.CreateTempSubdirectory("mosslight").FullName;
        var options = new ServerOptions { DataFolder = folder, FullSync = false };
        var (peer, connection) = Connect(options);
        using var _ = peer;
        using var store = AccountStore.Open(folder, fullSync: false);
        using var roster = new Roster(store, options);

        var bulk = new MailNotify { mails = [new MailData { context = new string('x', 30_000) }] };
        for (var sent = 0; sent < 40; sent++) connection.Send(bulk);
        connection.SayGoodbye(new DisconnectNotify { reason = DisconnectType.LOGIN_ANOTHER_PLACE });
        // The visit starts after this, so it meets the end of input at once and must still deliver
        // some 1.2 million characters of mail before it finishes.
        peer.Socket.Shutdown(SocketShutdown.Send);
        var visit = Task.Run(new Visit(connection, roster, options).Run);

        List<WireMessage> heard = [];
        while (peer.Receive() is { } message) heard.Add(message);
        await visit.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(40, heard.Count(message => message is MailNotify));
        Assert.Equal(DisconnectType.LOGIN_ANOTHER_PLACE, Assert.IsType<DisconnectNotify>(heard[^1]).reason);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A peer, and the server's end of its socket, whose small window keeps what is sent in the server's queue.</summary>
    private static (Client Peer, Connection Connection) Connect(ServerOptions options)
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which the client then reads from the bound
        // listener. The client can connect before Accept because the listening socket queues it.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        var peer = new Client(((IPEndPoint)listener.LocalEndPoint!).Port);
        var served = listener.Accept();
        (served.SendBufferSize, served.NoDelay) = (4096, true);
        return (peer, new Connection(served, options));
    }
}
