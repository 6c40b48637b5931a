/*
 * Holds the names as plain constants, so they do not pass through LangueModel and read the same
 * whichever language is running. LangueDef.GetLangueName picks one by code; each field here is
 * named like the LangueCode constant of its case there.
 */
namespace ThiefTown.Game.Foundation.Langue;

/// <summary>The display name of each language, named by its code.</summary>
public static class LangueName
{
    public const string en_US = "English";
    public const string zh_CN = "简体中文";
    public const string zh_TW = "繁體中文";
    public const string pt = "Português";
    public const string ru = "русский язык";
    public const string ja = "日本語";
    public const string es = "Español";
    public const string ko = "한국어";
    public const string id = "Indonesia";
    public const string de = "Deutsche";
    public const string ms = "Melayu";
    public const string th = "ไทย";
    public const string vi = "Tiếng việt";
    public const string ar = "العربية";
    public const string it = "Italiano";
    public const string fr = "Le français";
    public const string tr = "Türk dili";
    public const string uk = "Українська";
    public const string pl = "Polski";
    public const string nl = "Nederlands";
}
