using System.Net;
using System.Runtime.InteropServices;
using Mosslight.Game.Config;
using Mosslight.Game.Core;
using Mosslight.Server;

namespace Mosslight.Desktop;

/// <summary>Puts the window, the sound, the server and the game together, and plays until the window closes.</summary>
internal static class Launcher
{
    private const string ServerFolder = "server";

    public static void Play(PlayOptions options)
    {
        using var closing = new CancellationTokenSource();
        using var interrupt = CloseOn(PosixSignal.SIGINT, closing);
        using var terminate = CloseOn(PosixSignal.SIGTERM, closing);
        using var folder = DataFolderLock.Take(options.DataFolder);
        using var server = new ServerStart(options);
        using var window = new GameWindow();
        using var speaker = new Loudspeaker();
        var loop = new WindowLoop(window);
        var address = options.Server ?? new DnsEndPoint(SettingConfig.DefaultAddress, server.Started!.Port);
        try
        {
            string? failure = GameBoot.Start(new BootOptions
            {
                Engine = new WorldOptions
                {
                    Files = BakedResources.Open(),
                    Glyphs = new SkiaGlyphs(),
                    Sound = speaker.Output,
                    Clipboard = window,
                },
                DataFolder = options.DataFolder,
                Settings = SettingConfig.Compose(options.Channel, options.Language, address.Host, address.Port),
                Dev = options.Dev,
                Host = new DesktopHost(quit: closing.Cancel),
            });
            if (failure != null) throw new StartupException(failure);
            WatchPreferences(window);
            loop.Run(closing.Token);
        }
        finally
        {
            GameBoot.Stop();
        }
    }

    /// <summary>
    /// The server starts on another thread while the window opens and its renderer gets ready, which take about as
    /// long; it is stopped however far either got.
    /// </summary>
    private sealed class ServerStart(PlayOptions options) : IDisposable
    {
        private readonly Task<GameServer>? starting = options.Server == null ? Task.Run(() => Start(options)) : null;

        /// <summary>Waits for the server; null when the game plays on another.</summary>
        /// <exception cref="StartupException">It could not start.</exception>
        public GameServer? Started => starting?.GetAwaiter().GetResult();

        public void Dispose()
        {
            // Waits, since the data folder is let go next. Why it failed, if it did, has been told through Started,
            // or something else kept the game from starting first, and that is told instead.
            if (starting == null) return;
            ((Task)starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (starting.IsCompletedSuccessfully) starting.Result.Dispose();
        }

        private static GameServer Start(PlayOptions options)
        {
            try
            {
                string folder = Path.Join(options.DataFolder, ServerFolder);
                return GameServer.Start(
                    new ServerOptions { DataFolder = folder, Language = options.Language, Dev = options.Dev });
            }
            catch (ServerStartException error)
            {
                throw new StartupException(error.Message);
            }
        }
    }

    /// <summary>The first such signal ends the game as the close button does; a second one kills it.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal, CancellationTokenSource closing) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !closing.IsCancellationRequested;
            closing.Cancel();
        });

    private static void WatchPreferences(GameWindow window)
    {
        World.Preferences.SaveFailed += window.Warn;
        if (World.Preferences.SetAside is { } file)
        {
            window.Warn($"Mosslight's saved settings were damaged and start afresh.\nThe old file is kept as {file}.");
        }
    }
}
