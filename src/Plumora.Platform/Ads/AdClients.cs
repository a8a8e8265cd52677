using Plumora.Platform.Ads.Heron;
using Plumora.Platform.Ads.Kite;
using Plumora.Platform.Ads.Wren;

namespace Plumora.Platform.Ads;

/// <summary>
/// The client libraries of the three ad networks the game works with, and the one screen they
/// show on. Each raises its events on a thread of its own; the game brings them onto its thread.
/// </summary>
public sealed record AdClients(IWrenAds Wren, IHeronAudience Heron, IKiteVideo Kite, AdScreenSlot Screen);
