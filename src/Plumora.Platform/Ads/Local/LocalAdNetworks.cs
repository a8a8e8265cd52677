using Plumora.Platform.Logging;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// The three ad networks, simulated on this machine: loads take the settings' time on the shared
/// clock and fill by the settings' rate, and shown ads go to the screen in <see cref="Clients"/>.Screen.
/// Each library raises its events on a thread of its own (or inline, for tests). Disposing stops
/// every load under way and the event threads.
/// </summary>
public sealed class LocalAdNetworks : IDisposable
{
    readonly AdLibrary[] libraries;

    public LocalAdNetworks(LiveAdSettings settings, TimeProvider time, ILog log, AdEventDelivery delivery = AdEventDelivery.OwnThread)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(log);
        Settings = settings;
        var slot = new AdScreenSlot();
        var wren = new AdLibrary(LocalWrenAds.NetworkName, 1, settings, time, slot, log, delivery);
        var heron = new AdLibrary(LocalHeronAudience.NetworkName, 2, settings, time, slot, log, delivery);
        var kite = new AdLibrary(LocalKiteVideo.NetworkName, 3, settings, time, slot, log, delivery);
        libraries = [wren, heron, kite];
        Wren = new LocalWrenAds(wren);
        Heron = new LocalHeronAudience(heron);
        Kite = new LocalKiteVideo(kite);
        Clients = new AdClients(Wren, Heron, Kite, slot);
    }

    /// <summary>The settings every next load reads; change them while running.</summary>
    public LiveAdSettings Settings { get; }
    public AdClients Clients { get; }
    public LocalWrenAds Wren { get; }
    public LocalHeronAudience Heron { get; }
    public LocalKiteVideo Kite { get; }

    public void Dispose()
    {
        foreach (var library in libraries) library.Dispose();
    }
}
