namespace Plumora.Platform.Ads.Wren;

/// <summary>
/// The shared rewarded video: load, show, and after every close load again. A video watched to its
/// end raises <see cref="Rewarded"/> before <see cref="Closed"/>; one closed early only <see cref="Closed"/>.
/// </summary>
public interface IWrenRewardedVideo
{
    event EventHandler? Loaded;
    event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Started;
    event EventHandler? Closed;
    event EventHandler<WrenReward>? Rewarded;
    event EventHandler? LeavingApplication;

    void Load(WrenAdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}
