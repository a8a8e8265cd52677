using Plumora.Engine.Core;
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Kite;
using Plumora.Platform.Ads.Wren;
using Plumora.Platform.Analytics;

namespace Plumora.Game.ads;

/// <summary>
/// The game's one door to the ad networks and to the maker's event logging. It starts every network
/// its sequences name, shows an interstitial by walking a sequence until one network shows, shows a
/// rewarded video for an offer by a fixed priority and pays that offer when the video was watched,
/// keeps every offer on screen while a video is ready, and holds the store links. One lives for the
/// whole run, across scene loads.
/// </summary>
public sealed partial class TevraSdk : GameBehaviour
{
    const float ReloadDelay = 5f;
    const string KiteVideoPlacement = "video";
    const string KiteRewardedPlacement = "rewardedVideo";

    [RunStatic] static TevraSdk? _instance;
    // The world of the game running now: a door left over from an earlier game in this process is never handed out.
    [RunStatic] static World? liveWorld;

    // ---- configuration (scene data) ----

    /// <summary>The interstitial sequences; the index is the id <see cref="ShowSequence"/> takes.</summary>
    public AdSequence[] adSequences = [];
    /// <summary>The networks started for rewarded videos; the order they are tried in is fixed.</summary>
    public AdSequence RewPriority = new();
    public bool admobBanner;
    public BannerSize admobBannerSize;
    public WrenBannerPosition admobBannerPosition = WrenBannerPosition.Top;

    public string gpMoreFunURL = "", gpAdmobAppID = "", gpAdmobBannerID = "", gpAdmobInterstitialID = "",
        gpAdmobRewardedID = "", gpUnityAdsID = "", gpFbInterstitialID = "", gpFbRewardedID = "";
    // The set of a build for the other store; this game never reads it.
    public string aSMoreFunURL = "", aSRateUsURL = "", aSAdmobAppID = "", aSAdmobBannerID = "", aSAdmobInterstitialID = "",
        aSAdmobRewardedID = "", aSUnityAdsID = "", aSFbInterstitialID = "", aSFbRewardedID = "";

    /// <summary>The house interstitial's template: builds the cross-promotion screen and hands back its component.</summary>
    public Func<World, CrossPromo>? TevraCrossPromo;
    public FBInterstitialAd? fbInterstitialAd;
    public FBRewardedVideoAd? fbRewardedVideoAd;

    // ---- state ----

    public AdMob? adMob;
    public string gpRateUsURL;
    public string bundleIdentifier = "";
    public string moreFunURL = "", rateUsURL = "", admobAppID = "", admobBannerID = "", admobInterstitialID = "",
        admobRewardedID = "", unityAdsID = "", fbInterstitialID = "", fbRewardedID = "";
    public bool initialized, initFB, initAdmobBanner, initAdmobInterstitial, initAdmobRewarded;
    /// <summary>The house interstitial made from <see cref="TevraCrossPromo"/>.</summary>
    public CrossPromo? crossPromo;
    public AdNetwork currNetwork;
    public RewardButton[] rewardButtons = [];
    /// <summary>The offers are on show because a video was found ready; cleared by every reward.</summary>
    public bool checkAgain;
    /// <summary>The offer that asked for the rewarded video now being shown.</summary>
    public RewardButton? rewardCallerReference;
    // A rewarded video went on screen and has paid nothing yet: one showing pays at most once.
    bool rewardOwed;

    /// <summary>Raised each time the game asks for an ad sequence, shown or not.</summary>
    public event Action<int>? Sequence_Asked;

    public TevraSdk()
    {
        admobBannerSize = BannerSize.SmartBanner;
        gpRateUsURL = StoreLinks.AppDetailsPage;
    }

    /// <summary>
    /// The live ad door. When none is known (or the one known belongs to a game that has ended) it
    /// is looked up in the running game's scene and kept across scene loads; null when there is none.
    /// </summary>
    public static TevraSdk? Instance
    {
        get
        {
            var door = _instance;
            if (door != null && IsLive(door)) return door;
            _instance = null;
            var world = liveWorld;
            if (world == null) return null;
            var found = world.FindObjectOfType<TevraSdk>();
            if (found == null || found.IsDestroyed) return null;
            _instance = found;
            world.DontDestroyOnLoad(found.gameObject);
            return found;
        }
    }

    /// <summary>The same door, for callers that still spell it this way.</summary>
    public static TevraSdk? instance => Instance;

    /// <summary>The live door of this world's game, without looking anything up.</summary>
    internal static TevraSdk? Of(World world) => _instance is { } door && door.World == world && !door.IsDestroyed ? door : null;

    static bool IsLive(TevraSdk door) => !door.IsDestroyed && door.World == liveWorld;

    /// <summary>The video network, driven from here directly.</summary>
    IKiteVideo Kite => Ctx.AdClients.Kite;

    protected override void Awake()
    {
        bundleIdentifier = StoreLinks.BundleIdentifier;
        liveWorld = World;
        var door = _instance;
        if (door != null && IsLive(door))
        {
            // A later scene brought its own copy: the one alive already serves.
            if (door != this) GameObject.Destroy(gameObject);
            return;
        }
        _instance = this;
        World.DontDestroyOnLoad(gameObject);
        initialize();
    }

    protected override void Start()
    {
        if (_instance != this) return;
        if (!initFB)
        {
            Ctx.Analytics.AppEvents.Initialize();
            initFB = true;
        }
        FindRewardedButtons();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    void initialize()
    {
        if (initialized) return;
        moreFunURL = gpMoreFunURL;
        rateUsURL = gpRateUsURL + bundleIdentifier;
        admobAppID = gpAdmobAppID;
        admobBannerID = gpAdmobBannerID;
        admobInterstitialID = gpAdmobInterstitialID;
        admobRewardedID = gpAdmobRewardedID;
        fbInterstitialID = gpFbInterstitialID;
        fbRewardedID = gpFbRewardedID;
        unityAdsID = gpUnityAdsID;

        if (TevraCrossPromo != null)
        {
            // Its own canvas is a root of the view, so it is kept across scene loads beside the door rather than under it.
            crossPromo = TevraCrossPromo(World);
            World.DontDestroyOnLoad(crossPromo.transform.root.gameObject);
        }

        var wren = Ctx.AdClients.Wren;
        adMob = new AdMob(wren, World.Frames, Ctx.Log, rewardedCompletedSuccessfulyGiveReward, rewardedVideoEnded);
        wren.Initialize(admobAppID);

        Ctx.Analytics.GameAnalytics.Initialize();
        Ctx.Analytics.GameAnalytics.ProgressionEvent(ProgressionStatus.Start, "Game Start");

        if (admobBanner) initializeAdmobBanner();
        foreach (var sequence in adSequences)
            foreach (var network in sequence.adSequence)
                initAdNetwork(network);
        initRewPriority();
        initialized = true;
    }

    void initRewPriority()
    {
        foreach (var network in RewPriority.adSequence)
        {
            Ctx.Log.Info("initializing RwPriority: " + network);
            initAdNetwork(network);
        }
    }

    void initAdNetwork(AdNetwork adNetwork)
    {
        switch (adNetwork)
        {
            case AdNetwork.ADMOBINTERSTITIAL: initializeAdmobInterstitial(); break;
            case AdNetwork.ADMOBREWARDEDVIDEO: initializeAdmobRewardedVideo(); break;
            case AdNetwork.UnityVideo:
            case AdNetwork.UnityRewardedVideo: initializeUnityAds(); break;
            case AdNetwork.FBInterstitial: initializeFbInterstitial(); break;
            case AdNetwork.FBRewardedVideo: initializeFbRewarded(); break;
        }
    }

    /// <summary>Asks for the banner once; it shows when <see cref="ShowBanner"/> says so.</summary>
    public void initializeAdmobBanner()
    {
        if (initAdmobBanner) return;
        if (admobBannerSize is >= BannerSize.Banner and <= BannerSize.SmartBanner)
            adMob?.RequestBanner(admobBannerID, (WrenBannerSize)(int)admobBannerSize, admobBannerPosition);
        initAdmobBanner = true;
    }

    void initializeAdmobInterstitial()
    {
        if (initAdmobInterstitial) return;
        initAdmobInterstitial = true;
        adMob?.RequestInterstitial(admobInterstitialID);
    }

    void initializeAdmobRewardedVideo()
    {
        if (initAdmobRewarded) return;
        initAdmobRewarded = true;
        adMob?.InitRewardBasedVideo(admobRewardedID);
    }

    void initializeUnityAds()
    {
        var kite = Kite;
        if (kite.IsSupported && !kite.IsInitialized) kite.Initialize(unityAdsID);
    }

    // Every occurrence in the sequences asks for a fresh ad.
    void initializeFbInterstitial() => fbInterstitialAd?.RequestInterstitial(fbInterstitialID);

    void initializeFbRewarded() => fbRewardedVideoAd?.RequestRewardedVideo(fbRewardedID);

    // ---- banner ----

    public void ShowBanner()
    {
        if (adMob?.bannerView == null) return;
        initializeAdmobBanner();
        adMob.ShowAdmobBanner();
    }

    public void HideBanner()
    {
        if (adMob?.bannerView == null) return;
        adMob.HideAdmobBanner();
    }

    // ---- store links ----

    public string MoreFunURL() => moreFunURL;

    public string RateUsURL() => rateUsURL;

    /// <summary>Kept for the callers that pass a player's gender and age; the game sends neither.</summary>
    public void SetGenderAge(Gender gender, int age) { }
}
