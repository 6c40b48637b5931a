using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Tweening;

/// <summary>
/// Tweens of a transform's pose, tied to the transform: they end quietly when it is destroyed.
/// <c>transform.MoveTo(door, 0.5f).SetEase(Ease.OutBack).OnComplete(Open)</c>.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 worldPosition, float duration) =>
        Tween.To(() => t.position, v => t.position = v, worldPosition, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Tween.To(() => t.localPosition, v => t.localPosition = v, localPosition, duration).SetTarget(t);

    /// <summary>Moves along the parent's Z axis only; the other local coordinates stay free for others to set.</summary>
    public static Tweener<float> LocalMoveZTo(this Transform t, float z, float duration) =>
        Tween.To(() => t.localPosition.Z, v => t.localPosition = t.localPosition with { Z = v }, z, duration).SetTarget(t);

    /// <summary>Jumps in world space to <paramref name="worldPosition"/>, each of <paramref name="jumps"/> arcs <paramref name="height"/> high.</summary>
    public static JumpTween JumpTo(this Transform t, Vector3 worldPosition, float height, int jumps, float duration) =>
        Tween.Jump(() => t.position, v => t.position = v, worldPosition, height, jumps, duration).SetTarget(t);

    /// <summary>Jumps in the parent's space to <paramref name="localPosition"/>.</summary>
    public static JumpTween LocalJumpTo(this Transform t, Vector3 localPosition, float height, int jumps, float duration) =>
        Tween.Jump(() => t.localPosition, v => t.localPosition = v, localPosition, height, jumps, duration).SetTarget(t);

    /// <summary>Turns the shortest way to the world Euler angles <paramref name="eulerDegrees"/>.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        t.RotateTo(MathUtil.Euler(eulerDegrees), duration);

    public static Tweener<Quaternion> RotateTo(this Transform t, Quaternion worldRotation, float duration) =>
        Tween.To(() => t.rotation, q => t.rotation = q, worldRotation, duration).SetTarget(t);

    /// <summary>Turns the shortest way to the local Euler angles <paramref name="eulerDegrees"/>.</summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        t.LocalRotateTo(MathUtil.Euler(eulerDegrees), duration);

    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Quaternion localRotation, float duration) =>
        Tween.To(() => t.localRotation, q => t.localRotation = q, localRotation, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 localScale, float duration) =>
        Tween.To(() => t.localScale, v => t.localScale = v, localScale, duration).SetTarget(t);

    /// <summary>Scales every axis to <paramref name="uniformScale"/> (0 shrinks to nothing).</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float uniformScale, float duration) =>
        t.ScaleTo(new Vector3(uniformScale), duration);

    public static Tweener<float> ScaleXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.localScale.X, v => t.localScale = t.localScale with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> ScaleYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.localScale.Y, v => t.localScale = t.localScale with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<float> ScaleZTo(this Transform t, float z, float duration) =>
        Tween.To(() => t.localScale.Z, v => t.localScale = t.localScale with { Z = v }, z, duration).SetTarget(t);

    /// <summary>Kills the tweens tied to this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tween.KillTweensOf(t, complete);
}
