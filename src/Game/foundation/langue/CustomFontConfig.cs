using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Foundation.Langue;

/// <summary>The UI's default font for the language: Thai has its own, every other language the default.</summary>
public static class CustomFontConfig
{
    /// <summary>The codes that have a font of their own.</summary>
    public const string FONT_SUPPORT = "th";

    public const string FONT_DEF = "impact";

    public static void ValidateFontByLangCode()
    {
        string code = LangueModel.inst.langueCode;
        UIConfig.defaultFont = FONT_SUPPORT.Contains(code, StringComparison.Ordinal) ? code : FONT_DEF;
    }
}
