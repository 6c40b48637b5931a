using System.Globalization;
using System.Numerics;

namespace ThiefTown.Game.Core;

/// <summary>Amount texts, clamping and clamped ratios on arbitrary-precision integers.</summary>
public static class MoxBigIntExtend
{
    private static readonly string[] _symbols = { "K", "M", "B", "T", "AA", "AB", "AC", "AD", "AE", "AF", "AG" };

    /// <summary>
    /// Three significant digits, cut, with a unit: 1.05K, 12.3K, 100K, 1.23AG. A negative number
    /// is written as the text of its size with a leading "-"; past the last unit the digits before
    /// "AG" are all kept.
    /// </summary>
    public static string FormatToKMB(this BigInteger number)
    {
        if (number.Sign < 0) return "-" + FormatToKMB(BigInteger.Negate(number));
        string s = number.ToString(CultureInfo.InvariantCulture);
        int n = s.Length;
        if (n < 4) return s;
        int group = (n - 1) / 3; // 4..6 → 1 (K), 7..9 → 2 (M), …
        if (group > _symbols.Length) return s[..(n - 3 * _symbols.Length)] + _symbols[^1];
        return _FormatToKMBIn3Digits(s, (group + 1) * 3, _symbols[group - 1]);
    }

    internal static string _FormatToKMBIn3Digits(string numberStr, int length, string symbol)
    {
        string head = numberStr[..3];
        if (length != numberStr.Length)
        {
            head = head.Insert(numberStr.Length - length + 3, ".");
            head = head.TrimEnd('0').TrimEnd('.');
        }
        return head + symbol;
    }

    /// <summary>The larger of min and (the smaller of value and max): min wins when min &gt; max.</summary>
    public static BigInteger Clamp(BigInteger value, BigInteger min, BigInteger max) =>
        BigInteger.Max(min, BigInteger.Min(value, max));

    /// <summary>
    /// number / denominator limited to -1..1 and cut to steps of 1/precision. A zero denominator
    /// gives the sign of the number (0 for 0/0).
    /// </summary>
    public static float DivideClamp01(this BigInteger number, BigInteger denominator, int precision = 10000)
    {
        if (denominator.IsZero) return number.Sign;
        BigInteger q = BigInteger.Divide(number * precision, denominator);
        if (q > precision) return 1f;
        if (q < -precision) return -1f;
        return (int)q / (float)precision;
    }
}
