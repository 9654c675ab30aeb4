/*
 * Forwards the game's requests to host methods by name, with SettingConfig.platformIdx deciding
 * which calls go out. Where the host is not used, login, logout and the clipboard fall back to the
 * base class, while store set-up and device details are skipped. Notch and device data come back
 * at once as text to split.
 */
namespace Mosslight.Game.Platform;

/// <summary>The bridge of every channel: it calls the host's methods by name.</summary>
public sealed class AndroidSDK : SDKBase
{
    public static SDKBase Inst => World.Service<AndroidSDK>();

    private static bool HasStore => SettingConfig.platformIdx != PlatformType.HALVERN;

    /// <summary>
    /// QUORRA logs in locally yet has a store, so its set-up and clipboard still reach the host.
    /// </summary>
    private static bool LogsInLocally => SettingConfig.platformIdx is PlatformType.HALVERN or PlatformType.QUORRA;

    public override void init()
    {
        // "1_80" passes on "80"; "0_80" or an empty answer changes nothing.
        if (Ask(HostMethod.MeasureNotch).Split('_') is ["1", var height, ..]) AdaptTo(height);
    }

    public override void initSDK()
    {
        if (HasStore) callFun(HostMethod.Init);
    }

    public override void login()
    {
        if (LogsInLocally) base.login();
        else callFun(HostMethod.Login);
    }

    public override void logout()
    {
        if (LogsInLocally) base.logout();
        else callFun(HostMethod.Logout);
    }

    public override void deviceInfo()
    {
        if (!HasStore) return;
        string[] fields = Ask(HostMethod.DeviceInfo).Split(Callback.Separator);
        // Four fields send nothing; five send an empty imei.
        if (fields is [var id, var system, var version, var kit, var model, .. var rest])
            syncDeviceInfo(id, system, version, kit, model, imei: rest.FirstOrDefault(""));
    }

    public override void adBanner(object[] param)
    {
        // The placement comes first and is not passed on.
        if (param is [_, var isShown, ..]) callFun(HostMethod.Banner, isShown);
    }

    public override void adInterstitial(object[] param) => callFun(HostMethod.Interstitial);

    public override void adVideo(object[] param) => callFun(HostMethod.Video);

    public override void copyTextToClipboard(string txt)
    {
        if (HasStore) callFun(HostMethod.Copy, txt);
        else base.copyTextToClipboard(txt);
    }

    public override void exitApplication() => callFun(HostMethod.Back);

    private static object? callFun(string fun, params object[] arguments) =>
        GameContext.Inst.Activity?.Call(fun, arguments);

    private static string Ask(string fun) => callFun(fun) as string ?? "";
}
