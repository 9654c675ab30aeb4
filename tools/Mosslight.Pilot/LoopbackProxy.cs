using System.Net;
using System.Net.Sockets;

namespace Mosslight.Piloting;

/// <summary>What the test lines on loopback share: taking connections and joining each to the server.</summary>
public static class LoopbackProxy
{
    /// <summary>
    /// Takes connections until the listener stops, connects each to the server's port and hands the pair on; a
    /// connection the server will not take is closed.
    /// </summary>
    public static void AcceptUntilStopped(TcpListener listener, Func<int> serverPort, Action<Socket, Socket> join)
    {
        try
        {
            while (true)
            {
                var client = listener.AcceptSocket();
                var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                client.NoDelay = true;
                try
                {
                    server.Connect(IPAddress.Loopback, serverPort());
                }
                catch (SocketException)
                {
                    client.Dispose();
                    server.Dispose();
                    continue;
                }
                join(client, server);
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}
