namespace Plumora.Platform.Ads.Heron;

/// <summary>An ad drawn by the game in a panel of its own, from the texts and pictures the network sends.</summary>
public interface IHeronNativeAd : IDisposable
{
    event Action? AdDidLoad;
    event Action? MediaDownloaded;
    event Action<string>? AdDidFail;
    event Action? AdWillLogImpression;
    event Action? AdDidClick;

    void Register(object owner);
    void LoadAd();
    bool IsValid();

    string AdvertiserName { get; }
    string SocialContext { get; }
    string Body { get; }
    string SponsoredLabel { get; }
    string CallToAction { get; }

    /// <summary>The views whose press counts as a click on the ad (the media, the icon, the call to action).</summary>
    void RegisterForInteraction(params object[] views);
    /// <summary>A press on one of the registered views: the network logs a click.</summary>
    void Click();
}
