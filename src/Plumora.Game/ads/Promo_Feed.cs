using System.Globalization;
using System.Xml.Linq;

namespace Plumora.Game.ads;

/// <summary>
/// The maker's feeds: a root <c>games</c> with <c>count</c> and <c>game</c> children, read
/// through the paths "games/count" and "games/game". A missing attribute or child, or a number
/// that is not a 16-bit integer, throws <see cref="FormatException"/>, which the steps log.
/// </summary>
internal static class Promo_Feed
{
    public static IEnumerable<XElement> Counts(XDocument feed) => Children(feed, "count");

    public static IEnumerable<XElement> Games(XDocument feed) => Children(feed, "game");

    static IEnumerable<XElement> Children(XDocument feed, string name)
        => feed.Root is { Name.LocalName: "games" } root ? root.Elements(name) : [];

    /// <summary>The element's <c>id</c> attribute as a 16-bit integer.</summary>
    public static short Id(XElement element)
    {
        var text = element.Attribute("id")?.Value ?? throw new FormatException($"a {element.Name.LocalName} without an id");
        if (!short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            throw new FormatException($"the {element.Name.LocalName} id '{Shorten(text)}' is not a 16-bit whole number");
        return id;
    }

    /// <summary>The inner text of the child <paramref name="name"/>.</summary>
    public static string Child(XElement game, string name)
        => game.Element(name)?.Value ?? throw new FormatException($"game {game.Attribute("id")?.Value ?? "?"} has no {name}");

    /// <summary>A feed's text as a log line may quote it: one line, not too long.</summary>
    public static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 120 ? line : line[..117] + "...";
    }
}
