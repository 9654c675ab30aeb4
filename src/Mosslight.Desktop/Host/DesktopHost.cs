/*
 * Serves the game's calls to its platform by method name. Call answers the few methods with a
 * result itself and leaves the rest to Do, while New and Static lead to AdKit. Outcomes such as a
 * login or a finished video do not come back as return values: Answer packs them into one message
 * for the game's callback handler. The adverts asked for here and those of AdKit share the one
 * Adverts service, so a new video or poster replaces the one on the screen.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Mosslight.Game.Core;
using Mosslight.Game.Platform;

namespace Mosslight.Desktop;

/// <summary>
/// What a phone's store and ad network would do for the game, done in its own window. The store's account is a guest
/// made for this device, and the UI thread is the main thread, a frame later.
/// </summary>
/// <param name="quit">Closes the window.</param>
public sealed class DesktopHost(Action? quit = null) : IPlatformHost
{
    private const string GuestNameKey = "guest-name", GuestSecretKey = "guest-secret";
    private const string NoNotch = "0_0";
    private const int RootViewId = 1;

    /// <summary>This device's account on the channels that do not ask for one. It is made on first use.</summary>
    public static (string Name, string Password) Guest()
    {
        var store = CredentialStore.Instance;
        // One empty entry is enough to make both anew, since the name and the password are used as
        // a pair. The name comes out as "guest-" and 12 lowercase hex digits, 18 characters in
        // all.
        if (store[GuestNameKey] == "" || store[GuestSecretKey] == "")
        {
            store[GuestSecretKey] = RandomNumberGenerator.GetHexString(32);
            store[GuestNameKey] = $"guest-{RandomNumberGenerator.GetHexString(12, lowercase: true)}";
        }
        return (store[GuestNameKey], store[GuestSecretKey]);
    }

    /// <summary>
    /// The order matters: FindView with any id but RootViewId falls through to Do, which has no
    /// case for it and gives null.
    /// </summary>
    public object? Call(string method, params object?[] arguments) => (method, arguments) switch
    {
        (HostMethod.MeasureNotch, _) => NoNotch,
        (HostMethod.DeviceInfo, _) => DescribeDevice(),
        (HostMethod.FindView, [RootViewId]) => new HostView(GameMain.Instance.UICanvas.Object),
        _ => Do(method, arguments),
    };

    public IHostObject? New(string className, params object?[] arguments) => AdKit.New(className, arguments);

    public object? Static(string className, string member, params object?[] arguments)
    {
        // The id given out here is the one that FindView accepts, so the two must stay the same.
        if ((className, member) is (GameContext.ViewIds, GameContext.RootViewId)) return RootViewId;
        if ((className, member) is (AdKitNames.Kit, AdKitNames.Init)) AdKit.Start(arguments);
        return null;
    }

    private static string DescribeDevice() => Callback.Of(
        Guest().Name,
        Environment.OSVersion.Platform.ToString(),
        Environment.OSVersion.Version.ToString(),
        Environment.Version.ToString(),
        RuntimeInformation.RuntimeIdentifier);

    /// <summary>
    /// Waits for the next frame, so the handler runs after the Call that caused the answer has
    /// returned.
    /// </summary>
    private static void Answer(params string[] words) =>
        Adverts.Instance.NextFrame(() => GameMain.Instance.callBackHandler(Callback.Of(words)));

    /// <summary>The methods without a result.</summary>
    private object? Do(string method, object?[] arguments)
    {
        switch (method, arguments)
        {
            case (HostMethod.Init, _):
                // Makes the account early; the result is not needed here, and later calls read the
                // same stored pair.
                Guest();
                break;
            case (HostMethod.Login, _):
                var (name, password) = Guest();
                Answer(Callback.Login, name, name, password);
                break;
            case (HostMethod.Logout, _):
                Answer(Callback.Logout);
                break;
            case (HostMethod.Banner, [int isShown]):
                // 1 shows a banner, and any other number only takes the present one down.
                Adverts.Instance.SetBanner(isShown == 1, () => Answer(Callback.BannerClick));
                break;
            case (HostMethod.Interstitial, _):
                Adverts.Instance.ShowPoster(() => Answer(Callback.InterstitialClick));
                break;
            case (HostMethod.Video, _):
                Adverts.Instance.ShowVideo(
                    () => Answer(Callback.VideoClick),
                    isWatched => Answer(Callback.VideoEnd, isWatched ? Callback.Watched : Callback.Abandoned));
                break;
            case (HostMethod.Copy, [string text]):
                // Without a clipboard the assignment is skipped.
                World.Options.Clipboard?.Text = text;
                break;
            case (HostMethod.Back, _):
                quit?.Invoke();
                break;
            case (HostMethod.RunOnUiThread, [Action runnable]):
                Adverts.Instance.NextFrame(runnable);
                break;
        }
        return null;
    }
}
