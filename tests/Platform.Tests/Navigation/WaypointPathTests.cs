/*
 * Checks that a path maps a distance along its line of points to a position and a heading.
 * MakePath builds the path on a fresh object, and the tests then query it by distance, with no
 * frame stepped between. The two straight-line tests share one L shape, 10 along x and then 10
 * along z.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Navigation;

namespace ThiefTown.Platform.Tests.Navigation;

public class WaypointPathTests : EngineFixture
{
    private static WaypointPath MakePath(bool curved, params Vector3[] points)
    {
        var path = new GameObject("path").AddComponent<WaypointPath>();
        path.points.AddRange(points);
        path.curved = curved;
        return path;
    }

    [Theory]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(15f, 10f, 5f)]
    [InlineData(20f, 10f, 10f)]
    [InlineData(99f, 10f, 10f)]
    public void PointAtADistanceIsClampedToTheEnds(float distance, float x, float z)
    {
        // A distance of 15 uses up the first leg of 10 and goes 5 into the second, giving (10, 5);
        // -3 and 99 stop at the ends.
        var path = MakePath(false, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f));
        Assert.Equal(20f, path.length, 4);
        var p = path.GetPointAtDistance(distance);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void RotationFacesAlongThePath()
    {
        var path = MakePath(false, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f));
        Assert.Equal(90f, MathUtil.ToEuler(path.GetRotationAtDistance(5f)).Y, 2);
        Assert.Equal(0f, MathUtil.ToEuler(path.GetRotationAtDistance(15f)).Y, 2);
    }

    [Fact]
    public void CurvedPathPassesThroughItsPointsAndFollowsItsTransform()
    {
        // The two straight chords add up to about 14.14, so the curve can't be shorter than that.
        var path = MakePath(true, Vector3.Zero, new Vector3(5f, 0f, 5f), new Vector3(10f, 0f, 0f));
        Assert.True(path.length > 14.1f);
        Assert.Equal(new Vector3(10f, 0f, 0f), path.GetPointAtDistance(path.length));
        path.transform.position = new Vector3(0f, 0f, 100f);
        Assert.Equal(new Vector3(0f, 0f, 100f), path.GetPointAtDistance(0f));
    }
}
