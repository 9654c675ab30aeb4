namespace Mosslight.Game.Platform;

/// <summary>The methods that the game calls on its host.</summary>
public static class HostMethod
{
    /// <summary>Gives "flag_height"; flag 1 is a notch of that many pixels.</summary>
    public const string MeasureNotch = "screenAdapation";
    public const string Init = "thirdInit";
    public const string Login = "thirdLogin";
    public const string Logout = "thirdLogout";

    /// <summary>Gives "id#system#version#kit version#model", and perhaps "#imei".</summary>
    public const string DeviceInfo = "deviceInfo";

    /// <summary>Takes 1 to show and 0 to hide.</summary>
    public const string Banner = "thirdAdBannerAdd";
    public const string Interstitial = "thirdAdInterval";
    public const string Video = "thirdAdVideo";
    public const string Copy = "copyTextToClipboard";
    public const string Back = "onBackPressed";
    public const string RunOnUiThread = "runOnUiThread";
    public const string FindView = "findViewById";
}

/// <summary>The first words of the strings by which the host answers.</summary>
public static class Callback
{
    public const char Separator = '#';

    /// <summary>Then an id that is not used, the user's name and the password.</summary>
    public const string Login = "login", AutoLogin = "autoLogin";
    public const string Logout = "logout";
    public const string BannerClick = "bannerClick";
    public const string InterstitialClick = "intervalClick";
    public const string VideoClick = "adVideoClick";

    /// <summary>Then <see cref="Abandoned"/>, or any other word for a video watched to its end.</summary>
    public const string VideoEnd = "adVideoEnd";
    public const string Abandoned = "0", Watched = "1";

    /// <summary>Then the height in pixels.</summary>
    public const string Notch = "screenAdapation";

    public static string Of(params string[] words) => string.Join(Separator, words);
}
