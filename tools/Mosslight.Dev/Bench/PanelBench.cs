using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>
/// Opens each screen of the hub, twice: the frame in which it opens, the first time since the start and again.
/// </summary>
internal sealed class PanelBench : Benchmark
{
    private const double Frame = 33.3;

    /// <summary>What a player opens from the hub without choosing anything first.</summary>
    private static readonly int[] Screens =
    [
        PanelType.ROLE, PanelType.SETTING, PanelType.BUYPOWER, PanelType.ACHIEVEMENT, PanelType.BAOXIANG,
        PanelType.ACTIVITY, PanelType.MAIL, PanelType.SIGNIN, PanelType.PETDISPATCH, PanelType.PURSUIT,
        PanelType.TURNTABLE, PanelType.PLAYERLEVEL,
    ];

    public override IEnumerable<Measure> Run()
    {
        using var game = Pilot.InHub().OpenAllFeatures();
        game.Wait(1);
        var first = Screens.Select(screen => (Open(game, screen), screen)).Max();
        var again = Screens.Select(screen => (Open(game, screen), screen)).Max();
        yield return new($"Opening a screen, the slowest of {Screens.Length}, first time ({Name(first.screen)})",
            first.Item1, "ms", Frame);
        yield return new($"  again ({Name(again.screen)})", again.Item1, "ms", Frame);
    }

    /// <summary>The milliseconds of the frame in which it opens.</summary>
    private static double Open(Pilot game, int screen)
    {
        long start = Stopwatch.GetTimestamp();
        GamesManager.uiMgr.OpenUI(screen);
        game.Step();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        game.WaitFor(screen);
        GamesManager.uiMgr.CloseUI(screen);
        game.WaitUntilClosed(screen).Step(5);
        return milliseconds;
    }

    private static string Name(int screen) =>
        typeof(PanelType).GetFields().First(field => field.GetValue(null) is int value && value == screen).Name;
}
