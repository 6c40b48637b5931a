using System.Globalization;

namespace ThiefTown.Game.Core;

public static class MoxInt64Extend
{
    /// <summary>Short amount text with two decimals, cut: 1.23K, 1.5M … 9.22AB; up to 999 and negatives as they are.</summary>
    public static string FormatToKMB(this long number)
    {
        if (number <= 999) return number.ToString(CultureInfo.InvariantCulture);
        if (number < 1_000_000L) return AmountText.Cut(number / 10L, 2, "K");
        if (number < 1_000_000_000L) return AmountText.Cut(number / 10_000L, 2, "M");
        if (number < 1_000_000_000_000L) return AmountText.Cut(number / 10_000_000L, 2, "B");
        if (number < 1_000_000_000_000_000L) return AmountText.Cut(number / 10_000_000_000L, 2, "T");
        if (number < 1_000_000_000_000_000_000L) return AmountText.Cut(number / 10_000_000_000_000L, 2, "AA");
        return AmountText.Cut(number / 10_000_000_000_000_000L, 2, "AB");
    }
}
