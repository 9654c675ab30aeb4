using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Mosslight.Server.Tests;

/// <summary>A server of the test's own on a stopped clock at noon, with one new player logged in.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly LogLines _log = new();

    protected ServerTest()
    {
        Fixture.Ensure();
        var folder = Directory.CreateTempSubdirectory("mosslight").FullName;
        Options = ServerOptions.ForTests(folder, Clock) with { Logger = _log };
        Server = GameServer.Start(Options);
        Ada = new Client(Server.Port).LogIn();
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));
    protected ServerOptions Options { get; }
    protected GameServer Server { get; private set; }
    protected IEnumerable<string> Log => _log.Lines;
    private protected Client Ada { get; private set; }

    public void Dispose()
    {
        Ada.Dispose();
        Server.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.DoesNotContain(Log, line => line.StartsWith(nameof(LogLevel.Error)));
        GC.SuppressFinalize(this);
    }

    /// <summary>The first item of a kind and quality; gear and food also by position.</summary>
    protected static int ItemOf(int type, int quality, int? position = null) => ItemConfig.Rows
        .First(item => item.type == type && item.quality == quality && item.type1 == (position ?? item.type1)).id;

    /// <summary>Moves the clock and returns what the server pushed by itself.</summary>
    protected List<WireMessage> Wait(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Server.WaitUntilIdle();
        return Ada.Listen();
    }

    protected List<WireMessage> WaitADay() => Wait(TimeSpan.SecondsPerDay);

    /// <summary>Stops the server, lets time pass, and starts it again on the same port.</summary>
    protected void Restart(double seconds = 0, Func<ServerOptions, ServerOptions>? change = null)
    {
        Server.Dispose();
        Ada.Dispose();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Server = GameServer.Start((change?.Invoke(Options) ?? Options) with { Port = Server.Port });
        Ada = new Client(Server.Port).LogIn();
    }

    /// <summary>Plenty of both currencies and of everything that the real bag can hold.</summary>
    protected void Enrich() => Prepare(
    [
        .. ItemConfig.Rows
            .Where(item => item.id is ItemId.Gold or ItemId.Diamond
                || item.type is ItemTypeType.REEL or ItemTypeType.PETSKILL)
            .Where(item => item.id != Fixture.Token)
            .Select(item => $"addItem {item.id} 1000000"),
    ]);

    protected void Prepare(params string[] commands)
    {
        Server.Prepare("ada", Client.Password, commands);
        Ada.Listen();
    }

    protected List<EquiData> GivePieces(int item, int count)
    {
        Ada.Give(item, count);
        return Ada.Pushed<UpdataeEquiNotify>().equis;
    }

    protected List<PetData> GivePets(int quality, int count)
    {
        Ada.Give(ItemOf(ItemTypeType.PET, quality), count);
        return Ada.Pushed<UpdatePetNotify>().pets;
    }

    /// <summary>Enters a chapter, and plays for a while: a run that ends at once is refused.</summary>
    protected CurrChapterData Enter(int chapter)
    {
        var entered = Ada.Ask<EnterChapterResp>(new EnterChapterReq { chapterId = chapter }).chapter;
        Clock.Advance(PlayTime);
        Server.WaitUntilIdle();
        Ada.Listen();
        return entered;
    }

    /// <summary>Long enough for the stages that a test reports, short of anything that time brings.</summary>
    protected static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(30);

    /// <summary>An honest report: a second for each stage up to the furthest of those named, as the client sends.</summary>
    protected static EndChapterReq Passed(params int[] stages)
    {
        int furthest = stages.Max();
        var first = StagechapterConfig.Rows.First(row => row.stageid[0] <= furthest && furthest <= row.stageid[^1]).stageid[0];
        return new() { times = [.. Enumerable.Range(first, furthest - first + 1).Select(id => new Pair(id, 1000))] };
    }

    protected void Win(int chapter) => Ada.Do(Passed(Enter(chapter).stageList[^1].stageId));

    private sealed class LogLines : ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            Lines.Enqueue($"{level}: {format(state, error)} {error}");
    }
}
