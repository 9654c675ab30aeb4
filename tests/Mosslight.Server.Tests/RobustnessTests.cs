/*
 * Puts the server under bad conditions: junk bytes, a peer that never reads, odd numbers,
 * oversized lists, failed writes, damaged files and killed processes. Most tests use the server
 * inside the test process and finish by showing that it still serves somebody. Those about sudden
 * death or signals start the real program through ServerProgram, because they need a process that
 * can be killed. Sql reaches into the account database from outside to cause failures or alter its
 * version. Client.Receive returns null once the connection has ended, and several tests rely on
 * that.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Reflection;
using CsCheck;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;

namespace Mosslight.Server.Tests;

/// <summary>Hostile peers, huge accounts, failing storage and sudden death.</summary>
public sealed class RobustnessTests : ServerTest
{
    [Theory]
    [InlineData("474554202F20485454502F312E31", 180)] // a web browser
    [InlineData("00000008044D0005", 180)] // a login that ends early
    [InlineData("0000000A05", 2)] // half a frame, then silence
    public void JunkCostsOnlyItsOwnConnection(string hex, int idleSeconds)
    {
        // The first two cases keep a long idle limit, so the bytes themselves must cause the
        // close. The half frame gets 2 seconds, as only the limit can end that wait.
        Restart(change: options => options with { IdleTimeout = TimeSpan.FromSeconds(idleSeconds) });
        using var peer = new Client(Server.Port);
        peer.Socket.Send(Convert.FromHexString(hex));

        Assert.Null(peer.Receive());
        using var next = new Client(Server.Port).LogIn();
    }

    [Fact]
    public void APeerThatNeverReadsIsDropped()
    {
        // A thousand pieces make every login answer long, so the answers that are not read pile up
        // quickly.
        Server.Prepare("deaf", Client.Password, $"addItem {ItemOf(ItemTypeType.EQUIP, QualityType.ORANGE)} 1000");
        using var deaf = new Client(Server.Port, "deaf");
        // With a limit on sending, a server that neither read nor closed would fail the send after
        // 30 seconds and not hang the test.
        deaf.Socket.SendTimeout = 30_000;

        // The padding fills the socket, so that this loop runs no further ahead than the server lets it.
        var login = new LoginReq { userName = "deaf", password = Client.Password, city = new string('x', 30_000) };
        Assert.Throws<SocketException>(() =>
        {
            for (var sent = 0; sent < 5000; sent++) deaf.Send(login);
        });

        while (deaf.Receive() is { } unread) Assert.IsNotType<ErrorCode>(unread);
        Ada.Do(new SignExtractReq());
    }

    [Fact]
    public void RequestsWithArbitraryNumbersNeverFaultTheServer()
    {
        // Ada is given goods, a passed chapter, pets and gear, so that many of the small numbers
        // below name something real and get past the first checks.
        Enrich();
        Prepare($"passChapter {Fixture.Grove}");
        GivePets(QualityType.BLUE, 4);
        GivePieces(ItemOf(ItemTypeType.EQUIP, QualityType.BLUE), 4);
        var codes =
            WireMessage.Classes.Keys.Where(code => code > 1200 && WireMessage.Create(code) is Request).ToArray();
        // Of 13 parts, 8 are small numbers that can match ids and positions, 3 lie from 200 to
        // 205, and one each is the largest and the smallest int, to provoke overflow.
        var number = Gen.Frequency(
            (8, Gen.Int[-1, 12]), (3, Gen.Int[200, 205]), (1, Gen.Const(int.MaxValue)), (1, Gen.Const(int.MinValue)));

        // Each sample is one request with three numbers. All samples share Ada's connection and
        // state, so they have to run on a single thread.
        Gen.Select(Gen.Int[0, codes.Length - 1], number.Array[3]).Sample((index, numbers) =>
        {
            var request = (Request)WireMessage.Create(codes[index])!;
            var fields =
                request.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            foreach (var (place, field) in fields.Index())
            {
                // The place counts all declared fields of the request, not just the ints, so with
                // three numbers an int field has to be among the first three.
                if (field.FieldType == typeof(int)) field.SetValue(request, numbers[place]);
                if (field.FieldType == typeof(List<int>)) field.SetValue(request, numbers.ToList());
            }
            // Any other refusal is a proper answer; only ServerFault makes the sample fail.
            return Ada.Exchange(request)[^1] is not ErrorCode { errorCode: Reason.ServerFault };
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void ListsTooLongForAFrameFollowInPushes()
    {
        Ada.Give(ItemOf(ItemTypeType.EQUIP, QualityType.ORANGE), 1000);
        Ada.Give(ItemOf(ItemTypeType.PET, QualityType.PURPLE), 1000);
        // The pages are added up, so neither their number nor their size is fixed here.
        Assert.Equal(1000, Ada.Heard.OfType<UpdatePetNotify>().Sum(page => page.pets.Count));

        Ada.LogIn();
        var pieces = Ada.Pushed<EquiNotify>().equis.Concat(Ada.Pushed<UpdataeEquiNotify>().equis);
        // There are 1,000 gifts and the starting weapon. Counting distinct ids shows that no piece
        // is lost between the pages and that a repeated one cannot hide a gap.
        Assert.Equal(1001, pieces.DistinctBy(piece => piece.dbId).Count());
        Assert.Equal(
            1000,
            Ada.Pushed<PetNotify>().pets.Count + Ada.Heard.OfType<UpdatePetNotify>().Sum(page => page.pets.Count));
    }

    [Fact]
    public void ARequestThatCannotBeStoredIsNotAnsweredAsDone()
    {
        // The failure below is intended, so the server gets a logger that discards what it is
        // told.
        Restart(change: options => options with { Logger = NullLogger.Instance });
        // The trigger makes each update of an account fail, as a full disk would, while reading
        // still works.
        Sql("CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        Ada.AssertRefused(Reason.ServerFault, new SignExtractReq());
        // The refusal must be the only message, so no reward is announced for a request that was
        // rolled back.
        Assert.Single(Ada.Heard);

        Sql("DROP TRIGGER full");
        // The same request succeeds afterwards, which shows that the failed try did not mark the
        // day as claimed in memory.
        Ada.Do(new SignExtractReq());
    }

    [Fact]
    public void AFolderInUseOrFromTheFutureIsRefused()
    {
        // The test's own server is still running and holds the folder.
        Assert.StartsWith(
            "Another server", Assert.Throws<ServerStartException>(() => GameServer.Start(Options)).Message);

        Server.Dispose();
        // SQLite keeps this number in the file for the application's use; a value above what the
        // server knows must stop it from starting.
        Sql("PRAGMA user_version = 99");
        Assert.Contains("version 99", Assert.Throws<ServerStartException>(() => GameServer.Start(Options)).Message);
    }

    [Fact]
    public void ALockThatCannotBeOpenedIsNotTakenForAnotherServer()
    {
        if (OperatingSystem.IsWindows()) return;
        Server.Dispose();
        var lockFile = Path.Combine(Options.DataFolder, "server.lock");
        File.Delete(lockFile);
        // A link that points to itself can never be opened, so opening the lock fails for a reason
        // other than another server holding it, and the message has to tell the two apart.
        File.CreateSymbolicLink(lockFile, lockFile);

        var refusal = Assert.Throws<ServerStartException>(() => GameServer.Start(Options)).Message;
        Assert.StartsWith($"Cannot use the data folder {Options.DataFolder}", refusal);
        File.Delete(lockFile);
    }

    [Fact]
    public void DamagedTablesAreRefusedInOneSentence()
    {
        var file = Path.Combine(Options.DataFolder, "damaged-tables");
        File.WriteAllText(file, "not packed at all");
        Assert.Contains("damaged", Assert.Throws<ServerStartException>(() => BakedTables.Load(file)).Message);
    }

    [Fact]
    public async Task AKilledServerKeepsEveryAnsweredRequestWhole()
    {
        // The purse is large enough not to run out, so what is missing from it measures the boxes
        // that were bought.
        const int Diamonds = 900_000_000;
        var folder = Path.Combine(Options.DataFolder, "killed");
        var answered = 0;
        for (var life = 0; life < 4; life++)
        {
            // Each life is a new process on the same folder, and its login shows what the previous
            // kill left behind.
            using var program = new ServerProgram(folder);
            using var client = new Client(program.Port).LogIn();
            if (life == 0) client.Give(ItemId.Diamond, Diamonds - client[ItemId.Diamond]);

            // The spent diamonds divided by the price of ten boxes give the number of purchases
            // that reached the disk.
            var paidFor = (Diamonds - client.LogIn()[ItemId.Diamond]) / GlobalConfig.boxprice[2];
            // Every answered purchase must be there. One more is allowed, because the kill can
            // fall after the storing and before the answer.
            Assert.InRange(paidFor, answered, answered + 1);
            // Ten belongings must match each payment, plus the starting weapon: 7 purchases mean
            // 71. A purchase stored in part would break this sum.
            Assert.Equal(1 + 10 * paidFor, client.Heard.Sum(Belongings));

            // The count starts from what the disk shows, plus the purchase on the next line, which
            // is answered before the kill is scheduled.
            answered = paidFor + 1;
            client.Do(new PurpleBoxTenReq());
            // The delays are 20, 37, 54 and 71 ms, so the kills fall at different points of the
            // work.
            var killed = Task.Delay(20 + 17 * life).ContinueWith(_ => program.Process.Kill());
            // Purchases are sent without pause until the connection breaks, and each one answered
            // raises the count that the next life must find.
            var end = Record.Exception(() =>
            {
                while (client.Exchange(new PurpleBoxTenReq())[^1] is PurpleBoxTenResp) answered++;
            });
            Assert.True(end is IOException or SocketException);
            // The kill must be over before the process object is disposed at the end of this life.
            await killed;
        }

        static int Belongings(WireMessage message) =>
            message.CopyAs<EquiNotify>().equis.Count + message.CopyAs<PetNotify>().pets.Count;
    }

    [Fact]
    public void TheProgramStopsCleanlyOnSigterm()
    {
        if (OperatingSystem.IsWindows()) return;
        using var program = new ServerProgram(Path.Combine(Options.DataFolder, "stopped"));
        using var client = new Client(program.Port).LogIn();

        // Process.Kill sends a signal that a program cannot handle, so the shell is used to send
        // TERM.
        Process.Start("sh", ["-c", $"kill -TERM {program.Process.Id}"]).Dispose();

        // The client must see the connection end, and the exit code 0 below tells an orderly stop
        // from a crash.
        Assert.Null(client.Receive());
        Assert.True(program.Process.WaitForExit(30_000));
        Assert.Equal(0, program.Process.ExitCode);
    }

    private void Sql(string statement)
    {
        // Pooling is off so that the file is really closed on return and not held open for reuse.
        using var database = new SqliteConnection($"Data Source={Options.DataFolder}/accounts.db;Pooling=False");
        database.Open();
        using var command = new SqliteCommand(statement, database);
        command.ExecuteNonQuery();
    }

    /// <summary>The real program in a process of its own, on the real tables.</summary>
    private sealed class ServerProgram : IDisposable
    {
        public ServerProgram(string folder)
        {
            string[] arguments = [typeof(GameServer).Assembly.Location, "--dev", "--data", folder];
            Process = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Reading the first line waits until the program is listening. Its text before the
            // port is cut off by length, so a change to that line breaks this; a program that ends
            // without printing gives null and makes the constructor throw.
            Port = int.Parse(Process.StandardOutput.ReadLine()!["listening on 127.0.0.1:".Length..]);
        }

        public Process Process { get; }
        public int Port { get; }

        public void Dispose()
        {
            Process.Kill();
            // Waiting for the end matters, because the next process needs the folder that this one
            // holds.
            Process.WaitForExit();
            Process.Dispose();
        }
    }
}
