namespace Mosslight.Game.Core;

/// <summary>Everything that one start of the game takes from the program that hosts it.</summary>
public sealed record BootOptions
{
    /// <summary>The baked resources, the clock, the random source and the devices.</summary>
    public required WorldOptions Engine { get; init; }

    /// <summary>Where the preferences and the error log are kept. It is made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The settings text (<see cref="SettingConfig.Compose"/>); null leaves it to the resources.</summary>
    public string? Settings { get; init; }

    /// <summary>Turns on the developer's commands, hot keys and log.</summary>
    public bool Dev { get; init; }

    /// <summary>What answers the platform bridge's calls.</summary>
    public IPlatformHost? Host { get; init; }

    public AdKitSettings AdKit { get; init; } = new();

    /// <summary>
    /// Hears the developer log and the engine's, on any thread. Null: the console under Dev, else nobody.
    /// </summary>
    public Action<LogKind, string>? Log { get; init; }
}

/// <summary>Starts and stops the game. One process may do so any number of times, each start a fresh one.</summary>
public static class GameBoot
{
    public const string StartScene = "prefabs/ui/Start";
    public const string PreferencesFile = "preferences.json";

    private static BootOptions? running;

    /// <summary>What the running game was started with.</summary>
    public static BootOptions Options => running ?? throw new InvalidOperationException("The game is not running.");

    public static bool IsRunning => running != null;

    public static bool IsDev => running is { Dev: true };

    /// <summary>Loads the start scene. The logo comes up with the first <see cref="World.Step"/>.</summary>
    /// <returns>Null when the game has started; otherwise a sentence that tells the player why it has not.</returns>
    public static string? Start(BootOptions options)
    {
        Stop();
        try
        {
            StartEngine(options);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {options.DataFolder} cannot be used: {error.Message}";
        }

        running = options;
        ComponentTypes.Add(typeof(GameBoot).Assembly);
        Contacts.Declare();
        AdapterCamera.ForgetNotch();
        return World.Resources.Load<Template>(StartScene)?.Instantiate().GetBelow<GameMain>() is { } entry
            ? entry.Failure
            : $"The start scene \"{StartScene}\" is missing. Run ./dev bake.";
    }

    /// <summary>Ends the game, if one is running, and saves the preferences.</summary>
    public static void Stop()
    {
        World.Stop();
        Log.Listener = null;
        running = null;
    }

    private static void StartEngine(BootOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var files = new MemoryFiles(options.Engine.Files);
        if (options.Settings != null) files.WithText(SettingConfig.ResourcePath, options.Settings);
        var preferences = Preferences.Open(Path.Join(options.DataFolder, PreferencesFile));
        World.Start(options.Engine with { Files = files, Preferences = preferences });

        World.Log.Received += new ErrorLogFile(options.DataFolder, options.Engine.Time).Write;
        var listener = Log.Listener = options.Log ?? (options.Dev ? WriteToConsole : null);
        if (listener != null)
            World.Log.Received += (message, trace, kind) => listener(kind, $"{message}\n{trace}".Trim());
    }

    private static void WriteToConsole(LogKind kind, string message) => Console.Error.WriteLine($"[{kind}] {message}");
}
