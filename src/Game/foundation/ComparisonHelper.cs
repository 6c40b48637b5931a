namespace ThiefTown.Game.Foundation;

/// <summary>The arithmetic of progress conditions: one comparison of two values, one operator on two truths.</summary>
public static class ComparisonHelper
{
    public static bool ApplyLogicalOperation(LogicalOperators op, bool value1, bool value2) => op switch
    {
        LogicalOperators.And => value1 && value2,
        LogicalOperators.Or => value1 || value2,
        LogicalOperators.Not => !value1,
        LogicalOperators.Xor => value1 != value2,
        LogicalOperators.Nand => !(value1 && value2),
        LogicalOperators.Nor => !(value1 || value2),
        LogicalOperators.Xnor => value1 == value2,
        LogicalOperators.Implies => !value1 || value2,
        LogicalOperators.Equivalent => value1 == value2,
        _ => false,
    };

    /// <summary>
    /// Compares <paramref name="value1"/> with <paramref name="value2"/>; floats order NaN below every
    /// number and equal to NaN, as <see cref="IComparable{T}"/> does. A type outside the six kinds throws.
    /// </summary>
    public static bool CompareValues<T>(T value1, T value2, ComparisonType type) where T : IComparable<T>
    {
        int c = Comparer<T>.Default.Compare(value1, value2);
        return type switch
        {
            ComparisonType.Equal => c == 0,
            ComparisonType.NotEqual => c != 0,
            ComparisonType.LessThan => c < 0,
            ComparisonType.LessThanOrEqual => c <= 0,
            ComparisonType.GreaterThan => c > 0,
            ComparisonType.GreaterThanOrEqual => c >= 0,
            _ => throw new ArgumentException("Unsupported comparison type", nameof(type)),
        };
    }
}
