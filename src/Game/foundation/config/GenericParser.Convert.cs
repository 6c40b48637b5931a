using System.Globalization;

namespace ThiefTown.Game.Foundation.Config;

public static partial class GenericParser
{
    /// <summary>
    /// Converts a cell's text to <paramref name="type"/>, always in the invariant culture: numbers with
    /// '.' as the decimal point, booleans and enumeration names with letter case ignored (a number
    /// names the member of that value). Throws <see cref="FormatException"/> (or the conversion's own
    /// error) for text that does not convert.
    /// </summary>
    public static object ConvertToType(string str, Type type)
    {
        if (str is null) throw new FormatException("no text to convert");
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(int)) return int.Parse(str, NumberStyles.Integer, invariant);
        if (type == typeof(float)) return float.Parse(str, NumberStyles.Float, invariant);
        if (type == typeof(double)) return double.Parse(str, NumberStyles.Float, invariant);
        if (type == typeof(bool)) return bool.Parse(str);
        if (type == typeof(long)) return long.Parse(str, NumberStyles.Integer, invariant);
        if (type.IsEnum) return Enum.Parse(type, str, ignoreCase: true);
        return Convert.ChangeType(str, type, invariant);
    }
}
