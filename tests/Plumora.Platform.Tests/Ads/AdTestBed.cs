using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests.Ads;

/// <summary>The local networks on a fake clock with inline events, a screen that holds what it shows, and one list of every event heard.</summary>
internal sealed class AdTestBed : IDisposable
{
    public AdTestBed(LocalAdSettings? settings = null, bool withScreen = true)
    {
        Networks = new LocalAdNetworks(new LiveAdSettings(settings ?? LocalAdPresets.Fill with { Seed = 3 }), Clock, Log, AdEventDelivery.Inline);
        if (withScreen) Networks.Clients.Screen.Screen = Screen;
    }

    public FakeTimeProvider Clock { get; } = new();
    public MemoryLog Log { get; } = new();
    public HeldAdScreen Screen { get; } = new();
    public LocalAdNetworks Networks { get; }
    public List<string> Heard { get; } = new();

    public Action Hear(string what) => () => Heard.Add(what);

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose() => Networks.Dispose();
}

/// <summary>An ad screen that keeps the ad on until the test ends it, and can break on present.</summary>
internal sealed class HeldAdScreen : IAdScreen
{
    public AdShowing? Current { get; private set; }
    public AdBannerShowing? Banner { get; private set; }
    public int Presented { get; private set; }
    public Exception? FailWith { get; set; }

    public void Present(AdShowing ad)
    {
        if (FailWith != null) throw FailWith;
        Assert.Null(Current);
        Current = ad;
        Presented++;
    }

    public void End(AdViewEnd how)
    {
        var ad = Current ?? throw new InvalidOperationException("No ad is on screen.");
        Current = null;
        ad.Ended(how);
    }

    public void ShowBanner(AdBannerShowing banner) => Banner = banner;

    public void HideBanner(AdBannerShowing banner)
    {
        if (Banner == banner) Banner = null;
    }
}
