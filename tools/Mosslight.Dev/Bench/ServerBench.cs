/*
 * Starts a server on a temporary data folder, logs the clients in one after another, then gives
 * each a thread that sends one request a second against a shared clock. The threads' reply times,
 * less the warm-up, are merged and sorted for the 99th percentile. The server is disposed at the
 * end of the try block, before its folder is deleted.
 */
using System.Diagnostics;
using Mosslight.Protocol;
using Mosslight.Server;

namespace Mosslight.Dev;

/// <summary>Many players at once, each buying a box a second, with every commit synced to the disk.</summary>
internal sealed class ServerBench : Benchmark
{
    private const int Players = 500;
    private const int WarmUpSeconds = 2;
    private const int MeasuredSeconds = 10;

    public override IEnumerable<Measure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("mosslight-bench");
        try
        {
            var options = new ServerOptions { DataFolder = folder.FullName, Dev = true, PasswordIterations = 1 };
            using var server = GameServer.Start(options);
            var clients = Enumerable.Range(0, Players).Select(number => LogIn(server.Port, number)).ToList();
            var clock = Stopwatch.StartNew();
            // Play blocks in sleeps and exchanges, so each player gets a thread of its own instead
            // of waiting for the pool to grow. The offsets spread the requests over the second:
            // player 250 asks at 1.5 s, 2.5 s and so on.
            var players = clients.Select((client, number) => Task.Factory.StartNew(
                () => Play(client, clock, offset: 1 + (double)number / Players), TaskCreationOptions.LongRunning));

            double[] times = [.. Task.WhenAll(players).Result.SelectMany(each => each).Order()];
            // 500 players with 10 kept times each give 5000, so this is element 4950.
            return [new($"Server reply, p99 of {Players} players", times[times.Length * 99 / 100], "ms", 50)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static WireClient LogIn(int port, int number)
    {
        var client = new WireClient(port);
        client.Exchange(new LoginReq { userName = $"player{number}", password = $"{Guid.NewGuid()}" });
        client.Exchange(new GmCommand { command = $"addItem {Config.ItemId.Diamond} 1000000" });
        return client;
    }

    /// <summary>Reply times in milliseconds.</summary>
    private static List<double> Play(WireClient client, Stopwatch clock, double offset)
    {
        using var _ = client;
        List<double> times = [];
        for (int second = 0; second < WarmUpSeconds + MeasuredSeconds; second++)
        {
            // After a reply that overran its second the wait would be negative, so it becomes zero
            // and the next request goes at once.
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, second + offset - clock.Elapsed.TotalSeconds)));
            var asked = clock.Elapsed;
            if (client.Exchange(new PurpleBoxReq())[^1] is ErrorCode refusal)
                throw new InvalidOperationException($"The server refused a box with error {refusal.errorCode}.");
            times.Add((clock.Elapsed - asked).TotalMilliseconds);
        }
        return times[WarmUpSeconds..];
    }
}
