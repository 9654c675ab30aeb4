namespace Mosslight.Server;

/// <summary>A moment's place among the local days.</summary>
internal readonly struct Calendar(long now, TimeZoneInfo zone)
{
    /// <summary>Today, as days since the year 1.</summary>
    public int Day =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(now), zone).DateTime)
            .DayNumber;

    /// <summary>When a day ends, in milliseconds since 1970.</summary>
    public long EndOf(int day)
    {
        var midnight = DateOnly.FromDayNumber(day + 1).ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, zone.GetUtcOffset(midnight)).ToUnixTimeMilliseconds();
    }
}
