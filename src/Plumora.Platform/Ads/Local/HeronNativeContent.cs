/*
 * Supplies fixed display texts as an in-memory table of records, so reading an entry needs no file
 * or network access.
 */
namespace Plumora.Platform.Ads.Local;

/// <summary>The made-up advertisers a local Heron native ad draws from.</summary>
internal static class HeronNativeContent
{
    public sealed record Ad(string Advertiser, string SocialContext, string Body, string CallToAction);

    public const string SponsoredLabel = "Sponsored";

    /// <summary>
    /// Readonly fixes the reference, not the elements: the array is shared, so callers must not
    /// write to it.
    /// </summary>
    public static readonly Ad[] All =
    [
        new("Mossy Mugs", "12K people like this", "Hand-thrown mugs glazed in forest greens.", "Shop Now"),
        new("Pebble Trails", "Popular near you", "Maps of quiet walks, offline on your phone.", "Install"),
        new("Lantern Tea Co.", "3K people like this", "Smoky black teas, sent in paper tins.", "Learn More"),
    ];
}
