using System.Diagnostics;

namespace Mosslight.Dev;

/// <summary>
/// Ordinary play without a window: the pilot plays the first isle from the hub through its first rooms, on the real
/// server, and the world's frames are timed, those of each stage switch apart, and the collections that pause a fight.
/// </summary>
internal sealed class PlayBench : Benchmark
{
    private const int Chapter = Ids.Stagechapter.Mossgrove, LastStage = 5;

    public override IEnumerable<Measure> Run()
    {
        using var game = Pilot.InHub();
        List<double> frames = [], switching = [];
        bool wasSwitching = false, wasFighting = false;
        var (paused, collections) = (GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        var (fightPause, fightCollections) = (0.0, 0);
        FrameWatch.Join(milliseconds =>
        {
            frames.Add(milliseconds);

            // A collection that falls between two frames of a fight pauses it, wherever in the frame it falls. The
            // first stage is loaded in a fight that has begun, but its hero comes only once it is built.
            var pausedNow = GC.GetTotalPauseDuration();
            int collectionsNow = GC.CollectionCount(0);
            bool isFighting = GamesManager.sceneMgr.fightState == FightStateType.FIGHT &&
                GamesManager.avatarMgr.mainPlayer != null;
            if (isFighting && wasFighting && collectionsNow > collections)
            {
                fightCollections += collectionsNow - collections;
                fightPause = Math.Max(fightPause, (pausedNow - paused).TotalMilliseconds);
            }
            (paused, collections, wasFighting) = (pausedNow, collectionsNow, isFighting);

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
        yield return new("  collections in the fights", fightCollections, "", Limit: frames.Count);
        yield return new("  longest collection pause in a fight", fightPause, "ms", Limit: 5);
    }
}
