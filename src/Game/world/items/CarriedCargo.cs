using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Items;

/// <summary>The carried form of a stolen item (minimal form; its owner replaces it).</summary>
public class CarriedCargo : Behaviour
{
    [SerializeField] protected Collider? _collider;
    [SerializeField] protected int _price;
    [SerializeField] protected float _weight;

    public int price => _price;
    public float weight => _weight;
    public Collider? collider => _collider != null ? _collider : (_collider = GetComponent<Collider>());

    public void SetPhysics(bool enable)
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = !enable;
        if (collider != null) collider.isTrigger = !enable;
    }
}
