using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Services.Ads;

/// <summary>Tells the ad layer which camera places native ads: the camera of the object it sits on.</summary>
public sealed class AdCamera : Behaviour
{
    private static Camera? _mainCamera;

    static AdCamera() => EngineRuntime.AddResetHook(() => _mainCamera = null);

    protected override void Awake() => _mainCamera = GetComponent<Camera>();

    public static Camera? FetchMainCamera() => _mainCamera == null ? null : _mainCamera;

    /// <summary>The screen position of a world position, or the position itself without a camera.</summary>
    public static Vector3 CvtPos2Screen(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        var camera = FetchMainCamera();
        return camera == null ? world : camera.WorldToScreenPoint(world);
    }
}
