using System.Xml;

namespace ThiefTown.Platform.UI;

/// <summary>
/// The translation of package texts: an XML string table whose entries are keyed
/// "package name/item name/child name" (nested children: "package/item/child.grandchild").
/// Objects made after it is installed show the translated texts.
/// </summary>
public static class UIStrings
{
    private static Dictionary<string, string> _strings = new();

    public static int count => _strings.Count;

    /// <summary>Installs a table: &lt;resources&gt;&lt;string name="Pkg/Item/child"&gt;text&lt;/string&gt;...</summary>
    public static void SetStringsSource(string xml)
    {
        var doc = new XmlDocument { XmlResolver = null };
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), settings)) doc.Load(reader);
        var table = new Dictionary<string, string>();
        var root = doc.DocumentElement;
        if (root != null)
        {
            foreach (XmlNode node in root.ChildNodes)
            {
                if (node is not XmlElement e || e.Name != "string") continue;
                string key = e.GetAttribute("name");
                if (key.Length == 0) continue;
                table[key] = e.InnerText;
            }
        }
        _strings = table;
    }

    public static void Clear() => _strings = new Dictionary<string, string>();

    public static bool TryGet(string key, out string text) => _strings.TryGetValue(key, out text!);

    internal static string Translate(string key, string original) =>
        _strings.TryGetValue(key, out var t) ? t : original;
}
