/*
 * Pins down the truth tables of ComparisonHelper's logical operators and the way it orders bools,
 * ints and floats. Each case passes literal operands to one of two static calls and checks the
 * answer. The two differ on bad input: an unknown comparison type throws, while an operator value
 * that is no single operation answers false.
 */
using ThiefTown.Game.Foundation;

namespace ThiefTown.Game.Tests.Guide;

public class ComparisonTests
{
    /// <summary>
    /// Not looks at the first operand alone, so false gives true whichever b is passed. And
    /// combined with Or, like None, matches no single operation and gives false even when both
    /// operands are true.
    /// </summary>
    [Theory]
    [InlineData(LogicalOperators.And, true, true, true)]
    [InlineData(LogicalOperators.And, true, false, false)]
    [InlineData(LogicalOperators.Or, false, true, true)]
    [InlineData(LogicalOperators.Or, false, false, false)]
    [InlineData(LogicalOperators.Not, false, true, true)]
    [InlineData(LogicalOperators.Not, false, false, true)]
    [InlineData(LogicalOperators.Not, true, true, false)]
    [InlineData(LogicalOperators.Xor, true, false, true)]
    [InlineData(LogicalOperators.Xor, true, true, false)]
    [InlineData(LogicalOperators.Nand, true, true, false)]
    [InlineData(LogicalOperators.Nor, false, false, true)]
    [InlineData(LogicalOperators.Xnor, false, false, true)]
    [InlineData(LogicalOperators.Implies, false, false, true)]
    [InlineData(LogicalOperators.Implies, true, false, false)]
    [InlineData(LogicalOperators.Equivalent, true, true, true)]
    [InlineData(LogicalOperators.And | LogicalOperators.Or, true, true, false)]
    [InlineData(LogicalOperators.None, true, true, false)]
    public void LogicalOperationsFollowTheirTruthTables(LogicalOperators op, bool a, bool b, bool expected) =>
        Assert.Equal(expected, ComparisonHelper.ApplyLogicalOperation(op, a, b));

    [Fact]
    public void ComparisonsOrderBoolsIntsAndFloats()
    {
        Assert.True(ComparisonHelper.CompareValues(false, true, ComparisonType.LessThan));
        Assert.True(ComparisonHelper.CompareValues(5, 5, ComparisonType.GreaterThanOrEqual));
        Assert.False(ComparisonHelper.CompareValues(5, 5, ComparisonType.NotEqual));
        Assert.True(ComparisonHelper.CompareValues(2.5f, 3f, ComparisonType.LessThanOrEqual));
        // NaN does not follow the float operators here: it equals itself and sorts below even
        // -1e30, so the order is total.
        Assert.True(ComparisonHelper.CompareValues(float.NaN, float.NaN, ComparisonType.Equal));
        Assert.True(ComparisonHelper.CompareValues(float.NaN, -1e30f, ComparisonType.LessThan));
        Assert.True(ComparisonHelper.CompareValues(7, 3, ComparisonType.GreaterThan));
    }

    [Fact]
    public void AComparisonTypeOutsideTheSixKindsIsRefused()
    {
        var error = Assert.Throws<ArgumentException>(() => ComparisonHelper.CompareValues(1, 2, (ComparisonType)6));
        Assert.StartsWith("Unsupported comparison type", error.Message);
    }
}
