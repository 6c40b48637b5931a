/*
 * Picks the run's language and holds the table that turns source wordings into translations. Init
 * takes the code from LangueTool, derives the ISO code and font from it, then loads two resources
 * named after it: code texts go into a dictionary here, UI texts straight to UIStrings. GameText
 * reads the dictionary through TransCodeText. A missing resource is logged and leaves the texts as
 * they were.
 */
using System.Xml;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Utils;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.UI;
using XmlReaderText = ThiefTown.Platform.Serialization.XmlText;

namespace ThiefTown.Game.Foundation.Langue;

/// <summary>
/// The language of the run, chosen once at start-up from the system language, and the translation
/// of texts by their source wording. Before <see cref="Init"/> every text shows its source wording.
/// </summary>
public sealed class LangueModel : SingletonBase<LangueModel>
{
    public const string PREFS_KEY_LANGUE = "langue_code";

    private const string CODE_SUFFIX = "_code";
    private const string UI_SUFFIX = "_ui";
    private const string ORIGINAL_ATTRIBUTE = "original";

    /// <summary>
    /// Source wording to translation, matched exactly; empty until LoadCodeTexts succeeds.
    /// </summary>
    private readonly Dictionary<string, string> _dicCodeText = new();
    private readonly Dictionary<string, string> _dicTemplateText = new();

    private LangueModel() { }

    public string langueCode { get; private set; } = LangueCode.zh_CN;

    public string isoCode { get; private set; } = LangueCode.zh_CN;

    public void Init()
    {
        // The code has to be set first: the ISO code, the font choice and both resource paths are
        // read from it.
        langueCode = LangueTool.GetSystemDefaultLangue();
        isoCode = LangueCode.Code2Iso(langueCode);
        CustomFontConfig.ValidateFontByLangCode();
        LoadCodeTexts();
        LoadUiTexts();
    }

    public string TransCodeText(string? original) => Translate(_dicCodeText, original);

    public string TransTemplateText(string? original) => Translate(_dicTemplateText, original);

    /// <summary>Stores another code for the next start; the texts of this run stay as they are.</summary>
    public void ChangeLangue(string langueCode)
    {
        if (langueCode == this.langueCode) return;
        this.langueCode = langueCode;
        Preferences.SetString(PREFS_KEY_LANGUE, langueCode);
    }

    /// <summary>
    /// Null gives an empty string and an unknown wording comes back itself, so the result is never
    /// null.
    /// </summary>
    private static string Translate(Dictionary<string, string> table, string? original) =>
        original is not null && table.TryGetValue(original, out var text) ? text : original ?? "";

    private void LoadCodeTexts()
    {
        string path = ResourcePath(CODE_SUFFIX);
        var asset = LoadText(path);
        if (asset == null)
        {
            Log.Warning("un find langue code text @" + langueCode);
            return;
        }
        var doc = XmlReaderText.Parse(asset.text, $"language file \"{path}\"");
        if (doc?.DocumentElement is not { } root) return;
        // Cleared only once the new file has a root element, so a file without one leaves the
        // earlier entries in place.
        _dicCodeText.Clear();
        foreach (XmlNode node in root.ChildNodes)
        {
            if (node is not XmlElement entry) continue;
            string original = entry.GetAttribute(ORIGINAL_ATTRIBUTE);
            // Only the first child node is read, so text after a nested element is dropped. An
            // entry that is empty or starts with an element is skipped, and Translate then returns
            // its source wording.
            if (entry.FirstChild is not XmlCharacterData translation)
            {
                Log.Warning($"@LangueModel \"{path}\": the entry \"{original}\" has no text; its source wording is shown");
                continue;
            }
            // The first entry of a duplicated source text wins; the file still loads.
            if (!_dicCodeText.TryAdd(original, translation.Value ?? ""))
                Log.Warning($"@LangueModel \"{path}\": \"{original}\" is translated twice; the first entry is kept");
        }
    }

    private void LoadUiTexts()
    {
        string path = ResourcePath(UI_SUFFIX);
        var asset = LoadText(path);
        if (asset == null)
        {
            Log.Warning("un find langue ui text @" + langueCode);
            return;
        }
        try
        {
            // A malformed file surfaces here as an XmlException, which is caught so that Init can
            // finish; other exceptions pass on to Init's caller.
            UIStrings.SetStringsSource(asset.text);
        }
        catch (XmlException ex)
        {
            Log.Error($"@LangueModel \"{path}\" is not valid XML at line {ex.LineNumber}: {ex.Message}; the UI keeps its texts");
        }
    }

    /// <summary>"Langue/" + code + suffix.</summary>
    private string ResourcePath(string suffix) => GamePath.LANGUE + langueCode + suffix;

    private static TextAsset? LoadText(string path)
    {
        // The callback fills this local, which works only because the load is synchronous; an
        // asynchronous one could return null before the asset arrived.
        TextAsset? text = null;
        AssetManager.LoadResource<TextAsset>(path, asset => text = asset, isAysnc: false);
        return text;
    }
}
