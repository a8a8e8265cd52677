namespace Plumora.Platform.Device;

/// <summary>One buzz of the device: a short tap, or a timed vibration.</summary>
public readonly record struct VibrationPulse(int Milliseconds, bool IsTap);
