namespace Plumora.Platform.Time;

/// <summary>
/// The system clock, or another, moved on by a chosen amount: a play can step the local time
/// forward (a player away for an hour) while the frames and the tweens run as they always do.
/// </summary>
public sealed class ShiftedClock(TimeProvider inner) : TimeProvider
{
    long shiftTicks;

    public TimeSpan Shift => TimeSpan.FromTicks(Interlocked.Read(ref shiftTicks));

    /// <summary>Moves the clock by <paramref name="by"/> (back when negative).</summary>
    public void Move(TimeSpan by) => Interlocked.Add(ref shiftTicks, by.Ticks);

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Shift;
    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;
    public override long GetTimestamp() => inner.GetTimestamp();
    public override long TimestampFrequency => inner.TimestampFrequency;
}
