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
        Restart(change: options => options with { PasswordIterations = new ServerOptions { DataFolder = "" }.PasswordIterations });
        new Client(Server.Port, "cleo").LogIn().Dispose();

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

            List<double> replies = [];
            for (int request = 0; request < 100; request++)
            {
                var asked = watch.Elapsed;
                Ada.Give(ItemId.Gold, 1);
                replies.Add((watch.Elapsed - asked).TotalMilliseconds);
                Thread.Sleep(10);
            }
            var login = Stopwatch.StartNew();
            new Client(Server.Port, "cleo").LogIn().Dispose();
            login.Stop();
            double guessesASecond = (Volatile.Read(ref answered) - before) / watch.Elapsed.TotalSeconds;

            Assert.True(replies.Order().ElementAt(98) < 50, $"A logged-in player's p99 reply: {replies.Order().ElementAt(98):0} ms");
            Assert.True(login.Elapsed < TimeSpan.FromSeconds(2), $"The owner logged in in {login.Elapsed.TotalSeconds:0.0} s");
            Assert.True(guessesASecond < 10, $"{guessesASecond:0} guesses a second were answered");
        }
        finally
        {
            stop.Cancel();
            foreach (var guesser in guessers) guesser.Dispose();
            await Task.WhenAll(guessing);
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
}
