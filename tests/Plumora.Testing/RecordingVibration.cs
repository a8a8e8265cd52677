using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Testing;

/// <summary>
/// The local vibration (its log line and event) that also keeps every buzz with the local time it
/// came at, so a test can read which patterns played and how they were spaced.
/// </summary>
public sealed class RecordingVibration : IVibration
{
    readonly LocalVibration local;
    readonly TimeProvider clock;
    readonly List<(int Milliseconds, DateTimeOffset At)> buzzes = new();

    public RecordingVibration(ILog log, TimeProvider clock)
    {
        local = new LocalVibration(log);
        this.clock = clock;
    }

    public event Action<VibrationPulse>? Vibrated
    {
        add => local.Vibrated += value;
        remove => local.Vibrated -= value;
    }

    /// <summary>Every buzz so far, in order: its length and when it came.</summary>
    public IReadOnlyList<(int Milliseconds, DateTimeOffset At)> Buzzes => buzzes;

    /// <summary>The lengths of the buzzes so far, in order.</summary>
    public int[] Lengths => buzzes.Select(b => b.Milliseconds).ToArray();

    public void Clear() => buzzes.Clear();

    public void Vibrate(int milliseconds)
    {
        local.Vibrate(milliseconds);
        buzzes.Add((milliseconds, clock.GetUtcNow()));
    }

    public void Tap()
    {
        local.Tap();
        buzzes.Add((LocalVibration.TapMilliseconds, clock.GetUtcNow()));
    }
}
