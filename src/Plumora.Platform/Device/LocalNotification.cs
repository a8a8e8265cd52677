namespace Plumora.Platform.Device;

/// <summary>
/// A reminder the device shows at <see cref="FireAt"/>. Scheduling the same id again replaces it.
/// The rest is how it shows: accent colour, sound (<see cref="SoundName"/> null for the default),
/// vibration, the notification light, a large icon, the channel it goes out on and its action buttons.
/// </summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTimeOffset FireAt)
{
    public NotificationColor Color { get; init; } = new(255, 255, 255, 255);
    public bool Sound { get; init; } = true;
    public bool Vibrate { get; init; } = true;
    public bool Lights { get; init; } = true;
    public string? LargeIcon { get; init; }
    public string? SoundName { get; init; }
    public string Channel { get; init; } = "default";
    public IReadOnlyList<string> Actions { get; init; } = [];
}

/// <summary>A notification's accent colour, 0–255 a channel.</summary>
public readonly record struct NotificationColor(byte Red, byte Green, byte Blue, byte Alpha);
