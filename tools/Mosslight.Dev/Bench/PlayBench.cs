using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>
/// Ordinary play without a window: the pilot plays the first isle from the hub through its first rooms, on the real
/// server, and the world's frames are timed, those of each stage switch apart.
/// </summary>
internal sealed class PlayBench : Benchmark
{
    private const int Chapter = Ids.Stagechapter.Mossgrove, LastStage = 5;

    public override IEnumerable<Measure> Run()
    {
        using var game = Pilot.InHub();
        List<double> frames = [], switching = [];
        bool wasSwitching = false;
        FrameWatch.Join(milliseconds =>
        {
            frames.Add(milliseconds);

            // The frame that ends the switch counts too.
            bool isSwitching = GamesManager.sceneMgr.fightState is FightStateType.LOADSTART or FightStateType.LOADEND;
            if (isSwitching || wasSwitching) switching.Add(milliseconds);
            wasSwitching = isSwitching;
        });

        float gameStart = World.Clock.Elapsed;
        var wall = Stopwatch.StartNew();
        game.EnterChapter(Chapter).PlayToStage(LastStage);
        double speed = (World.Clock.Elapsed - gameStart) / wall.Elapsed.TotalSeconds;

        double alone = (World.Clock.Elapsed - gameStart) / (frames.Sum() / 1000);
        frames.Sort();
        yield return new($"Play without a window, to stage {LastStage}: times real time", speed, "", 100, IsFloor: true);
        yield return new("  the world's frames alone, without the pilot's thinking", alone, "", 100, IsFloor: true);
        yield return new("  median frame of the world", frames[frames.Count / 2], "ms", Limit: 10);
        yield return new("  longest frame of a stage switch", switching.DefaultIfEmpty().Max(), "ms", Limit: 100);
        yield return new("  frames of stage switches", switching.Count, "", Limit: 1000);
    }
}
