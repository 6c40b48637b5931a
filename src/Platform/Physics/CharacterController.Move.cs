using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

public sealed partial class CharacterController
{
    private const int DEPENETRATION_PASSES = 4;

    private readonly List<Collider> _nearby = new();
    private List<ControllerColliderHit> _hits = new();
    private List<ControllerColliderHit> _reporting = new();
    // Hit records come back here after their report, so steady moves allocate none.
    private readonly List<ControllerColliderHit> _freeHits = new();
    private readonly List<Behaviour> _receivers = new();
    private bool _isReporting;

    private struct MoveState
    {
        public Vector3 position;
        public CollisionFlags flags;
        public bool grounded;
        public Collider? ledge;
        public Vector3 ledgePoint;
    }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world metres), sliding along what it hits; reports hits
    /// through OnControllerColliderHit once per collider after the move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsRegistered || IsDestroyed) return CollisionFlags.None;
        if (!Finite.IsFinite(motion))
        {
            Log.Error($"@CharacterController {name} cannot move by {motion}; the move is ignored");
            return collisionFlags;
        }
        if (motion.Length() < minMoveDistance) return collisionFlags;
        var world = PhysicsWorld.Instance;
        world.SyncTransforms();
        var t = transform;
        Vector3 scale = t.lossyScale;
        Vector3 start = t.position;
        Recycle(_hits);

        var state = new MoveState { position = start };
        Vector3 horizontal = new(motion.X, 0f, motion.Z);
        Vector3 vertical = new(0f, motion.Y, 0f);
        float r = MathF.Max(0.01f, MathF.Abs(radius) * MaxAbs(scale.X, scale.Z));
        float stepLen = r * 0.5f;

        // Horizontal first (with step climbing), then vertical, each in sub-steps shorter than half the radius.
        MoveHorizontally(world, ref state, horizontal, stepLen, scale, motion);
        int n = Math.Clamp((int)MathF.Ceiling(vertical.Length() / stepLen), 1, 64);
        for (int i = 0; i < n; i++)
        {
            state.position += vertical / n;
            Depenetrate(world, ref state, scale, motion);
        }
        if (!state.grounded && motion.Y <= 0f) ProbeGround(world, ref state, scale);

        t.position = state.position;
        world.SyncCollider(this);
        isGrounded = state.grounded;
        collisionFlags = state.flags;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (state.position - start) / dt : Vector3.Zero;
        ReportHits();
        return state.flags;
    }

    private void MoveHorizontally(PhysicsWorld world, ref MoveState state, Vector3 horizontal, float stepLen, Vector3 scale, Vector3 motion)
    {
        float len = horizontal.Length();
        if (len < 1e-7f) return;
        int n = Math.Clamp((int)MathF.Ceiling(len / stepLen), 1, 64);
        Vector3 step = horizontal / n;
        for (int i = 0; i < n; i++)
        {
            var before = state;
            state.position += step;
            var blockedFlags = state.flags;
            state.flags = CollisionFlags.None;
            Depenetrate(world, ref state, scale, motion);
            bool blocked = (state.flags & CollisionFlags.Sides) != 0;
            state.flags |= blockedFlags;
            if (!blocked || stepOffset <= 0f) continue;
            float progress = Vector3.Dot(state.position - before.position, step) / step.LengthSquared();
            if (progress > 0.9f) continue;
            if (TryStepUp(world, before, step, scale, motion, out var stepped) &&
                Vector3.Dot(stepped.position - before.position, step) > Vector3.Dot(state.position - before.position, step) + 1e-4f)
            {
                stepped.flags |= state.flags & ~CollisionFlags.Sides;
                state = stepped;
            }
        }
    }

    private bool TryStepUp(PhysicsWorld world, MoveState from, Vector3 step, Vector3 scale, Vector3 motion, out MoveState result)
    {
        result = from;
        Vector3 up = new(0f, stepOffset, 0f);
        if (Overlapping(world, from.position + up, scale)) return false;
        var trial = from;
        trial.position += up + step;
        trial.flags = CollisionFlags.None;
        int hitsBefore = _hits.Count;
        Depenetrate(world, ref trial, scale, motion);
        trial.grounded = false;
        // Come down in pieces, so the ledge's edge is met from above (a ledge higher than the radius too):
        // its rounded edge then lifts the character instead of pushing it back.
        float piece = MathF.Max(0.01f, CapsuleAt(trial.position, scale).radius * 0.25f);
        int pieces = Math.Clamp((int)MathF.Ceiling(stepOffset / piece), 1, 32);
        for (int i = 0; i < pieces && !trial.grounded; i++)
        {
            trial.position -= up / pieces;
            Depenetrate(world, ref trial, scale, motion, stepping: true);
        }
        bool supported = StandsOnWalkableGround(world, trial.position, scale) || IsLedgeTopWalkable(trial, step, out _);
        // Resting on a ledge's edge, the feet are still below its top: the top is what must be within reach.
        var feet = CapsuleAt(from.position, scale);
        bool tooHigh = trial.position.Y - from.position.Y > stepOffset + 1e-3f
            || (IsLedgeTopWalkable(trial, step, out float top) && top - (feet.p0.Y - feet.radius) > stepOffset + 1e-3f);
        if (!trial.grounded || tooHigh || !supported)
        {
            _hits.RemoveRange(hitsBefore, _hits.Count - hitsBefore);
            return false;
        }
        result = trial;
        return true;
    }

    /// <summary>Whether the edge the character was lifted onto has a walkable top (a ledge, not a steep slope).</summary>
    private bool IsLedgeTopWalkable(in MoveState state, Vector3 step, out float top)
    {
        top = float.NegativeInfinity;
        if (ReferenceEquals(state.ledge, null)) return false;
        Vector3 ahead = step.LengthSquared() > 0f ? Vector3.Normalize(step) * 0.02f : Vector3.Zero;
        var ray = new Maths.Ray(state.ledgePoint + ahead + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY);
        if (!state.ledge.Raycast(ray, out var hit, 0.2f)) return false;
        top = hit.point.Y;
        return hit.normal.Y > MathF.Cos(slopeLimit * MathUtil.Deg2Rad);
    }

    /// <summary>How far up the lower sphere must go to clear an edge point below its centre, at most <paramref name="limit"/>.</summary>
    private static float EdgeLift(in WorldShape shape, Vector3 point, float limit)
    {
        float dx = point.X - shape.p0.X, dz = point.Z - shape.p0.Z;
        float across = shape.radius * shape.radius - dx * dx - dz * dz;
        if (across <= 0f) return 0f;
        return Math.Clamp(point.Y + MathF.Sqrt(across) - shape.p0.Y + 1e-4f, 0f, limit);
    }

    /// <summary>Whether the collider's top just past an edge point (away from the character) is walkable: a ledge, not a steep slope.</summary>
    private static bool IsWalkableTopAt(Collider o, Vector3 point, Vector3 normal, float cosLimit)
    {
        Vector3 flat = new(normal.X, 0f, normal.Z);
        float len = flat.Length();
        if (len < 1e-4f) return false;
        var ray = new Maths.Ray(point - flat / len * 0.02f + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY);
        return o.Raycast(ray, out var hit, 0.1f) && hit.normal.Y > cosLimit;
    }

    private void ProbeGround(PhysicsWorld world, ref MoveState state, Vector3 scale)
    {
        if (!StandsOnWalkableGround(world, state.position, scale)) return;
        state.grounded = true;
        state.flags |= CollisionFlags.Below;
    }

    private bool StandsOnWalkableGround(PhysicsWorld world, Vector3 position, Vector3 scale)
    {
        var probe = CapsuleAt(position - new Vector3(0f, skinWidth, 0f), scale);
        float cosLimit = MathF.Cos(slopeLimit * MathUtil.Deg2Rad);
        Gather(world, probe);
        foreach (var o in _nearby)
            if (ShapeMath.Penetration(probe, o.CachedShape, out var normal, out _) && normal.Y > cosLimit) return true;
        return false;
    }

    private bool Overlapping(PhysicsWorld world, Vector3 position, Vector3 scale)
    {
        var shape = CapsuleAt(position, scale);
        Gather(world, shape);
        foreach (var o in _nearby)
            if (ShapeMath.Penetration(shape, o.CachedShape, out _, out _, 1e-4f)) return true;
        return false;
    }

    private void Depenetrate(PhysicsWorld world, ref MoveState state, Vector3 scale, Vector3 motion, bool stepping = false)
    {
        float cosLimit = MathF.Cos(slopeLimit * MathUtil.Deg2Rad);
        for (int pass = 0; pass < DEPENETRATION_PASSES; pass++)
        {
            var shape = CapsuleAt(state.position, scale);
            Gather(world, shape);
            bool moved = false;
            foreach (var o in _nearby)
            {
                shape = CapsuleAt(state.position, scale);
                if (!ShapeMath.Penetration(shape, o.CachedShape, out var normal, out float depth, 1e-5f)) continue;
                Vector3 push;
                bool onEdge = false;
                Vector3 point = default;
                if (normal.Y <= cosLimit && normal.Y > 0.01f)
                {
                    point = o.CachedShape.ClosestPoint(shape.p0);
                    if (stepping)
                    {
                        state.ledge = o;
                        state.ledgePoint = point;
                    }
                    // The rounded edge of a low ledge with a walkable top holds the character up like ground,
                    // so a character stepping onto it is not pushed back off while it is still over the edge.
                    else onEdge = point.Y - (shape.p0.Y - shape.radius) <= stepOffset && IsWalkableTopAt(o, point, normal, cosLimit);
                }
                if (normal.Y > cosLimit || onEdge || (stepping && normal.Y > 0.01f))
                {
                    // Walkable ground: lift straight up so the character does not creep down slopes. On an
                    // edge, just far enough for the lower sphere to clear the edge point (depth over a shallow
                    // normal would throw it far up).
                    push = new Vector3(0f, normal.Y > cosLimit ? depth / normal.Y : EdgeLift(shape, point, depth / normal.Y), 0f);
                    state.grounded = true;
                    state.flags |= CollisionFlags.Below;
                }
                else if (normal.Y >= -0.1f)
                {
                    // Walls and slopes too steep to climb push sideways only.
                    Vector3 flat = new(normal.X, 0f, normal.Z);
                    float flatLen = flat.Length();
                    push = flatLen > 1e-4f ? flat / flatLen * (depth / MathF.Max(flatLen, 0.2f)) : normal * depth;
                    state.flags |= CollisionFlags.Sides;
                }
                else
                {
                    push = normal * depth;
                    state.flags |= CollisionFlags.Above;
                }
                state.position += push;
                moved = true;
                AddHit(o, shape.ClosestPoint(o.CachedShape.ClosestPoint(shape.Center)), normal, motion);
            }
            if (!moved) return;
        }
    }

    /// <summary>Solid colliders near a shape, outside this character's own hierarchy.</summary>
    private void Gather(PhysicsWorld world, in WorldShape shape)
    {
        var box = shape.Aabb;
        world.QueryBroadPhase(box, _nearby);
        var own = transform;
        for (int i = _nearby.Count - 1; i >= 0; i--)
        {
            var o = _nearby[i];
            if (o.isTrigger || ReferenceEquals(o, this) || o.transform.IsChildOf(own)) _nearby.RemoveAt(i);
        }
    }

    private void AddHit(Collider other, Vector3 point, Vector3 normal, Vector3 motion)
    {
        foreach (var h in _hits) if (ReferenceEquals(h.collider, other)) return;
        float len = motion.Length();
        ControllerColliderHit hit;
        if (_freeHits.Count > 0)
        {
            hit = _freeHits[^1];
            _freeHits.RemoveAt(_freeHits.Count - 1);
        }
        else hit = new ControllerColliderHit(this);
        hit.Set(other, point, normal, len > 0f ? motion / len : Vector3.Zero, len);
        _hits.Add(hit);
    }

    private void Recycle(List<ControllerColliderHit> hits)
    {
        _freeHits.AddRange(hits);
        hits.Clear();
    }

    private void ReportHits()
    {
        if (_hits.Count == 0) return;
        if (_isReporting)
        {
            // A handler moved this controller again: report its hits from a copy.
            foreach (var hit in _hits.ToArray()) Report(hit, gameObject.GetComponents<Behaviour>());
            return;
        }
        (_hits, _reporting) = (_reporting, _hits);
        _hits.Clear();
        _receivers.Clear();
        var comps = gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) _receivers.Add(b);
        _isReporting = true;
        try
        {
            for (int i = 0; i < _reporting.Count; i++)
                for (int j = 0; j < _receivers.Count; j++)
                    if (!_receivers[j].IsDestroyed) _receivers[j].CallControllerColliderHit(_reporting[i]);
        }
        finally
        {
            _isReporting = false;
            Recycle(_reporting);
        }
    }

    /// <summary>Like trigger reports, hits reach disabled behaviours too.</summary>
    private static void Report(ControllerColliderHit hit, Behaviour[] receivers)
    {
        foreach (var b in receivers)
            if (!b.IsDestroyed) b.CallControllerColliderHit(hit);
    }
}
