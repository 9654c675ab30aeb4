using System.Globalization;
using System.Text;

namespace Mosslight.Game.Core;

/// <summary>Small helpers that every feature uses, one file for each subject. This one: texts and colours.</summary>
public static partial class Utils
{
    private static readonly Lock mFormatLock = new();
    private static readonly StringBuilder mFormatStringBudier = new();

    /// <summary>A text in the player's language; the id's digits when there is none.</summary>
    public static string GLan(int id) => TextOf(FindText(id)) ?? $"{id}";

    /// <summary>A text in the player's language, with its placeholders filled.</summary>
    public static string GLan(int id, params object?[] args) => FormatString(GLan(id), args);

    /// <summary>Shows a text as a toast, unless its row forbids that.</summary>
    public static void ALan(int id, float delay = TipsManager.DelayStep)
    {
        var row = FindText(id);
        if (row is { isTips: <= 0 }) return;
        GamesManager.tipsMgr.AddTips(TextOf(row) is { Length: > 0 } text ? text : $"{id}", delayTime: delay);
    }

    /// <summary>Fills {0}, {1} and so on. A format that does not fit its arguments comes back as it is.</summary>
    public static string FormatString(string format, params object?[] args)
    {
        lock (mFormatLock)
        {
            try
            {
                return mFormatStringBudier.Clear().AppendFormat(CultureInfo.InvariantCulture, format, args).ToString();
            }
            catch (Exception error) when (error is FormatException or ArgumentNullException)
            {
                Log.warn($"Utils.FormatString exception:{error.StackTrace}");
                return format;
            }
        }
    }

    public static string GetAttributeName(int id) => AttributeConfig.Find(id) is { } row ? GLan(row.name) : "";

    /// <summary>A random tip for the loading screen.</summary>
    public static string Showtip() => ShowtipsConfig.Rows is { Count: > 0 } tips
        ? tips.ElementAt(World.Random.Range(0, tips.Count)).text
        : GLan(TextId.FallbackLoadingTip);

    /// <param name="color">Six hexadecimal digits, without "#".</param>
    public static string ColorText(string text, string color) => $"<color=#{color}>{text}</color>";

    /// <summary>The colour of a quality, for <see cref="ColorText"/>.</summary>
    public static string GetColor(int id) => ColorConfig.Find(id)?.color ?? "FFFFFF";

    /// <summary>Green for true.</summary>
    public static Color RedOrGreen(bool flag) => flag ? new Color(0, 1, 0) : new Color(1, 0, 0);

    /// <summary>
    /// A number that has to fit a small space, in ten thousands or hundred millions once it is large.
    /// </summary>
    public static string ToChangeStrNumByNum(int num) => num switch
    {
        > 100_000_000 => $"{num / 100_000_000f:F2}{GLan(TextId.HundredMillions)}",
        > 10_000 => $"{num / 10_000f:F2}{GLan(TextId.TenThousands)}",
        _ => $"{num}",
    };

    private static LanguageConfig? FindText(int id)
    {
        var row = LanguageConfig.Find(id);
        if (row == null) Log.warn($"Missing text: {id}");
        return row;
    }

    private static string? TextOf(LanguageConfig? row) => SettingConfig.languageIdx switch
    {
        LanguageType.CHINESE => row?.txtcn,
        LanguageType.ENGLISH => row?.txten,
        _ => null,
    };
}
