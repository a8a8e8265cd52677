/*
 * Turns the answers of a one-shot FullScreenAd, which owns the load and show state, into Heron's
 * events. A load must fill before Show can succeed; a load without fill returns the state to idle,
 * so LoadAd may be called again. Events pass through the base class's Raise, which drops them once
 * the ad is disposed.
 */
using Plumora.Platform.Ads.Heron;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// A Heron interstitial: loads once, shows once (impression on show, AdDidClose however it is closed).
/// With no ad screen up <see cref="Show"/> returns false and the ad stays valid.
/// </summary>
public sealed class LocalHeronInterstitialAd : HeronAdObject, IHeronInterstitialAd
{
    readonly FullScreenAd ad;

    internal LocalHeronInterstitialAd(AdLibrary library, string placementId) : base(library, placementId)
        => ad = new FullScreenAd(library, AdFormat.Interstitial, reusable: false);

    public event Action? AdDidLoad;
    public event Action<string>? AdDidFail;
    public event Action? AdWillLogImpression;
    public event Action? AdDidClick;
    public event Action? AdDidClose;
#pragma warning disable CS0067 // the interstitial's screen only goes away by its close
    public event Action? AdActivityDestroyed;
#pragma warning restore CS0067

    public void LoadAd()
    {
        ThrowIfDisposed();
        var start = ad.Load(PlacementId, filled =>
        {
            if (filled) Raise(() => AdDidLoad?.Invoke());
            else Fail(HeronMessages.NoFill);
        });
        // Busy raises nothing: a second LoadAd during a load leaves the first to answer.
        if (start == FullScreenAd.LoadStart.EmptyId) Fail(HeronMessages.EmptyId);
        else if (start == FullScreenAd.LoadStart.UsedUp) Fail(HeronMessages.Used);
    }

    public bool IsValid() => !IsDisposed && ad.IsLoaded;

    public bool Show()
    {
        if (IsDisposed) return false;
        var start = ad.Show(_ => Raise(() => AdDidClose?.Invoke()), () => Raise(() => AdDidClick?.Invoke()));
        // NotLoaded, as before a fill or after the one show, returns false with no event or log
        // line.
        if (start == FullScreenAd.ShowStart.Shown) Raise(() => AdWillLogImpression?.Invoke());
        else if (start == FullScreenAd.ShowStart.NoScreen) Library.Log.Warning($"{Library.Name}: interstitial {PlacementId} not shown: the game has no ad screen up; it stays valid");
        return start == FullScreenAd.ShowStart.Shown;
    }

    /// <summary>
    /// Cancels a load under way; an ad already on screen stays there, but its close event is
    /// dropped.
    /// </summary>
    private protected override void Released() => ad.Release();

    void Fail(string message)
    {
        Library.Log.Info($"{Library.Name}: interstitial {PlacementId} failed to load: {message}");
        Raise(() => AdDidFail?.Invoke(message));
    }
}
