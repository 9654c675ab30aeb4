namespace Mosslight.Game.Platform;

/// <summary>
/// What most channels do: leave the work to the host, and turn its answers into logins and advert records.
/// </summary>
public class PlatformBase
{
    protected readonly SDKBase sdkBase = AndroidSDK.Inst;

    // Each holds its latest request, since the host's answers do not say what they answer. First comes the placement.
    private object[] videoParam = [], bannerParam = [], interstitialParam = [];
    private Action<object[], bool>? videoAction;

    /// <summary>Null before the first frame.</summary>
    private static LoginModule? loginModule => GamesManager.moduleMgr.FindModule(ModuleType.LOGIN) as LoginModule;

    public virtual void init() => sdkBase.init();

    public virtual void initSDK() => sdkBase.initSDK();

    public virtual void login() => sdkBase.login();

    public virtual void logout() => sdkBase.logout();

    public virtual void deviceInfo() => sdkBase.deviceInfo();

    public virtual void adBanner(object[] param) => sdkBase.adBanner(bannerParam = param);

    public virtual void adInterstitial(object[] param) => sdkBase.adInterstitial(interstitialParam = param);

    public virtual void adNative(Action<object[], bool>? action, object[] param) => sdkBase.adNative(param);

    public virtual void adSplash(object[] param) => sdkBase.adSplash(param);

    public virtual void adVideo(Action<object[], bool>? action, object[] param)
    {
        (videoAction, videoParam) = (action, param);
        if (param is [int placement, ..]) loginModule?.sendStartWatchAdMsg(AdvertiseTypeType.ADVIDEO, placement);
        ShowVideo(param);
    }

    public virtual void callBack(string[] words)
    {
        sdkBase.callBack(words);
        callBackHandler(words);
    }

    public virtual void copyTextToClipboard(string txt) => sdkBase.copyTextToClipboard(txt);

    public virtual void exitApplication() { }

    public virtual void syncDeviceInfo(string uuid, string sys, string sysver, string sdkver, string model, string imei)
    {
        if (SettingConfig.platformIdx != PlatformType.HALVERN)
            loginModule?.syncDeviceInfoMsg(uuid, sys, sysver, sdkver, model, imei);
    }

    public virtual void callBackHandler(string[] param)
    {
        switch (param)
        {
            case [Callback.Login or Callback.AutoLogin, _, var userName, var password, ..]:
                loginModule?.sendLoginMsg(userName, password);
                break;
            case [Callback.Logout, ..]:
                loginModule?.reLogin();
                break;
            case [Callback.BannerClick, ..]:
                ReportClick(AdvertiseTypeType.ADBANNER, bannerParam);
                break;
            case [Callback.InterstitialClick, ..]:
                ReportClick(AdvertiseTypeType.ADINSERTINGSCREEN, interstitialParam);
                break;
            case [Callback.VideoClick, ..]:
                ReportClick(AdvertiseTypeType.ADVIDEO, videoParam);
                break;
            case [Callback.VideoEnd, var outcome, ..]:
                EndVideo(isWatched: outcome != Callback.Abandoned);
                break;
        }
    }

    protected virtual void ShowVideo(object[] param) => sdkBase.adVideo(param);

    private static void ReportClick(int kind, object[] request)
    {
        if (request is [int placement, ..]) loginModule?.sendClickAdMsg(kind, placement);
    }

    /// <summary>
    /// A video watched to the end is paid once: a second end from the host answers nothing until the next request.
    /// An abandoned one keeps its request, which the host may still see watched.
    /// </summary>
    private void EndVideo(bool isWatched)
    {
        if (videoAction is not { } answer) return;
        if (isWatched)
        {
            videoAction = null;
            if (videoParam is [int placement, ..]) loginModule?.sendEndWatchAdMsg(AdvertiseTypeType.ADVIDEO, placement);
        }
        answer(videoParam, isWatched);
    }
}
