using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

/// <summary>
/// A simulated body: it falls with the world gravity, collides with static colliders and other bodies
/// and sleeps when it comes to rest. Bodies move without turning. A kinematic body is moved by its
/// transform only, blocks dynamic bodies and counts as a body for trigger reports.
/// </summary>
public sealed class Rigidbody : PhysicsComponent
{
    public float mass = 1f;

    /// <summary>Linear damping per second.</summary>
    public float drag;

    [SerializeField] private bool _isKinematic;
    [SerializeField] private bool _useGravity = true;

    private Vector3 _velocity;
    private Vector3 _accumulatedAcceleration;
    private Vector3 _accumulatedVelocityChange;

    internal readonly List<Collider> Colliders = new();
    internal bool Sleeping;
    internal float SleepTimer;
    internal Vector3 SolverPosition, ShapeOrigin, SubstepStartPosition;
    internal Vector3 StepAcceleration;
    internal bool InSolve;
    internal Vector3 GroundNormal;
    internal bool HasGround;
    internal int WrittenVersion = int.MinValue;

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (!value) WakeUp();
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            WakeUp();
        }
    }

    public Vector3 velocity
    {
        get => _velocity;
        set
        {
            if (!Finite.IsFinite(value))
            {
                Log.Error($"@Rigidbody {name} cannot take the velocity {value}; it keeps {_velocity}");
                return;
            }
            _velocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set { transform.position = value; WakeUp(); }
    }

    /// <summary>Moves the body to a position (kinematic bodies are moved this way).</summary>
    public void MovePosition(Vector3 target) => position = target;

    /// <summary>
    /// Adds a force for the next physics step. <see cref="ForceMode.Acceleration"/> and
    /// <see cref="ForceMode.VelocityChange"/> ignore the mass.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        if (!Finite.IsFinite(force))
        {
            Log.Error($"@Rigidbody {name} cannot take the force {force}; it is ignored");
            return;
        }
        float invMass = mass > 0f ? 1f / mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: _accumulatedAcceleration += force * invMass; break;
            case ForceMode.Acceleration: _accumulatedAcceleration += force; break;
            case ForceMode.Impulse: _accumulatedVelocityChange += force * invMass; break;
            case ForceMode.VelocityChange: _accumulatedVelocityChange += force; break;
        }
        // A body asleep rests on something: a downward push (gravity added by hand each step) keeps
        // it resting; losing its support wakes it instead.
        bool downward = force.Y < 0f && force.Y * force.Y >= 0.81f * force.LengthSquared();
        if (Sleeping && force != Vector3.Zero && !downward) WakeUp();
    }

    public bool IsSleeping() => Sleeping;

    public void Sleep()
    {
        Sleeping = true;
        _velocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        Sleeping = false;
        SleepTimer = 0f;
    }

    internal float InverseMass => mass > 0f ? 1f / mass : 1f;

    /// <summary>Takes the forces added since the last step.</summary>
    internal void ConsumeForces(out Vector3 acceleration, out Vector3 velocityChange)
    {
        acceleration = _accumulatedAcceleration;
        velocityChange = _accumulatedVelocityChange;
        _accumulatedAcceleration = Vector3.Zero;
        _accumulatedVelocityChange = Vector3.Zero;
    }

    internal void SetVelocitySilently(Vector3 v) => _velocity = v;

    // ---- registration ----

    private protected override void Join(PhysicsWorld world) => world.Register(this);

    private protected override void Leave(PhysicsWorld world) => world.Unregister(this);
}
