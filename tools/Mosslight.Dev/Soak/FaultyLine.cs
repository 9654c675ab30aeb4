using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Mosslight.Dev;

/// <summary>
/// A proxy on loopback that cuts connections after a drawn number of bytes, holds pieces back for game seconds, and
/// splits what it forwards into small writes. Its draws are seeded; it cuts no more often than it is allowed.
/// </summary>
internal sealed class FaultyLine : IWireBetween, IDisposable
{
    /// <summary>Game time that a piece may be held back.</summary>
    private const double MostDelaySeconds = 3;

    private readonly Pilot pilot;
    private readonly Random random;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<int, Link> links = new();
    private readonly Lock drawing = new();
    private int cutsLeft;

    public FaultyLine(Pilot pilot, int seed, int cuts)
    {
        (this.pilot, random, cutsLeft) = (pilot, new Random(seed), cuts);
        listener.Start();
        new Thread(Accept) { IsBackground = true, Name = "Faulty line" }.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>While it is off, the line is sound.</summary>
    public bool IsFaulty { get; set; } = true;

    public int Cuts { get; private set; }

    public int Splits { get; private set; }

    public int Delays { get; private set; }

    public bool IsQuiet(SimpleAsynClient client)
    {
        if (!links.TryGetValue(client.LocalPort, out var link)) return false;
        if (link.IsCut) return true;
        var served = pilot.Server?.TrafficWith(link.UpstreamPort);
        bool quiet = link.Up.IsDone(client.BytesSent) && link.Down.IsDone(served?.Sent ?? link.Down.Read)
            && served?.Served == link.Up.Written && client.BytesReceived == link.Down.Written;
        return quiet;
    }

    /// <summary>Sets how many more cuts the line may make.</summary>
    public void AllowCuts(int cuts) => Interlocked.Exchange(ref cutsLeft, cuts);

    public string Describe() => $"{Cuts} cuts, {Delays} pieces held back, {Splits} pieces split";

    public void Dispose()
    {
        listener.Stop();
        foreach (var link in links.Values) link.Cut();
    }

    private void Accept() => LoopbackProxy.AcceptUntilStopped(listener, () => pilot.Server?.Port ?? 0, (client, server) =>
    {
        var link = new Link(this, client, server);
        links[link.ClientPort] = link;
        link.Start();
    });

    private T Draw<T>(Func<Random, T> draw)
    {
        lock (drawing) return draw(random);
    }

    /// <summary>A client's connection, and the proxy's own to the server.</summary>
    private sealed class Link
    {
        private readonly FaultyLine line;
        private readonly Socket client, server;

        public Link(FaultyLine line, Socket client, Socket server)
        {
            (this.line, this.client, this.server) = (line, client, server);
            ClientPort = ((IPEndPoint)client.RemoteEndPoint!).Port;
            UpstreamPort = ((IPEndPoint)server.LocalEndPoint!).Port;
            Up = new Pipe(this, client, server);
            Down = new Pipe(this, server, client);
        }

        public int ClientPort { get; }

        public int UpstreamPort { get; }

        public Pipe Up { get; }

        public Pipe Down { get; }

        public bool IsCut { get; private set; }

        public FaultyLine Line => line;

        public void Start()
        {
            Up.Start();
            Down.Start();
        }

        public void Cut()
        {
            if (IsCut) return;
            IsCut = true;
            client.Dispose();
            server.Dispose();
        }
    }

    /// <summary>One way of a link: a reader that queues what arrives, and a writer that forwards it when due.</summary>
    private sealed class Pipe(Link link, Socket from, Socket to)
    {
        private readonly BlockingCollection<(byte[] Bytes, DateTimeOffset Due)> pieces = [];

        /// <summary>When each piece that is not yet written falls due.</summary>
        private readonly List<DateTimeOffset> waiting = [];
        private long read, written;

        /// <summary>A piece cannot overtake the one before it.</summary>
        private DateTimeOffset lastDue;

        public long Read => Interlocked.Read(ref read);

        public long Written => Interlocked.Read(ref written);

        /// <summary>All that the sender has sent has been read, and nothing that is due waits.</summary>
        public bool IsDone(long sent)
        {
            var now = link.Line.pilot.Time.GetUtcNow();
            lock (waiting) return Read == sent && !waiting.Exists(due => due <= now);
        }

        public void Start()
        {
            new Thread(Receive) { IsBackground = true }.Start();
            new Thread(Forward) { IsBackground = true }.Start();
        }

        private void Receive()
        {
            var buffer = new byte[16384];
            try
            {
                for (int count; (count = from.Receive(buffer)) > 0;)
                {
                    var line = link.Line;
                    var due = line.pilot.Time.GetUtcNow();
                    if (line.IsFaulty && line.Draw(random => random.Next(8) == 0))
                    {
                        due += TimeSpan.FromSeconds(line.Draw(random => random.NextDouble() * MostDelaySeconds));
                        line.Delays++;
                    }
                    lastDue = due = due > lastDue ? due : lastDue;
                    lock (waiting) waiting.Add(due);
                    pieces.Add((buffer[..count], due));
                    Interlocked.Add(ref read, count);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
            }
            link.Cut();
            pieces.CompleteAdding();
        }

        private void Forward()
        {
            var line = link.Line;
            try
            {
                foreach (var (bytes, due) in pieces.GetConsumingEnumerable())
                {
                    while (due > line.pilot.Time.GetUtcNow()) Thread.Sleep(1);
                    Write(bytes);
                    lock (waiting) waiting.Remove(due);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                link.Cut();
            }
        }

        /// <summary>A few bytes at a time where the frames begin, then ever larger parts, so that big pieces go quickly.</summary>
        private static int PartLength(Random random, int start, int length) =>
            start < 64 ? random.Next(1, 8) : random.Next(1, Math.Max(2, (length - start) / 2 + 1));

        /// <summary>Writes a piece in small parts or whole, and cuts the link part way when the draw says so.</summary>
        private void Write(byte[] bytes)
        {
            var line = link.Line;
            int cutAt = -1;
            if (line.IsFaulty && line.Draw(random => random.Next(10) == 0) && Interlocked.Decrement(ref line.cutsLeft) >= 0)
            {
                cutAt = line.Draw(random => random.Next(bytes.Length + 1));
            }
            bool splits = line.IsFaulty && line.Draw(random => random.Next(4) == 0);
            if (splits) line.Splits++;
            for (int start = 0; start < bytes.Length;)
            {
                int end = splits ? Math.Min(bytes.Length, start + line.Draw(random => PartLength(random, start, bytes.Length))) : bytes.Length;
                if (cutAt >= start && cutAt < end) end = cutAt;
                if (end > start)
                {
                    to.Send(bytes.AsSpan(start..end));
                    Interlocked.Add(ref written, end - start);
                }
                if (end == cutAt)
                {
                    line.Cuts++;
                    link.Cut();
                    return;
                }
                if (splits) Thread.Sleep(1);
                start = end;
            }
        }
    }
}
