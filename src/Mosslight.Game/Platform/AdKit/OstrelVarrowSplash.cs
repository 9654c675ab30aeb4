namespace Mosslight.Game.Platform;

/// <summary>Hears whether the ad kit has started, and then has the splash shown.</summary>
public sealed class OnVarkInitListenerProxy(GameContext context, string splashPlacement)
    : ListenerProxy(AdKitNames.InitListener)
{
    protected override void Hear(string notice, string message)
    {
        if (notice == AdKitNames.StartFailed) Log.log($"初始化失败，{message}");
        if (notice != AdKitNames.Started) return;
        Log.log("初始化成功");
        context.RunOnUIThread(new OstrelVarrowSplash(context, splashPlacement).Load);
    }
}

/// <summary>The ad kit's splash, in a container of its own over the game.</summary>
public sealed class OstrelVarrowSplash(GameContext context, string placement)
{
    /// <summary>For the host's UI thread.</summary>
    public void Load()
    {
        if (context.Activity is not { } host || context.GetRootLayout() is not { } root) return;
        var container = host.New(AdKitNames.Container, host);
        root.Call(AdKitNames.AddView, container);
        var listener = new OnVarkSplashAdListenerProxy(context, root, container);
        host.New(AdKitNames.Splash)?.Call(AdKitNames.LoadSplash, host, container, placement, listener);
    }
}

/// <summary>Takes the splash's container away, however the splash ends.</summary>
public sealed class OnVarkSplashAdListenerProxy(
    GameContext context,
    IHostObject parentContainer,
    IHostObject? splashContainer) : ListenerProxy(AdKitNames.SplashListener)
{
    protected override void Hear(string notice, string message)
    {
        if (notice == AdKitNames.SplashDismissed) Log.log("加载成功 splash clo loaded");
        if (notice == AdKitNames.SplashFailed) Log.log($"加载失败 interstitial onInterstitialLoadFailed{message}");
        context.RunOnUIThread(() => parentContainer.Call(AdKitNames.RemoveView, splashContainer));
    }
}
