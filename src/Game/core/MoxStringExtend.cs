using System.Globalization;

namespace ThiefTown.Game.Core;

public static class MoxStringExtend
{
    /// <summary>The first character upper-cased by the current culture; the empty text for none.</summary>
    public static string ToUpper1st(this string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        if (s.Length == 1) return s.ToUpper(CultureInfo.CurrentCulture);
        return char.ToUpper(s[0], CultureInfo.CurrentCulture) + s[1..];
    }
}
