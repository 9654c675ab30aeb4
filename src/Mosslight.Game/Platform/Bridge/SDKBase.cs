using System.Globalization;

namespace Mosslight.Game.Platform;

/// <summary>A bridge with nobody on the far side: it logs in and out by itself, and shows no adverts.</summary>
public class SDKBase
{
    public virtual void init() { }

    public virtual void login() => LogInLocally();

    public virtual void initSDK() { }

    public virtual void logout() => PlatformHelper.Inst.callBack(Callback.Logout);

    public virtual void deviceInfo() { }

    public virtual void adBanner(object[] param) { }

    public virtual void adInterstitial(object[] param) { }

    public virtual void adNative(object[] param) { }

    public virtual void adSplash(object[] param) { }

    public virtual void adVideo(object[] param) { }

    /// <param name="param">The words of a callback string.</param>
    public virtual void callBack(string[] param)
    {
        if (param is [Callback.Notch, var height, ..]) AdaptTo(height);
    }

    /// <summary>The window's own clipboard, where there is one.</summary>
    public virtual void copyTextToClipboard(string txt) => World.Options.Clipboard?.Text = txt;

    public virtual void exitApplication() { }

    /// <param name="notchHeight">Pixels. A notch as tall as the screen is a fault of the host's, and is ignored.</param>
    public virtual void screenAdapation(float notchHeight)
    {
        if (notchHeight <= 0 || notchHeight >= Viewport.Height) return;
        AdapterCamera.notchHeight = notchHeight;
        AdapterCamera.notchOffsetY = (Viewport.Height - notchHeight) / Viewport.Height;
    }

    public void syncDeviceInfo(string uuid, string sys, string sysver, string sdkver, string model, string imei) =>
        PlatformHelper.Inst.syncDeviceInfo(uuid, sys, sysver, sdkver, model, imei);

    /// <summary>
    /// Uses what the login screen stored. The words are never joined, so they may hold the separator.
    /// </summary>
    internal static void LogInLocally()
    {
        string account = UserInfo.Username ?? "";
        PlatformHelper.Inst.callBack([Callback.Login, account, account, CredentialStore.Instance.Password]);
    }

    protected void AdaptTo(string notchHeight)
    {
        if (float.TryParse(notchHeight, CultureInfo.InvariantCulture, out float pixels) && float.IsFinite(pixels))
            screenAdapation(pixels);
    }
}
