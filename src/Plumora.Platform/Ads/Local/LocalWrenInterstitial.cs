/*
 * Translates a single-use FullScreenAd into Wren's interstitial events. The inner ad holds the
 * load and show state, so this class has no lock of its own; it maps start results and callbacks
 * to events raised through the library.
 */
using Plumora.Platform.Ads.Wren;

namespace Plumora.Platform.Ads.Local;

/// <summary>A Wren interstitial: loads once, shows once. With no ad screen up a show does nothing and the ad stays loaded.</summary>
public sealed class LocalWrenInterstitial : IWrenInterstitial
{
    readonly AdLibrary library;
    readonly FullScreenAd ad;

    internal LocalWrenInterstitial(AdLibrary library, string adUnitId)
    {
        this.library = library;
        // A null id becomes empty, so it fails at Load with an event instead of throwing here.
        AdUnitId = adUnitId ?? "";
        ad = new FullScreenAd(library, AdFormat.Interstitial, reusable: false);
    }

    public string AdUnitId { get; }

    public event EventHandler? Loaded;
    public event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    public event EventHandler? LeavingApplication;

    public void Load(WrenAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var start = ad.Load(AdUnitId, filled =>
        {
            if (filled) library.Raise(() => Loaded?.Invoke(this, EventArgs.Empty));
            else Fail(WrenMessages.NoFill);
        });
        // Refusals do not go through the callback, so they are reported here. A load refused as
        // Busy raises nothing.
        if (start == FullScreenAd.LoadStart.EmptyId) Fail(WrenMessages.EmptyId);
        else if (start == FullScreenAd.LoadStart.UsedUp) Fail(WrenMessages.Used);
    }

    public bool IsLoaded() => ad.IsLoaded;

    public void Show()
    {
        // How the view ended is ignored: Closed is raised for a full view and an early close
        // alike. The second callback reports a press.
        var start = ad.Show(
            _ => library.Raise(() => Closed?.Invoke(this, EventArgs.Empty)),
            () => library.Raise(() => LeavingApplication?.Invoke(this, EventArgs.Empty)));
        // Opening is raised only once the screen has accepted the ad; with none loaded, Show does
        // nothing and logs nothing.
        if (start == FullScreenAd.ShowStart.Shown) library.Raise(() => Opening?.Invoke(this, EventArgs.Empty));
        else if (start == FullScreenAd.ShowStart.NoScreen) library.Log.Warning($"{library.Name}: interstitial {AdUnitId} not shown: the game has no ad screen up; it stays loaded");
    }

    void Fail(string message)
    {
        library.Log.Info($"{library.Name}: interstitial {AdUnitId} failed to load: {message}");
        library.Raise(() => FailedToLoad?.Invoke(this, new WrenAdFailedEventArgs(message)));
    }
}
