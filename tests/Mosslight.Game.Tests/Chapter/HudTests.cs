/*
 * Drives the fight screen's experience bar, wave counter, boss bar, boss warning and low-health
 * rim, and reads back what a player would see. Most tests hand the panel an event through Tell,
 * let game time pass with Step or Wait, and then read texts, sizes and visibility. xUnit builds a
 * new instance for each test, so the arena field opens an arena every time and Dispose closes it.
 * The pause and the music volume live outside the panel, so they are read from GamesManager and
 * the world.
 */
namespace Mosslight.Game.Tests;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// The 703 health is what the boss bar's figures below are worked out from; changing it breaks
    /// them.
    /// </summary>
    private readonly Arena arena = Arena.Open(new ArenaOptions { WithHud = true, MonsterHp = 703 });

    private Pilot Game => arena.Game;

    private static float MusicVolume => World.Find("Audio")!.Require<SoundSource>().Volume;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void ExperienceRunsIntoTheBarAndAFullBarBringsThePickAfterHalfASecondOfPlay()
    {
        var fill = Game.Find(PanelType.FIGHT, "Exp/FillImage").Rect!;
        Tell(UIEventType.REFRESHEXP, 0, 100, 30, 1);
        // The bar gets two thirds of the way in the first step and arrives in the second; the
        // repeated 127 shows that it stops there.
        foreach (int width in new[] { 85, 127, 127 })
        {
            Game.Step();
            Assert.Equal(width, MathF.Round(fill.Size.X));
        }

        // 90 and 10 fill the 100 exactly, which starts the wait for the pick.
        Tell(UIEventType.REFRESHEXP, 90, 100, 10, 10);
        Assert.Equal(("MAX", 0), (Game.Step().TextOf(PanelType.FIGHT, "Exp/Level"), fill.Size.X));
        GamesManager.pause();
        // Two paused seconds would outlast the half second if they counted. After resuming, 0.4
        // seconds is still too early and 0.6 is enough.
        Game.Wait(2);
        GamesManager.resume();
        Assert.False(Game.Wait(0.4f).IsOpen(PanelType.SKILL));
        Assert.True(Game.Wait(0.2f).IsOpen(PanelType.SKILL));
    }

    [Fact]
    public void TheWaveCounterShowsOnlyWhenThereIsSomethingToCount()
    {
        Tell(UIEventType.REFRESHWAVE, 1, 1, 0);
        Assert.False(Game.IsShown(PanelType.FIGHT, "wave") || Game.IsShown(PanelType.FIGHT, "waveTime"));

        Tell(UIEventType.REFRESHWAVE, 2, 3, 5000);
        Assert.Equal("2/3", Game.TextOf(PanelType.FIGHT, "wave/num"));
        // The text starts one above the 5 seconds left, so it still reads 0s at 5.5 seconds and is
        // gone by 6.5.
        Assert.Equal("6s", Game.TextOf(PanelType.FIGHT, "waveTime/time"));
        Assert.Equal("0s", Game.Wait(5.5f).TextOf(PanelType.FIGHT, "waveTime/time"));
        Assert.False(Game.Wait(1).IsShown(PanelType.FIGHT, "waveTime"));

        // The next stage may hold only ambushes, and must not show the last one's count until one is sprung.
        GamesManager.sceneMgr.resetLevelData();
        Assert.False(Game.Step().IsShown(PanelType.FIGHT, "wave"));
    }

    [Fact]
    public void TheBossBarPeelsLayerByLayer()
    {
        StageplanConfig.Install(
            new StageplanConfig { id = Ids.Stageplan.ProvingGround, bossList = [Arena.Dummy, 1], hpLevel = 7 });
        Tell(UIEventType.SHOW_BOSS_HP, true);

        // Seven layers of 100, and 3 to spare.
        foreach (var (damage, expected) in new[]
        {
            (1, "702: hp2 1 over hp1 1"), (52, "650: hp2 0.5 over hp1 1"), (50, "600: hp1 1 over hp5 1"),
            (575, "25: hp1 0.25 over hp1 0"),
        })
        {
            // Damage adds up over the rows: 703 - 1 = 702, then 650, 600 and 25. At exactly 600
            // the top is the next layer, full, and not the old one at nothing. At 25 nothing lies
            // beneath, so the bottom is empty.
            Tell(UIEventType.UPDATE_BOSS_HP, damage);
            string number = Game.TextOf(PanelType.FIGHT, "HP/HPNum");
            Assert.Equal(expected, $"{number}: {Layer("HPTop")} over {Layer("HPBottom")}");
        }
        // Damage far beyond the 25 left hides the bar.
        Tell(UIEventType.UPDATE_BOSS_HP, 9999);
        Assert.False(Game.IsShown(PanelType.FIGHT, "HP"));

        string Layer(string name)
        {
            var image = Game.Find(PanelType.FIGHT, $"HP/{name}").Require<Image>();
            return $"{image.Sprite!.Name} {image.FillAmount}";
        }
    }

    [Fact]
    public void ABossThatArrivesWithLessHealthShowsItOnTheBarAndTheLastBlowEmptiesIt()
    {
        StageplanConfig.Install(new StageplanConfig { id = Ids.Stageplan.ProvingGround, bossList = [Arena.Dummy, 1] });
        Tell(UIEventType.SHOW_BOSS_HP, true);
        var hero = arena.Hero.info.guid;
        // The buff goes on before the boss is spawned, so the boss arrives already weakened while
        // the bar is up.
        GamesManager.buffMgr.addBuff(hero, Ids.Buff.ColdWelcome, hero, false);

        var boss = arena.SpawnDummy(0, 4);
        Assert.True(boss.info.Hp < 703);
        Assert.Equal($"{boss.info.Hp}", Game.TextOf(PanelType.FIGHT, "HP/HPNum"));
        arena.Kill(boss);
        Assert.False(Game.IsShown(PanelType.FIGHT, "HP"));
    }

    [Fact]
    public void TheBossWarningPausesTheGameAndKeepsThePauseButtonOutOfReach()
    {
        Tell(UIEventType.BOSSWARNING, SoundId.Reel);
        Game.Wait(1.5f);
        Assert.Equal((true, false), (GamesManager.isPause, Game.CanTap(PanelType.FIGHT, "Quit")));
        Game.Wait(0.5f);
        Assert.Equal((false, true), (GamesManager.isPause, Game.CanTap(PanelType.FIGHT, "Quit")));
    }

    [Fact]
    public void ABossWarningUnderAStoryWaitsUntilTheStoryHasClosed()
    {
        Game.Open(PanelType.JUANZHOU, Ids.Storybranch.ForkNote);
        Tell(UIEventType.BOSSWARNING, SoundId.Reel);
        // Longer than a whole warning lasts, so one that had not waited would have come and gone
        // by now.
        Game.Wait(2.5f);
        Assert.Equal((true, false), (GamesManager.isPause, Game.IsShown(PanelType.FIGHT, "bosswarring")));

        Game.Tap(PanelType.JUANZHOU, "Background/Button").WaitUntilClosed(PanelType.JUANZHOU).Step();
        Assert.Equal((true, true), (GamesManager.isPause, Game.IsShown(PanelType.FIGHT, "bosswarring")));
        Game.Wait(2);
        Assert.Equal((false, false), (GamesManager.isPause, Game.IsShown(PanelType.FIGHT, "bosswarring")));
    }

    [Fact]
    public void LowHealthPulsesAndDucksTheMusicUntilTheScreenCloses()
    {
        GamesManager.audioMgr.PlayMusic(GlobalConfig.fightbg, isLoop: true);
        var rim = Game.Find(PanelType.FIGHT, "hpwarring").Require<Image>();
        // 0.31 and 0.29 stand on either side of the health at which the rim appears.
        Assert.False(Game.HurtHero(leaving: 0.31f).IsShown(PanelType.FIGHT, "hpwarring"));

        Game.HurtHero(leaving: 0.29f).WaitUntil(() => rim.Alpha < 0.25f).WaitUntil(() => rim.Alpha > 0.85f);
        Assert.Equal(0.2f, MusicVolume);
        GamesManager.uiMgr.CloseUI(PanelType.FIGHT);
        Assert.Equal(1, MusicVolume);
    }

    private static void Tell(string action, params object[] arguments) =>
        GamesManager.uiMgr.OnEvent(PanelType.FIGHT, action, arguments);
}
