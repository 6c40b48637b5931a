using System.Xml;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Serialization;

/// <summary>
/// Reads XML documents (language files) with the standard library. Document type definitions and
/// external entities are refused, so a file cannot pull in other files or expand without bound.
/// </summary>
public static class XmlText
{
    public static XmlDocument? Parse(string? text, string what = "xml")
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"@Xml {what}: empty text");
            return null;
        }
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        var doc = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            doc.Load(reader);
            return doc;
        }
        catch (XmlException ex)
        {
            Log.Error($"@Xml {what}: not valid XML at line {ex.LineNumber}, position {ex.LinePosition}: {ex.Message}");
            return null;
        }
    }
}
