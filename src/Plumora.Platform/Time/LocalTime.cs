namespace Plumora.Platform.Time;

/// <summary>
/// The local wall time the game stores and shows, read from a <see cref="TimeProvider"/> in its own
/// time zone (the machine's for <see cref="TimeProvider.System"/>, the test's for a fake one).
/// </summary>
public static class LocalTime
{
    /// <summary>Local time, as <c>DateTime.Now</c> gives it on a machine in the provider's zone.</summary>
    public static DateTime LocalNow(this TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return clock.GetLocalNow().DateTime;
    }

    /// <summary>Local time as ticks, 100 ns units since the start of year 1: what the game stores ("LastShutdownTime", "appCloseTime").</summary>
    public static long LocalTicks(this TimeProvider clock) => clock.LocalNow().Ticks;

    /// <summary>UTC time, marked as UTC.</summary>
    public static DateTime UtcNow(this TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return clock.GetUtcNow().UtcDateTime;
    }
}
