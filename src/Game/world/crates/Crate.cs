using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Crates;

/// <summary>A box of goods of one shop category, carried on the shop side.</summary>
public class Crate : Behaviour, IProtableType
{
    [SerializeField] private ProtableType _type = default;
    private Collider? _collider;
    private Rigidbody? _rigidbody;

    public ProtableType Type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>Switched off, the box rides on a stack: its collider a trigger, its body kinematic.</summary>
    public void SetPhysics(bool enable)
    {
        if (_collider == null) _collider = GetComponent<Collider>();
        if (_rigidbody == null) _rigidbody = GetComponent<Rigidbody>();
        if (_collider != null) _collider.isTrigger = !enable;
        if (_rigidbody != null) _rigidbody.isKinematic = !enable;
    }
}
