namespace Plumora.Platform.Ads;

/// <summary>One thing a network reports about one of its ads.</summary>
/// <param name="Network">The reporting network's <see cref="IAdNetwork.Name"/>.</param>
/// <param name="Reason">Why a load failed; null otherwise.</param>
public sealed record AdEvent(string Network, AdKind Kind, AdEventKind What, string? Reason = null);
