using System.Globalization;

namespace Mosslight.Game.Config;

/// <summary>What a release is bound to, read from one line of text: "channel,language,address,port".</summary>
public static class SettingConfig
{
    public const string ResourcePath = "platform";
    public const string DefaultAddress = "127.0.0.1";
    public const int DefaultPort = 7000;

    /// <summary>A <see cref="PlatformType"/>.</summary>
    public static int platformIdx { get; private set; } = PlatformType.HALVERN;

    /// <summary>A <see cref="LanguageType"/>.</summary>
    public static int languageIdx { get; private set; } = LanguageType.CHINESE;

    public static string sIp { get; private set; } = DefaultAddress;
    public static int sPort { get; private set; } = DefaultPort;

    public static string Compose(int channel, int language, string address = DefaultAddress, int port = DefaultPort) =>
        $"{channel},{language},{address},{port}";

    /// <summary>
    /// Reads the settings text and goes on to the tables; false, and nothing more, when there is no such text.
    /// </summary>
    public static bool init()
    {
        if (World.Resources.LoadText(ResourcePath) is not { } text) return false;
        string[] pieces = text.Split(',');
        (platformIdx, languageIdx, sIp, sPort) = pieces is [var channel, var language, var address, var port, ..]
            ? (Number(channel), Number(language), address, Number(port))
            : (PlatformType.HALVERN, LanguageType.CHINESE, DefaultAddress, DefaultPort);
        World.Viewport.ShowsChinese = languageIdx == LanguageType.CHINESE;
        GameMain.Instance.LoadConfigData();
        return true;
    }

    private static int Number(string piece) =>
        int.TryParse(piece, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
