using System.Net;
using System.Net.Sockets;
using Mosslight.Server;

namespace Mosslight.Piloting;

// The real server on loopback, on the pilot's clock. Game time stands still while anything is on the wire.
public sealed partial class Pilot
{
    /// <summary>A name, because the client's second try at a refused IPv4 number would leave this machine.</summary>
    private const string ServerName = "localhost";

    /// <summary>Real time, and generous, since it only ever runs out on a fault.</summary>
    private static readonly TimeSpan WirePatience = TimeSpan.FromSeconds(30);

    private int port;
    private IWireBetween? between;

    /// <summary>Whether a test listens in the server's place, at its own pace.</summary>
    private bool hasStandIn;

    /// <summary>Null while it is stopped.</summary>
    public GameServer? Server { get; private set; }

    /// <summary>Starts the server on the data, and the port, that it had before.</summary>
    public Pilot StartServer()
    {
        hasStandIn = false;
        var options = ServerOptions.ForTests(Path.Join(DataFolder, "server"), Time);
        Server = GameServer.Start(options with { Port = port, Seed = Options.Seed, Language = Options.Language });
        port = Server.Port;
        return this;
    }

    public Pilot StopServer()
    {
        Server?.Dispose();
        Server = null;
        return this;
    }

    /// <summary>Stops the server, and listens on its port for a test that plays the server's part itself.</summary>
    public TcpListener StandInForServer()
    {
        StopServer().Step();
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        hasStandIn = true;
        return listener;
    }

    /// <summary>Returns when each side has dealt with every byte that the other has sent.</summary>
    private void AwaitWire()
    {
        Server?.WaitUntilIdle();
        if (GamesManager.netMgr.Client is { } client && !SpinWait.SpinUntil(() => IsQuiet(client), WirePatience))
            throw Failure("The server does not answer.");
    }

    private bool IsQuiet(SimpleAsynClient client) => !client.IsConnecting
        && (!client.Connected
            || hasStandIn
            || (between?.IsQuiet(client)
                ?? Server?.TrafficWith(client.LocalPort) == new Traffic(client.BytesSent, client.BytesReceived)));
}

/// <summary>Something on loopback between the client and the server, which the pilot waits for as for the wire.</summary>
public interface IWireBetween
{
    /// <summary>Where the client connects instead of the server.</summary>
    int Port { get; }

    /// <summary>Whether every byte of this client's line has arrived, or is held back on purpose.</summary>
    bool IsQuiet(SimpleAsynClient client);
}
