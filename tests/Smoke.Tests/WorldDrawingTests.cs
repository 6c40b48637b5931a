using System.Numerics;
using Raylib_cs;
using ThiefTown.Desktop.Drawing;

namespace ThiefTown.Smoke.Tests;

/// <summary>The view test and the instance lists the world is drawn from, without a window.</summary>
public sealed class WorldDrawingTests
{
    // Raylib's view-projection of a camera at the origin looking down +Z, 60° high, 9:16, 0.3 to 100 m
    private static FrustumCuller View()
    {
        var view = Raymath.MatrixLookAt(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        var projection = Raymath.MatrixPerspective(60 * MathF.PI / 180, 9f / 16f, 0.3f, 100f);
        return FrustumCuller.From(Raymath.MatrixMultiply(view, projection));
    }

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)] // ahead
    [InlineData(0, 0, -10, 0.5f, false)] // behind
    [InlineData(0, 0, 0.1f, 0.1f, false)] // nearer than the near plane
    [InlineData(0, 0, 150, 1f, false)] // beyond the far plane
    [InlineData(0, 0, 99.5f, 1f, true)] // straddles the far plane
    [InlineData(20, 0, 10, 1f, false)] // far to the side (the view is narrow)
    [InlineData(4, 0, 10, 1f, true)] // its edge reaches into the side of the view
    [InlineData(0, 12, 10, 1f, false)] // above
    [InlineData(0, 40, 10, 40f, true)] // large enough to reach in from above
    public void BoxesAreCulledOnlyWhenWhollyOutsideOnePlane(float x, float y, float z, float half, bool shows)
    {
        Assert.Equal(shows, View().MayShow(new Vector3(x, y, z), new Vector3(half)));
    }

    [Fact]
    public void InstancesSortLargestKeyFirstAndTiesKeepTheirOrder()
    {
        var list = new InstanceList();
        float[] distances = [4, 9, 4, 1, 9, 6];
        for (int i = 0; i < 70; i++) // past the first room of the list
            list.Add(new ShapeInstance { color = new Vector4(i) }, i % 4, distances[i % distances.Length]);

        list.SortByKey();

        var items = list.Items;
        var meshes = list.Meshes;
        for (int i = 1; i < items.Length; i++)
        {
            float before = distances[(int)items[i - 1].color.X % distances.Length], now = distances[(int)items[i].color.X % distances.Length];
            Assert.True(before > now || before == now && items[i - 1].color.X < items[i].color.X, $"out of order at {i}");
        }
        for (int i = 0; i < items.Length; i++) Assert.Equal((int)items[i].color.X % 4, meshes[i]);
    }

    [Fact]
    public void MirroringAModelMatchesRaylibsModelUntransposed()
    {
        var model = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(4, 5, 6);

        Assert.Equal(Matrix4x4.Transpose(RaylibSpace.ToRaylibModel(model)), RaylibSpace.Mirror(model));
    }
}
