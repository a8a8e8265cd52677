namespace Plumora.Platform.Ads.Wren;

public interface IWrenInterstitial
{
    event EventHandler? Loaded;
    event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Closed;
    event EventHandler? LeavingApplication;

    void Load(WrenAdRequest request);
    bool IsLoaded();
    /// <summary>Shows a loaded ad (then <see cref="Opening"/>); nothing when none is loaded. An object shows once.</summary>
    void Show();
}
