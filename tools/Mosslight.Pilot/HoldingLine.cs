using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Mosslight.Piloting;

/// <summary>
/// A proxy on loopback that passes everything on at once, except the server's messages of the ids it is told to hold:
/// those wait until they are let through, or are lost with the line when it is cut.
/// </summary>
public sealed class HoldingLine : IWireBetween, IDisposable
{
    private const int HeaderLength = 6;

    private readonly Pilot pilot;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<int, Link> links = new();

    public HoldingLine(Pilot pilot)
    {
        this.pilot = pilot;
        listener.Start();
        new Thread(Accept) { IsBackground = true, Name = "Holding line" }.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The ids of the server's messages to hold back, on the links open and those to come.</summary>
    private readonly HashSet<int> held = [];

    /// <summary>The ids of the messages held back so far, on the links still open.</summary>
    public List<int> Holding => [.. links.Values.SelectMany(link => link.HeldIds)];

    public bool IsQuiet(SimpleAsynClient client)
    {
        if (!links.TryGetValue(client.LocalPort, out var link)) return false;
        if (link.IsCut) return true;
        var served = pilot.Server?.TrafficWith(link.UpstreamPort);
        return link.Up == client.BytesSent && served?.Served == link.Up
            && served?.Sent == link.DownRead && link.DownRead == link.DownWritten + link.HeldLength
            && client.BytesReceived == link.DownWritten;
    }

    /// <summary>Holds back the server's messages of this id, and whatever follows them.</summary>
    public HoldingLine Hold(int messageId)
    {
        lock (held) held.Add(messageId);
        return this;
    }

    /// <summary>Passes on what is held, in order, and holds nothing more.</summary>
    public HoldingLine Release()
    {
        lock (held) held.Clear();
        foreach (var link in links.Values) link.Release();
        return this;
    }

    /// <summary>Ends every connection through the line; what it holds is lost.</summary>
    public HoldingLine Cut()
    {
        foreach (var link in links.Values) link.Cut();
        return this;
    }

    public void Dispose()
    {
        listener.Stop();
        Cut();
    }

    private bool IsHeld(int id)
    {
        lock (held) return held.Contains(id);
    }

    private void Accept() => LoopbackProxy.AcceptUntilStopped(listener, () => pilot.Server?.Port ?? 0, (client, server) =>
    {
        var link = new Link(this, client, server);
        links[link.ClientPort] = link;
        link.Start();
    });

    /// <summary>A client's connection, and the proxy's own to the server.</summary>
    private sealed class Link(HoldingLine line, Socket client, Socket server)
    {
        private readonly Lock gate = new();
        private readonly List<byte> pending = [];
        private readonly List<(int Id, byte[] Frame)> held = [];
        private long up, downRead, downWritten;

        public int ClientPort { get; } = ((IPEndPoint)client.RemoteEndPoint!).Port;

        public int UpstreamPort { get; } = ((IPEndPoint)server.LocalEndPoint!).Port;

        public long Up => Interlocked.Read(ref up);

        public long DownRead => Interlocked.Read(ref downRead);

        public long DownWritten => Interlocked.Read(ref downWritten);

        public long HeldLength
        {
            get
            {
                lock (gate) return held.Sum(frame => (long)frame.Frame.Length) + pending.Count;
            }
        }

        public List<int> HeldIds
        {
            get
            {
                lock (gate) return [.. held.Select(frame => frame.Id)];
            }
        }

        public bool IsCut { get; private set; }

        public void Start()
        {
            new Thread(PassUp) { IsBackground = true }.Start();
            new Thread(PassDown) { IsBackground = true }.Start();
        }

        public void Release()
        {
            lock (gate)
            {
                foreach (var (_, frame) in held) Write(frame);
                held.Clear();
            }
        }

        public void Cut()
        {
            lock (gate)
            {
                if (IsCut) return;
                IsCut = true;
                held.Clear();
                pending.Clear();
            }
            client.Dispose();
            server.Dispose();
        }

        private void PassUp()
        {
            var buffer = new byte[16384];
            try
            {
                for (int count; (count = client.Receive(buffer)) > 0;)
                {
                    server.Send(buffer.AsSpan(0, count));
                    Interlocked.Add(ref up, count);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
            }
            Cut();
        }

        /// <summary>Whole frames are passed on or held, so that a held one can be told by its id.</summary>
        private void PassDown()
        {
            var buffer = new byte[16384];
            try
            {
                for (int count; (count = server.Receive(buffer)) > 0;)
                {
                    lock (gate)
                    {
                        pending.AddRange(buffer.AsSpan(0, count));
                        Interlocked.Add(ref downRead, count);
                        while (TakeFrame() is { } frame)
                        {
                            int id = BinaryPrimitives.ReadInt16BigEndian(frame.AsSpan(sizeof(int)));
                            if (held.Count > 0 || line.IsHeld(id)) held.Add((id, frame));
                            else Write(frame);
                        }
                    }
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
            }
            Cut();
        }

        private byte[]? TakeFrame()
        {
            if (pending.Count < HeaderLength) return null;
            int length = BinaryPrimitives.ReadInt32BigEndian([.. pending.Take(sizeof(int))]);
            if (pending.Count < length) return null;
            var frame = pending.Take(length).ToArray();
            pending.RemoveRange(0, length);
            return frame;
        }

        private void Write(byte[] frame)
        {
            client.Send(frame);
            Interlocked.Add(ref downWritten, frame.Length);
        }
    }
}
