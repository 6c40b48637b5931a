using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// A collider that a character controller ran into during <see cref="CharacterController.Move"/>. Valid during the
/// report only: the controller reuses its hit records on later moves, so a handler copies what it keeps.
/// </summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller) => this.controller = controller;

    internal void Set(Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.moveDirection = moveDirection;
        this.moveLength = moveLength;
    }

    public CharacterController controller { get; }
    public Collider collider { get; private set; } = null!;

    /// <summary>The body of the collider hit, if it has one (so characters can push it).</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector3 point { get; private set; }
    public Vector3 normal { get; private set; }

    /// <summary>The direction of the whole move (unit length) and its length.</summary>
    public Vector3 moveDirection { get; private set; }
    public float moveLength { get; private set; }
}

/// <summary>Which sides of a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
