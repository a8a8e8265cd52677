/*
 * Reads the system clock afresh on each call, holding no state.
 */
namespace Plumora.Platform.Time;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public long NowTicks => DateTime.Now.Ticks;

    public DateTime UtcNow => DateTime.UtcNow;
}
