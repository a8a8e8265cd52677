namespace Plumora.Platform.Ads.Wren;

public interface IWrenBanner
{
    event EventHandler? Loaded;
    event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Closed;
    event EventHandler? LeavingApplication;

    void Load(WrenAdRequest request);
    /// <summary>Shows the banner once loaded (at once when it already is); nothing when it never loads.</summary>
    void Show();
    void Hide();
}
