namespace Mosslight.Game.Platform;

/// <summary>The ids under which the ad network knows the game and its two placements.</summary>
public sealed record AdKitSettings(
    string AppId = "1000",
    string VideoPlacement = "video",
    string SplashPlacement = "splash");

/// <summary>The ad kit's classes, methods and notices, as the host knows them.</summary>
public static class AdKitNames
{
    public const string Kit = "com.ostrel.varrow.VarrowSDK", Init = "init";
    public const string Splash = "com.ostrel.varrow.VarrowSplash", LoadSplash = "loadSplashAd";
    public const string Video = "com.ostrel.varrow.VarrowVideo", IsReady = "isReady", Show = "show";
    public const string Container = "android.widget.FrameLayout", AddView = "addView", RemoveView = "removeView";

    public const string InitListener = "com.ostrel.varrow.listener.OnVarkInitListener";
    public const string Started = "onSucceed", StartFailed = "onFailed";

    public const string SplashListener = "com.ostrel.varrow.listener.OnVarkSplashAdListener";
    public const string SplashDismissed = "onSplashDismissed";
    public const string SplashFailed = "onSplashLoadFailed";
    public const string SplashClicked = "onSplashClicked";

    public const string VideoListener = "com.ostrel.varrow.listener.OnVarkVideoAdListener";
    public const string VideoLoaded = "onVideoAdLoaded";
    public const string VideoShown = "onVideoAdShow";
    public const string VideoFailed = "onVideoAdFailed";
    public const string VideoClicked = "onVideoAdClicked";
    public const string VideoClosed = "onVideoAdClosed";
    public const string VideoComplete = "onVideoAdComplete";
}

/// <summary>Stands for one of the kit's listener interfaces. Its notices may come on any thread.</summary>
public abstract class ListenerProxy(string implements) : IHostObject
{
    public string Implements => implements;

    public object? Call(string method, params object?[] arguments)
    {
        Hear(method, message: $"{arguments.FirstOrDefault()}");
        return null;
    }

    protected abstract void Hear(string notice, string message);
}
