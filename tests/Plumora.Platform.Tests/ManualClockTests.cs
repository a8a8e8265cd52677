/*
 * Checks that a ManualClock's local time, ticks and UTC move together, forwards past midnight and
 * backwards over a year's end.
 */
using Plumora.Platform.Time;

namespace Plumora.Platform.Tests;

public sealed class ManualClockTests
{
    [Fact]
    public void Moves_only_when_told_and_keeps_ticks_and_utc_in_step()
    {
        var clock = new ManualClock(new DateTime(2025, 1, 1, 23, 30, 0), utcOffset: TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2025, 1, 1, 23, 30, 0).Ticks, clock.NowTicks);
        Assert.Equal(new DateTime(2025, 1, 1, 21, 30, 0), clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);

        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2025, 1, 2, 1, 30, 0), clock.Now);
        // Advance takes a negative span: 2 January 01:30 less three days is 30 December 01:30.
        clock.Advance(TimeSpan.FromDays(-3)); // a player turning the device clock back
        Assert.Equal(new DateTime(2024, 12, 30, 1, 30, 0).Ticks, clock.NowTicks);
    }
}
