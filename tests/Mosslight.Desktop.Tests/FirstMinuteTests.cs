/*
 * Starts the program as a child process, sends it mouse and key commands through xdotool and
 * follows its progress in what it prints. The constructor queues both output streams and waits for
 * the window; the test then goes from one awaited log text to the next with RepeatUntil. PlacesOn
 * loads the same baked screens in the test's own process to learn where to click.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Mosslight.Desktop.Tests;

/// <summary>
/// The real program in its real window, played from outside by mouse and keyboard and followed by its log.
/// </summary>
[Collection(nameof(OnDisplay))]
public sealed class FirstMinuteTests : IDisposable
{
    /// <summary>
    /// Matched anywhere in a line. The space after the stage's digit keeps stage 1 from matching 10
    /// or 12.
    /// </summary>
    private const string ChapterIsEntered = "发送消息------->1506", FirstStageLoads = "关卡ID:1 ",
        SecondStageLoads = "关卡ID:2 ", StageIsCleared = "恭喜你可以进入下一关了";

    /// <summary>The window's pixels to a design unit, on the tests' display.</summary>
    private const float Scale = 900f / Viewport.Height;

    /// <summary>
    /// Counted anew for each awaited text, and looked at only between rounds of commands.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string folder = Directory.CreateTempSubdirectory("mosslight-").FullName;
    /// <summary>
    /// Filled by the reader threads while the test searches it. It is never emptied, so an earlier
    /// line still counts.
    /// </summary>
    private readonly ConcurrentQueue<string> log = new();
    private readonly Process game;
    private readonly string window;

    public FirstMinuteTests()
    {
        game = VirtualDisplay.Start(
            "env", "-u", "WAYLAND_DISPLAY", "SDL_AUDIO_DRIVER=dummy",
            "dotnet", typeof(PlayCommand).Assembly.Location, "--data", folder, "--dev");
        // Data is null when the stream ends; an empty string keeps the search from failing on it.
        game.OutputDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        game.ErrorDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        window = VirtualDisplay.AwaitWindow();
    }

    public void Dispose()
    {
        // The program must be gone before its data folder is deleted.
        game.Kill();
        game.WaitForExit();
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ANewPlayerLogsInWalksThroughTheGateAndClearsTheFirstMonsters()
    {
        var places = PlacesOn("login/LoginPanel", "content/Username", "content/Password", "LoginBtn");
        var setOut = PlacesOn("comic/ComicPanel", "btn")[0];
        var stick = new Vector2(375, 300);

        // Nothing outside says when the logo has gone, so the player tries until it works. These are no hot keys.
        RepeatUntil(ChapterIsEntered, $"windowfocus {window} {At(places[0])} click 1 sleep 0.3 key i v y "
            + $"{At(places[1])} click 1 sleep 0.3 key 1 2 3 {At(places[2])} click 1 sleep 1");

        // The prologue's comic: a tap offers the way on, for a while.
        RepeatUntil(FirstStageLoads, $"{At(stick)} click 1 sleep 0.5 {At(setOut)} click 1 sleep 1");
        // One round holds the stick 100 units up for 0.7 seconds.
        RepeatUntil(SecondStageLoads,
            $"{At(stick)} mousedown 1 sleep 0.1 {At(stick + new Vector2(0, 100))} sleep 0.7 mouseup 1");
        RepeatUntil(StageIsCleared, "sleep 0.3");

        Assert.False(File.Exists(Path.Join(folder, "errors.log")));
    }

    private static Vector2[] PlacesOn(string screenTemplate, params string[] paths)
    {
        // The world is static, so it is stopped again once the centres are copied out.
        World.Start(new WorldOptions { Files = BakedResources.Open(), Glyphs = new SkiaGlyphs() });
        var canvas = new SceneObject().Add<Canvas>().Object;
        var screen = World.Resources.Load<Template>("prefabs/ui/" + screenTemplate)!.Instantiate(canvas);
        Vector2[] places = [.. paths.Select(path => screen.Find(path)!.Rect!.Bounds.Center)];
        World.Stop();
        return places;
    }

    /// <summary>
    /// Design units count from below and window pixels from above: y = 0 lands at 900, the full
    /// height at 0.
    /// </summary>
    private string At(Vector2 point) =>
        $"mousemove --window {window} {(int)(point.X * Scale)} {(int)((Viewport.Height - point.Y) * Scale)}";

    private void RepeatUntil(string logged, string commands)
    {
        for (var clock = Stopwatch.StartNew(); !log.Any(line => line.Contains(logged)); VirtualDisplay.Act(commands))
        {
            if (game.HasExited || clock.Elapsed > Patience)
                Assert.Fail($"\"{logged}\" never came after:\n{string.Join('\n', log.TakeLast(20))}");
        }
    }
}
