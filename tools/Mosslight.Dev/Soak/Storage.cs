/*
 * Brings about one storage trouble after another against a piloted game and checks both what the
 * user is told and what remains on disk. Run calls the checks in order; each returns a sentence to
 * print or throws a SoakFault, which ends the scenario. The checks share a pattern: record the
 * stored bytes or values, cause the trouble, provoke a save or a start, then compare. Refusal
 * captures the message of a start that must fail, Snapshot hashes a folder for the comparison, and
 * ReadOnly takes away write access until it is disposed.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Mosslight.Server;

namespace Mosslight.Dev;

/// <summary>
/// A full disk, a read-only data folder, damaged preferences, a damaged database and a second copy of the game on the
/// same data: each brings a sentence that says what is wrong, and leaves what was stored as it was.
/// </summary>
internal sealed class Storage : Soak
{
    private const string Done = "held";

    public override void Run(SoakRun run)
    {
        foreach (var (name, check) in new (string, Func<SoakRun, string>)[]
        {
            ("damaged preferences", DamagedPreferences),
            ("a full disk under the preferences", FullDiskForPreferences),
            ("a full disk under the accounts", FullDiskForAccounts),
            ("a read-only data folder", ReadOnlyFolder),
            ("a damaged database", DamagedDatabase),
            ("a second copy", SecondCopy),
        })
        {
            run.Tell($"{name}: {check(run)}");
        }
    }

    private static string DamagedPreferences(SoakRun run)
    {
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed });
        string file = Path.Join(game.DataFolder, GameBoot.PreferencesFile);
        var damaged = RandomNumberGenerator.GetBytes(run.Random.Next(1, 200));
        game.Restart();
        File.WriteAllBytes(file, damaged);
        // This restart is the one that meets the damaged bytes, so they must be on disk before it.
        // The game must still reach the main panel, and SetAside must then name a file that holds
        // those very bytes.
        game.Restart().LogIn().WaitFor(PanelType.MAIN);
        if (World.Preferences.SetAside is not { } aside) throw new SoakFault("Damaged preferences went unnoticed.");
        Expect(File.ReadAllBytes(aside).SequenceEqual(damaged), "The damaged preferences were not kept as they were.");
        return Done;
    }

    /// <summary>The new file is written beside the old one first; one that cannot be written leaves the old.</summary>
    private static string FullDiskForPreferences(SoakRun run)
    {
        // On Linux, every write to this device fails as if the disk were full, so no real disk has
        // to be filled.
        if (!File.Exists("/dev/full")) return "skipped: this system has no full device";
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed }).Allow("cannot save");
        string file = Path.Join(game.DataFolder, GameBoot.PreferencesFile);
        var stored = File.ReadAllBytes(file);
        List<string> told = [];
        World.Preferences.SaveFailed += told.Add;
        // A save goes to the ".new" file first, so this link sends it to the full device while the
        // stored file stays out of reach.
        File.CreateSymbolicLink(file + ".new", "/dev/full");
        // The setting is 0 or 1, and subtracting it from 1 flips it. Music and then Sound change,
        // each with steps after it for a save to fail, yet the check below accepts exactly one
        // message.
        UserInfo.Music = 1 - UserInfo.Music;
        game.Step(3);
        UserInfo.Sound = 1 - UserInfo.Sound;
        game.Step(3);
        Expect(told is [var message] && message.Contains("cannot save"), $"A full disk was told as: {string.Join(" | ", told)}");
        Expect(File.ReadAllBytes(file).SequenceEqual(stored), "A failed save changed the stored preferences.");
        // Deletes the link, not the device. The restart can then save, and Music must come back
        // with the value that could not be stored before.
        File.Delete(file + ".new");
        int music = UserInfo.Music;
        game.Restart();
        Expect(UserInfo.Music == music, "The last save was not made up for once the disk had room.");
        return Done;
    }

    /// <summary>The server refuses what it cannot store, and the client shows nothing that was not stored.</summary>
    private static string FullDiskForAccounts(SoakRun run)
    {
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed }, $"addItem {ItemId.Diamond} 10000");
        game.Allow("ServerFault");
        int diamonds = Modules.Player.CRoleData.diamond;
        // The trigger stands in for a full disk by making every update of accounts fail with this
        // message. RAISE(FAIL) does not undo earlier changes in the transaction, so undoing them
        // is left to the server, which the last check tests.
        Sql(game, "CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END");
        // The count before the request is also the index of the first new toast, which the
        // returned sentence quotes.
        int toasts = game.Toasts.Count;
        Modules.Player.SendMessage(new PurpleBoxTenReq());
        game.Wait(2);
        Expect(game.Toasts.Count > toasts, "A request that could not be stored was refused without a word.");
        Expect(Modules.Player.CRoleData.diamond == diamonds, "The client spent diamonds that the server could not.");
        // The trigger must go before the next login, whose balance shows what the server stored
        // rather than what the client remembered.
        Sql(game, "DROP TRIGGER full");
        game.Restart().LogIn().WaitFor(PanelType.MAIN);
        Expect(Modules.Player.CRoleData.diamond == diamonds, "The server kept half of a refused request.");
        return $"{Done}; the player was told \"{game.Toasts[toasts]}\"";
    }

    private static string ReadOnlyFolder(SoakRun run)
    {
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed }).Allow("cannot save");
        // Stopped first, so that the server writes nothing between the snapshot and the
        // comparison.
        game.StopServer();
        var stored = Snapshot(game.DataFolder);
        using var readOnly = ReadOnly.Make(game.DataFolder);
        if (readOnly == null) return "skipped: no folder can be made read-only here";

        // Both starts need to write below the folder: the lock in a subfolder of its own, the
        // server in its data folder. Each must refuse with a single line.
        string lockRefusal = Refusal(() => DataFolderLock.Take(Path.Join(game.DataFolder, "elsewhere")).Dispose());
        string serverRefusal = Refusal(() => GameServer.Start(
            ServerOptions.ForTests(Path.Join(game.DataFolder, "server"), TimeProvider.System)).Dispose());
        List<string> told = [];
        World.Preferences.SaveFailed += told.Add;
        UserInfo.Music = 1 - UserInfo.Music;
        game.Step(3);
        // Write access comes back here because StartServer below needs it; the using statement
        // covers the paths that throw earlier.
        readOnly.Dispose();
        Expect(Snapshot(game.DataFolder).SequenceEqual(stored), "Something stored in a read-only folder changed.");
        Expect(told.Count == 1, "A save into a read-only folder failed without a word.");
        game.StartServer();
        return $"{Done}; the game says \"{lockRefusal}\", the server \"{serverRefusal}\"";
    }

    private static string DamagedDatabase(SoakRun run)
    {
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed });
        game.StopServer();
        string database = Path.Join(game.DataFolder, "server", "accounts.db");
        var whole = File.ReadAllBytes(database);
        List<string> refusals = [];
        // Three kinds of damage: nothing but random bytes, a file cut to half, and random bytes
        // after the first 100. Those 100 are SQLite's file header, so the last kind still looks
        // like a database at first glance.
        foreach (var damage in new Func<byte[], byte[]>[]
        {
            bytes => RandomNumberGenerator.GetBytes(bytes.Length),
            bytes => bytes[..(bytes.Length / 2)],
            bytes => [.. bytes[..100], .. RandomNumberGenerator.GetBytes(bytes.Length - 100)],
        })
        {
            // Each damage is worked from the whole file, not from the damage before it.
            var damaged = damage(whole);
            File.WriteAllBytes(database, damaged);
            string refusal = Refusal(() => GameServer.Start(
                ServerOptions.ForTests(Path.GetDirectoryName(database)!, TimeProvider.System)).Dispose());
            Expect(File.ReadAllBytes(database).SequenceEqual(damaged), "A damaged database was written over.");
            refusals.Add(refusal);
        }
        // The sound file goes back before the server starts, and the login then shows that the
        // refusals did no lasting harm.
        File.WriteAllBytes(database, whole);
        game.StartServer().Restart().LogIn().WaitFor(PanelType.MAIN);
        return $"{Done}; the server says \"{string.Join("\" / \"", refusals.Distinct())}\"";
    }

    private static string SecondCopy(SoakRun run)
    {
        using var game = Pilot.InHub(new PilotOptions { Seed = run.Seed });
        // The check itself holds the game's lock as the first copy, while the pilot's server, left
        // running, is the first copy for the server's folder.
        using var first = DataFolderLock.Take(game.DataFolder);
        var stored = Snapshot(game.DataFolder);
        string gameRefusal = Refusal(() => DataFolderLock.Take(game.DataFolder).Dispose());
        string serverRefusal = Refusal(() => GameServer.Start(
            ServerOptions.ForTests(Path.Join(game.DataFolder, "server"), TimeProvider.System)).Dispose());
        Expect(Snapshot(game.DataFolder).SequenceEqual(stored), "A second copy changed what the first stored.");
        return $"{Done}; the game says \"{gameRefusal}\", the server \"{serverRefusal}\"";
    }

    private static void Sql(Pilot game, string statement)
    {
        string database = Path.Join(game.DataFolder, "server", "accounts.db");
        // Opens the server's database beside the server. Without pooling, disposing the connection
        // really closes the file, so no handle lingers into later steps.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>The one sentence with which starting was refused.</summary>
    private static string Refusal(Action start)
    {
        // Only the two exceptions meant for a refused start count; any other passes through and
        // fails the scenario. A line break at the end of the message is tolerated, one within it
        // is not.
        try
        {
            start();
        }
        catch (Exception error) when (error is StartupException or ServerStartException)
        {
            Expect(!error.Message.TrimEnd().Contains('\n'), $"The refusal takes more than a line: {error.Message}");
            return error.Message;
        }
        throw new SoakFault("It started where it should have refused.");
    }

    /// <summary>Every file below a folder with its contents' hash, the locks aside.</summary>
    private static List<(string File, string Hash)> Snapshot(string folder) =>
    [
        .. from file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
           where !file.EndsWith("lock")
           orderby file
           select (file, Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))),
    ];

    private static void Expect(bool holds, string fault)
    {
        if (!holds) throw new SoakFault(fault);
    }

    /// <summary>
    /// Takes away the right to write to a folder: by its mode, and where the user may write regardless, by mounting it
    /// read-only over itself.
    /// </summary>
    private sealed class ReadOnly(string folder, UnixFileMode mode, bool isMounted) : IDisposable
    {
        /// <summary>
        /// Tries the folder's mode first and keeps it if a write then fails. A user such as root
        /// can write regardless, so the old mode is put back and a read-only mount tried instead.
        /// Null means that neither can be had, and the caller skips its check.
        /// </summary>
        public static ReadOnly? Make(string folder)
        {
            if (OperatingSystem.IsWindows()) return null;
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (!CanWrite(folder)) return new ReadOnly(folder, mode, isMounted: false);
            File.SetUnixFileMode(folder, mode);
            // Two steps, because a bind mount may ignore the read-only option until it is mounted
            // again with it.
            if (Shell("mount", "--bind", folder, folder) && Shell("mount", "-o", "remount,bind,ro", folder))
                return CanWrite(folder) ? null : new ReadOnly(folder, mode, isMounted: true);
            return null;
        }

        public void Dispose()
        {
            // Unmounting comes first, since the mode cannot be changed through a read-only mount.
            if (isMounted) Shell("umount", folder);
            File.SetUnixFileMode(folder, mode);
        }

        /// <summary>
        /// Tries a real write, as mode bits do not tell what root or a mount allows. The probe is
        /// deleted again, so it does not show in a Snapshot.
        /// </summary>
        private static bool CanWrite(string folder)
        {
            try
            {
                File.WriteAllText(Path.Join(folder, "probe"), "");
                File.Delete(Path.Join(folder, "probe"));
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        /// <summary>
        /// A program that is missing counts as one that failed, so a system without mount leads to
        /// a skipped check, not a fault.
        /// </summary>
        private static bool Shell(string program, params string[] arguments)
        {
            try
            {
                var info = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
                using var process = Process.Start(info)!;
                process.WaitForExit();
                return process.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
