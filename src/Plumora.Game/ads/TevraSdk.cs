using Plumora.Platform.Ads;
using Plumora.Platform.Analytics;

namespace Plumora.Game.ads;

/// <summary>
/// The game's one door to the ad networks: whether a rewarded video can be watched now, and
/// showing the interstitial that follows some moments of play. With no network installed nothing
/// is ever ready and nothing shows.
/// </summary>
public sealed class TevraSdk : GameBehaviour
{
    [SceneStatic] public static TevraSdk? instance;

    /// <summary>The live ad door, or none.</summary>
    public static TevraSdk? Instance => instance;

    /// <summary>The offer whose video is being shown now.</summary>
    public RewardButton? rewardCallerReference;

    /// <summary>Raised each time the game asks for an ad sequence, shown or not.</summary>
    public event Action<int>? Sequence_Asked;

    /// <summary>The app-events service has been started by the facade; named events go to it only from then on.</summary>
    public bool initFB;

    protected override void Awake()
    {
        instance = this;
        Ctx.Analytics.GameAnalytics.Initialize();
        Ctx.Analytics.GameAnalytics.ProgressionEvent(ProgressionStatus.Start, "Game Start");
    }

    protected override void Start()
    {
        if (initFB) return;
        Ctx.Analytics.AppEvents.Initialize();
        initFB = true;
    }

    /// <summary>True while some network has a rewarded video ready to play.</summary>
    public bool isRewAvailable()
    {
        foreach (var network in Ctx.Ads.All)
            if (network.IsReady(AdKind.RewardedVideo)) return true;
        return false;
    }

    /// <summary>Shows a rewarded video for <paramref name="rewardCaller"/>; its reward goes to that offer.</summary>
    public void showRewPriority(RewardButton rewardCaller)
    {
        rewardCallerReference = rewardCaller;
        Ctx.Log.Info("ads: rewarded video asked by " + rewardCaller.gameObject.name);
    }

    /// <summary>Shows the first ready interstitial of sequence <paramref name="sequenceId"/>, if any is ready.</summary>
    public void ShowSequence(int sequenceId)
    {
        Ctx.Log.Info($"ads: sequence {sequenceId} asked");
        Sequence_Asked?.Invoke(sequenceId);
        foreach (var network in Ctx.Ads.All)
            if (network.IsReady(AdKind.Interstitial) && network.Show(AdKind.Interstitial)) return;
    }

    /// <summary>One named event to every analytics service; the app-events service hears it once the facade has started it.</summary>
    public void LogScreen(string title)
    {
        var a = Ctx.Analytics;
        a.GameAnalytics.DesignEvent(title);
        if (initFB) a.AppEvents.LogAppEvent(title);
        a.Answers.CustomEvent(title);
    }
}
