/*
 * Starts the server and the game as separate processes, kills them at random moments and checks
 * what the next start finds on disk. KillServers gives every life of the server the same folder,
 * so each login shows what the previous kill left, and compares that with the purchases the client
 * saw answered. KillClients does likewise with the game's data folder, then demands one start that
 * also ends cleanly. Run shares out the kills between the two and deletes the temporary folder
 * even when one of them throws. A process must have ended fully before the next one starts on its
 * folder.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Mosslight.Protocol;
using Mosslight.Server;

namespace Mosslight.Dev;

/// <summary>
/// Kills the real server while a player buys boxes as fast as it answers, and the real game while it starts, at
/// random moments. Every answered purchase must survive, none may be paid out twice, and each start must succeed.
/// </summary>
internal sealed class Kills : Soak
{
    private const string Password = "glow-worm";
    /// <summary>
    /// Stays under int.MaxValue, 2,147,483,647, with room for what the account already holds, since
    /// balances are computed as ints.
    /// </summary>
    private const int Diamonds = 900_000_000;

    /// <summary>Requests a life at most, which keeps the accounts small enough to log in to quickly.</summary>
    private const int MostPerLife = 12;

    /// <summary>Lives of an account before the next one is made.</summary>
    private const int LivesPerAccount = 20;

    public override void Run(SoakRun run)
    {
        BakedTables.EnsureLoaded();
        // A quarter of the kills, rounded up, go to the game: 200 gives 50 and 150, 5 gives 2 and
        // 3, and 1 gives 1 and none.
        int clientKills = (run.Kills + 3) / 4, serverKills = run.Kills - clientKills;
        string folder = Directory.CreateTempSubdirectory("mosslight-soak-").FullName;
        try
        {
            KillServers(run, Path.Join(folder, "server"), serverKills);
            KillClients(run, folder, clientKills);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void KillServers(SoakRun run, string folder, int kills)
    {
        // Here answered is what the current account is known to have bought, total counts answers
        // over all accounts, kept counts purchases that were stored though their answer was lost,
        // and midway counts kills that broke off the requests.
        int answered = 0, total = 0, kept = 0, midway = 0, startDiamonds = 0, startBelongings = 0;
        string account = "";
        // A running estimate of how long one life's purchases take, from which each kill's delay
        // is drawn; 20 ms is only the first guess.
        var window = TimeSpan.FromMilliseconds(20);
        for (int life = 0; life < kills; life++)
        {
            using var server = new ServerProcess(folder);
            if (server.Port == 0)
            {
                throw new SoakFault($"The server would not start after {life} kills: {server.Errors}");
            }
            using var client = new WireClient(server.Port);
            // A new account needs a measured base: the first login makes it, the command adds the
            // diamonds, and the second login reads what it holds after that. A base read before
            // the grant would make every later difference wrong.
            if (life % LivesPerAccount == 0)
            {
                (account, answered) = ($"kill-{life}", 0);
                LogIn(client, account);
                client.Exchange(new GmCommand { command = $"addItem {ItemId.Diamond} {Diamonds}" });
                (startDiamonds, startBelongings) = LogIn(client, account);
            }
            var (diamonds, belongings) = LogIn(client, account);
            // Purchases are counted from the stored balance, so one whose answer was lost shows
            // too. The client waits for each answer before it asks again, so a kill leaves at most
            // one request in doubt: after 7 answers, 7 or 8 are right, 6 means one was lost and 9
            // means one was paid for twice.
            int paidFor = (startDiamonds - diamonds) / GlobalConfig.boxprice[2];
            if (paidFor < answered || paidFor > answered + 1)
                throw new SoakFault($"Life {life}: {answered} purchases were answered, but {paidFor} are stored.");
            // Each purchase must have brought ten belongings: an account that began with 40 must
            // hold 70 after 3. This catches a payment stored without its goods, and goods stored
            // without their payment.
            if (belongings != startBelongings + 10 * paidFor)
                throw new SoakFault($"Life {life}: {paidFor} purchases are paid for, but {belongings} pieces held.");
            kept += paidFor - answered;
            // A purchase stored without an answer joins the baseline here, so that the next life
            // does not count it again.
            answered = paidFor;
            int before = answered;

            // The delay is spread evenly from 0 to 1.5 times the window, at first 0 to 30 ms. If
            // the estimate holds, about two kills in three land amid the purchases and the rest
            // after them.
            var delay = window * run.Random.NextDouble() * 1.5;
            var watch = Stopwatch.StartNew();
            var killed = Task.Delay(delay).ContinueWith(_ => server.Kill());
            try
            {
                for (int request = 0; request < MostPerLife; request++)
                {
                    if (client.Exchange(new PurpleBoxTenReq())[^1] is PurpleBoxTenResp) (answered, total) = (answered + 1, total + 1);
                }
                // Reached only when all the requests were done before the kill, so the time
                // measured covers a full life's purchases.
                window = watch.Elapsed;
            }
            catch (Exception error) when (error is IOException or SocketException)
            {
                // Killed in the middle, as intended; a kill before the first answer widens the next life's window.
                midway++;
                if (answered == before) window *= 1.5;
            }
            // Needed even when the purchases finished first: the kill must have run before the
            // server object is disposed at the end of this life.
            killed.Wait();
            run.TellProgress(life + 1, kills, () => $"kills of the server, {total} purchases answered so far");
        }
        run.Tell($"{kills} kills of the server, {midway} amid the purchases: each of {total} answered purchases "
            + $"kept, {kept} more of those unanswered, none paid twice");
    }

    /// <summary>Returns the diamonds and the count of pieces and pets that the login tells.</summary>
    private static (int Diamonds, int Belongings) LogIn(WireClient client, string name)
    {
        // The balance is the one in the last AccountNotify, whereas pieces and pets are added up
        // over all the messages that list them.
        int diamonds = 0, belongings = 0;
        foreach (var message in client.Exchange(new LoginReq { userName = name, password = Password }))
        {
            switch (message)
            {
                case ErrorCode refusal: throw new SoakFault($"The login was refused: {refusal.errorCode}.");
                case AccountNotify account: diamonds = account.diamond; break;
                case EquiNotify pieces: belongings += pieces.equis.Count; break;
                case UpdataeEquiNotify pieces: belongings += pieces.equis.Count; break;
                case PetNotify pets: belongings += pets.pets.Count; break;
                case UpdatePetNotify pets: belongings += pets.pets.Count; break;
            }
        }
        return (diamonds, belongings);
    }

    /// <summary>Kills the game at random moments of its start, then asks it to start and to close as usual.</summary>
    private static void KillClients(SoakRun run, string folder, int kills)
    {
        if (kills == 0) return;
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            run.Tell("kills of the game skipped: there is no display");
            return;
        }
        using var server = GameServer.Start(
            ServerOptions.ForTests(Path.Join(folder, "game-server"), TimeProvider.System) with { Dev = false });
        // All starts share this folder, so harm done by one kill meets the next start.
        string data = Path.Join(folder, "game");
        for (int kill = 0; kill < kills; kill++)
        {
            using var game = StartGame(data, server.Port);
            // Waits from 0.2 to 4.2 seconds, so that the kills fall at different stages of the
            // start. A game that has ended by itself by then is a fault.
            Thread.Sleep(TimeSpan.FromSeconds(0.2 + run.Random.NextDouble() * 4));
            if (game.HasExited)
                throw new SoakFault($"The game ended before its kill {kill + 1}: {game.StandardError.ReadToEnd()}");
            game.Kill();
            game.WaitForExit();
            run.TellProgress(kill + 1, kills, () => "kills of the game");
        }
        using (var last = StartGame(data, server.Port))
        {
            Thread.Sleep(TimeSpan.FromSeconds(4));
            if (last.HasExited) throw new SoakFault($"The game would not start after {kills} kills: {last.StandardError.ReadToEnd()}");
            // Unlike Kill, the TERM signal can be handled by the game, so this tests an orderly
            // end: exit code 0 and nothing on standard error.
            Process.Start("kill", ["-TERM", $"{last.Id}"]).WaitForExit();
            last.WaitForExit();
            string errors = last.StandardError.ReadToEnd();
            if (last.ExitCode != 0 || errors != "")
                throw new SoakFault($"After {kills} kills the game ended with {last.ExitCode}: {errors}");
        }
        string preferences = Path.Join(data, GameBoot.PreferencesFile);
        // A missing file passes. Broken JSON makes Parse throw, which fails the scenario just as
        // the fault below does.
        if (File.Exists(preferences) && JsonNode.Parse(File.ReadAllText(preferences)) is not JsonObject)
            throw new SoakFault("The kills left damaged preferences.");
        if (Directory.EnumerateFiles(data, "*.damaged-*").Any()) throw new SoakFault("A kill damaged the preferences.");
        run.Tell($"{kills} kills of the game as it started: each start after them succeeded, nothing was damaged");
    }

    private static Process StartGame(string data, int port) => Process.Start(
        new ProcessStartInfo(
            "dotnet", [typeof(PlayCommand).Assembly.Location, "--data", data, "--server", $"127.0.0.1:{port}"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;

    /// <summary>The real server program in a process of its own.</summary>
    private sealed class ServerProcess : IDisposable
    {
        private readonly Process process;

        public ServerProcess(string folder)
        {
            process = Process.Start(new ProcessStartInfo(
                "dotnet", [typeof(GameServer).Assembly.Location, "--dev", "--data", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            const string Listening = "listening on 127.0.0.1:";
            string? line = process.StandardOutput.ReadLine();
            if (line != null && line.StartsWith(Listening)) Port = int.Parse(line[Listening.Length..]);
            else Errors = process.StandardError.ReadToEnd();
        }

        public int Port { get; }

        public string Errors { get; } = "";

        public void Kill() => process.Kill();

        public void Dispose()
        {
            // Kill does nothing to a process that has already ended, so this may follow an earlier
            // Kill. The wait ensures that the process has let go of the folder before the next
            // life starts on it.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
