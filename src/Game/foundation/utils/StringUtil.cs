using System.Globalization;

namespace ThiefTown.Game.Foundation.Utils;

public static class StringUtil
{
    /// <summary>The text with its first letter upper-cased by the current culture; empty for none.</summary>
    public static string ToUpper1st(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        if (s.Length == 1) return s.ToUpper(CultureInfo.CurrentCulture);
        return char.ToUpper(s[0], CultureInfo.CurrentCulture) + s[1..];
    }
}
