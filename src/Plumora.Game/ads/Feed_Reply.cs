using System.Xml.Linq;

namespace Plumora.Game.ads;

/// <summary>What a feed download brought: the document, or why there is none.</summary>
/// <param name="Download_Error">The download failed (no network, a time-out, too large, a refused address…).</param>
/// <param name="Xml_Error">It arrived but is not safe, well-formed XML.</param>
public sealed record Feed_Reply(XDocument? Document, string? Download_Error, string? Xml_Error, Uri? Address)
{
    public bool Ok => Document != null;
}
