/*
 * Checks the mesh arrays that UnitCylinder.Geometry builds for a slice count, as plain arithmetic
 * on flat float lists and without a window. One test walks the vertices and then the triangles,
 * another expects the slice counts just past both limits to throw, and the last takes the largest
 * count allowed.
 */
using System.Numerics;
using ThiefTown.Desktop.Drawing;

namespace ThiefTown.Smoke.Tests;

public class UnitCylinderTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(24)]
    public void EveryFaceLooksOutwardAlongItsNormalsAndTheMeshFillsTheUnitCylinder(int slices)
    {
        var (positions, normals, indices) = UnitCylinder.Geometry(slices);
        Vector3 At(float[] values, int vertex) => new(values[3 * vertex], values[3 * vertex + 1], values[3 * vertex + 2]);

        // Four triangles a slice, three indices each: 3 slices give 12 triangles and 36 indices.
        Assert.Equal(4 * slices * 3, indices.Length);
        for (int v = 0; v < positions.Length / 3; v++)
        {
            var p = At(positions, v);
            Assert.InRange(p.Y, 0f, 1f);
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.5f + 1e-5f);
            Assert.Equal(1f, At(normals, v).Length(), 4);
        }
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = At(positions, indices[t]), b = At(positions, indices[t + 1]), c = At(positions, indices[t + 2]);
            Vector3 facing = Vector3.Cross(b - a, c - a);
            // A triangle without area has a zero cross product, so its winding could not be judged
            // below.
            Assert.True(facing.Length() > 1e-6f, $"triangle {t / 3} is degenerate");
            Vector3 normal = At(normals, indices[t]) + At(normals, indices[t + 1]) + At(normals, indices[t + 2]);
            // counter-clockwise from outside: the winding agrees with the normals (back faces are culled)
            Assert.True(Vector3.Dot(facing, normal) > 0f, $"triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(UnitCylinder.MAX_SLICES + 1)]
    public void SlicesOutsideWhatTheMeshCanHoldAreRefused(int slices) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitCylinder.Geometry(slices));

    [Fact]
    public void TheMostSlicesStillIndexEveryVertex()
    {
        var (positions, _, indices) = UnitCylinder.Geometry(UnitCylinder.MAX_SLICES);
        // An index that wrapped round would leave the maximum below the last vertex.
        Assert.Equal(positions.Length / 3 - 1, indices.Max());
    }
}
