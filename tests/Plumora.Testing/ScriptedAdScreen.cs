using Plumora.Platform.Ads;

namespace Plumora.Testing;

/// <summary>An ad screen that holds what it was asked to show until the test ends it; it can also refuse to show.</summary>
public sealed class ScriptedAdScreen : IAdScreen
{
    readonly List<AdShowing> shown = new();

    /// <summary>Every ad presented, in order, ended or not.</summary>
    public IReadOnlyList<AdShowing> Shown => shown;
    public AdShowing? Current { get; private set; }
    public AdBannerShowing? Banner { get; private set; }
    /// <summary>When set, presenting throws it, as a screen that breaks while showing would.</summary>
    public Exception? FailWith { get; set; }

    public void Present(AdShowing ad)
    {
        if (FailWith != null) throw FailWith;
        if (Current != null) throw new InvalidOperationException($"An ad of {Current.Network} is already on screen.");
        shown.Add(ad);
        Current = ad;
    }

    /// <summary>Ends the ad on screen as the player would: watched to its end or closed early.</summary>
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
