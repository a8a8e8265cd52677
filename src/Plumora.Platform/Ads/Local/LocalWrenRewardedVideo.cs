/*
 * Wraps one reusable FullScreenAd as the rewarded video that all callers share. Load passes the
 * unit id on with each request and Show presents whatever was loaded last, so callers using
 * different ids share one load state. Results and endings come back through callbacks and are
 * raised as events through the library.
 */
using Plumora.Platform.Ads.Wren;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// Wren's one shared rewarded video. After a show it loads again only when asked. Watched: Opening,
/// Started, Rewarded, Closed; closed early: Opening, Started, Closed. With no ad screen up a show does
/// nothing and the video stays loaded.
/// </summary>
public sealed class LocalWrenRewardedVideo : IWrenRewardedVideo
{
    /// <summary>What a watched video earns, as set on the network's dashboard.</summary>
    public static readonly (double Amount, string Type) Reward = (1, "Reward");

    readonly AdLibrary library;
    readonly FullScreenAd ad;
    /// <summary>
    /// The id of the last load that was accepted, used to name the video in Show's warning.
    /// Volatile because Load and Show touch it without a lock.
    /// </summary>
    volatile string adUnitId = "";

    internal LocalWrenRewardedVideo(AdLibrary library)
    {
        this.library = library;
        // Reusable, so a shown video can be loaded again on the same object.
        ad = new FullScreenAd(library, AdFormat.RewardedVideo, reusable: true);
    }

    public event EventHandler? Loaded;
    public event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Started;
    public event EventHandler? Closed;
    public event EventHandler<WrenReward>? Rewarded;
    public event EventHandler? LeavingApplication;

    public void Load(WrenAdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        var id = adUnitId ?? "";
        // The callback holds its own id, so a failure names the unit it was started for.
        var start = ad.Load(id, filled =>
        {
            if (filled) library.Raise(() => Loaded?.Invoke(this, EventArgs.Empty));
            else Fail(id, WrenMessages.NoFill);
        });
        // A refused load must not change the remembered id: with "a" loaded, a call for "b" is
        // Busy and the warning still names "a". Busy is only logged, so a caller waiting for
        // Loaded or FailedToLoad gets neither from that call.
        if (start == FullScreenAd.LoadStart.Started) this.adUnitId = id;
        else if (start == FullScreenAd.LoadStart.EmptyId) Fail(id, WrenMessages.EmptyId);
        else if (start == FullScreenAd.LoadStart.Busy) library.Log.Info($"{library.Name}: rewarded video {id} is already loading or loaded");
    }

    public bool IsLoaded() => ad.IsLoaded;

    public void Show()
    {
        var start = ad.Show(
            how =>
            {
                // Raised before Closed, so a game that resumes on Closed already has its reward.
                if (how == AdViewEnd.Watched)
                    library.Raise(() => Rewarded?.Invoke(this, new WrenReward(Reward.Amount, Reward.Type)));
                library.Raise(() => Closed?.Invoke(this, EventArgs.Empty));
            },
            () => library.Raise(() => LeavingApplication?.Invoke(this, EventArgs.Empty)));
        if (start == FullScreenAd.ShowStart.Shown)
        {
            // Both follow at once from an accepted show; Started does not wait for a signal from
            // the screen.
            library.Raise(() => Opening?.Invoke(this, EventArgs.Empty));
            library.Raise(() => Started?.Invoke(this, EventArgs.Empty));
        }
        else if (start == FullScreenAd.ShowStart.NoScreen)
        {
            library.Log.Warning($"{library.Name}: rewarded video {adUnitId} not shown: the game has no ad screen up; it stays loaded");
        }
    }

    /// <summary>
    /// Takes the id as an argument because adUnitId may still name an earlier load.
    /// </summary>
    void Fail(string id, string message)
    {
        library.Log.Info($"{library.Name}: rewarded video {id} failed to load: {message}");
        library.Raise(() => FailedToLoad?.Invoke(this, new WrenAdFailedEventArgs(message)));
    }
}
