using System.Globalization;

namespace Mosslight.Game.Core;

/// <summary>
/// The server's time, set at login and kept by the tick counter, which setting the device's clock cannot move.
/// </summary>
public static class ServerDateTime
{
    public const string FORMAT_YYYY_MM_dd_HH_mm_ss = "yyyy-MM-dd HH:mm:ss";
    public const string HH_MM = "HH:mm";
    public const int MILLIS_PER_SEC = 1000;

    /// <summary>The start of Unix time on the server's wall clock, which runs at UTC+8.</summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0);

    private static Reading Last => World.Service<Reading>();

    /// <param name="serverTime">Milliseconds; 0 or less takes the device's time.</param>
    /// <param name="timezone">Not used.</param>
    public static void InitDateTime(long serverTime = 0, string? timezone = null)
    {
        Last._BaseTime = World.Clock.TickCount;
        Last._ServerTime = serverTime > 0 ? serverTime : GetCurrentSystemTime();
    }

    public static long GetCurrentSystemTime() => MillisecondsSinceEpoch(World.Clock.Wall.GetUtcNow());

    public static long GetTimeMillis()
    {
        var last = Last;
        int now = World.Clock.TickCount;
        // The counter wraps; so does this difference, which keeps it right.
        last._ServerTime += Math.Abs((long)unchecked(now - last._BaseTime));
        last._BaseTime = now;
        return last._ServerTime;
    }

    /// <summary>Seconds.</summary>
    public static long GetTime() => GetTimeMillis() / MILLIS_PER_SEC;

    public static DateTime GetDateTime() => TranslateTimeMillisToDate(GetTimeMillis());

    public static string GetDateTimeString() => GetFormatDateTime(FORMAT_YYYY_MM_dd_HH_mm_ss);

    public static string GetServerDataTimeHHMM() => GetFormatDateTime(HH_MM);

    public static string GetFormatDateTime(string format) =>
        GetDateTime().ToString(format, CultureInfo.InvariantCulture);

    public static string GetFormatTime(long seconds, string format) =>
        TranslateTimeToDate(seconds).ToString(format, CultureInfo.InvariantCulture);

    public static DateTime TranslateTimeMillisToDate(long milliseconds) =>
        Epoch + TimeSpan.FromMilliseconds(milliseconds);

    public static DateTime TranslateTimeToDate(long seconds) => TranslateTimeMillisToDate(seconds * MILLIS_PER_SEC);

    /// <summary>The date is taken as a local time of the device.</summary>
    public static long TranslateDateToTimeMillis(DateTime date) => MillisecondsSinceEpoch(OnDevice(date));

    public static long TranslateDateToTime(DateTime date) => TranslateDateToTimeMillis(date) / MILLIS_PER_SEC;

    public static long TranslateDateToTime(int year, int month, int day, int hour, int minute, int second) =>
        TranslateDateToTime(new DateTime(year, month, day, hour, minute, second));

    private static long MillisecondsSinceEpoch(DateTimeOffset instant) =>
        (instant - OnDevice(Epoch)).Ticks / TimeSpan.TicksPerMillisecond;

    private static DateTimeOffset OnDevice(DateTime date)
    {
        var local = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, World.Clock.Wall.LocalTimeZone.GetUtcOffset(local));
    }

    /// <summary>The server's time and the tick counter, when the clock was last read.</summary>
    private sealed class Reading
    {
        public long _ServerTime;
        public int _BaseTime;
    }
}
