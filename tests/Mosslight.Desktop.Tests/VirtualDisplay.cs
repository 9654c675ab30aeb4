using System.Diagnostics;
using SDL;

namespace Mosslight.Desktop.Tests;

/// <summary>An X server of the tests' own, on which this process and its children open their windows.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server = Start("Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1280x1000x24");

    public VirtualDisplay()
    {
        string name = ":" + server.StandardOutput.ReadLine();
        Environment.SetEnvironmentVariable("DISPLAY", name);

        // Native libraries do not see the managed environment.
        SDL3.SDL_setenv_unsafe("DISPLAY", name, overwrite: 1);
    }

    public static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

    /// <summary>The game's window, once it shows.</summary>
    public static string AwaitWindow() => Act($"search --sync --onlyvisible --name {GameWindow.Title}");

    /// <summary>Runs xdotool, and gives what it prints.</summary>
    public static string Act(string commands)
    {
        using var tool = Start("timeout", ["60", "xdotool", .. commands.Split(' ')]);
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public void Dispose()
    {
        // Asked politely, the server takes its socket away with it.
        Start("sh", "-c", $"kill {server.Id}").WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }
}

[CollectionDefinition(nameof(OnDisplay))]
public sealed class OnDisplay : ICollectionFixture<VirtualDisplay>;
