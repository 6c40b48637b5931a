/*
 * Turns a language code into its LangueName constant through one exact, case-sensitive switch,
 * with no state and no fallback to a related language. A new language needs a constant in
 * LangueName and a case here; the compiler does not report a missing case.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Langue;

public static class LangueDef
{
    /// <summary>The display name of a language; empty (logged) for a code without one, "default" included.</summary>
    public static string GetLangueName(string langueCode)
    {
        switch (langueCode)
        {
            case LangueCode.en_US: return LangueName.en_US;
            case LangueCode.zh_CN: return LangueName.zh_CN;
            case LangueCode.zh_TW: return LangueName.zh_TW;
            case LangueCode.pt: return LangueName.pt;
            case LangueCode.ru: return LangueName.ru;
            case LangueCode.ja: return LangueName.ja;
            case LangueCode.es: return LangueName.es;
            case LangueCode.ko: return LangueName.ko;
            case LangueCode.id: return LangueName.id;
            case LangueCode.de: return LangueName.de;
            case LangueCode.ms: return LangueName.ms;
            case LangueCode.th: return LangueName.th;
            case LangueCode.vi: return LangueName.vi;
            case LangueCode.ar: return LangueName.ar;
            case LangueCode.it: return LangueName.it;
            case LangueCode.fr: return LangueName.fr;
            case LangueCode.tr: return LangueName.tr;
            case LangueCode.uk: return LangueName.uk;
            case LangueCode.pl: return LangueName.pl;
            case LangueCode.nl: return LangueName.nl;
            default:
                // Null ends up here too, since no case matches it. The code is logged and the
                // empty string returned, so a caller can show the result without a null check.
                Log.Error("@LangueDefine un handle langue name: " + langueCode);
                return "";
        }
    }
}
