namespace Plumora.Platform.Time;

/// <summary>
/// A clock that only moves when told. Local time is kept at a fixed offset from UTC, so a test
/// behaves the same in every time zone.
/// </summary>
public sealed class ManualClock : IClock
{
    private readonly object _gate = new();
    private DateTime _now;

    /// <param name="now">The starting local time.</param>
    /// <param name="utcOffset">Local time minus UTC; zero unless a test needs a zone.</param>
    public ManualClock(DateTime now, TimeSpan utcOffset = default)
    {
        _now = DateTime.SpecifyKind(now, DateTimeKind.Local);
        UtcOffset = utcOffset;
    }

    /// <summary>Starts at 2024-01-01 12:00 local.</summary>
    public ManualClock()
        : this(new DateTime(2024, 1, 1, 12, 0, 0))
    {
    }

    public TimeSpan UtcOffset { get; }

    public DateTime Now
    {
        get
        {
            lock (_gate)
            {
                return _now;
            }
        }

        set
        {
            lock (_gate)
            {
                _now = DateTime.SpecifyKind(value, DateTimeKind.Local);
            }
        }
    }

    public long NowTicks => Now.Ticks;

    public DateTime UtcNow => DateTime.SpecifyKind(Now - UtcOffset, DateTimeKind.Utc);

    /// <summary>Moves the clock; a negative span sets it back, as a player changing the device clock would.</summary>
    public void Advance(TimeSpan span)
    {
        lock (_gate)
        {
            _now += span;
        }
    }
}
