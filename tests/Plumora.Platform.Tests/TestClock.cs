using Microsoft.Extensions.Time.Testing;

namespace Plumora.Platform.Tests;

/// <summary>Fake clocks with their own time zone, so a test reads the same local time on every machine.</summary>
internal static class TestClock
{
    /// <param name="localTime">The starting local time.</param>
    /// <param name="utcOffset">Local time minus UTC; zero unless a test needs a zone.</param>
    public static FakeTimeProvider At(DateTime localTime, TimeSpan utcOffset = default)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test " + utcOffset, utcOffset, "Test", "Test");
        var local = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        // The fake reads a time as UTC clock time, so it is given in UTC.
        var clock = new FakeTimeProvider(new DateTimeOffset(local, utcOffset).ToUniversalTime());
        clock.SetLocalTimeZone(zone);
        return clock;
    }

    /// <summary>Sets the clock to a local time, backwards too, as a player changing the device clock would.</summary>
    public static void SetLocal(this FakeTimeProvider clock, DateTime localTime)
    {
        var local = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        clock.AdjustTime(new DateTimeOffset(local, clock.LocalTimeZone.GetUtcOffset(local)).ToUniversalTime());
    }
}
