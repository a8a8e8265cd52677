namespace Plumora.Platform.Device;

/// <summary>A phone's simple haptics: a timed vibration and a short tap for a button or a merge.</summary>
public interface IVibration
{
    /// <summary>Raised on the caller's thread after each buzz; the desktop shows it as a short shake of the view.</summary>
    event Action<VibrationPulse>? Vibrated;

    void Vibrate(int milliseconds);

    void Tap();
}
