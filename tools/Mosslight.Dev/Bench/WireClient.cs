using System.Net.Sockets;
using Mosslight.Protocol;

namespace Mosslight.Dev;

/// <summary>A bare client that speaks the protocol and nothing else, for loading and testing the server.</summary>
internal class WireClient : IDisposable
{
    private const int PatienceMilliseconds = 30_000;

    private readonly BufPackageParser parser = new(WireMessage.Create);
    private readonly List<NetMessage> received = [];
    private readonly byte[] buffer = new byte[8192];

    public WireClient(int port)
    {
        Socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            ReceiveTimeout = PatienceMilliseconds,
        };
        Socket.Connect(System.Net.IPAddress.Loopback, port);
    }

    public Socket Socket { get; }

    public void Send(WireMessage message) => Socket.Send(BufPackageParser.encode(message.Code, message));

    /// <summary>The next message, or null once the server has hung up.</summary>
    public WireMessage? Receive()
    {
        while (received.Count == 0)
        {
            int count = Socket.Receive(buffer, SocketFlags.None, out var error);
            if (error == SocketError.TimedOut) throw new TimeoutException("The server sent nothing.");
            if (count <= 0) return null;
            parser.decode(buffer[..count], received);
        }
        var next = (WireMessage)received[0].content;
        received.RemoveAt(0);
        return next;
    }

    /// <summary>Sends a request and returns all that arrives, ending with its answer or its refusal.</summary>
    public List<WireMessage> Exchange(Request request)
    {
        Send(request);
        int last = request is LoginReq ? LoginDataOKNotify.msgCode : request.respCode;
        List<WireMessage> messages = [];
        while (messages is [] || (messages[^1].Code != last && messages[^1] is not ErrorCode))
        {
            messages.Add(Receive() ?? throw new IOException("The server hung up."));
        }
        return messages;
    }

    public void Dispose() => Socket.Dispose();
}
