/*
 * Checks how the game chooses its language, loads the texts for it and installs the matching font
 * and interface strings. Tests that depend on the machine fake it with SetSystem, call
 * LangueModel.inst.Init and then read the result through GameText, LangueModel, UIStrings,
 * UIConfig or the captured log. Order matters, because Init reads the culture and the content
 * folder at the moment it is called, so both must be in place before it. The culture and
 * Paths.ContentRoot are static, so the code that changes them puts the old value back.
 */
using System.Globalization;
using ThiefTown.Game.Foundation.Langue;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Foundation;

public class LangueTests : EngineFixture
{
    /// <summary>
    /// Field initialisers run before the constructors and the test body, so this holds the culture
    /// from before SetSystem changes it.
    /// </summary>
    private readonly CultureInfo _systemCulture = Application.systemCulture;

    public override void Dispose()
    {
        Application.systemCulture = _systemCulture;
        base.Dispose();
    }

    /// <summary>
    /// Replaces both inputs of the language choice. With the default empty country the culture
    /// alone decides; a code such as "MY" is returned by the country lookup when the choice asks
    /// for it.
    /// </summary>
    private static void SetSystem(string culture, string country = "")
    {
        Application.systemCulture = CultureInfo.GetCultureInfo(culture);
        LangueTool.CountryCode = () => country;
    }

    /// <summary>
    /// Plain zh and the Traditional variants give zh_TW, while Hans, CN and SG give zh_CN. Cultures
    /// the choice does not map, such as it-IT, end at en_US. Country MY turns en-GB into ms but
    /// leaves fr-FR at fr, so the country must not override a language that was already recognised.
    /// </summary>
    [Theory]
    [InlineData("zh", "", "zh_TW")]
    [InlineData("zh-Hant", "", "zh_TW")]
    [InlineData("zh-TW", "", "zh_TW")]
    [InlineData("zh-HK", "", "zh_TW")]
    [InlineData("zh-Hans", "", "zh_CN")]
    [InlineData("zh-CN", "", "zh_CN")]
    [InlineData("zh-SG", "", "zh_CN")]
    [InlineData("fr-FR", "", "fr")]
    [InlineData("de-DE", "", "de")]
    [InlineData("id-ID", "", "id")]
    [InlineData("ja-JP", "", "ja")]
    [InlineData("ko-KR", "", "ko")]
    [InlineData("pt-BR", "", "pt")]
    [InlineData("ru-RU", "", "ru")]
    [InlineData("es-ES", "", "es")]
    [InlineData("th-TH", "", "th")]
    [InlineData("tr-TR", "", "tr")]
    [InlineData("vi-VN", "", "vi")]
    [InlineData("it-IT", "", "en_US")]
    [InlineData("ar-EG", "", "en_US")]
    [InlineData("nl-NL", "", "en_US")]
    [InlineData("en-US", "", "en_US")]
    [InlineData("ms-MY", "MY", "ms")]
    [InlineData("en-GB", "MY", "ms")]
    [InlineData("fr-FR", "MY", "fr")]
    public void TheLanguageComesFromTheSystemCulture(string culture, string country, string expected)
    {
        SetSystem(culture, country);
        Assert.Equal(expected, LangueTool.GetSystemDefaultLangue());
    }

    /// <summary>
    /// The lookup throws instead of answering; the exception must not reach the caller, because the
    /// game still needs a language to start with.
    /// </summary>
    [Fact]
    public void AFailingCountryLookupGivesEnglish()
    {
        SetSystem("it-IT");
        LangueTool.CountryCode = () => throw new InvalidOperationException("no bridge");
        Assert.Equal("en_US", LangueTool.GetSystemDefaultLangue());
    }

    /// <summary>
    /// Only pt, es, ja and ko gain a region here, as in pt to pt_BR. The rows for zh_CN and th
    /// expect the code back unchanged.
    /// </summary>
    [Theory]
    [InlineData("zh_CN", "zh_CN")]
    [InlineData("pt", "pt_BR")]
    [InlineData("es", "es_ES")]
    [InlineData("ja", "ja_JP")]
    [InlineData("ko", "ko_KR")]
    [InlineData("th", "th")]
    public void Code2IsoNamesFourCodesInFull(string code, string iso) => Assert.Equal(iso, LangueCode.Code2Iso(code));

    [Fact]
    public void DisplayNamesAreKnownForEveryCodeButDefault()
    {
        Assert.Equal("简体中文", LangueDef.GetLangueName(LangueCode.zh_CN));
        Assert.Equal("Nederlands", LangueDef.GetLangueName(LangueCode.nl));
        // The default code has no display name: the result is an empty string plus a logged error,
        // not an exception, so callers must cope with an empty name.
        Assert.Equal("", LangueDef.GetLangueName(LangueCode.@default));
        Assert.Contains("@LangueDefine un handle langue name: default", Errors);
    }

    /// <summary>
    /// The Chinese source text doubles as the lookup key, so with nothing loaded a lookup simply
    /// returns its own argument.
    /// </summary>
    [Fact]
    public void BeforeInitTheModelIsSimplifiedChineseAndShowsSourceTexts()
    {
        Assert.Equal("zh_CN", LangueModel.inst.langueCode);
        Assert.Equal("真棒！", GameText.TIPS_1);
        Assert.Equal("厉害啦！", GameText._("厉害啦！"));
    }

    [Theory]
    [InlineData("en-US", "en_US", "Great!")]
    [InlineData("zh-CN", "zh_CN", "真棒！")]
    [InlineData("zh-TW", "zh_TW", "真棒！")]
    public void InitLoadsTheShippedTextsOfTheSystemLanguage(string culture, string code, string tips1)
    {
        SetSystem(culture);
        LangueModel.inst.Init();

        Assert.Equal(code, LangueModel.inst.langueCode);
        Assert.Equal(tips1, GameText.TIPS_1);
        // In the Chinese rows the expected text equals the source text, so the text alone cannot
        // show that a file was loaded. A missing file logs a warning, and the absence of one
        // settles it.
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Warning);
        Assert.Equal("unknown text", GameText._("unknown text"));
        // Unlike the single underscore lookup, the double one returns its argument untranslated,
        // in the English row too.
        Assert.Equal("厉害啦！", GameText.__("厉害啦！"));
    }

    [Fact]
    public void EveryShippedLanguageTranslatesEveryCodeText()
    {
        foreach (string culture in new[] { "en-US", "zh-CN", "zh-TW" })
        {
            // Each culture starts on a new host, as a fresh launch of the game would, before the
            // system is faked and Init runs.
            _ = new HeadlessHost();
            SetSystem(culture);
            LangueModel.inst.Init();
            // Reading the properties by reflection evaluates each text in the language just
            // loaded. The null target works because the properties are static, and the cast
            // requires them to be strings.
            var texts = typeof(GameText).GetProperties().Select(p => (string)p.GetValue(null)!).ToList();
            // Adding or removing a text property changes the first count, and filling or emptying
            // one changes the second. With 101 properties and 19 filled, 82 are empty in each of
            // the three languages.
            Assert.Equal(101, texts.Count);
            Assert.Equal(19, texts.Count(t => t.Length > 0));
            Assert.Contains(texts, t => t.Contains("[br][/br]"));
        }
        Assert.Equal("ThiefTown[br][/br][size=40]Steal the whole town[/size]", GameTextInEnglish(() => GameText.UI_4));
    }

    /// <summary>
    /// Takes a delegate rather than a string so that the property is read after Init; a plain
    /// argument would be evaluated before English is loaded.
    /// </summary>
    private static string GameTextInEnglish(Func<string> text)
    {
        _ = new HeadlessHost();
        SetSystem("en-US");
        LangueModel.inst.Init();
        return text();
    }

    [Fact]
    public void RetiredTextsAreEmptyInEveryLanguage()
    {
        SetSystem("en-US");
        LangueModel.inst.Init();
        Assert.Equal("", GameText.TIPS_4);
        Assert.Equal("", GameText.COMMON_15);
        Assert.Equal("", GameText.NOTIFY_0);
    }

    /// <summary>
    /// The language code stays fr although no texts exist for it. The code texts and the interface
    /// texts are separate files, so each one reports its own absence, and lookups fall back to the
    /// Chinese source.
    /// </summary>
    [Fact]
    public void AMissingLanguageFileWarnsAndKeepsTheSourceTexts()
    {
        SetSystem("fr-FR");
        LangueModel.inst.Init();
        Assert.Equal("fr", LangueModel.inst.langueCode);
        Assert.Equal("真棒！", GameText.TIPS_1);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message == "un find langue code text @fr");
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message == "un find langue ui text @fr");
    }

    [Fact]
    public void ADuplicateSourceTextIsReportedAndTheFirstEntryKept()
    {
        string original = Paths.ContentRoot;
        string content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Resources", "Langue"));
        // One file covers several cases: a source text given twice, an item element in place of a
        // string element, an entry with an empty translation, and an entry without a source
        // attribute. Comments before and between the entries must be skipped.
        File.WriteAllText(Path.Combine(content, "Resources", "Langue", "en_US_code.xml"),
            "<?xml version=\"1.0\"?><!-- test --><resources>\n" +
            "  <string original=\"真棒！\">Great!</string>\n" +
            "  <string original=\"真棒！\">Super!</string>\n" +
            "  <!-- a comment -->\n" +
            "  <item original=\"不错！\">Nice!</item>\n" +
            "  <string original=\"厉害啦！\"></string>\n" +
            "  <string>no source</string>\n" +
            "</resources>");
        try
        {
            // The root is redirected after the file is written and before Init reads it; the
            // finally block restores it even when an assertion fails.
            Paths.ContentRoot = content;
            SetSystem("en-US");
            LangueModel.inst.Init();

            Assert.Equal("Great!", GameText.TIPS_1);
            Assert.Equal("Nice!", GameText.TIPS_2);
            // An empty translation counts as missing, so the source text is shown instead of a
            // blank.
            Assert.Equal("厉害啦！", GameText.TIPS_0);
            Assert.Equal("no source", GameText._(""));
            Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("\"真棒！\" is translated twice"));
            Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("\"厉害啦！\" has no text"));
        }
        finally
        {
            Paths.ContentRoot = original;
        }
    }

    /// <summary>
    /// Init also sets the toolkit's default font. Only the Thai row expects a font of its own; the
    /// other three share one.
    /// </summary>
    [Theory]
    [InlineData("th-TH", "th")]
    [InlineData("en-US", "impact")]
    [InlineData("zh-CN", "impact")]
    [InlineData("vi-VN", "impact")]
    public void ThaiHasItsOwnFontEveryOtherLanguageTheDefault(string culture, string font)
    {
        SetSystem(culture);
        LangueModel.inst.Init();
        Assert.Equal(font, UIConfig.defaultFont);
    }

    [Fact]
    public void TheUiTextsAreInstalledAsTheToolkitsStringTable()
    {
        string original = Paths.ContentRoot;
        string content = Path.Combine(DataDir, "content");
        string folder = Path.Combine(content, "Resources", "Langue");
        Directory.CreateDirectory(folder);
        // The file name is the language code followed by _ui, and the name attribute becomes the
        // key in the string table.
        File.WriteAllText(Path.Combine(folder, "en_US_ui.xml"), "<resources><string name=\"Preload/Main/title\">Welcome</string></resources>");
        // Cut off in the middle of an attribute on purpose, so that parsing the German file fails.
        File.WriteAllText(Path.Combine(folder, "de_ui.xml"), "<resources><string name=");
        try
        {
            Paths.ContentRoot = content;
            SetSystem("en-US");
            LangueModel.inst.Init();
            Assert.True(UIStrings.TryGet("Preload/Main/title", out string text));
            Assert.Equal("Welcome", text);

            SetSystem("de-DE");
            LangueModel.inst.Init();
            // The broken file is logged as an error and Init still returns. The title installed by
            // the English pass can still be found, so a failed load does not empty the table.
            Assert.Contains(Errors, e => e.Contains("de_ui") && e.Contains("not valid XML"));
            Assert.True(UIStrings.TryGet("Preload/Main/title", out _));
        }
        finally
        {
            Paths.ContentRoot = original;
        }
    }

    /// <summary>
    /// The choice goes to the preferences only. The loaded language and its texts stay English for
    /// the rest of the session, so callers must not expect new texts right after the call.
    /// </summary>
    [Fact]
    public void ChangeLangueStoresTheCodeWithoutReloading()
    {
        SetSystem("en-US");
        LangueModel.inst.Init();
        LangueModel.inst.ChangeLangue("zh_CN");
        Assert.Equal("zh_CN", ThiefTown.Platform.Storage.Preferences.GetString(LangueModel.PREFS_KEY_LANGUE));
        Assert.Equal("en_US", LangueModel.inst.isoCode);
        Assert.Equal("Great!", GameText.TIPS_1);
    }
}
