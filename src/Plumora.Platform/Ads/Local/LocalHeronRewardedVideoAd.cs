/*
 * Puts Heron's events on top of a FullScreenAd, which keeps the load and show state. LoadAd and
 * Show turn its start results into events, log lines or a return value, and Ended turns the way
 * the view finished into the closing events. Disposal releases the inner ad, after which IsValid
 * and Show answer false and LoadAd throws.
 */
using Plumora.Platform.Ads.Heron;

namespace Plumora.Platform.Ads.Local;

/// <summary>
/// A Heron rewarded video: loads once, shows once. Watched: impression, RewardValidated (or
/// RewardNotValidated when the server does not answer, by the settings), AdDidClose. Left early:
/// impression, then only AdActivityDestroyed. With no ad screen up <see cref="Show"/> returns false
/// and the ad stays valid.
/// </summary>
public sealed class LocalHeronRewardedVideoAd : HeronAdObject, IHeronRewardedVideoAd
{
    readonly FullScreenAd ad;

    /// <summary>
    /// Not reusable, so a load after the ad is spent comes back as UsedUp and fails.
    /// </summary>
    internal LocalHeronRewardedVideoAd(AdLibrary library, string placementId) : base(library, placementId)
        => ad = new FullScreenAd(library, AdFormat.RewardedVideo, reusable: false);

    public event Action? AdDidLoad;
    public event Action<string>? AdDidFail;
    public event Action? AdWillLogImpression;
    public event Action? AdDidClick;
    public event Action? RewardValidated;
    public event Action? RewardNotValidated;
    public event Action? AdDidClose;
    public event Action? AdActivityDestroyed;

    public void LoadAd()
    {
        ThrowIfDisposed();
        var start = ad.Load(PlacementId, filled =>
        {
            if (filled) Raise(() => AdDidLoad?.Invoke());
            else Fail(HeronMessages.NoFill);
        });
        // These refusals never reach the callback above, so they are reported here; another
        // result, such as Busy, raises nothing.
        if (start == FullScreenAd.LoadStart.EmptyId) Fail(HeronMessages.EmptyId);
        else if (start == FullScreenAd.LoadStart.UsedUp) Fail(HeronMessages.Used);
    }

    public bool IsValid() => !IsDisposed && ad.IsLoaded;

    public bool Show()
    {
        // A disposed ad is refused without the warning that a missing screen gets.
        if (IsDisposed) return false;
        var start = ad.Show(Ended, () => Raise(() => AdDidClick?.Invoke()));
        if (start == FullScreenAd.ShowStart.Shown) Raise(() => AdWillLogImpression?.Invoke());
        else if (start == FullScreenAd.ShowStart.NoScreen) Library.Log.Warning($"{Library.Name}: rewarded video {PlacementId} not shown: the game has no ad screen up; it stays valid");
        return start == FullScreenAd.ShowStart.Shown;
    }

    void Ended(AdViewEnd how)
    {
        // Leaving early skips the reward roll and AdDidClose, so a game must handle
        // AdActivityDestroyed to resume after it.
        if (how == AdViewEnd.ClosedEarly)
        {
            Raise(() => AdActivityDestroyed?.Invoke());
            return;
        }
        // One roll settles the reward, so a watched video raises exactly one of the two reward
        // events, and AdDidClose follows either.
        if (Library.Roll(Library.Settings.Current.ServerAnswerRate)) Raise(() => RewardValidated?.Invoke());
        else
        {
            Library.Log.Info($"{Library.Name}: rewarded video {PlacementId}: the reward server did not answer");
            Raise(() => RewardNotValidated?.Invoke());
        }
        Raise(() => AdDidClose?.Invoke());
    }

    private protected override void Released() => ad.Release();

    void Fail(string message)
    {
        Library.Log.Info($"{Library.Name}: rewarded video {PlacementId} failed to load: {message}");
        Raise(() => AdDidFail?.Invoke(message));
    }
}
