using System.Xml.Linq;
using Plumora.Engine.Core;

namespace Plumora.Game.ads;

/// <summary>
/// Lets the maker switch ads on or off for this game from the web host: at start it reads the
/// ad-settings feed, looks for this game's entry among the first ones and takes its
/// <c>adsEnabled</c>; anything that goes wrong leaves ads on. One lives for the whole run.
/// </summary>
public sealed class TevraServerAds : GameBehaviour
{
    public const string Settings_Path = "/tevraworksads/tw_ios_ads_settings.xml";

    [RunStatic] static TevraServerAds? _instance;
    [RunStatic] static World? liveWorld;
    /// <summary>Position of the entry looked for; one per run, never reset while it lasts.</summary>
    [RunStatic] public static double pickGame;

    /// <summary>The result: ads on (true) or off (false). Its first value is scene data.</summary>
    public bool adsEnabling = true;
    public int id;
    /// <summary>The bundle identifier of the entry being looked at.</summary>
    public string promoText = "";
    /// <summary>The <c>adsEnabled</c> text of this game's entry.</summary>
    public string adsValue = "";
    public string crossPromoXMLUrlIOS, crossPromoXMLUrlWeb, crossPromoXMLUrlAndroid;
    /// <summary>How many entries may be looked at; the feed's count replaces it.</summary>
    public int countAds = 3;

    /// <summary>True once the feed has been answered, whatever the answer.</summary>
    public bool Feed_Done { get; private set; }

    readonly CancellationTokenSource cancel = new();

    public TevraServerAds()
    {
        crossPromoXMLUrlIOS = crossPromoXMLUrlWeb = crossPromoXMLUrlAndroid = Settings_Path;
    }

    /// <summary>The live component; when none is known it is looked up in the running game's scene and kept across scene loads.</summary>
    public static TevraServerAds? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false } known && known.World == liveWorld) return known;
            _instance = null;
            var found = liveWorld?.FindObjectOfType<TevraServerAds>();
            if (found == null || found.IsDestroyed) return null;
            _instance = found;
            found.World.DontDestroyOnLoad(found.gameObject);
            return found;
        }
    }

    protected override void Awake()
    {
        if (liveWorld != World)
        {
            // A new game is a new program start: the search begins at the first entry again.
            liveWorld = World;
            pickGame = 0;
        }
        if (_instance is { IsDestroyed: false } other && other.World == World && other != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        _instance = this;
        World.DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (_instance != this) return;
        // The desktop build reads the address of the other platforms.
        Feed_Download.Feed(this, Ctx, crossPromoXMLUrlWeb, cancel.Token, Feed_Answered);
    }

    protected override void OnDestroy()
    {
        cancel.Cancel();
        if (_instance == this) _instance = null;
    }

    void Feed_Answered(Feed_Reply reply)
    {
        Feed_Done = true;
        if (reply.Download_Error != null)
        {
            Ctx.Log.Info("Tevra icon ERROR: " + reply.Download_Error);
            adsEnabling = true;
            return;
        }
        if (reply.Document is not { } feed)
        {
            // Not a document at all: nothing in it can say anything, so the flag stays as it is.
            Ctx.Log.Error($"{nameof(TevraServerAds)}: the ad settings at {reply.Address} are not readable XML: {reply.Xml_Error}");
            return;
        }
        Count_Step(feed);
        try
        {
            Game_Step(feed);
        }
        catch (FormatException e)
        {
            Ctx.Log.Error($"{nameof(TevraServerAds)}: reading the ad settings at {reply.Address} stopped: {e.Message}");
        }
    }

    void Count_Step(XDocument feed)
    {
        foreach (var count in Promo_Feed.Counts(feed))
        {
            try
            {
                countAds = Promo_Feed.Id(count);
            }
            catch (FormatException e)
            {
                Ctx.Log.Error($"{gameObject.name} ({nameof(TevraServerAds)}): {e.Message}", e);
                Ctx.Log.Info("There is some error in ID so enabling by default");
                adsEnabling = true;
            }
        }
    }

    void Game_Step(XDocument feed)
    {
        var bundle = TevraSdk.Instance?.bundleIdentifier is { Length: > 0 } b ? b : StoreLinks.BundleIdentifier;
        foreach (var game in Promo_Feed.Games(feed))
        {
            if (pickGame < countAds) pickGame += 1;
            else Ctx.Log.Info("Tevra Server ads search completed");
            if (Promo_Feed.Id(game) != pickGame) continue;

            try
            {
                promoText = Promo_Feed.Child(game, "bundleId");
            }
            catch (FormatException e)
            {
                Ctx.Log.Error($"{nameof(TevraServerAds)}: {e.Message}", e);
                Ctx.Log.Info("There is some error in BundleID so enabling by default");
                adsEnabling = true;
            }
            if (promoText != bundle)
            {
                adsEnabling = true;
                continue;
            }

            Ctx.Log.Info("Bundle Identifier matched");
            try
            {
                adsValue = Promo_Feed.Child(game, "adsEnabled");
            }
            catch (FormatException e)
            {
                Ctx.Log.Error($"{nameof(TevraServerAds)}: {e.Message}", e);
                Ctx.Log.Info("There is some error in ADSEnabled tag so enabling by default");
                adsEnabling = true;
            }
            adsEnabling = adsValue != "false";
            return;
        }
    }
}
