namespace Plumora.Platform.Time;

/// <summary>The machine's wall clock, injected so tests can move time.</summary>
public interface IClock
{
    /// <summary>Local time.</summary>
    DateTime Now { get; }

    /// <summary>Local time as ticks: 100 ns units since the start of year 1 (what the game stores).</summary>
    long NowTicks { get; }

    DateTime UtcNow { get; }
}
