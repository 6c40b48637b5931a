using System.Globalization;

namespace ThiefTown.Game.Foundation.Config;

public static partial class GenericParser
{
    /// <summary>
    /// Converts a cell's text to <paramref name="type"/>, always in the invariant culture: numbers with
    /// '.' as the decimal point, booleans and enumeration names with letter case ignored (a number
    /// names the member of that value). Throws <see cref="FormatException"/> (or the conversion's own
    /// error) for text that does not convert, and <see cref="OverflowException"/> for "NaN", infinities
    /// and numbers beyond the column type's range.
    /// </summary>
    public static object ConvertToType(string str, Type type)
    {
        if (str is null) throw new FormatException("no text to convert");
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(int)) return int.Parse(str, NumberStyles.Integer, invariant);
        if (type == typeof(float)) return (float)Finite(double.Parse(str, NumberStyles.Float, invariant), float.MaxValue, "float");
        if (type == typeof(double)) return Finite(double.Parse(str, NumberStyles.Float, invariant), double.MaxValue, "double");
        if (type == typeof(bool)) return bool.Parse(str);
        if (type == typeof(long)) return long.Parse(str, NumberStyles.Integer, invariant);
        if (type.IsEnum) return Enum.Parse(type, str, ignoreCase: true);
        return Convert.ChangeType(str, type, invariant);
    }

    private static double Finite(double value, double max, string typeName)
    {
        if (double.IsNaN(value)) throw new OverflowException("NaN is not a number a table may hold");
        if (double.IsInfinity(value) || Math.Abs(value) > max) throw new OverflowException($"{value.ToString(CultureInfo.InvariantCulture)} is beyond the range of {typeName}");
        return value;
    }
}
