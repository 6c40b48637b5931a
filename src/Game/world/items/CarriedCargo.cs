using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Items;

/// <summary>
/// The carried form of a stolen item: a rigid body with a price and a weight, falling with its own
/// multiple of world gravity whatever its mass. Pooled copies come back as the template made them.
/// </summary>
public class CarriedCargo : Behaviour, IPooledObject
{
    [SerializeField] protected Collider? _collider;
    [SerializeField] protected float _gravityScale = 1f;
    [SerializeField] protected int _price;
    [SerializeField] protected float _weight;
    [SerializeField] protected Rigidbody? _rigidbody;

    public int price => _price;

    public float weight => _weight;

    public Collider? collider => _collider != null ? _collider : (_collider = GetComponent<Collider>());

    // The template's physics mode, for a copy that goes back to its pool.
    private bool _kinematicAtStart;
    private bool _triggerAtStart;

    /// <summary>Set once an unloading area has paid for this piece; no area pays it again.</summary>
    internal bool paid { get; set; }

    private Rigidbody? body => _rigidbody != null ? _rigidbody : (_rigidbody = GetComponent<Rigidbody>());

    protected override void Awake()
    {
        if (body != null) _kinematicAtStart = body.isKinematic;
        if (collider != null) _triggerAtStart = collider.isTrigger;
    }

    public void OnReturnToPool()
    {
        paid = false;
        if (body != null)
        {
            body.velocity = Vector3.Zero;
            body.isKinematic = _kinematicAtStart;
        }
        if (collider != null) collider.isTrigger = _triggerAtStart;
    }

    protected override void Start()
    {
        if (body != null) body.useGravity = false;
    }

    protected override void FixedUpdate()
    {
        var rb = body;
        if (rb == null || rb.isKinematic) return;
        rb.AddForce(Physics.gravity * _gravityScale, ForceMode.Acceleration);
    }

    /// <summary>True: simulated and solid; false: kinematic with a trigger collider (while carried).</summary>
    public void SetPhysics(bool enable)
    {
        if (body != null) body.isKinematic = !enable;
        if (collider != null) collider.isTrigger = !enable;
    }
}
