using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// An upright capsule moved by displacements: it collides with solid colliders and slides along them,
/// climbs steps up to <see cref="stepOffset"/>, cannot walk up slopes steeper than <see cref="slopeLimit"/>
/// and reports every collider it ran into to the behaviours of its object. It ignores rotation and
/// colliders of its own hierarchy; dynamic bodies treat it as a solid obstacle.
/// </summary>
public sealed partial class CharacterController : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    /// <summary>Total height, caps included.</summary>
    public float height = 2f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float slopeLimit = 45f;

    /// <summary>Highest ledge the character steps onto, in metres.</summary>
    public float stepOffset = 0.3f;

    /// <summary>How far below the feet ground still counts as touched.</summary>
    public float skinWidth = 0.08f;

    /// <summary>Moves shorter than this do nothing.</summary>
    public float minMoveDistance = 0.001f;

    private float _fallSpeed;

    public bool isGrounded { get; private set; }

    /// <summary>The speed of the last move (metres per second over the frame delta).</summary>
    public Vector3 velocity { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    protected override ShapeSignature Signature => new(center, new Vector3(radius, height, 0f));

    protected override WorldShape BuildShape(Transform t) => CapsuleAt(t.position, t.lossyScale);

    private WorldShape CapsuleAt(Vector3 position, Vector3 scale)
    {
        float r = MathF.Abs(radius) * MaxAbs(scale.X, scale.Z);
        float half = MathF.Max(0f, MathF.Abs(height * scale.Y) * 0.5f - r);
        Vector3 c = position + center * scale;
        return WorldShape.Capsule(c - new Vector3(0f, half, 0f), c + new Vector3(0f, half, 0f), r);
    }

    /// <summary>Moves on the ground with a horizontal speed in metres per second, with gravity.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        _fallSpeed = isGrounded ? 0f : _fallSpeed + PhysicsWorld.Instance.gravity.Y * Time.deltaTime;
        var motion = new Vector3(speed.X, 0f, speed.Z) * Time.deltaTime + new Vector3(0f, _fallSpeed * Time.deltaTime, 0f);
        Move(motion);
        return isGrounded;
    }
}
