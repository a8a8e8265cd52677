using Plumora.Platform.Ads.Kite;

namespace Plumora.Game.ads;

// Rewarded videos: which network shows, the reward to the offer that asked, and the offers on show.
public sealed partial class TevraSdk
{
    /// <summary>Shows a rewarded video for <paramref name="rewardCaller"/> (Wren, then Kite, then Heron); its reward goes to that offer.</summary>
    public void showRewPriority(RewardButton rewardCaller)
    {
        rewardCallerReference = rewardCaller;
        if (adMob?.RewardedLoaded == true)
        {
            Ctx.Log.Info("showing isAdmobRew available");
            ShowAdmobRewardedVideo();
        }
        else if (isUnityRewardedAvailable())
        {
            Ctx.Log.Info("showing isUnityRew available");
            ShowUnityRewardedAd();
        }
        else if (fbRewardedVideoAd is { isLoaded: true })
        {
            Ctx.Log.Info("showing isFbRew available");
            ShowFbRewardedVideo();
        }
    }

    /// <summary>True when any network has a rewarded video ready to play.</summary>
    public bool isRewAvailable()
    {
        if (adMob?.RewardedLoaded == true) return Available(1, "Checking isAdmobRew available");
        if (isUnityRewardedAvailable()) return Available(2, "Checking isUnityRew available");
        if (fbRewardedVideoAd is { isLoaded: true }) return Available(3, "Checking isFbRew available");
        lastAvailable = 0;
        return false;
    }

    // The offers ask every frame while their dialogs are open; the log hears a network only when the answer changes.
    int lastAvailable;

    bool Available(int network, string line)
    {
        if (lastAvailable != network) Ctx.Log.Info(line);
        lastAvailable = network;
        return true;
    }

    public bool isUnityRewardedAvailable() => Kite?.IsReady(KiteRewardedPlacement) == true;

    bool ShowAdmobRewardedVideo()
    {
        var video = adMob?.rewardBasedVideo;
        if (video == null || !video.IsLoaded()) return false;
        rewardOwed = true;
        video.Show();
        return true;
    }

    bool ShowUnityRewardedAd()
    {
        var kite = Kite;
        bool ready = kite?.IsReady(KiteRewardedPlacement) == true;
        if (ready)
        {
            rewardOwed = true;
            kite!.Show(KiteRewardedPlacement, result => World.Frames.Post(() => HandleShowResult(result), "Kite rewarded video result"));
        }
        Ctx.Log.Info("Unity ID: " + unityAdsID);
        return ready;
    }

    bool ShowFbRewardedVideo()
    {
        try
        {
            bool shown = fbRewardedVideoAd?.ShowRewardedVideo() == true;
            if (shown) rewardOwed = true;
            return shown;
        }
        finally { ScheduleReload(nameof(DelayedFbRewardedReload)); }
    }

    /// <summary>How Kite's rewarded video ended; only a video watched to its end pays.</summary>
    void HandleShowResult(KiteShowResult result)
    {
        switch (result)
        {
            case KiteShowResult.Failed:
                Ctx.Log.Error("Unity ad failed to be shown.");
                rewardedVideoEnded();
                break;
            case KiteShowResult.Skipped:
                Ctx.Log.Info("Unity ad was skipped before reaching the end.");
                rewardedVideoEnded();
                break;
            case KiteShowResult.Finished:
                Ctx.Log.Info("Unity rewarded ad was successfully shown.");
                rewardedCompletedSuccessfulyGiveReward();
                break;
        }
    }

    /// <summary>A network says a video was watched: the offer that asked for it pays, and every offer hides.</summary>
    public void rewardedCompletedSuccessfulyGiveReward()
    {
        Ctx.Log.Info("any network Completed! give me reward: ");
        var caller = rewardCallerReference;
        if (caller == null || caller.IsDestroyed)
        {
            Ctx.Log.Warning("A rewarded video was watched with no offer waiting for it; nothing is paid.");
            return;
        }
        if (!rewardOwed)
        {
            Ctx.Log.Warning($"A second reward came for the one video of {caller.gameObject.name}; it was paid already, nothing more is paid.");
            return;
        }
        rewardOwed = false;
        try { caller.Rewarded(); }
        finally
        {
            foreach (var button in rewardButtons) if (!button.IsDestroyed) button.disableMe();
            checkAgain = false;
        }
    }

    /// <summary>The rewarded video on screen went away; whatever comes for it later pays nothing.</summary>
    internal void rewardedVideoEnded() => rewardOwed = false;

    /// <summary>Collects every offer of the scene, those in dialogs not yet opened too.</summary>
    public void FindRewardedButtons()
    {
        Ctx.Log.Info("Finding rewarded buttons");
        // The scene builds its dialogs hidden, so their offers are taken too.
        rewardButtons = World.FindObjectsOfType<RewardButton>(includeInactive: true).ToArray();
        checkAgain = false;
    }

    protected override void Update() => ShowOffersWhenReady();

    /// <summary>The per-frame step: the first frame that finds a video ready puts every offer on show.</summary>
    public void ShowOffersWhenReady()
    {
        if (checkAgain || !isRewAvailable()) return;
        checkAgain = true;
        var buttons = rewardButtons;
        for (int i = 0; i < buttons.Length; i++)
            if (!buttons[i].IsDestroyed) buttons[i].enableMe();
    }

    /// <summary>Whether the offers are on show now, so an offer that comes alive later shows or hides with them.</summary>
    public bool OffersShown => checkAgain;
}
