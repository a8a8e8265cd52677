namespace Plumora.Platform.Ads.Heron;

public interface IHeronInterstitialAd : IDisposable
{
    event Action? AdDidLoad;
    event Action<string>? AdDidFail;
    event Action? AdWillLogImpression;
    event Action? AdDidClick;
    event Action? AdDidClose;
    /// <summary>The ad's screen went away without the ad being closed (the player left it another way).</summary>
    event Action? AdActivityDestroyed;

    /// <summary>Ties the ad to the object that owns it; the network keeps no ad of an owner that is gone.</summary>
    void Register(object owner);
    void LoadAd();
    /// <summary>Loaded, not yet shown, not released.</summary>
    bool IsValid();
    /// <summary>True when the ad went on screen.</summary>
    bool Show();
}
