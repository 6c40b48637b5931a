using System.Globalization;

namespace ThiefTown.Game.Core;

public static class MoxIntExtend
{
    /// <summary>Short amount text, cut: 1.2K (one decimal), 1.23M, 2.14B; up to 999 and negatives as they are.</summary>
    public static string FormatToKMB(this int number)
    {
        if (number <= 999) return number.ToString(CultureInfo.InvariantCulture);
        if (number < 1_000_000) return AmountText.Cut(number / 100, 1, "K");
        if (number < 1_000_000_000) return AmountText.Cut(number / 10_000, 2, "M");
        return AmountText.Cut(number / 10_000_000, 2, "B");
    }
}
