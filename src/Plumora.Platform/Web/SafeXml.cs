using System.Xml;
using System.Xml.Linq;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Web;

/// <summary>
/// Reads XML that came from the network: no DTDs (so no entity expansion bombs), no resolver (so
/// nothing is fetched or opened on the document's say-so), and a cap on the document size.
/// </summary>
public static class SafeXml
{
    /// <summary>Far more than any feed the game reads.</summary>
    public const long MaxCharacters = 4 * 1024 * 1024;

    public static XmlReaderSettings Settings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersFromEntities = 0,
        MaxCharactersInDocument = MaxCharacters,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        CloseInput = true,
    };

    public static XmlReader CreateReader(TextReader text) => XmlReader.Create(text, Settings());

    /// <summary>Throws <see cref="XmlException"/> for anything malformed, a DTD included.</summary>
    public static XDocument Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var reader = CreateReader(new StringReader(text));
        return XDocument.Load(reader);
    }

    /// <summary>Null, logged with <paramref name="what"/>, when the text is not safe, well-formed XML.</summary>
    public static XDocument? TryParse(string text, string what, ILog log)
    {
        try
        {
            return Parse(text);
        }
        catch (XmlException e)
        {
            log.Warning($"xml: {what} could not be read: {e.Message}");
            return null;
        }
    }
}
