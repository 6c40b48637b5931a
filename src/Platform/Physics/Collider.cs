using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// A solid or trigger volume of its object. Colliders are plain components: they join the physics world
/// while enabled on an active object and leave it, dropping their trigger pairs without an exit report,
/// when disabled, deactivated or destroyed. The world shape follows the transform and the shape values at once.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    [SerializeField] private bool _enabled = true;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool isTrigger;

    private int _transformVersion = int.MinValue;
    private ShapeSignature _signature;
    private WorldShape _shape;
    private bool _shapeValid;

    /// <summary>Goes up each time the world shape is rebuilt, by whoever asked (a read of <see cref="bounds"/> included).</summary>
    internal int ShapeVersion;

    /// <summary>The shape version and box the broad phase last placed the collider at.</summary>
    internal int SyncedShapeVersion = int.MinValue;
    internal Bounds SyncedAabb;

    internal int QueryStamp;
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal bool InOversize, InGrid;
    internal Rigidbody? Body;

    /// <summary>The transform version at which <see cref="Body"/> was last looked up (reparenting moves it).</summary>
    internal int BodyBindVersion = int.MinValue;

    /// <summary>The trigger flag as of the last sync, to notice a support turning into a trigger.</summary>
    internal bool SyncedIsTrigger;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SyncRegistration();
        }
    }

    /// <summary>The rigid body this collider moves with: on its object or the nearest parent.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (IsRegistered && transform.version != BodyBindVersion) PhysicsWorld.Instance.RebindIfMoved(this);
            return Body != null ? Body : null;
        }
    }

    /// <summary>The world-space axis-aligned box around the collider, current after any transform change.</summary>
    public Bounds bounds => Shape.Aabb;

    /// <summary>The collider in world space.</summary>
    public WorldShape Shape
    {
        get
        {
            Refresh();
            return _shape;
        }
    }

    /// <summary>The cached shape without a refresh (the world refreshes once per step).</summary>
    internal WorldShape CachedShape => _shape;

    /// <summary>The point of the collider nearest to a world point.</summary>
    public Vector3 ClosestPoint(Vector3 position) => Shape.ClosestPoint(position);

    /// <summary>A ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ShapeMath.Raycast(Shape, ray.origin, ray.direction, maxDistance, out float d, out Vector3 n)) return false;
        hit = new RaycastHit(this, ray.GetPoint(d), n, d);
        return true;
    }

    /// <summary>Builds the world shape from the transform.</summary>
    protected abstract WorldShape BuildShape(Transform t);

    /// <summary>The shape values, compared each refresh so that fields set directly take effect.</summary>
    protected abstract ShapeSignature Signature { get; }

    /// <summary>Recomputes the world shape when the transform or the shape values changed; true if it did.</summary>
    internal bool Refresh()
    {
        var t = transform;
        var sig = Signature;
        if (_shapeValid && t.version == _transformVersion && sig == _signature) return false;
        _shape = BuildShape(t);
        _transformVersion = t.version;
        _signature = sig;
        _shapeValid = true;
        ShapeVersion++;
        return true;
    }

    internal void Invalidate() => _shapeValid = false;

    // ---- registration ----

    private protected override bool SwitchedOn => _enabled;

    private protected override void Join(PhysicsWorld world) => world.Register(this);

    private protected override void Leave(PhysicsWorld world) => world.Unregister(this);

    /// <summary>The larger absolute scale of two axes, for radii under non-uniform scale.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}

/// <summary>The shape values of a collider, compared to notice direct field changes.</summary>
public readonly record struct ShapeSignature(Vector3 a, Vector3 b);
