using System.Collections.Concurrent;

namespace Mosslight.Game.Platform;

/// <summary>
/// The game's one door to its release channel. On a channel without an adapter, nothing happens behind it.
/// </summary>
public sealed class PlatformHelper
{
    private readonly ConcurrentQueue<string> posted = new();

    private readonly PlatformBase? platformBase = SettingConfig.platformIdx switch
    {
        PlatformType.HALVERN => new PCPlatform(),
        PlatformType.SARNET => new SarnetPlatform(),
        PlatformType.COSTREL => new OstrelPlatform(),
        PlatformType.CORRANHOLD => new CorranholdPlatform(),
        PlatformType.FENNIC => new FennicPlatform(),
        PlatformType.TOLVA => new TolvaPlatform(),
        PlatformType.KELPA => new KelpaPlatform(),
        PlatformType.BRANTLE => new BrantlePlatform(),
        PlatformType.DROVEL => new DrovelPlatform(),
        PlatformType.CORRAN_IOS => new CorranIOSPlatform(),
        PlatformType.QUORRA => new QuorraPlatform(),
        _ => null,
    };

    public static PlatformHelper Inst => World.Service<PlatformHelper>();

    public void init() => platformBase?.init();

    public void initSDK() => platformBase?.initSDK();

    public void login() => platformBase?.login();

    public void logout() => platformBase?.logout();

    public void deviceInfo() => platformBase?.deviceInfo();

    /// <param name="param">The placement, then 1 to show or 0 to hide.</param>
    public void adBanner(params object[] param) => platformBase?.adBanner(param);

    /// <param name="param">The placement.</param>
    public void adInterstitial(params object[] param) => platformBase?.adInterstitial(param);

    /// <summary>No channel shows native adverts.</summary>
    public void adNative(Action<object[], bool>? action, params object[] param) { }

    /// <summary>The one channel with a splash shows it by itself.</summary>
    public void adSplash(params object[] param) { }

    /// <summary>Shows a rewarded video. The answer may come at once, later or never.</summary>
    /// <param name="action">Gets <paramref name="param"/> back, and whether the video was watched to its end.</param>
    /// <param name="param">An <see cref="AdvertisePointTypeType"/>, then whatever the caller wants back.</param>
    public void adVideo(Action<object[], bool>? action, params object[] param) => platformBase?.adVideo(action, param);

    /// <summary>Shows a rewarded video, and acts only if it is watched to its end.</summary>
    public void RewardVideo(int placement, Action onWatched) => adVideo(
        (_, isWatched) =>
        {
            if (isWatched) onWatched();
        },
        placement);

    public void syncDeviceInfo(string uuid, string sys, string sysver, string sdkver, string model, string imei) =>
        platformBase?.syncDeviceInfo(uuid, sys, sysver, sdkver, model, imei);

    public void callBack(string msg) => callBack(msg.Split(Callback.Separator));

    public void callBack(string[] words) => platformBase?.callBack(words);

    /// <summary>Takes a callback string on any thread, for <see cref="DeliverPosted"/> to act on.</summary>
    public void Post(string msg) => posted.Enqueue(msg);

    public void DeliverPosted()
    {
        while (posted.TryDequeue(out string? msg)) callBack(msg);
    }

    public void copyTextToClipboard(string txt) => platformBase?.copyTextToClipboard(txt);

    public void exitApplication() => platformBase?.exitApplication();
}
