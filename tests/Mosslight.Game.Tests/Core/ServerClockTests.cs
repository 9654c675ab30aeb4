/*
 * Runs ServerDateTime on a made-up device whose tick counter and wall clock move separately. The
 * constructor starts the engine with that device as its time source, so a test has to set the
 * ticks before InitDateTime and move them afterwards to let time pass.
 */
namespace Mosslight.Game.Tests;

public sealed class ServerClockTests : IDisposable
{
    private readonly Device device = new();

    public ServerClockTests() => World.Start(new WorldOptions { Time = device });

    public void Dispose() => World.Stop();

    [Fact]
    public void It_follows_the_tick_counter_across_its_wrap_whatever_the_device_clock_does()
    {
        // The 250 ticks added below carry the counter 150 past the largest int; the server time
        // must still grow by just 250 ms.
        device.Ticks = int.MaxValue - 100;
        ServerDateTime.InitDateTime(86_400_000, "");

        device.Ticks += 250;
        device.Now += TimeSpan.FromDays(3);

        Assert.Equal(86_400_250, ServerDateTime.GetTimeMillis());
        // 86,400,000 ms is midnight UTC on 2 January 1970, which reads as 08:00 at UTC+8.
        Assert.Equal("1970-01-02 08:00:00", ServerDateTime.GetDateTimeString());
    }

    [Fact]
    public void Without_a_server_time_a_device_at_UTC_plus_eight_gives_Unix_time()
    {
        // A negative server time counts as none, so the device clock is used instead.
        ServerDateTime.InitDateTime(-5, "");

        Assert.Equal(1_577_836_800, ServerDateTime.GetTime());
        Assert.Equal(1_577_836_800, ServerDateTime.TranslateDateToTime(2020, 1, 1, 8, 0, 0));
    }

    private sealed class Device : TimeProvider
    {
        public long Ticks { get; set; }
        public DateTimeOffset Now { get; set; } = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// At 1000 ticks a second, one tick is one millisecond.
        /// </summary>
        public override long TimestampFrequency => 1000;
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("+8", TimeSpan.FromHours(8), "", "");

        public override long GetTimestamp() => Ticks;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
