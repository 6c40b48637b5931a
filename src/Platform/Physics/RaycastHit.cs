using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider collider { get; }
    public Vector3 point { get; }
    public Vector3 normal { get; }
    public float distance { get; }

    public Rigidbody? rigidbody => collider != null ? collider.attachedRigidbody : null;

    /// <summary>The rigid body's transform when the collider has one, else the collider's.</summary>
    public Transform transform
    {
        get
        {
            var body = rigidbody;
            return body != null ? body!.transform : collider.transform;
        }
    }
}

/// <summary>Whether a query sees triggers: as <see cref="Physics.queriesHitTriggers"/> says, always or never.</summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }

/// <summary>Layer mask helpers: one bit per object layer (0..31).</summary>
public static class LayerMasks
{
    public const int ALL = -1;
    public const int IGNORE_RAYCAST_LAYER = 2;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DEFAULT_RAYCAST = ~(1 << IGNORE_RAYCAST_LAYER);

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;

    public static int Of(params int[] layers)
    {
        int mask = 0;
        foreach (int l in layers) if (l is >= 0 and < 32) mask |= 1 << l;
        return mask;
    }
}
