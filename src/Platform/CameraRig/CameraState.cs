using System.Numerics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.CameraRig;

/// <summary>A camera pose and lens: what a virtual camera asks of the real one.</summary>
public readonly record struct CameraState(Vector3 position, Quaternion rotation, float fieldOfView)
{
    public static CameraState Lerp(in CameraState a, in CameraState b, float t) => new(
        Vector3.Lerp(a.position, b.position, t),
        Quaternion.Slerp(a.rotation, b.rotation, t),
        MathUtil.LerpUnclamped(a.fieldOfView, b.fieldOfView, t));
}

/// <summary>How the brain blends into a new live camera: an ease over a duration (0 = cut).</summary>
public sealed class CameraBlendDefinition
{
    public Ease ease = Ease.InOutSine;

    /// <summary>Seconds; 0 or less cuts at once.</summary>
    public float time = 2f;
}
