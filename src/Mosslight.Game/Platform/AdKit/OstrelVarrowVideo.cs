/*
 * Plays a rewarded video through the host's ad kit and turns the kit's notices into callback
 * words. The constructor hands the kit a listener; show only asks for playback, and clicks or
 * completion are posted to PlatformHelper later.
 */
namespace Mosslight.Game.Platform;

/// <summary>The ad kit's rewarded video. One that fails or is closed early is never answered.</summary>
public sealed class OstrelVarrowVideo
{
    private readonly GameContext context = GameContext.Inst;
    private readonly IHostObject? videoAd;

    public OstrelVarrowVideo(string placement)
    {
        var platform = PlatformHelper.Inst;
        var listener = new OnVarkVideoAdListenerProxy(
            onClick: () => platform.Post(Callback.VideoClick),
            onComplete: () => platform.Post(Callback.Of(Callback.VideoEnd, Callback.Watched)));
        // Null when the host lacks the class; show then logs instead of playing.
        videoAd = context.Activity?.New(AdKitNames.Video, context.Activity, placement, listener);
    }

    public void show() => context.RunOnUIThread(() =>
    {
        // Testing for true also turns down a null answer.
        if (videoAd?.Call(AdKitNames.IsReady) is true) videoAd.Call(AdKitNames.Show);
        else Log.log("请先初始化广告");
    });
}

/// <summary>Hears how a video goes.</summary>
public sealed class OnVarkVideoAdListenerProxy(Action onClick, Action onComplete)
    : ListenerProxy(AdKitNames.VideoListener)
{
    protected override void Hear(string notice, string message)
    {
        Log.log($"-{notice}-");
        if (notice == AdKitNames.VideoClicked) onClick();
        if (notice == AdKitNames.VideoComplete) onComplete();
    }
}
