/*
 * Measures a server that runs in this same process, on a temporary data folder. Run logs the owner
 * and a player in, then sets each guesser looping in Guess. Once the waiting passwords have
 * drained, or a minute is up, it times the player's requests and then one login of the owner. The
 * guessing goes on through both timings and is stopped only when the rows are made.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Mosslight.Protocol;
using Mosslight.Server;

namespace Mosslight.Dev;

/// <summary>
/// Strangers on 64 connections guess one account's password without pause, with passwords hashed as a real server
/// hashes them, while a player who is logged in asks for something ten times a second and the account's owner logs in.
/// </summary>
internal sealed class CrowdBench : Benchmark
{
    private const int Guessers = 64;
    private const int Requests = 300;
    private const string Owner = "owner", Password = "the right one";

    public override IEnumerable<Measure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("mosslight-bench");
        try
        {
            var options = new ServerOptions { DataFolder = folder.FullName, Dev = true, FullSync = false };
            using var server = GameServer.Start(options);
            // The data folder is new, so this login comes before the guesses and settles which
            // password is the right one.
            using (var first = new WireClient(server.Port)) first.Exchange(new LoginReq { userName = Owner, password = Password });
            using var player = new WireClient(server.Port);
            player.Exchange(new LoginReq { userName = "player", password = Password });

            using var stop = new CancellationTokenSource();
            var guessers = Enumerable.Range(0, Guessers).Select(_ => new WireClient(server.Port)).ToList();
            // Each guesser blocks on its replies, so LongRunning asks for a thread apart from the
            // pool, which the server shares.
            var guessing = guessers.Select(guesser => Task.Factory.StartNew(
                () => Guess(guesser, stop.Token), TaskCreationOptions.LongRunning)).ToList();
            try
            {
                // The measures begin once every guesser has been turned away or is being held back.
                var warming = Stopwatch.StartNew();
                // Lets the first guesses reach the server: a count read too early could be zero
                // and end the warming at once.
                Thread.Sleep(500);
                while (server.PasswordsWaiting > 0 && warming.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(50);

                List<double> times = [];
                var clock = Stopwatch.StartNew();
                for (int request = 0; request < Requests; request++)
                {
                    var asked = clock.Elapsed;
                    player.Exchange(new GmCommand { command = $"addItem {Config.ItemId.Gold} 1" });
                    times.Add((clock.Elapsed - asked).TotalMilliseconds);
                    // The pause lies outside the timed span, so it sets the pace without adding to
                    // the figures.
                    Thread.Sleep(100);
                }
                var login = Stopwatch.StartNew();
                using (var owner = new WireClient(server.Port))
                {
                    if (owner.Exchange(new LoginReq { userName = Owner, password = Password })[^1] is ErrorCode refusal)
                        throw new InvalidOperationException($"The owner was refused with error {refusal.errorCode}.");
                }
                // With 300 requests the index is 300 * 99 / 100 = 297, the third slowest reply.
                double[] sorted = [.. times.Order()];
                return
                [
                    new($"Server reply, p99 of a player, {Guessers} guessing", sorted[sorted.Length * 99 / 100], "ms", 50),
                    new($"The owner's login, {Guessers} guessing", login.Elapsed.TotalSeconds, "s", 2),
                ];
            }
            finally
            {
                // The order matters: the token ends the loops, closing the clients frees those
                // still waiting for a reply, and only then can the tasks be awaited.
                stop.Cancel();
                guessers.ForEach(guesser => guesser.Dispose());
                Task.WaitAll(guessing);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Guess(WireClient guesser, CancellationToken stop)
    {
        // An exception that left this method would be thrown again by Task.WaitAll and hide the
        // measures.
        try
        {
            for (int guess = 0; !stop.IsCancellationRequested; guess++)
                guesser.Exchange(new LoginReq { userName = Owner, password = $"guess {guess}" });
        }
        catch (Exception error) when (error is IOException or TimeoutException or SocketException or ObjectDisposedException)
        {
            // Hung up at the end, or held back for longer than the client waits.
        }
    }
}
