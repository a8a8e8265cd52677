using System.Xml.Linq;
using Plumora.Platform.Web;

namespace Plumora.Game.ads;

/// <summary>
/// What the house interstitial and the promotion icon share: they read a feed of the maker's
/// games, advance their rotation by one game a load, skip the entry of this game itself (giving up
/// after a whole round of nothing else), and fetch the picked game's picture. A link or picture
/// address that is not http or https is refused (once in the log) and that game is not promoted.
/// </summary>
public abstract class Tevra_Promo : GameBehaviour
{
    /// <summary>The picked game's title, picture address and page.</summary>
    public string promoText = "", thumbURL = "", link = "";
    public string crossPromoXMLUrlIOS = "", crossPromoXMLUrlWeb = "", crossPromoXMLUrlAndroid = "";
    /// <summary>How many games the rotation goes through; the feed's count replaces it.</summary>
    public int countAds = 3;

    CancellationTokenSource cancel = new();
    Refusal_Log? refusals;
    int load;
    int selfMatchesInARow;

    /// <summary>The class's rotation position, one per component class and run.</summary>
    protected abstract double Pick { get; set; }

    /// <summary>The log line of a download error, before the error's text.</summary>
    protected abstract string Download_Error_Line { get; }

    /// <summary>The log line when the picked game is this game.</summary>
    protected abstract string Self_Match_Line { get; }

    /// <summary>The picked game's picture has started downloading.</summary>
    protected abstract void Picture_Started(Promo_Picture picture);

    /// <summary>A picture downloaded for this component has arrived, usable or not.</summary>
    protected abstract void Picture_Arrived(Promo_Picture picture);

    /// <summary>The feed has been read and stepped through.</summary>
    protected virtual void Feed_Read() { }

    /// <summary>Loads made so far (a self-match's restart counts too).</summary>
    public int Loads => load;

    /// <summary>True while a feed download of the latest load is under way.</summary>
    public bool Loading { get; private set; }

    Refusal_Log Refusals => refusals ??= new Refusal_Log(() => Ctx.Log);

    /// <summary>Downloads the feed for the next game of the rotation; a load still under way is forgotten.</summary>
    protected void Load_Feed()
    {
        int mine = ++load;
        Loading = true;
        // The desktop build reads the address of the other platforms.
        Feed_Download.Feed(this, Ctx, crossPromoXMLUrlWeb, cancel.Token, reply =>
        {
            if (mine != load) return;
            Loading = false;
            Answered(reply);
        });
    }

    protected override void OnDestroy() => cancel.Cancel();

    void Answered(Feed_Reply reply)
    {
        if (reply.Download_Error != null)
        {
            Ctx.Log.Info(Download_Error_Line + reply.Download_Error);
            return;
        }
        if (reply.Document is not { } feed)
        {
            Ctx.Log.Error($"{GetType().Name}: the feed at {reply.Address} is not readable XML: {reply.Xml_Error}");
            return;
        }
        try { Count_Step(feed); }
        catch (FormatException e) { Ctx.Log.Error($"{GetType().Name}: the feed's count: {e.Message}"); }
        try { Game_Step(feed, reply.Address); }
        catch (FormatException e) { Ctx.Log.Error($"{GetType().Name}: the feed's games: {e.Message}"); }
        Feed_Read();
    }

    void Count_Step(XDocument feed)
    {
        foreach (var count in Promo_Feed.Counts(feed)) countAds = Promo_Feed.Id(count);
    }

    void Game_Step(XDocument feed, Uri? feedAddress)
    {
        if (Pick < countAds) Pick += 1;
        else Pick = 1;
        foreach (var game in Promo_Feed.Games(feed))
        {
            if (Promo_Feed.Id(game) != Pick) continue;
            try { link = Promo_Feed.Child(game, "Link"); }
            catch (FormatException e) { Ctx.Log.Error($"{GetType().Name}: {e.Message}"); }

            if (link.Contains(Bundle_Identifier, StringComparison.Ordinal))
            {
                Ctx.Log.Info(Self_Match_Line);
                selfMatchesInARow++;
                if (selfMatchesInARow >= Math.Max(1, countAds))
                {
                    // A whole round of nothing but this game: there is nothing to promote.
                    Refusals.Once($"{GetType().Name}: every game of the rotation at {feedAddress} is this game itself; nothing is promoted");
                    return;
                }
                Load_Feed();
                return;
            }
            selfMatchesInARow = 0;

            try { promoText = Promo_Feed.Child(game, "promoText"); }
            catch (FormatException e) { Ctx.Log.Error($"{GetType().Name}: {e.Message}"); }
            try { thumbURL = Promo_Feed.Child(game, "thumbURL"); }
            catch (FormatException e)
            {
                Ctx.Log.Error($"{GetType().Name}: {e.Message}");
                Ctx.Log.Info("Thumb URL not found, may cause crash we break code");
                return;
            }

            var page = Http_Address(feedAddress, link);
            if (page == null)
            {
                Refusals.Once($"{GetType().Name}: game {Pick} links to '{Promo_Feed.Shorten(link)}', which is not an http or https address; it is not promoted");
                return;
            }
            var picture = Http_Address(feedAddress, thumbURL);
            if (picture == null)
            {
                Refusals.Once($"{GetType().Name}: game {Pick}'s picture '{Promo_Feed.Shorten(thumbURL)}' is not an http or https address; it is not promoted");
                return;
            }
            setThumb(new Promo_Picture(picture, page, promoText));
        }
    }

    void setThumb(Promo_Picture picture)
    {
        Picture_Started(picture);
        Feed_Download.Picture(this, Ctx, picture.Address, cancel.Token, reply =>
        {
            picture.Arrived(reply);
            if (reply.Error != null)
                Refusals.Once($"{GetType().Name}: the picture {picture.Address} cannot be shown: {reply.Error}");
            Picture_Arrived(picture);
        });
    }

    /// <summary>Opens the promoted game's page in the browser; only http and https pages are ever handed over.</summary>
    protected void Open_Page(Promo_Picture? shown)
    {
        if (shown == null) return;
        if (!WebAddress.IsHttp(shown.Link))
        {
            Refusals.Once($"{GetType().Name}: '{shown.Link}' is not an http or https address; it is not opened");
            return;
        }
        Ctx.Browser.Open(shown.Link);
    }

    string Bundle_Identifier => TevraSdk.Instance?.bundleIdentifier is { Length: > 0 } b ? b : StoreLinks.BundleIdentifier;

    /// <summary>An address from the feed, relative ones taken from the feed's own; null unless it is http or https.</summary>
    static Uri? Http_Address(Uri? feedAddress, string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0) return null;
        Uri? address;
        if (feedAddress != null) Uri.TryCreate(feedAddress, trimmed, out address);
        else Uri.TryCreate(trimmed, UriKind.Absolute, out address);
        return WebAddress.IsHttp(address) ? address : null;
    }
}
