using System.Globalization;

namespace Mosslight.Game.Core;

// Durations and dates as text.
public static partial class Utils
{
    private static readonly (int Seconds, int Word)[] TimeUnits =
        [(86400, TextId.Days), (3600, TextId.Hours), (60, TextId.Minutes)];

    /// <summary>Days, hours and minutes, each only when there are any, and then the seconds.</summary>
    public static string MillisecondToString(long ms)
    {
        string text = "";
        long rest = ms / 1000;
        foreach (var (seconds, word) in TimeUnits)
        {
            if (rest < seconds) continue;
            text += rest / seconds + GLan(word);
            rest %= seconds;
        }
        return text + rest + GLan(TextId.Seconds);
    }

    /// <summary>"01:02:03"; the hours do not wrap.</summary>
    public static string timeFormatHHMMSS(long ms)
    {
        long seconds = ms / 1000;
        return $"{formatConversion(seconds / 3600)}:{formatConversion(seconds % 3600 / 60)}"
            + $":{formatConversion(seconds % 60)}";
    }

    /// <summary>"01:05"; the minutes do not wrap.</summary>
    public static string MillisecondToString2(long ms)
    {
        float seconds = ms * 0.001f;
        return $"{formatConversion(MathF.Floor(seconds / 60))}:{formatConversion(MathF.Floor(seconds % 60))}";
    }

    /// <summary>At least two digits.</summary>
    public static string formatConversion(float v) => v > 9 ? $"{v}" : $"0{v}";

    /// <summary>A Unix time in milliseconds, as the server's wall clock shows it.</summary>
    public static string FormatTimestamp(ulong ms)
    {
        // The number comes from the server, and may lie beyond the calendar's end.
        const ulong Latest = 253_402_271_999_999;
        return ServerDateTime.TranslateTimeMillisToDate((long)Math.Min(ms, Latest))
            .ToString(ServerDateTime.FORMAT_YYYY_MM_dd_HH_mm_ss, CultureInfo.InvariantCulture);
    }
}
