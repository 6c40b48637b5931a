/*
 * Pins the text form of large amounts and a few small numeric helpers. FormatToKMB has separate
 * rules for int, long and BigInteger, so the same value can print differently by type: 12345 is
 * 12.34K as a long and 12.3K as a BigInteger. All three cut surplus digits instead of rounding, so
 * a shown amount is not larger than the real one for positive values.
 */
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Core;

namespace ThiefTown.Game.Tests.Core;

public class NumberFormattingTests
{
    /// <summary>
    /// Thousands keep one decimal, while millions and billions keep two. Trailing zeros go, so
    /// 1009999 is cut to 1.00 and prints 1M; negative values stay plain digits.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.2K")]
    [InlineData(1299, "1.2K")]
    [InlineData(999_999, "999.9K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(1_009_999, "1M")]
    [InlineData(1_050_000, "1.05M")]
    [InlineData(2_147_483_647, "2.14B")]
    public void IntAmountsAreCutNotRounded(int number, string expected) => Assert.Equal(expected, number.FormatToKMB());

    /// <summary>
    /// Longs keep two decimals from the thousands up. The letter pairs follow T, and AB stands for
    /// 10^18, so the largest long, about 9.22 x 10^18, prints 9.22AB.
    /// </summary>
    [Theory]
    [InlineData(1234L, "1.23K")]
    [InlineData(12_345L, "12.34K")]
    [InlineData(999_999L, "999.99K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_500_000L, "1.5M")]
    [InlineData(1_999_999_999_999L, "1.99T")]
    [InlineData(long.MaxValue, "9.22AB")]
    [InlineData(-12_345L, "-12345")]
    public void LongAmountsAreCutNotRounded(long number, string expected) => Assert.Equal(expected, number.FormatToKMB());

    /// <summary>
    /// Three digits are kept in total, so the decimals shrink as the whole part grows: 1.05K,
    /// 12.3K, 999K. Negative values do get a suffix here.
    /// </summary>
    [Theory]
    [InlineData("123", "123")]
    [InlineData("1000", "1K")]
    [InlineData("1050", "1.05K")]
    [InlineData("1500", "1.5K")]
    [InlineData("12345", "12.3K")]
    [InlineData("10000", "10K")]
    [InlineData("100000", "100K")]
    [InlineData("999999", "999K")]
    [InlineData("1000000", "1M")]
    [InlineData("1239999999999999999999999999999999", "1.23AG")]
    [InlineData("123999999999999999999999999999999999", "123AG")]
    [InlineData("-1050", "-1.05K")]
    public void BigAmountsShowThreeDigitsCut(string number, string expected) =>
        Assert.Equal(expected, BigInteger.Parse(number, CultureInfo.InvariantCulture).FormatToKMB());

    [Fact]
    public void AmountTextsIgnoreTheCurrentCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a comma as the decimal separator, so a culture-dependent
            // conversion would print 1,23M.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.23M", 1_234_567.FormatToKMB());
            Assert.Equal("1.05K", new BigInteger(1050).FormatToKMB());
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The lower limit is -1, not 0. A zero denominator does not throw: 3 over 0 gives 1 and 0 over
    /// 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.3333f)]
    [InlineData(5, 2, 1f)]
    [InlineData(-5, 2, -1f)]
    [InlineData(3, 0, 1f)]
    [InlineData(0, 0, 0f)]
    public void DivideClamp01LimitsAndCutsTheRatio(int number, int denominator, float expected) =>
        Assert.Equal(expected, new BigInteger(number).DivideClamp01(denominator));

    [Fact]
    public void ClampLetsMinWinWhenItExceedsMax() => Assert.Equal(new BigInteger(10), MoxBigIntExtend.Clamp(5, 10, 1));

    /// <summary>
    /// A difference of 0.00005 passes and 0.0002 does not. Equal infinities need care because their
    /// difference is NaN.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.00005, true)]
    [InlineData(1.0, 1.0002, false)]
    [InlineData(double.PositiveInfinity, double.PositiveInfinity, true)]
    [InlineData(double.NaN, double.NaN, false)]
    public void NearlyEqualIsStrictWithinEpsilon(double a, double b, bool expected)
    {
        Assert.Equal(expected, a.NearlyEqual(b));
        Assert.Equal(expected, ((float)a).NearlyEqual((float)b));
    }

    [Theory]
    [InlineData("a", "A")]
    [InlineData("abc", "Abc")]
    [InlineData(null, "")]
    [InlineData("", "")]
    public void ToUpper1stCapitalisesTheFirstLetter(string? s, string expected) => Assert.Equal(expected, s.ToUpper1st());

    [Fact]
    public void RdmPosStaysInsideTheBox()
    {
        // The ranges below take the second vector as half sizes: X is 1 ± 0.5, Z is 3 ± 2, and the
        // zero fixes Y at exactly 2.
        var box = new ThiefTown.Platform.Maths.Bounds(new Vector3(1f, 2f, 3f), new Vector3(0.5f, 0f, 2f));
        for (int i = 0; i < 200; i++)
        {
            var p = box.RdmPos();
            Assert.InRange(p.X, 0.5f, 1.5f);
            Assert.Equal(2f, p.Y);
            Assert.InRange(p.Z, 1f, 5f);
        }
    }
}
