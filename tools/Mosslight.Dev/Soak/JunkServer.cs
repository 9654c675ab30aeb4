/*
 * Feeds a running client random bytes, malformed frames and records of extreme values, and fails
 * when the error panel opens or a frame takes more than five seconds. Run steps the game on its
 * own thread while one background thread accepts connections and one more per connection drains
 * what the client sends. The list of peers is shared by Run and Accept and is touched only under
 * its lock. Junk draws the bytes from the run's Random and counts what it made for the progress
 * lines. At the end the sockets are closed and the game must reach the main panel with a real
 * server.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Diagnostics;
using System.Net.Sockets;
using System.Reflection;
using Mosslight.Protocol;

namespace Mosslight.Dev;

/// <summary>
/// A server that sends noise, broken frames, unknown ids and real records full of absurd values. The client must go on
/// without the error panel and without a frame that hangs, and log in to the real server afterwards.
/// </summary>
internal sealed class JunkServer : Soak
{
    /// <summary>Real time that a frame may take before the client counts as hung.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Requests go from client to server, so they are left out. Sorting by name gives each type a
    /// fixed index, so that a number drawn from the seed picks the same type in every run, whatever
    /// order the dictionary yields.
    /// </summary>
    private static readonly Type[] Pushed =
    [
        .. WireMessage.Classes.Values.Where(type => !type.IsSubclassOf(typeof(Request))).OrderBy(type => type.Name),
    ];

    public override void Run(SoakRun run)
    {
        var junk = new Junk(run.Random);
        // Five bursts for each kill asked for, but at least ten: 200 kills make 1,000 bursts, and
        // 0 or 1 still make 10.
        int bursts = Math.Max(10, run.Kills * 5);
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed }).Allow("");
        var listener = game.StandInForServer();
        var peers = new List<Socket>();
        var accepting = new Thread(() => Accept(listener, peers)) { IsBackground = true };
        accepting.Start();
        try
        {
            // A request finds the line down and sends the silent login, to the junk.
            Modules.Player.sendReNameMsg("Junk");
            for (int burst = 0; burst < bursts; burst++)
            {
                lock (peers)
                {
                    // The newest live connection gets the junk, as the client may have dropped
                    // earlier ones and come back. With none connected, this turn sends nothing but
                    // still steps the game and counts as a burst.
                    if (peers.LastOrDefault(peer => peer.Connected) is { } peer)
                    {
                        foreach (var piece in junk.Burst()) Send(peer, piece);
                    }
                }
                for (int frame = run.Random.Next(1, 30); frame > 0; frame--) StepWatched(game);
                if (game.IsOpen(PanelType.ERROR))
                    throw new SoakFault($"Junk from the server brought up the error panel: {game.TextOf(PanelType.ERROR, "InputField")}");
                // A client that has fallen back to the login panel is made to log in again, so
                // that it connects once more and later bursts can reach it.
                if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN) && game.CanTap(PanelType.LOGIN, "LoginBtn"))
                    game.Tap(PanelType.LOGIN, "LoginBtn");
                run.TellProgress(burst + 1, bursts, () => $"bursts: {junk}");
            }
            run.Tell($"{bursts} bursts: {junk}");
        }
        finally
        {
            // Stopping the listener makes the blocked AcceptSocket throw, which ends the accepting
            // thread; disposing the sockets ends their Discard threads in the same way.
            listener.Stop();
            lock (peers) peers.ForEach(peer => peer.Dispose());
        }

        // Whatever the junk did, the game must still work with a sound server.
        game.StartServer().Restart().LogIn().WaitFor(PanelType.MAIN);
    }

    private static void StepWatched(Pilot game)
    {
        var watch = Stopwatch.StartNew();
        game.Step();
        if (watch.Elapsed > Hang) throw new SoakFault($"A frame took {watch.Elapsed.TotalSeconds:0.0} s amid junk.");
    }

    private static void Accept(TcpListener listener, List<Socket> peers)
    {
        try
        {
            while (true)
            {
                var peer = listener.AcceptSocket();
                peer.NoDelay = true;
                lock (peers) peers.Add(peer);
                // Receive blocks, so each connection needs a reader of its own; background threads
                // do not keep the process alive.
                new Thread(() => Discard(peer)) { IsBackground = true }.Start();
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    /// <summary>Reads and forgets whatever the client sends, so that its socket never fills.</summary>
    private static void Discard(Socket peer)
    {
        var buffer = new byte[4096];
        try
        {
            while (peer.Receive(buffer) > 0) { }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
        }
    }

    private static void Send(Socket peer, byte[] bytes)
    {
        try
        {
            peer.Send(bytes);
        }
        catch (SocketException)
        {
            // The client has hung up on the junk, as it may.
        }
    }

    /// <summary>Draws the next piece of junk.</summary>
    private sealed class Junk(Random random)
    {
        private readonly int[] counts = new int[5];
        /// <summary>
        /// Reads encoded records back, to tell how many of them were readable. It is given only
        /// frames that come straight from encode, not the broken pieces.
        /// </summary>
        private readonly BufPackageParser reader = new(WireMessage.Create);
        private int whole;

        /// <summary>
        /// Whole records with absurd values, which the client must read; or one broken piece, after which it may drop
        /// whatever else it holds, since nothing marks where the next frame begins.
        /// </summary>
        public List<byte[]> Burst()
        {
            if (random.Next(2) == 0) return [Next(random.Next(3))];
            return [.. Enumerable.Range(0, random.Next(1, 6)).Select(_ => Next(3))];
        }

        private byte[] Next(int kind)
        {
            // Burst passes 3 for any record, and an even draw makes that 3 (whole) or 4 (cut);
            // kinds 0 to 2 stay as they are.
            kind = kind < 3 ? kind : kind + random.Next(2);
            counts[kind]++;
            // For kind 1, Next(-3, 3) yields -3 to 2, so the false length is negative in three
            // cases of six, zero in one and positive in two. Its codes reach past the range of a
            // short and wrap in Frame: 39,999 becomes -25,537.
            return kind switch
            {
                0 => Noise(random.Next(1, 400)),
                1 => Frame(random.Next(-3, 3) switch { < 0 => -random.Next(), 0 => 0, _ => random.Next() }, random.Next(-40000, 40000), Noise(8)),
                2 => Frame(random.Next(short.MinValue, short.MaxValue), Noise(random.Next(0, 200))),
                3 => Absurd(truncated: false),
                _ => Absurd(truncated: true),
            };
        }

        public override string ToString() =>
            $"{counts[0]} noise, {counts[1]} bad lengths, {counts[2]} unknown ids, {counts[3]} absurd records, "
            + $"({whole} of them readable), {counts[4]} cut records";

        private byte[] Noise(int length)
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
            return bytes;
        }

        /// <summary>
        /// An honest length counts the six header bytes, four for the length and two for the code,
        /// as well as the body: 20 bytes of body give 26. The other overload writes whatever length
        /// it is given, which is how kind 1 lies.
        /// </summary>
        private static byte[] Frame(int code, byte[] body) => Frame(6 + body.Length, code, body);

        private static byte[] Frame(int length, int code, byte[] body)
        {
            var frame = new byte[6 + body.Length];
            BinaryPrimitives.WriteInt32BigEndian(frame, length);
            BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(4), (short)code);
            body.CopyTo(frame, 6);
            return frame;
        }

        /// <summary>A record that the client knows, with every field drawn from the extremes.</summary>
        private byte[] Absurd(bool truncated)
        {
            var type = Pushed[random.Next(Pushed.Length)];
            var message = (WireMessage)Fill(type, depth: 0)!;
            byte[] frame;
            try
            {
                frame = BufPackageParser.encode(message.Code, message);
            }
            catch (Exception)
            {
                // Too long for a frame.
                return Absurd(truncated);
            }
            List<NetMessage> read = [];
            reader.decode(frame, read);
            if (!truncated) whole += read.Count;
            // A cut record gets a new header that fits the shortened body, so the frame's boundary
            // holds and only the record inside ends early. Of a 26-byte frame, 0 to 19 of the 20
            // body bytes are kept.
            return truncated ? Frame(message.Code, frame[6..random.Next(6, frame.Length)]) : frame;
        }

        /// <summary>
        /// Builds a value by reflection, recursing through lists and public fields. Null means that
        /// the type is not handled or the depth limit is reached. Simple types are tested before
        /// the limit, so a list of ints at depth 3 still gets its numbers at depth 4, while a list
        /// or object at depth 4 becomes null.
        /// </summary>
        private object? Fill(Type type, int depth)
        {
            if (type == typeof(int)) return Pick(0, 1, -1, int.MaxValue, int.MinValue, random.Next(), 999_999);
            if (type == typeof(short)) return (short)Pick(0, -1, short.MaxValue, short.MinValue);
            // The cast binds to the first Pick, so the product is computed in 64 bits:
            // 2,147,483,647 times 1,000,000 is about 2.1e15, far past an int but within a long.
            if (type == typeof(long)) return (long)Pick(0, -1, int.MaxValue) * Pick(1, 1_000_000, -1);
            if (type == typeof(float)) return (float)Pick(0, float.NaN, float.PositiveInfinity, -1e30f, 1e-30f);
            if (type == typeof(double)) return Pick(0, double.NaN, double.NegativeInfinity, 1e300);
            if (type == typeof(bool)) return random.Next(2) == 1;
            if (type == typeof(string)) return random.Next(4) switch
            {
                0 => "",
                1 => new string('W', random.Next(1, 2000)),
                2 => "\u0000\uFFFF\uD800{0}<b>%s\n\t",
                _ => "苔光" + random.Next(),
            };
            if (depth > 3) return null;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var list = (IList)Activator.CreateInstance(type)!;
                // Nested lists multiply: 300 entries that hold 300 each make 90,000. When encode
                // refuses such a record, Absurd draws another.
                int count = Pick(0, 1, 3, 40, 300);
                for (int i = 0; i < count; i++) list.Add(Fill(type.GetGenericArguments()[0], depth + 1));
                return list;
            }
            if (type.IsClass && type.GetConstructor(Type.EmptyTypes) != null)
            {
                var value = Activator.CreateInstance(type)!;
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    // Read-only fields and respCode keep what the constructor gave them, and so
                    // does a field whose type Fill does not handle, such as an enum.
                    if (field.IsInitOnly || field.Name == nameof(Message.respCode)) continue;
                    if (Fill(field.FieldType, depth + 1) is { } filled) field.SetValue(value, filled);
                }
                return value;
            }
            return null;
        }

        private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
    }
}
