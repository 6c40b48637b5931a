/*
 * Checks the Euler angle helpers and the way transforms combine through their parents: directions,
 * reparenting, point conversion and lookup by path. Each test builds its own small hierarchy, and
 * poses are compared through Near because rotation and scaling leave rounding errors.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Tests.Engine;

public class TransformTests : EngineFixture
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 275)]
    [InlineData(80, 0, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        // The angle between the two rotations is compared, not the numbers, because different
        // triples can mean one rotation, as a yaw of 0 and one of 360 do.
        var q1 = MathUtil.Euler(x, y, z);
        var q2 = MathUtil.Euler(back);
        Assert.True(MathUtil.Angle(q1, q2) < 0.05f, $"{x},{y},{z} read back as {back}");
        Assert.InRange(back.X, 0f, 360f);
    }

    [Fact]
    public void PositiveYawTurnsForwardToTheRight()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        t.eulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.forward);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAsked()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 2, 3);
        // To stay in place the child must take on the inverse of the parent's pose: its local
        // position becomes (-1.5, 1, -2) and its local scale 0.5.
        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.position);
        Near(Vector3.One, child.lossyScale);

        var other = new GameObject("o").transform;
        other.localPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.localPosition);
        // The local pose is kept, so the parent moves it: (1, 0, 0) doubles to (2, 0, 0), the yaw
        // of 90 turns that to (0, 0, -2), and adding (5, 0, 0) gives (5, 0, -2).
        Near(new Vector3(5, 0, -2), other.position);
    }

    [Fact]
    public void PointTransformsAreInverse()
    {
        var parent = new GameObject("p").transform;
        parent.SetPositionAndRotation(new Vector3(1, 2, 3), MathUtil.Euler(10, 20, 30));
        parent.localScale = new Vector3(1, 2, 3);
        var p = new Vector3(4, -5, 6);
        Near(p, parent.InverseTransformPoint(parent.TransformPoint(p)));
    }

    [Fact]
    public void ChildFollowsMovingParentAndFindsByPath()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(root, false);
        b.SetParent(a, false);
        b.localPosition = new Vector3(0, 1, 0);
        // The root moves after the children are placed, so b must take its world position from the
        // root's current one.
        root.position = new Vector3(0, 0, 10);
        Near(new Vector3(0, 1, 10), b.position);
        // A search from a transform leaves out its own name, while GameObject.Find starts its path
        // at the root object.
        Assert.Same(b, root.Find("a/b"));
        Assert.Same(b.gameObject, GameObject.Find("root/a/b"));
        Assert.Equal(new[] { "root", "a", "b" }, root.Walk().Select(t => t.name));
    }
}
