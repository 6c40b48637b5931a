using System.Globalization;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

// Names, number texts, resource texts and numeric views of values.
public static partial class ExtendFunction
{
    /// <summary>
    /// <paramref name="sourceName"/> with its leading <paramref name="sourcePrefix"/> replaced by
    /// <paramref name="targetPrefix"/>; a name without that prefix is reported and gives null.
    /// </summary>
    public static string? ConvertName(string sourceName, string sourcePrefix, string targetPrefix)
    {
        if (sourceName is not null && sourceName.StartsWith(sourcePrefix, StringComparison.Ordinal))
            return targetPrefix + sourceName[sourcePrefix.Length..];
        Log.Warning("名称 " + sourceName + " 不以 " + sourcePrefix + " 开头，无法转换。");
        return null;
    }

    /// <summary>
    /// A count as a short text with a unit letter (K, M, B, T), cut (not rounded) to
    /// <paramref name="showCount"/> significant digits: 1234 → "1.23K". Below 1000 the plain number.
    /// </summary>
    public static string TransUnit(long value, int showCount)
    {
        string unit;
        long divisor;
        if (value >= 1_000_000_000_000L) (unit, divisor) = ("T", 1_000_000_000_000L);
        else if (value >= 1_000_000_000L) (unit, divisor) = ("B", 1_000_000_000L);
        else if (value >= 1_000_000L) (unit, divisor) = ("M", 1_000_000L);
        else if (value < 1000L) return value.ToString(CultureInfo.CurrentCulture);
        else (unit, divisor) = ("K", 1000L);

        int digits = (value / divisor).ToString(CultureInfo.InvariantCulture).Length;
        float scale = MathF.Pow(10f, showCount - digits);
        float scaled = (float)value / (float)divisor * scale;
        int kept = (int)scaled;
        return ((float)(kept / scale)).ToString("G7", CultureInfo.CurrentCulture) + unit;
    }

    /// <summary>The whole text of the text resource at <paramref name="jsonFilePath"/>; null when there is none.</summary>
    public static string? ParseJsonFile(string jsonFilePath) => Resources.LoadText(jsonFilePath);

    /// <summary>
    /// An enumeration value's number, or 1 and 0 for a truth value. Null and every other type, plain
    /// integers included, give false and 0.
    /// </summary>
    public static bool TryConvertToInt(object? obj, out int result)
    {
        result = 0;
        switch (obj)
        {
            case Enum e:
                // Unsigned 64-bit values above the signed range would overflow Convert.ToInt64.
                result = Type.GetTypeCode(Enum.GetUnderlyingType(e.GetType())) == TypeCode.UInt64
                    ? unchecked((int)Convert.ToUInt64(e, CultureInfo.InvariantCulture))
                    : unchecked((int)Convert.ToInt64(e, CultureInfo.InvariantCulture));
                return true;
            case bool b:
                result = b ? 1 : 0;
                return true;
            default:
                return false;
        }
    }
}
