using System.Globalization;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Langue;

/// <summary>Maps the system language to a language code.</summary>
public static class LangueTool
{
    private static readonly Func<string> BridgeCountryCode = () => ThirdSDK.inst.GetCurCountryCode();

    /// <summary>Where the country code comes from; the SDK bridge unless a test sets another.</summary>
    internal static Func<string> CountryCode = BridgeCountryCode;

    static LangueTool() => EngineRuntime.AddResetHook(() => CountryCode = BridgeCountryCode);

    /// <summary>
    /// The code for the system culture: the languages with their own files by language, Chinese by
    /// script; every other language by country ("ms" in Malaysia), else English.
    /// </summary>
    public static string GetSystemDefaultLangue() => ForCulture(Application.systemCulture);

    internal static string ForCulture(CultureInfo culture)
    {
        switch (culture.TwoLetterISOLanguageName)
        {
            case "zh": return IsSimplifiedChinese(culture) ? LangueCode.zh_CN : LangueCode.zh_TW;
            case "fr": return LangueCode.fr;
            case "de": return LangueCode.de;
            case "id": return LangueCode.id;
            case "ja": return LangueCode.ja;
            case "ko": return LangueCode.ko;
            case "pt": return LangueCode.pt;
            case "ru": return LangueCode.ru;
            case "es": return LangueCode.es;
            case "th": return LangueCode.th;
            case "tr": return LangueCode.tr;
            case "vi": return LangueCode.vi;
            default: return ByCountry();
        }
    }

    /// <summary>Simplified by script or by the regions that write it; "zh" alone counts as traditional.</summary>
    private static bool IsSimplifiedChinese(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans" or "zh-CN" or "zh-SG" or "zh-CHS": return true;
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO" or "zh-CHT": return false;
            }
        }
        return false;
    }

    private static string ByCountry()
    {
        try
        {
            return CountryCode() == "MY" ? LangueCode.ms : LangueCode.en_US;
        }
        catch (Exception ex)
        {
            Log.Warning("@LangueTool country lookup failed: " + ex.Message);
            return LangueCode.en_US;
        }
    }
}
