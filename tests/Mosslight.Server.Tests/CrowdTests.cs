using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Mosslight.Server.Tests;

/// <summary>Strangers who guess passwords, and the players who must not notice them.</summary>
public sealed class CrowdTests : ServerTest
{
    private const int Guessers = 64;

    [Fact]
    public async Task GuessersDelayNeitherThePlayersInNorTheOwner()
    {
        // Real hashing, as a server that is not a test's does it.
        var realCost = new ServerOptions { DataFolder = "" }.PasswordIterations;
        Restart(change: options => options with { PasswordIterations = realCost });
        new Client(Server.Port, "cleo").LogIn().Dispose();

        // The bench holds the figures to a quiet machine (a p99 under 50 ms). Here the guessers may add no more than a
        // quarter of a second to what the same player and owner meet without them, whatever else the machine is doing:
        // far under the seconds that players waited while logins hashed on their pool, far over a busy machine's noise.
        var quiet = Measure();
        int answered = 0;
        using var stop = new CancellationTokenSource();
        var guessers = Enumerable.Range(0, Guessers).Select(number => new Client(Server.Port, "cleo")).ToList();
        var guessing = guessers.Select(guesser => Task.Factory.StartNew(() =>
        {
            try
            {
                for (int guess = 0; !stop.IsCancellationRequested; guess++)
                {
                    guesser.Exchange(new LoginReq { userName = "cleo", password = $"guess {guess}" });
                    Interlocked.Increment(ref answered);
                }
            }
            catch (Exception error) when (error is IOException or TimeoutException
                or System.Net.Sockets.SocketException or ObjectDisposedException)
            {
                // Hung up at the end, or held back longer than the client waits.
            }
        }, TaskCreationOptions.LongRunning)).ToList();
        try
        {
            // Every guesser has been turned away, or is held back, before the measures begin.
            var warming = Stopwatch.StartNew();
            Thread.Sleep(500);
            while (Server.PasswordsWaiting > 0 && warming.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(50);
            int before = Volatile.Read(ref answered);
            var watch = Stopwatch.StartNew();
            var crowded = Measure();
            double guessesASecond = (Volatile.Read(ref answered) - before) / watch.Elapsed.TotalSeconds;

            Assert.True(
                crowded.Reply < quiet.Reply + 250,
                $"A logged-in player's p99 reply: {crowded.Reply:0} ms, against {quiet.Reply:0} ms without guessers");
            Assert.True(
                crowded.Login < quiet.Login + 2,
                $"The owner logged in in {crowded.Login:0.0} s, against {quiet.Login:0.0} s without guessers");
            Assert.True(guessesASecond < 10, $"{guessesASecond:0} guesses a second were answered");
        }
        finally
        {
            stop.Cancel();
            foreach (var guesser in guessers) guesser.Dispose();
            await Task.WhenAll(guessing);
        }

        // The 99th percentile of a hundred replies to Ada in milliseconds, and the seconds of the owner's login.
        (double Reply, double Login) Measure()
        {
            List<double> replies = [];
            for (int request = 0; request < 100; request++)
            {
                var asked = Stopwatch.StartNew();
                Ada.Give(ItemId.Gold, 1);
                replies.Add(asked.Elapsed.TotalMilliseconds);
                Thread.Sleep(10);
            }
            var login = Stopwatch.StartNew();
            new Client(Server.Port, "cleo").LogIn().Dispose();
            return (replies.Order().ElementAt(98), login.Elapsed.TotalSeconds);
        }
    }

    [Fact]
    public void WrongPasswordsAreSlowedByAccountAndByAddressAndForgotten()
    {
        var time = new FakeTimeProvider();
        var throttle = new LoginThrottle(time);
        var (home, away) = (IPAddress.Parse("10.0.0.1"), IPAddress.Parse("10.0.0.2"));

        // The first few cost nothing; then each waits twice as long as the one before, up to half a minute.
        var delays = Enumerable.Range(0, 14).Select(_ => throttle.Fail("cleo", home).TotalSeconds).ToList();
        Assert.Equal([0, 0, 0, 0, 0, 0.5, 1, 2, 4, 8, 16, 30, 30, 30], delays);

        // Another account from the same address is slowed for the address; the same account from elsewhere for itself.
        Assert.Equal(30, throttle.Fail("dora", home).TotalSeconds);
        Assert.Equal(30, throttle.Fail("cleo", away).TotalSeconds);
        Assert.Equal(0, throttle.Fail("dora", away).TotalSeconds);

        time.Advance(TimeSpan.FromMinutes(16));
        Assert.Equal(0, throttle.Fail("cleo", home).TotalSeconds);
    }

    [Fact]
    public async Task LoginsOfConnectionsThatHungUpLeaveTheQueueUnhashed()
    {
        using var desk = new PasswordDesk(clerks: 1);
        using var gate = new ManualResetEventSlim();
        var held = desk.Take(0, () => gate.Wait(TimeSpan.FromSeconds(30)));
        while (desk.Waiting > 0) Thread.Sleep(1);

        // Strangers who sent a password and went fill the queue; the owner, who waits for the answer, still comes in.
        int hashed = 0;
        var strangers = Enumerable.Range(0, PasswordDesk.MaxWaiting)
            .Select(_ => desk.Take(0, () => Interlocked.Increment(ref hashed), gone: () => true))
            .ToList();
        var owner = desk.Take(0, () => "in", gone: () => false);
        gate.Set();

        Assert.True(await held);
        Assert.Equal("in", await owner.WaitAsync(TimeSpan.FromSeconds(10)));
        foreach (var stranger in strangers)
            Assert.Equal(Reason.ServerBusy, (await Assert.ThrowsAsync<Refusal>(() => stranger)).Reason);
        Assert.Equal(0, hashed);
    }
}
