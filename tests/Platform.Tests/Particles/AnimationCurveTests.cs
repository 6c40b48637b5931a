/*
 * Checks how a keyframe curve is evaluated between, at and beyond its keys. Each case builds a
 * small curve and compares sampled values, so no engine fixture is needed.
 */
using ThiefTown.Platform.Particles;

namespace ThiefTown.Platform.Tests.Particles;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void LinearCurveIsExactAndClampedOutsideItsKeys(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(t), 4);

    [Fact]
    public void TangentsShapeTheSegment()
    {
        var flat = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 4);
        Assert.True(flat.Evaluate(0.1f) < 0.1f);

        // The slope of 3 leaving the first key lifts the curve well above the straight line's 0.2.
        var steep = new AnimationCurve(new Keyframe(0, 0, 0, 3), new Keyframe(1, 1, 0, 0));
        Assert.True(steep.Evaluate(0.2f) > 0.3f);

        // The keys arrive as times 2, 0, 1, yet time 1 must give 2, so evaluation can't depend on
        // the order given. A curve without keys gives 0.
        var unordered = new AnimationCurve(new Keyframe(2, 4), new Keyframe(0, 0, 2, 2), new Keyframe(1, 2, 2, 2));
        Assert.Equal(2f, unordered.Evaluate(1f), 4);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }
}
