/*
 * Follows a launch from the command line to a clean exit. Options are parsed in this process by a
 * PlayCommand whose delegate records or fails instead of playing; failed starts, the second copy
 * and the shutdown need real child processes, made by Launch. Both kinds of refusal end in the
 * same check by AssertRefusal.
 */
using System.Diagnostics;
using System.Net;
using Mosslight.Config;

namespace Mosslight.Desktop.Tests;

[Collection(nameof(OnDisplay))]
public sealed class LaunchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslight-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OptionsAreReadAndHaveDefaults()
    {
        // The first run gives only the folder and so shows the defaults; the second sets every
        // option, and the brackets around ::1 are dropped.
        var played = new List<PlayOptions>();
        var command = new PlayCommand(played.Add);
        command.Run(["--data", "here"], TextWriter.Null);
        command.Run("--data here --language zh --channel 10 --server [::1]:7001 --dev".Split(' '), TextWriter.Null);
        Assert.Equal(
            [
                new PlayOptions("here", LanguageType.ENGLISH, 1, null, false),
                new PlayOptions("here", LanguageType.CHINESE, 10, new DnsEndPoint("::1", 7001), true),
            ],
            played);
    }

    [Theory]
    [InlineData("--language fr", "en or zh")]
    [InlineData("--language", "--language")]
    [InlineData("--channel 0", "--channel")]
    [InlineData("--channel 99", "--channel")]
    [InlineData("--server example.org", "HOST:PORT")]
    [InlineData("--server example.org:70000", "HOST:PORT")]
    [InlineData("--server a,b:7000", "HOST:PORT")]
    [InlineData("--fast", "--fast")]
    public void ABadOptionIsRefusedInOneSentence(string arguments, string mention)
    {
        var errors = new StringWriter();
        // The delegate must not be reached: a bad option is refused before anything is played.
        int code = new PlayCommand(_ => Assert.Fail("It played.")).Run(arguments.Split(' '), errors);
        AssertRefusal(code, errors.ToString(), mention);
    }

    /// <summary>
    /// An empty variable is left out by Launch. "file/below" lies under a plain file, so no folder
    /// can be made there.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY=", "", "needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=2.1", "", "OpenGL 3.3")]
    [InlineData("", "file/below", "cannot write")]
    public void WhatKeepsTheProgramFromStartingIsToldInOneSentence(string variable, string data, string mention)
    {
        File.WriteAllText(Path.Join(folder, "file"), "");
        using var game = Launch(Path.Join(folder, data), variable);
        AssertRefusal(game, mention);
    }

    [Fact]
    public void TheGameRunsWithoutSoundKeepsASecondCopyOutAndClosesCleanly()
    {
        using var first = Launch(folder, "SDL_AUDIO_DRIVER=none");
        // The first copy must be up before the second tries the same folder.
        Assert.NotEmpty(VirtualDisplay.AwaitWindow());
        using var second = Launch(folder);
        AssertRefusal(second, "already running");

        // The signal goes to timeout, which passes it on to the game and returns the game's exit
        // code.
        VirtualDisplay.Start("sh", "-c", $"kill {first.Id}").WaitForExit();
        first.WaitForExit();
        Assert.Equal((0, ""), (first.ExitCode, first.StandardError.ReadToEnd()));
    }

    /// <summary>
    /// A game that hangs is ended after 60 seconds; timeout then returns 124, which AssertRefusal
    /// does not accept.
    /// </summary>
    private static Process Launch(string data, params string[] variables) => VirtualDisplay.Start(
        "timeout",
        [
            "--foreground", "60", "env", "-u", "WAYLAND_DISPLAY", .. variables.Where(each => each != ""),
            "dotnet", typeof(PlayCommand).Assembly.Location, "--data", data,
        ]);

    private static void AssertRefusal(Process game, string mention)
    {
        // Read to the end before waiting, or a full pipe could hold the child up.
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        AssertRefusal(game.ExitCode, errors, mention);
    }

    private static void AssertRefusal(int exitCode, string errors, string mention)
    {
        // TrimEnd drops the last line break, so exactly one line must remain.
        Assert.Contains(mention, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.InRange(exitCode, 1, 2);
    }
}
