namespace Mosslight.Game.Chapter;

/// <summary>
/// Five seconds in which a fallen hero can get up again, for diamonds or a video. Then the run is lost.
/// </summary>
[Panel(PanelType.RELIVE)]
public sealed class RelivePanel : BaseUIPanel
{
    private const float CountdownMilliseconds = 5000;

    /// <summary>How long the countdown waits for a video that neither shows nor answers.</summary>
    private const float VideoPatienceMilliseconds = 5000;

    private Player? _player;
    private float _endTime;
    private bool isUpdate;

    /// <summary>Above 0 while a video's answer is awaited.</summary>
    private float _videoPatience;

    /// <summary>
    /// A video answers only the fall that asked for it: one that ends after the hero got up, or fell for good, revives
    /// no one.
    /// </summary>
    private readonly ScreenVideos _videos = new();

    /// <summary>Relives already taken: each costs more than the last, and gives back less.</summary>
    private int Taken => GlobalConfig.relivehp.Length - (_player?.info.reliveNum ?? 0);

    private int Cost => GlobalConfig.relivecost * (Math.Max(0, Taken) + 1);

    /// <summary>
    /// The host never says that a video has begun; all that shows it is that it lies over this screen.
    /// </summary>
    private bool IsCovered =>
        World.Service<Canvases>().HitTest(Viewport.Area.Center)?.Object.IsWithin(BaseUI!) == false;

    public override void onInit()
    {
        _player = GamesManager.avatarMgr.mainPlayer;
        (_endTime, isUpdate) = (CountdownMilliseconds, _player != null);
        if (_player == null) Log.log("There is no hero to relive.");
        SetText("Text", Utils.GLan(TextId.ReliveTitle));
        SetText("obj/btn_video/lb", Utils.GLan(TextId.ReliveByVideo));
        SetText("obj/lbBg", Utils.GLan(TextId.ReliveQuestion));
        SetText("obj/relivetext", Utils.GLan(TextId.RelivesLeft));
        SetText("obj/text1", Utils.GLan(TextId.ReliveHealth));
    }

    public override void onAddEventListener()
    {
        OnClick("obj/btn_diamond", PayDiamonds);
        OnClick("obj/btn_video", WatchVideo);
    }

    public override void onShow(object[] param)
    {
        _videos.Forget();
        if (_player == null) return;
        GamesManager.pause();
        SetText("obj/label_relive_num", $"{_player.info.reliveNum}");
        SetText("obj/label_relive_hpnum", $"{HealthPerMille(Taken) / 10m}%");
        SetText("obj/btn_diamond/lb", $"{Cost}");
        DrawCountdown();
    }

    public override void onUpdate(float deltaTime)
    {
        if (_videoPatience > 0 && !IsCovered) isUpdate = (_videoPatience -= deltaTime) <= 0;
        if (!isUpdate) return;
        _endTime = Math.Max(0, _endTime - deltaTime);
        DrawCountdown();
        if (_endTime <= 0) GiveUp();
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.RELIVE) Relive();
        return null;
    }

    public override void onDestroy()
    {
        (_player, isUpdate, _videoPatience) = (null, false, 0);
        _videos.Forget();
    }

    private static int HealthPerMille(int step) =>
        GlobalConfig.relivehp[Math.Clamp(step, 0, GlobalConfig.relivehp.Length - 1)];

    private void DrawCountdown()
    {
        SetText("obj/label_time", $"{(int)(_endTime / 1000)}");
        Require<Image>("obj/Fuse/Fill").FillAmount = _endTime / CountdownMilliseconds;
    }

    private void PayDiamonds()
    {
        if (_player?.info.IsHasReliveNum() != true) return;
        if (Utils.IsCost(ItemId.Diamond, Cost, showTips: false)) Modules.Chapter.SendRelive(ReviveType.DIAMOND);
        else Utils.ALan(TextId.TooFewDiamondsToRelive);
    }

    private void WatchVideo()
    {
        (isUpdate, _videoPatience) = (false, VideoPatienceMilliseconds);
        _videos.Ask((_, isWatched) =>
        {
            if (_player == null) return;
            (isUpdate, _videoPatience) = (!isWatched, 0);
            if (isWatched) Modules.Chapter.SendRelive(ReviveType.ADVERT);
        }, [AdvertisePointTypeType.ADREVIVE]);
    }

    /// <summary>The server's reply has already counted this relive as taken.</summary>
    private void Relive()
    {
        GamesManager.resume();
        if (_player.Exists())
        {
            _player.relive(HealthPerMille(Taken - 1) * 0.001f);
            GamesManager.healthMgr.ResetHealth(_player.info.guid);
        }
        Close();
    }

    private void GiveUp()
    {
        GamesManager.resume();
        isUpdate = false;
        bool hasRestartedPrologue = GamesManager.sceneMgr.isprologueChapters;
        if (!hasRestartedPrologue) Modules.Chapter.QuitStage(passChapter: false, chapterId: -1);
        Close();
    }
}
