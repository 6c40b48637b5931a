/*
 * Reduces the local capsule to a world-space segment and a radius, so scale is folded into both
 * here and a rebuilt shape depends only on the transform and the four fields.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// A capsule given by a local centre, a radius and a total height (caps included) along a local
/// axis: <see cref="direction"/> 0 = X, 1 = Y (default), 2 = Z.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    protected override ShapeSignature Signature => new(center, new Vector3(radius, height, direction));

    protected override WorldShape BuildShape(Transform t) => CapsuleShape(t, center, radius, height, direction);

    internal static WorldShape CapsuleShape(Transform t, Vector3 center, float radius, float height, int direction)
    {
        Vector3 s = t.lossyScale;
        Vector3 axis;
        float axisScale, radiusScale;
        // A capsule's cross-section stays round, so the two scales across the axis collapse into
        // one; any direction other than 0 or 2 means Y.
        switch (direction)
        {
            case 0: axis = Vector3.UnitX; axisScale = MathF.Abs(s.X); radiusScale = MaxAbs(s.Y, s.Z); break;
            case 2: axis = Vector3.UnitZ; axisScale = MathF.Abs(s.Z); radiusScale = MaxAbs(s.X, s.Y); break;
            default: axis = Vector3.UnitY; axisScale = MathF.Abs(s.Y); radiusScale = MaxAbs(s.X, s.Z); break;
        }
        float r = MathF.Abs(radius) * radiusScale;
        // Height includes the caps: at scale 1 the defaults give 2 * 0.5 - 0.5 = 0.5. A height
        // below the diameter clamps to 0, leaving a sphere.
        float half = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - r);
        Vector3 c = t.TransformPoint(center);
        Vector3 worldAxis = t.TransformDirection(axis);
        return WorldShape.Capsule(c - worldAxis * half, c + worldAxis * half, r);
    }
}
