using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Items;

/// <summary>
/// The carried form of a stolen item: a rigid body with a price and a weight, falling with its own
/// multiple of world gravity whatever its mass.
/// </summary>
public class CarriedCargo : Behaviour
{
    [SerializeField] protected Collider? _collider;
    [SerializeField] protected float _gravityScale = 1f;
    [SerializeField] protected int _price;
    [SerializeField] protected float _weight;
    [SerializeField] protected Rigidbody? _rigidbody;

    public int price => _price;

    public float weight => _weight;

    public Collider? collider => _collider != null ? _collider : (_collider = GetComponent<Collider>());

    private Rigidbody? body => _rigidbody != null ? _rigidbody : (_rigidbody = GetComponent<Rigidbody>());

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
