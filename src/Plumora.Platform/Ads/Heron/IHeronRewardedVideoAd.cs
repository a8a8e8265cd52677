namespace Plumora.Platform.Ads.Heron;

/// <summary>
/// A rewarded video. Watched to its end: <see cref="RewardValidated"/> (or, when the network's
/// server does not answer, <see cref="RewardNotValidated"/>), then <see cref="AdDidClose"/>.
/// Left before its end: only <see cref="AdActivityDestroyed"/>.
/// </summary>
public interface IHeronRewardedVideoAd : IDisposable
{
    event Action? AdDidLoad;
    event Action<string>? AdDidFail;
    event Action? AdWillLogImpression;
    event Action? AdDidClick;
    event Action? RewardValidated;
    event Action? RewardNotValidated;
    event Action? AdDidClose;
    event Action? AdActivityDestroyed;

    void Register(object owner);
    void LoadAd();
    bool IsValid();
    bool Show();
}
