using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Mosslight.Piloting;

/// <summary>
/// Plays the real client without a window, on a stepped clock and in a data folder of its own. Any warning or error in
/// the log, a missing resource, child or text among them, fails the step in which it appears. One pilot at a time.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    public const float FrameSeconds = 1f / 30;

    /// <summary>How long a wait lasts unless it is told otherwise, in the game's seconds.</summary>
    public const float Patience = 10;

    private static readonly Lazy<SkiaGlyphs> Glyphs = new(() => new SkiaGlyphs());

    private readonly ConcurrentQueue<string> faults = new();
    private readonly List<string> allowed = [];
    private readonly List<Recorder> recorders = [];

    private Pilot(PilotOptions options)
    {
        Options = options;
        Time = new FakeTimeProvider(options.Start);
    }

    public PilotOptions Options { get; }

    /// <summary>The wall clock. It moves with the frames; advance it to let time pass between them.</summary>
    public FakeTimeProvider Time { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("mosslight-").FullName;

    /// <summary>Every line of the log so far.</summary>
    public ConcurrentQueue<string> Logged { get; } = new();

    /// <summary>The text of every toast so far.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>Starts the game on a new device and runs its first frame, which brings up the logo.</summary>
    public static Pilot Launch(PilotOptions? options = null) =>
        new Pilot(options ?? new()).OrQuit(pilot => pilot.Boot());

    /// <summary>A running game without any panel or account, for trying one piece by itself.</summary>
    public static Pilot OnEmptyStage(PilotOptions? options = null)
    {
        var pilot = Launch(options);
        GamesManager.uiMgr.CloseUI(PanelType.LOGOANI);
        return pilot;
    }

    /// <summary>Quits the game, lets some time pass, and starts it again on the same data, up to the logo.</summary>
    public Pilot Restart(TimeSpan away = default)
    {
        Quit();
        Time.Advance(away);
        return Boot();
    }

    public Pilot Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            AwaitWire();
            Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
            NoteScreens();
            ThrowOnFaults();
        }
        return this;
    }

    public Pilot Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until something holds, and fails when it does not in time.</summary>
    /// <param name="what">What the failure says was awaited; by default the source text of the condition.</param>
    public Pilot WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for: {what}.");

    /// <summary>Steps until something holds or the time is up, and tells which.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds) return false;
            Step();
        }
        return true;
    }

    /// <summary>
    /// From now on, warnings and errors that contain this text are expected. <see cref="Logged"/> has them.
    /// </summary>
    public Pilot Allow(string fault)
    {
        allowed.Add(fault);
        return this;
    }

    /// <summary>A failure that also says what the player sees.</summary>
    public PilotException Failure(string message) => new(
        $"{message}\nOpen panels: "
        + string.Join(", ", GamesManager.uiMgr.OpenPanels.Select(open => NameOf(open.PanelId)))
        + (Toasts is [.., var last] ? $"\nLast toast: {last}" : ""));

    public void Dispose()
    {
        Quit();
        Directory.Delete(DataFolder, recursive: true);
        ThrowOnFaults();
    }

    private Pilot Boot()
    {
        port = 0;
        StartServer();
        between ??= Options.Between?.Invoke(this);
        string? failure = GameBoot.Start(new BootOptions
        {
            Engine = new WorldOptions
            {
                Files = Options.Files,
                Time = Time,
                Random = new Random(Options.Seed),
                Glyphs = Glyphs.Value,
                Sound = Options.Sound,
                Clipboard = Clipboard,
            },
            DataFolder = DataFolder,
            Settings = SettingConfig.Compose(Options.Channel, Options.Language, ServerName, between?.Port ?? port),
            Dev = Options.Dev,
            Host = Options.Host ?? new DesktopHost(),
            Log = Hear,
        });
        ThrowOnFaults();
        if (failure != null) throw new PilotException(failure);
        GamesManager.netMgr.Delivering += AwaitWire;
        GamesManager.tipsMgr.Shown += Toasts.Add;
        recorders.ForEach(recorder => recorder.Attach());
        NoteScreens();
        return Step();
    }

    /// <summary>Starts recording the requests that the client sends and the events that its panels hear.</summary>
    public Recorder Record()
    {
        var recorder = new Recorder(this);
        recorders.Add(recorder);
        recorder.Attach();
        return recorder;
    }

    internal void Forget(Recorder recorder) => recorders.Remove(recorder);

    private void Quit()
    {
        recorders.ForEach(recorder => recorder.Detach());
        GameBoot.Stop();
        StopServer();
    }

    private void Hear(LogKind kind, string message)
    {
        Logged.Enqueue(message);
        if (kind != LogKind.Log) faults.Enqueue($"{kind}: {message}");
    }

    private void ThrowOnFaults()
    {
        if (faults.IsEmpty) return;
        List<string> unexpected = [];
        while (faults.TryDequeue(out string? fault))
        {
            if (!allowed.Exists(fault.Contains)) unexpected.Add(fault);
        }
        if (unexpected.Count > 0)
            throw new PilotException($"The game logged:\n{string.Join('\n', unexpected.Distinct())}");
    }
}
