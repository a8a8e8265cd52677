/*
 * Simulates a native ad from load to click. LoadAd picks one of the built-in ads and starts a
 * library load, whose callback stores the ad and raises the load events; the text properties read
 * it through Content and are empty while there is none. RegisterForInteraction and Click raise
 * their events only while an ad is held, and Released drops it and cancels a running load. The
 * mutable fields are guarded by gate, and events are raised after it is let go.
 */
using Plumora.Platform.Ads.Heron;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// A Heron native ad: the texts of one made-up advertiser, for the game to draw. Loaded: AdDidLoad, then
/// MediaDownloaded; the first <see cref="RegisterForInteraction"/> after a load logs the impression;
/// a press on a registered view is a click. Loading again fetches another ad.
/// </summary>
public sealed class LocalHeronNativeAd : HeronAdObject, IHeronNativeAd
{
    readonly object gate = new();
    HeronNativeContent.Ad? content;
    AdLibrary.PendingLoad? load;
    object[] views = [];
    bool loading, impressionLogged;

    internal LocalHeronNativeAd(AdLibrary library, string placementId) : base(library, placementId) { }

    public event Action? AdDidLoad;
    public event Action? MediaDownloaded;
    public event Action<string>? AdDidFail;
    public event Action? AdWillLogImpression;
    public event Action? AdDidClick;

    public string AdvertiserName => Content?.Advertiser ?? "";
    public string SocialContext => Content?.SocialContext ?? "";
    public string Body => Content?.Body ?? "";
    public string SponsoredLabel => Content == null ? "" : HeronNativeContent.SponsoredLabel;
    public string CallToAction => Content?.CallToAction ?? "";

    HeronNativeContent.Ad? Content
    {
        get { lock (gate) return content; }
    }

    public void LoadAd()
    {
        ThrowIfDisposed();
        if (PlacementId.Length == 0)
        {
            Fail(HeronMessages.EmptyId);
            return;
        }
        lock (gate)
        {
            if (loading) return;
            loading = true;
        }
        // Picked on the caller's thread before the load starts; a load without fill leaves the
        // pick unused.
        int pick = Library.Pick(HeronNativeContent.All.Length);
        var started = Library.StartLoad(filled =>
        {
            lock (gate)
            {
                loading = false;
                load = null;
                // An ad disposed during its load takes no content, and returning here skips the
                // events below too.
                if (IsDisposed) return;
                // Only a fill replaces the ad and re-arms the impression; a failed reload keeps
                // the earlier ad valid.
                if (filled)
                {
                    content = HeronNativeContent.All[pick];
                    impressionLogged = false;
                }
            }
            if (!filled)
            {
                Fail(HeronMessages.NoFill);
                return;
            }
            Raise(() => AdDidLoad?.Invoke());
            Raise(() => MediaDownloaded?.Invoke());
        });
        lock (gate)
        {
            // The callback may finish before StartLoad returns; loading is then false and the
            // finished load's handle is not kept.
            if (loading) load = started;
        }
    }

    public bool IsValid() => !IsDisposed && Content != null;

    public void RegisterForInteraction(params object[] views)
    {
        ArgumentNullException.ThrowIfNull(views);
        bool impression;
        lock (gate)
        {
            this.views = views;
            // Registering before a load gives false and leaves the flag alone, so the first call
            // after the fill still counts; the second does not.
            impression = content != null && !impressionLogged;
            impressionLogged |= impression;
        }
        if (impression) Raise(() => AdWillLogImpression?.Invoke());
    }

    public void Click()
    {
        bool counts;
        // An empty registration turns clicks off. Views outlive a reload, so a new ad can be
        // clicked before it is registered again.
        lock (gate) counts = content != null && views.Length > 0;
        if (counts) Raise(() => AdDidClick?.Invoke());
    }

    private protected override void Released()
    {
        AdLibrary.PendingLoad? running;
        lock (gate)
        {
            running = load;
            load = null;
            loading = false;
            content = null;
        }
        running?.Cancel();
    }

    void Fail(string message)
    {
        Library.Log.Info($"{Library.Name}: native ad {PlacementId} failed to load: {message}");
        Raise(() => AdDidFail?.Invoke(message));
    }
}
