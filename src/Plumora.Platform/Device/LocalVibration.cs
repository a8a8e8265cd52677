using Plumora.Platform.Logging;

namespace Plumora.Platform.Device;

/// <summary>The desktop stand-in for the vibration motor: a log line and the <see cref="Vibrated"/> event.</summary>
public sealed class LocalVibration : IVibration
{
    /// <summary>About what a phone's light haptic tap lasts.</summary>
    public const int TapMilliseconds = 15;

    readonly ILog log;

    public LocalVibration(ILog log) => this.log = log ?? throw new ArgumentNullException(nameof(log));

    public event Action<VibrationPulse>? Vibrated;

    public void Vibrate(int milliseconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(milliseconds);
        log.Info($"vibration: {milliseconds} ms");
        Vibrated?.Invoke(new VibrationPulse(milliseconds, IsTap: false));
    }

    public void Tap()
    {
        log.Info("vibration: tap");
        Vibrated?.Invoke(new VibrationPulse(TapMilliseconds, IsTap: true));
    }
}
