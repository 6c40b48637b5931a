/*
 * Steps MathUtil.SmoothDamp frame by frame, feeding each result and the ref velocity into the next
 * call. One test watches the vector form close in on its target, the other runs it beside the
 * number form and then gives it a step of zero time.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Tests.Engine;

public class SmoothDampTests
{
    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(0.5f, 1f / 30f)]
    [InlineData(0.05f, 0.2f)] // frames longer than the smoothing time
    public void PointSettlesOnTheTargetWithoutPassingIt(float smoothTime, float dt)
    {
        var target = new Vector3(4f, 0f, -3f);
        var p = Vector3.Zero;
        var velocity = Vector3.Zero;
        float lastDistance = Vector3.Distance(p, target);
        for (int i = 0; i < 400; i++)
        {
            p = MathUtil.SmoothDamp(p, target, ref velocity, smoothTime, dt);
            float d = Vector3.Distance(p, target);
            Assert.True(d <= lastDistance + 1e-5f, $"moved away at step {i}");
            // The path starts at the origin, so target is also the direction of travel and a
            // negative dot means overshoot: p at 1.1 times target would give -0.1 * 25 = -2.5.
            Assert.True(Vector3.Dot(target - p, target) >= -1e-4f, $"passed the target at step {i}");
            lastDistance = d;
        }
        Assert.True(lastDistance < 1e-3f);
    }

    [Fact]
    public void AlongOneAxisItMatchesTheNumberFormAndStandsStillWithoutTime()
    {
        var p = Vector3.Zero;
        var v = Vector3.Zero;
        float f = 0f, fv = 0f;
        for (int i = 0; i < 30; i++)
        {
            p = MathUtil.SmoothDamp(p, new Vector3(10f, 0f, 0f), ref v, 0.3f, 1f / 60f);
            f = MathUtil.SmoothDamp(f, 10f, ref fv, 0.3f, 1f / 60f);
            Assert.Equal(f, p.X, 4);
        }
        // The velocity left by the loop is passed in, so a zero step must hold the position even
        // in mid-motion.
        var still = MathUtil.SmoothDamp(p, new Vector3(10f, 0f, 0f), ref v, 0.3f, 0f);
        Assert.Equal(p, still);
    }
}
