namespace Plumora.Platform.Device;

/// <summary>A reminder the device shows at <see cref="FireAt"/>. Scheduling the same id again replaces it.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTimeOffset FireAt);
