using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>A sphere given by a local centre and a radius, scaled by the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    protected override ShapeSignature Signature => new(center, new Vector3(radius, 0f, 0f));

    protected override WorldShape BuildShape(Transform t)
    {
        Vector3 s = t.lossyScale;
        float scale = MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        return WorldShape.Sphere(t.TransformPoint(center), MathF.Abs(radius) * scale);
    }
}
