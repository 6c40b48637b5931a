/*
 * Brackets the tolerance of MathUtil.Approximately for both vector forms: a squared distance of
 * 8.1e-11 passes and 4e-10 does not.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Tests.Engine;

public class VectorEqualityTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.000009f, 0f, true)]   // squared distance 8.1e-11
    [InlineData(0.00002f, 0f, false)]   // squared distance 4e-10
    [InlineData(0f, 0.00002f, false)]
    [InlineData(1e-6f, -1e-6f, true)]
    public void VectorsAreEqualWhenTheirSquaredDistanceIsBelowTheTolerance(float dx, float dz, bool equal)
    {
        // Floats near 3 lie about 2.4e-7 apart, so the real offset differs slightly from the given
        // one.
        var a = new Vector3(3f, 1f, -2f);
        Assert.Equal(equal, MathUtil.Approximately(a, a + new Vector3(dx, 0f, dz)));
        Assert.Equal(equal, MathUtil.Approximately(new Vector2(3f, -2f), new Vector2(3f + dx, -2f + dz)));
    }
}
