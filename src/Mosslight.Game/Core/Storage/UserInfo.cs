namespace Mosslight.Game.Core;

/// <summary>The player's settings on this device.</summary>
public static class UserInfo
{
    public const string USERNAME = "XJ-Username";
    public const string MUSIC = "XJ-Music";
    public const string SOUND = "XJ-Sound";
    public const string PICTURE_QUALITY = "XJ-PictureQuality";

    public const int Off = 0;
    public const int On = 1;

    /// <summary>The name last typed on the login screen; null on a new device.</summary>
    public static string? Username
    {
        get => World.Preferences.Has(USERNAME) ? World.Preferences.GetString(USERNAME) : null;
        set => World.Preferences.SetString(USERNAME, value ?? "");
    }

    /// <summary>1 on, 0 off.</summary>
    public static int Music
    {
        get => World.Preferences.GetInt(MUSIC, On);
        set => World.Preferences.SetInt(MUSIC, value);
    }

    /// <summary>1 on, 0 off.</summary>
    public static int Sound
    {
        get => World.Preferences.GetInt(SOUND, On);
        set => World.Preferences.SetInt(SOUND, value);
    }

    /// <summary>
    /// A <see cref="QualityLevelType"/>. Writing it also applies it; so does the first read on a new device.
    /// </summary>
    public static int PictureQuality
    {
        get => World.Preferences.Has(PICTURE_QUALITY)
            ? World.Preferences.GetInt(PICTURE_QUALITY)
            : PictureQuality = QualityLevelType.HIGH;
        set
        {
            GamesManager.pictureQuality = value;
            World.Viewport.Quality = value;
            World.Preferences.SetInt(PICTURE_QUALITY, value);
        }
    }
}
