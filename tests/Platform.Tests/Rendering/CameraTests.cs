/*
 * Checks how a camera maps between world and screen, which boxes it sees, which layers it draws
 * and when it counts as the main camera. MakeCamera supplies a tagged camera looking along +Z, and
 * the geometry tests run it in both perspective and orthographic mode.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.Tests.Rendering;

public class CameraTests : EngineFixture
{
    private static Camera MakeCamera(bool orthographic)
    {
        var go = new GameObject("cam") { tag = Camera.MAIN_CAMERA_TAG };
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        // Off the origin on every axis, so a projection that ignored the camera's position would
        // miss the expected values.
        go.transform.position = new Vector3(1f, 2f, -10f);
        return cam;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsHaveTheirOriginBottomLeftAndMapBackToTheWorld(bool orthographic)
    {
        var cam = MakeCamera(orthographic);
        Assert.Same(cam, Camera.main);
        var ahead = cam.transform.position + new Vector3(0f, 0f, 10f);
        var centre = cam.WorldToScreenPoint(ahead);
        Assert.Equal(Screen.width / 2f, centre.X, 3);
        Assert.Equal(Screen.height / 2f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);

        // Right of the camera lands right of the centre, above it lands higher (y grows upward).
        var upRight = cam.WorldToScreenPoint(ahead + new Vector3(1f, 1f, 0f));
        Assert.True(upRight.X > centre.X && upRight.Y > centre.Y);

        // The Z of a screen point is its distance ahead of the camera, and the way back needs it
        // to pick one point along the line of sight.
        var back = cam.ScreenToWorldPoint(upRight);
        Assert.True(Vector3.Distance(back, ahead + new Vector3(1f, 1f, 0f)) < 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointRayGoesThroughThePointSeenThere(bool orthographic)
    {
        var cam = MakeCamera(orthographic);
        cam.transform.rotation = MathUtil.Euler(20f, 30f, 0f);
        var target = cam.transform.position + cam.transform.forward * 8f + cam.transform.right * 1.5f;
        var screen = cam.WorldToScreenPoint(target);
        // Drops the depth, so the ray must recover the line of sight from X and Y alone.
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The target lies on the ray: its offset from the origin is parallel to the direction.
        var toTarget = target - ray.origin;
        // The dot product is a distance along the ray only if the direction has unit length, so
        // the GetPoint check also fails for an unnormalised direction.
        var along = Vector3.Dot(toTarget, ray.direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 10f, true)]    // straight ahead
    [InlineData(false, 0f, 0f, -5f, false)]   // behind the camera
    [InlineData(false, 0f, 0f, 2000f, false)] // beyond the far plane
    [InlineData(false, 40f, 0f, 10f, false)]  // far off to the right
    [InlineData(true, 0f, 4.5f, 10f, true)]   // inside the orthographic half height of 5
    [InlineData(true, 0f, 6f, 10f, false)]
    public void FrustumTestAcceptsBoxesInViewOnly(bool orthographic, float x, float y, float z, bool visible)
    {
        var cam = MakeCamera(orthographic);
        // The box is small enough that its edges do not cross the limit under test: around 4.5 it
        // stays below the half height of 5, and around 6 it stays above.
        var box = new Bounds(cam.transform.position + new Vector3(x, y, z), new Vector3(0.25f));
        Assert.Equal(visible, cam.IsVisible(box));
    }

    [Fact]
    public void CullingMaskSelectsLayersAndMainCameraNeedsTheTagAndToBeEnabled()
    {
        var cam = MakeCamera(false);
        // Sets bit 3 alone. Culls answers true for a layer that is in the mask.
        cam.cullingMask = 1 << 3;
        Assert.True(cam.Culls(3));
        Assert.False(cam.Culls(0));
        cam.enabled = false;
        Assert.True(Camera.main == null);
        // Enabled again first, so that the missing tag is the sole reason for the next null.
        cam.enabled = true;
        cam.tag = "Untagged";
        Assert.True(Camera.main == null);
    }
}
