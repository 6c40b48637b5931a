using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>A box given by a local centre and a local size, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    protected override ShapeSignature Signature => new(center, size);

    protected override WorldShape BuildShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(center), t.rotation, size * 0.5f * t.lossyScale);
}
