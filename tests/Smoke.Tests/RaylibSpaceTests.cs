using System.Numerics;
using ThiefTown.Desktop.Drawing;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Smoke.Tests;

public sealed class RaylibSpaceTests : EngineFixture
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(30f, 217f)]
    public void TheEngineRightIsTheRaylibCameraRight(float pitch, float yaw)
    {
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(1f, 2f, 3f);
        go.transform.eulerAngles = new Vector3(pitch, yaw, 0f);
        var camera = go.AddComponent<Camera>();

        var view = RaylibSpace.ToCamera3D(camera);

        // Raylib is right-handed: its camera's right is forward × up.
        Vector3 raylibRight = Vector3.Normalize(Vector3.Cross(view.Target - view.Position, view.Up));
        AssertNear(RaylibSpace.ToRaylib(go.transform.right), raylibRight);
        AssertNear(RaylibSpace.ToRaylib(go.transform.position), view.Position);
    }

    [Fact]
    public void ModelMatricesPlacePointsWhereTheMirroredWorldHasThemAndKeepFaceWinding()
    {
        var go = new GameObject("Shape");
        go.transform.position = new Vector3(2f, 1f, -3f);
        go.transform.eulerAngles = new Vector3(10f, 40f, 5f);
        go.transform.localScale = new Vector3(2f, 1f, 0.5f);
        var engineModel = go.transform.localToWorldMatrix;
        var local = new Vector3(0.3f, -0.2f, 0.7f);

        var raylibModel = RaylibSpace.ToRaylibModel(engineModel);

        // Raylib multiplies column vectors; the local point is mirrored like the world.
        var mirroredLocal = RaylibSpace.ToRaylib(local);
        var placed = Vector3.Transform(mirroredLocal, Matrix4x4.Transpose(raylibModel));
        AssertNear(RaylibSpace.ToRaylib(go.transform.TransformPoint(local)), placed);
        Assert.True(raylibModel.GetDeterminant() > 0f);
    }

    [Fact]
    public void ColoursAreClampedToBytes()
    {
        var c = RaylibSpace.ToRaylib(new Color(1.5f, 0.5f, -1f, 1f));

        Assert.Equal((255, 128, 0, 255), (c.R, c.G, c.B, c.A));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
