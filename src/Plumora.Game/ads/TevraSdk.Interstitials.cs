namespace Plumora.Game.ads;

// Interstitials: walking a sequence until one network shows, and the reloads after each show.
public sealed partial class TevraSdk
{
    /// <summary>Shows an interstitial from sequence <paramref name="sequenceId"/>: its networks are tried in order until one shows.</summary>
    public void ShowSequence(int sequenceId)
    {
        Sequence_Asked?.Invoke(sequenceId);
        if (sequenceId < 0 || sequenceId > adSequences.Length - 1) return;
        var s = adSequences[sequenceId];
        s.Count = 0;
        if (s.skipFirst && s.IsFirst) return;
        int entries = s.adSequence.Length;
        if (entries == 0) return;
        currNetwork = s.adSequence[s.Count];
        for (int attempt = 0; attempt < entries; attempt++)
        {
            try
            {
                if (showAdNetwork(currNetwork))
                {
                    Ctx.Log.Info("Network Successful : Break");
                    return;
                }
                s.Count = (s.Count + 1) % entries;
                currNetwork = s.adSequence[s.Count];
                Ctx.Log.Info("NO Network : trying next");
            }
            catch (Exception e)
            {
                // A network that breaks while showing is tried again in the next attempt; the game never sees it.
                Ctx.Log.Error($"{gameObject.name} ({nameof(TevraSdk)}): showing {currNetwork} of sequence {sequenceId} failed", e);
                Ctx.Analytics.CrashReporter.CustomException("showAdnetwork", "at TevraSDK", e.ToString());
            }
        }
    }

    /// <summary>Tries one network; true when it counts as shown.</summary>
    public bool showAdNetwork(AdNetwork currNetwork)
    {
        switch (currNetwork)
        {
            case AdNetwork.ADMOBINTERSTITIAL:
                Ctx.Log.Info("Looking for Admob Interstitial");
                return ShowAdmobInterstitial();
            case AdNetwork.TEVRAINTERSTITIAL:
                Ctx.Log.Info("Looking for Tevra Interstitial");
                showTevraInterstitial();
                return true;
            case AdNetwork.ADMOBREWARDEDVIDEO:
                Ctx.Log.Info("Looking for Admob Rewarded");
                return ShowAdmobRewardedVideo();
            case AdNetwork.UnityVideo:
                Ctx.Log.Info("Looking for Looking for Unity Video");
                return ShowUnityAd();
            case AdNetwork.UnityRewardedVideo:
                Ctx.Log.Info("Looking for Looking for Unity Rewarded");
                return ShowUnityRewardedAd();
            case AdNetwork.FBInterstitial:
                Ctx.Log.Info("Looking for FB interstitial");
                return ShowFbInterstitial();
            case AdNetwork.FBRewardedVideo:
                Ctx.Log.Info("Looking for FB Rewarded");
                return ShowFbRewardedVideo();
            default:
                return true;
        }
    }

    bool ShowAdmobInterstitial()
    {
        // The reload is due whatever happens, a show that throws included.
        try { return adMob?.ShowInterstitial() == true; }
        finally { ScheduleReload(nameof(DelayedAdmobInterstitialReload)); }
    }

    // Counts as shown even when the promotion has no picture ready and shows nothing.
    bool showTevraInterstitial()
    {
        crossPromo?.showTevraAds();
        return true;
    }

    bool ShowFbInterstitial()
    {
        try { return fbInterstitialAd?.ShowInterstitial() == true; }
        finally { ScheduleReload(nameof(DelayedFbInterstitialReload)); }
    }

    bool ShowUnityAd()
    {
        var kite = Kite;
        bool ready = kite.IsReady(KiteVideoPlacement);
        if (ready) kite.Show(KiteVideoPlacement);
        Ctx.Log.Info("Unity ID: " + unityAdsID);
        return ready;
    }

    void ScheduleReload(string reload) => Invoke(reload, ReloadDelay);

    void DelayedAdmobInterstitialReload() => adMob?.RequestInterstitial(admobInterstitialID);

    void DelayedFbInterstitialReload() => initializeFbInterstitial();

    void DelayedFbRewardedReload() => initializeFbRewarded();
}
