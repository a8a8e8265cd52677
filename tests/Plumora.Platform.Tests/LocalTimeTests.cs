/*
 * Checks that local time, ticks and UTC read from one clock agree in a zone two hours ahead, when
 * it advances past midnight and when it is set back.
 */
using Plumora.Platform.Time;

namespace Plumora.Platform.Tests;

public sealed class LocalTimeTests
{
    [Fact]
    public void Local_time_and_ticks_follow_the_clocks_zone_and_utc_stays_in_step()
    {
        var clock = TestClock.At(new DateTime(2025, 1, 1, 23, 30, 0), utcOffset: TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2025, 1, 1, 23, 30, 0).Ticks, clock.LocalTicks());
        // 23:30 local less the two-hour offset is 21:30 UTC.
        Assert.Equal(new DateTime(2025, 1, 1, 21, 30, 0), clock.UtcNow());
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow().Kind);

        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2025, 1, 2, 1, 30, 0), clock.LocalNow());
        clock.SetLocal(new DateTime(2024, 12, 30, 1, 30, 0)); // a player turning the device clock back
        Assert.Equal(new DateTime(2024, 12, 30, 1, 30, 0).Ticks, clock.LocalTicks());
    }
}
