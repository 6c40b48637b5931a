using System.Globalization;

namespace ThiefTown.Game.Core;

/// <summary>
/// The cut (never rounded) amount text shared by the integer formatters: a whole number of
/// hundredths or tenths written with its decimals, trailing zero decimals and a bare point dropped.
/// </summary>
internal static class AmountText
{
    /// <summary><paramref name="scaled"/> / 10^<paramref name="decimals"/> followed by the unit.</summary>
    public static string Cut(long scaled, int decimals, string unit)
    {
        long factor = decimals == 1 ? 10 : 100;
        long whole = scaled / factor;
        long frac = scaled % factor;
        string text = whole.ToString(CultureInfo.InvariantCulture);
        if (frac != 0)
        {
            string digits = frac.ToString(decimals == 1 ? "0" : "00", CultureInfo.InvariantCulture).TrimEnd('0');
            text += "." + digits;
        }
        return text + unit;
    }
}
