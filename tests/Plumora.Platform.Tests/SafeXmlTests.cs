/*
 * Checks that SafeXml reads a plain feed and turns away any text with a DTD as well as malformed
 * XML.
 */
using System.Xml;
using Plumora.Platform.Logging;
using Plumora.Platform.Web;

namespace Plumora.Platform.Tests;

public sealed class SafeXmlTests
{
    [Fact]
    public void A_plain_feed_reads()
    {
        var doc = SafeXml.Parse("<?xml version=\"1.0\"?><feed><item id=\"1\">Egg sale</item></feed>");
        Assert.Equal("Egg sale", doc.Root!.Element("item")!.Value);
    }

    /// <summary>
    /// The cases are nested entities (eight copies of ten letters), an entity naming a local file,
    /// an external DTD, and an unclosed tag.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE feed [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;\">]><feed>&b;</feed>")]
    [InlineData("<!DOCTYPE feed [<!ENTITY secret SYSTEM \"file:///etc/passwd\">]><feed>&secret;</feed>")]
    [InlineData("<!DOCTYPE feed SYSTEM \"http://127.0.0.1:1/feed.dtd\"><feed/>")]
    [InlineData("<feed><item></feed>")]
    public void Dtds_and_broken_documents_are_refused_and_logged(string text)
    {
        // Parse throws, while TryParse turns the same failure into null plus a warning that names
        // the source.
        Assert.Throws<XmlException>(() => SafeXml.Parse(text));

        var log = new MemoryLog();
        Assert.Null(SafeXml.TryParse(text, "the news feed", log));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("the news feed"));
    }
}
