/*
 * Covers the way from start-up to a running game, and the services that work across its screens:
 * settings, pause, restart, picture quality, camera and error reports. Most tests drive a game
 * through Pilot, stepping frame by frame and then reading static state such as GamesManager. Those
 * about files and settings go through Boot instead, which starts the game on altered files, hands
 * the failure text to a check, and clears up afterwards.
 */
using Mosslight.Desktop;

namespace Mosslight.Game.Tests;

public sealed class StartupTests
{
    [Fact]
    public void The_logo_shows_for_two_seconds_and_hands_over_to_the_login()
    {
        using var game = Pilot.Launch();

        // Sixty frames of 33 whole milliseconds, the first one included, are 20 short.
        game.Step(59);
        Assert.True(game.IsOpen(PanelType.LOGOANI));
        Assert.False(game.IsOpen(PanelType.LOGIN));

        game.Step();
        Assert.False(game.IsOpen(PanelType.LOGOANI));
        Assert.True(game.IsOpen(PanelType.LOGIN));
        Assert.Equal(QualityLevelType.HIGH, GamesManager.pictureQuality);
    }

    [Fact]
    public void Every_module_stands_at_its_id()
    {
        using var game = Pilot.Launch();

        // FindModule must return, for each id from 0 up to count - 1, the module that carries this
        // id; a module registered at the wrong place would answer to another's events.
        Assert.All(
            Enumerable.Range(0, ModuleType.count),
            id => Assert.Equal(id, GamesManager.moduleMgr.FindModule(id)!.ModuleId));
        Assert.All(typeof(Modules).GetProperties(), module => Assert.NotNull(module.GetValue(null)));
        // Ids on either side of the range, count and -1, give null instead of an exception.
        Assert.Null(GamesManager.moduleMgr.FindModule(ModuleType.count));
        Assert.Null(GamesManager.moduleMgr.OnEvent(-1, EventIDType.REFRESH_BAG));
    }

    [Theory]
    [InlineData(SettingConfig.ResourcePath, null, "settings text \"platform\" is missing")]
    [InlineData(ConfigRead.ResourcePath, null, "tables (\"data/data\") are missing")]
    [InlineData(ConfigRead.ResourcePath, "not packed at all", "are damaged")]
    [InlineData(GameBoot.StartScene + Template.Ending, null, "start scene")]
    public void Start_up_stops_and_says_why(string file, string? content, string reason)
    {
        // A usable settings text goes in first, so that only the file of the case is at fault. The
        // first case then takes this same text out again.
        var files = new MemoryFiles(BakedResources.Open()).WithText(SettingConfig.ResourcePath, "1,2,127.0.0.1,1");
        // Both calls change files itself, which is why their result can be dropped; null content
        // makes the file absent.
        _ = content == null ? files.With(file, null) : files.WithText(file, content);

        Boot(files, failure =>
        {
            // A frame after a failed start must pass without an exception, and must not bring a
            // GamesManager to life.
            World.Step(Pilot.FrameSeconds);
            Assert.Contains(reason, failure);
            Assert.Null(World.Find<GamesManager>());
        });
    }

    /// <summary>
    /// Numbers may have spaces, a plus sign or a line break around them, while the address keeps
    /// its spaces and a fifth field is ignored. A number that cannot be read ("en") or overflows an
    /// int (99999999999) becomes 0. With fewer than four fields nothing is taken over, not even the
    /// good ones: the defaults apply.
    /// </summary>
    [Theory]
    [InlineData("3,2,example.test,7001", 3, 2, "example.test", 7001)]
    [InlineData(" 1 ,+2, host ,7001\n,fifth", 1, 2, " host ", 7001)]
    [InlineData("1,en,,99999999999", 1, 0, "", 0)]
    [InlineData("3,2,example.test", 1, 1, "127.0.0.1", 7000)]
    [InlineData("", 1, 1, "127.0.0.1", 7000)]
    public void The_settings_text_is_read_field_by_field(
        string text, int channel, int language, string address, int port) =>
        Boot(new MemoryFiles(BakedResources.Open()).WithText(SettingConfig.ResourcePath, text), failure =>
        {
            Assert.Null(failure);
            Assert.Equal(
                (channel, language, address, port),
                (SettingConfig.platformIdx, SettingConfig.languageIdx, SettingConfig.sIp, SettingConfig.sPort));
        });

    [Fact]
    public void A_pause_stops_only_the_managers_that_ask_for_it_and_any_resume_ends_it()
    {
        using var game = Pilot.OnEmptyStage();
        GamesManager.pause();
        GamesManager.pause();
        // The tips manager runs on through a pause by default, so this one appears.
        GamesManager.tipsMgr.AddTips("ticked");
        game.Step();

        // Now the manager heeds the pause, and the tip waits in it for five frames.
        GamesManager.tipsMgr.isUpdateFrame = false;
        GamesManager.tipsMgr.AddTips("held");
        game.Step(5);
        Assert.Equal(["ticked"], game.Toasts);

        // Pauses are not counted: one resume ends both.
        GamesManager.resume();
        game.Step();
        Assert.Equal(["ticked", "held"], game.Toasts);
    }

    [Fact]
    public void A_restart_keeps_the_settings_and_nothing_else()
    {
        using var game = Pilot.OnEmptyStage();
        Assert.Null(UserInfo.Username);
        (UserInfo.Username, UserInfo.Music, AdapterCamera.notchOffsetY) = ("fern", 0, 0.9f);
        GamesManager.pause();

        game.Restart();

        Assert.Equal("fern", UserInfo.Username);
        // A stored Music of 0 comes back as DisableMusic false; the sound, which this test leaves
        // alone, is still disabled.
        Assert.Equal((false, true), (GamesManager.audioMgr.DisableMusic, GamesManager.audioMgr.DisableSound));
        Assert.Equal((false, 1), (GamesManager.isPause, AdapterCamera.notchOffsetY));
        Assert.True(game.IsOpen(PanelType.LOGOANI));
    }

    [Fact]
    public void Only_an_unbroken_row_of_slow_seconds_lowers_the_picture_quality()
    {
        using var game = Pilot.OnEmptyStage();
        (GlobalConfig.fps, GlobalConfig.changetimetime) = (22, 200);
        UserInfo.PictureQuality = QualityLevelType.HIGH;

        // Sixteen frames a second is below the limit of 22. Three such seconds count 3 × 62 = 186,
        // short of the 200 needed.
        Crawl(seconds: 3);
        // Two seconds at the normal frame rate break the row, so the next three slow ones start
        // again from nothing.
        game.Wait(2.1f);
        Crawl(seconds: 3);
        Assert.Equal(QualityLevelType.HIGH, World.Viewport.Quality);

        // Continues the second row: its fourth second reaches 4 × 62 = 248 and lowers the quality,
        // both on the screen and in the saved setting.
        Crawl(seconds: 2);
        Assert.Equal((0, 0), (World.Viewport.Quality, UserInfo.PictureQuality));

        // Each slow second counts as its last frame, 62 ms, so it takes four.
        static void Crawl(int seconds)
        {
            for (int frame = 0; frame < seconds * 16; frame++) World.Step(1f / 16);
        }
    }

    [Fact]
    public void A_second_shake_does_not_lengthen_the_first()
    {
        const int Curve = 9001;
        using var game = Pilot.OnEmptyStage();
        using var rows = CurveConfig.Install(new CurveConfig { id = Curve, time = 310, param1 = 5, param2 = 5 });
        var camera = GameMain.Instance.MainCamera!.GetOrAddComponent<CameraShake>().Object;

        GamesManager.eventMgr.Broadcast(EventIDType.CAMERASHAKE, Curve);
        game.Step(5);
        GamesManager.eventMgr.Broadcast(EventIDType.CAMERASHAKE, Curve);
        game.Step(5);
        Assert.NotEqual(Quaternion.Identity, camera.LocalRotation);

        // A shake begun afresh by the second broadcast would still be turning the camera at this
        // frame.
        game.Step();
        Assert.Equal(Quaternion.Identity, camera.LocalRotation);
    }

    /// <summary>
    /// The first two screens show the same width: 10.4948 × 1080 / 1920 and 12.7905 × 1080 / 2340
    /// both give a half width of about 5.903. The third is so narrow that this would take a half
    /// height of 23.6, and it gets 10.5 instead.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10.4948f)]
    [InlineData(1080, 2340, 12.7905f)]
    [InlineData(500, 2000, 10.5f)]
    public void The_camera_fits_the_screen(int width, int height, float halfHeight)
    {
        using var game = Pilot.Launch();
        AdapterCamera.adapter(width, height);
        Assert.Equal(halfHeight, GameMain.Instance.MainCamera!.HalfHeight, 0.001f);
    }

    [Fact]
    public void An_error_on_any_thread_pauses_the_game_behind_its_first_report()
    {
        // Without Allow, the logged errors would make Step throw.
        using var game = Pilot.OnEmptyStage().Allow("wick");
        World.Log.Warning("A short wick");
        Assert.False(game.Step().IsOpen(PanelType.ERROR));

        // Guard turns the exception into a log entry on the worker's own thread; Join makes sure
        // it is the first report.
        var worker = new Thread(() => World.Log.Guard(() => throw new InvalidOperationException("No wick")));
        worker.Start();
        worker.Join();
        World.Log.Error("Still no wick");
        World.Log.Error("Still no wick");
        // Logging alone pauses nothing. The panel and the pause come with the next frame, on the
        // game's thread.
        Assert.False(GamesManager.isPause);

        Assert.StartsWith(
            "Exception >> InvalidOperationException: No wick\n", game.TextOf(PanelType.ERROR, "InputField"));
        Assert.True(GamesManager.isPause);
        // Two entries for three errors: the exception, and the repeated message once.
        Assert.Equal(
            2, File.ReadLines(Path.Join(game.DataFolder, ErrorLogFile.Name)).Count(line => line.Contains(" >> ")));
    }

    [Fact]
    public void Every_baked_template_comes_to_life_without_a_complaint()
    {
        using var game = Pilot.OnEmptyStage();
        // Turns file names into resource paths: relative to the folder, without the ending, and
        // with forward slashes on any system.
        var paths = Directory.GetFiles(BakedResources.Folder, "*" + Template.Ending, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(BakedResources.Folder, file)[..^Template.Ending.Length])
            .Select(path => path.Replace('\\', '/'))
            .Where(path => path != GameBoot.StartScene);

        Assert.All(paths, path =>
        {
            var parent = path.StartsWith(ResPath.UI_PREFAB) ? GamesManager.uiMgr.m_UIRoot : null;
            World.Resources.Load<Template>(path)!.Instantiate(parent).Destroy();
            // A complaint logged while the template was made or destroyed makes this Step throw,
            // which names the path at fault through Assert.All.
            game.Step();
        });
    }

    /// <summary>
    /// The check runs while the engine is still up, since it reads static state that Stop may
    /// clear. The finally block stops the game before deleting its data folder, and does so even
    /// when an assertion fails.
    /// </summary>
    private static void Boot(IResourceFiles files, Action<string?> check)
    {
        var folder = Directory.CreateTempSubdirectory("mosslight-");
        try
        {
            var engine = new WorldOptions { Files = files };
            check(GameBoot.Start(new BootOptions { Engine = engine, DataFolder = folder.FullName }));
        }
        finally
        {
            GameBoot.Stop();
            folder.Delete(recursive: true);
        }
    }
}
