/*
 * Fades an image in, has the stage switched once it is opaque, then fades out. onShow resets the
 * level and starts the fade, whose end calls switchLevel. A REFRESH event starts the hold, and
 * once onUpdate has counted it down, loadScenesEnd runs and the panel closes at half alpha. Until
 * REFRESH comes, the curtain stays up.
 */
namespace Mosslight.Game.Chapter;

/// <summary>The curtain behind which one stage is swapped for the next.</summary>
[Panel(PanelType.STAGESPLASH)]
public sealed class StageSplashPanel : BaseUIPanel
{
    private const float FadeSeconds = 0.3f;
    private const float HoldMilliseconds = 300;
    private const float LastAlpha = 0.5f;

    private Image _splashImg = null!;
    private bool _isUpdate;
    private float _delayTime;

    public override void onInit() => _splashImg = Require<Image>("");

    public override void onShow(object[] param)
    {
        _isUpdate = false;
        GamesManager.sceneMgr.resetLevelData();
        ObjectPoolManager.Instance.DestroyPartPool();
        _splashImg.TweenAlpha(1, FadeSeconds).OnComplete(GamesManager.sceneMgr.switchLevel);
    }

    public override object? onEvent(string action, object[] param)
    {
        // Another REFRESH during the hold starts the count again from 300.
        if (action == UIEventType.REFRESH) (_isUpdate, _delayTime) = (true, HoldMilliseconds);
        return null;
    }

    public override void onUpdate(float deltaTime)
    {
        if (!_isUpdate || (_delayTime -= deltaTime) > 0) return;
        _isUpdate = false;
        GamesManager.sceneMgr.loadScenesEnd();
        _splashImg.TweenAlpha(LastAlpha, FadeSeconds).OnComplete(Close);
    }
}
