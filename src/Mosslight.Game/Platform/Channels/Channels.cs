namespace Mosslight.Game.Platform;

/// <summary>A channel whose host shows no adverts on the game's screens.</summary>
public abstract class QuietPlatform : PlatformBase
{
    public override void adBanner(object[] param) { }

    public override void adInterstitial(object[] param) { }

    public override void adNative(Action<object[], bool>? action, object[] param) { }

    public override void adSplash(object[] param) { }
}

/// <summary>The default channel: a video's reward is there for the asking.</summary>
public sealed class PCPlatform : QuietPlatform
{
    public override void adVideo(Action<object[], bool>? action, object[] param) => action?.Invoke(param, true);
}

/// <summary>A channel without store or adverts: a video is never answered.</summary>
public sealed class BrantlePlatform : QuietPlatform
{
    public override void initSDK() { }

    public override void login() => SDKBase.LogInLocally();

    public override void logout() => PlatformHelper.Inst.callBack(Callback.Logout);

    public override void adVideo(Action<object[], bool>? action, object[] param) { }
}

/// <summary>The one channel on which the back key leaves the game.</summary>
public sealed class KelpaPlatform : PlatformBase
{
    public override void exitApplication() => sdkBase.exitApplication();
}

// The channels that do everything the usual way.

public sealed class SarnetPlatform : PlatformBase;

public sealed class CorranholdPlatform : PlatformBase;

public sealed class FennicPlatform : PlatformBase;

public sealed class TolvaPlatform : PlatformBase;

public sealed class DrovelPlatform : PlatformBase;

public sealed class CorranIOSPlatform : PlatformBase;

public sealed class QuorraPlatform : PlatformBase;
