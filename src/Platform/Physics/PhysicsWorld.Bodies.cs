/*
 * Steps the awake, non-kinematic bodies by correcting positions and deriving velocities from them.
 * SimulateBodies selects the bodies and a substep count, runs Substep that many times, then writes
 * the solved positions to the transforms. Each substep predicts positions, gathers contacts once,
 * pushes overlapping pairs apart and turns the distance really covered back into velocity. Cached
 * shapes must be current on entry, since the solver only shifts them by each body's displacement
 * and does not rebuild them between substeps.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const int MAX_SUBSTEPS = 8;
    private const int ITERATIONS = 4;
    /// <summary>
    /// Overlap left in place, so a resting body keeps touching its support; a depth of 0.01 is
    /// corrected by 0.008.
    /// </summary>
    private const float SLOP = 0.002f;
    private const float FRICTION = 0.6f;
    /// <summary>
    /// Used twice: below it a body gathers sleep time, at or above it the body wakes its
    /// neighbours.
    /// </summary>
    private const float SLEEP_SPEED = 0.08f;
    private const float SLEEP_TIME = 0.3f;

    /// <summary>Fastest speed at which overlapping bodies are pushed apart (spawned inside each other, say).</summary>
    private const float MAX_DEPENETRATION_SPEED = 3f;

    /// <summary>
    /// A pair to separate. The own collider belongs to an awake body, so its Body is not null; the
    /// other may have no body or one that is not being solved, and then stays put.
    /// </summary>
    private readonly struct Contact
    {
        public Contact(Collider own, Collider other)
        {
            this.own = own;
            this.other = other;
        }

        public readonly Collider own, other;
    }

    /// <summary>
    /// Bodies taking part in the current step. Like the two lists below, it is cleared and reused
    /// instead of allocated anew.
    /// </summary>
    private readonly List<Rigidbody> _awake = new();
    private readonly List<Contact> _contacts = new();
    private readonly List<Collider> _contactCandidates = new();

    private void SimulateBodies(float dt)
    {
        _awake.Clear();
        float maxRatio = 0f;
        float g = gravity.Length();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.isKinematic || b.Colliders.Count == 0) continue;
            if (b.transform.version != b.WrittenVersion) b.WakeUp(); // moved by code
            // The velocity change dv applies at once, while accel is stored and spread over the
            // substeps. The sleep test comes after this call.
            b.ConsumeForces(out var accel, out var dv);
            if (b.Sleeping) continue;
            var v = b.velocity + dv;
            b.SetVelocitySilently(v);
            b.StepAcceleration = accel;
            b.SolverPosition = b.transform.position;
            // The position the cached shapes were built for; SolverShape shifts them by the
            // distance moved since.
            b.ShapeOrigin = b.SolverPosition;
            b.InSolve = true;
            _awake.Add(b);
            float minHalf = float.MaxValue;
            foreach (var c in b.Colliders) if (!c.isTrigger) minHalf = MathF.Min(minHalf, c.CachedShape.MinHalfSize);
            // A body with only triggers still moves but has no say in the substep count.
            if (minHalf == float.MaxValue) continue;
            // Upper estimate of this step's travel. At 10 m/s, gravity 9.81 and dt 0.02 it is
            // 0.204; a smallest half size of 0.25 allows 0.125 per substep, a ratio of 1.63, so
            // two substeps.
            float travel = (v.Length() + (g + accel.Length()) * dt) * dt;
            maxRatio = MathF.Max(maxRatio, travel / MathF.Max(0.01f, 0.5f * minHalf));
        }
        if (_awake.Count == 0) return;

        // The most demanding body sets the count for all; a ratio of zero still gives one substep.
        int substeps = Math.Clamp((int)MathF.Ceiling(maxRatio), 1, MAX_SUBSTEPS);
        float h = dt / substeps;
        for (int s = 0; s < substeps; s++) Substep(h);

        for (int i = 0; i < _awake.Count; i++)
        {
            var b = _awake[i];
            b.InSolve = false;
            b.transform.position = b.SolverPosition;
            // Recorded after the solver's own write, so that the next step does not take it for a
            // move by code and wake the body.
            b.WrittenVersion = b.transform.version;
            foreach (var c in b.Colliders) PlaceInGrid(c);
            UpdateSleep(b, dt);
            // A body on the move wakes the sleepers it runs into or slides out from under; those
            // below it stay asleep and hold it up as before, so a box landing on a pile keeps it still.
            if (b.velocity.LengthSquared() >= SLEEP_SPEED * SLEEP_SPEED)
                foreach (var c in b.Colliders)
                    if (!c.isTrigger) WakeBodiesNear(c.CachedShape.Aabb, c.CachedShape.Aabb.min.Y);
        }
    }

    private void Substep(float h)
    {
        for (int i = 0; i < _awake.Count; i++)
        {
            var b = _awake[i];
            Vector3 v = b.velocity;
            if (b.useGravity) v += gravity * h;
            v += b.StepAcceleration * h;
            // This form stays between 0 and 1 however large drag * h is, so drag slows a body but
            // cannot reverse it.
            if (b.drag > 0f) v *= 1f / (1f + b.drag * h);
            b.SetVelocitySilently(v);
            b.HasGround = false;
            b.GroundNormal = Vector3.Zero;
            b.SubstepStartPosition = b.SolverPosition;
            b.SolverPosition += v * h;
        }

        // Gathered at the predicted positions and reused by all iterations, which repeat because
        // freeing one pair can push a body into another.
        GatherContacts(h);
        for (int it = 0; it < ITERATIONS; it++)
        {
            for (int k = 0; k < _contacts.Count; k++) Solve(_contacts[k]);
        }

        for (int i = 0; i < _awake.Count; i++)
        {
            var b = _awake[i];
            // Where the body would be without contacts; the difference from the solved position is
            // what the contacts did.
            Vector3 predicted = b.SubstepStartPosition + b.velocity * h;
            Vector3 v = (b.SolverPosition - b.SubstepStartPosition) / h;
            Vector3 correction = b.SolverPosition - predicted;
            float corrLen = correction.Length();
            if (corrLen > 1e-6f)
            {
                Vector3 dir = correction / corrLen;
                float along = Vector3.Dot(v, dir);
                // A body at rest pushed out 0.1 m in a substep of 0.01 s would leave at 10 m/s;
                // this trims it to 3. The position keeps the full correction.
                if (along > MAX_DEPENETRATION_SPEED) v -= dir * (along - MAX_DEPENETRATION_SPEED);
            }
            if (b.HasGround)
            {
                // The sum cannot be zero, because each normal added has an upward part above 0.5.
                Vector3 n = Vector3.Normalize(b.GroundNormal);
                float vn = Vector3.Dot(v, n);
                Vector3 vt = v - n * vn;
                float speed = vt.Length();
                float drop = FRICTION * gravity.Length() * h;
                // With gravity 9.81 and h 0.01 the drop is about 0.059 m/s: a slide at 0.05 stops,
                // one at 1 slows to 0.941.
                vt = speed <= drop ? Vector3.Zero : vt * (1f - drop / speed);
                // Speed into the ground is removed, speed away from it is kept.
                v = vt + n * MathF.Max(0f, vn);
            }
            b.SetVelocitySilently(v);
        }
    }

    private void GatherContacts(float h)
    {
        _contacts.Clear();
        for (int i = 0; i < _awake.Count; i++)
        {
            var b = _awake[i];
            foreach (var c in b.Colliders)
            {
                if (c.isTrigger) continue;
                var box = SolverShape(c).Aabb;
                // Widened by a margin and one substep's travel, since iterations may still move
                // the body after this single search.
                box.extents += new Vector3(0.02f + b.velocity.Length() * h);
                _grid.Query(box, _contactCandidates);
                foreach (var o in _contactCandidates)
                {
                    if (o.isTrigger || ReferenceEquals(o.Body, b)) continue;
                    // A pair of two moving bodies is solved once.
                    if (o.Body is { InSolve: true } ob && ob.WorldIndex < b.WorldIndex) continue;
                    _contacts.Add(new Contact(c, o));
                }
            }
        }
    }

    private static void Solve(in Contact contact)
    {
        var a = contact.own.Body!;
        var other = contact.other.Body;
        bool otherMoves = other is { InSolve: true };
        if (!ShapeMath.Penetration(SolverShape(contact.own), SolverShape(contact.other), out var n, out float depth, SLOP)) return;
        float correction = depth - SLOP;
        float wa = a.InverseMass, wb = otherMoves ? other!.InverseMass : 0f;
        // The lighter body moves more: inverse masses 1 and 0.5 give shares of 2/3 and 1/3. An
        // other that is not being solved counts as 0, so own takes the whole correction.
        float share = wa / (wa + wb);
        a.SolverPosition += n * (correction * share);
        if (otherMoves) other!.SolverPosition -= n * (correction * (1f - share));
        // The normal points from the other collider towards own, so above 0.5 it means support
        // from below, on a slope under 60 degrees.
        if (n.Y > 0.5f) { a.HasGround = true; a.GroundNormal += n; }
        if (otherMoves && n.Y < -0.5f) { other!.HasGround = true; other.GroundNormal -= n; }
    }

    /// <summary>The collider where its body stands in the solver (shapes were built at the step's start).</summary>
    private static WorldShape SolverShape(Collider c)
    {
        var b = c.Body;
        return b is { InSolve: true } ? c.CachedShape.Translated(b.SolverPosition - b.ShapeOrigin) : c.CachedShape;
    }

    /// <summary>
    /// Needs an unbroken run of slow steps: one fast step resets the timer. At dt 0.02 that is
    /// about 15 steps.
    /// </summary>
    private static void UpdateSleep(Rigidbody b, float dt)
    {
        if (b.velocity.LengthSquared() < SLEEP_SPEED * SLEEP_SPEED)
        {
            b.SleepTimer += dt;
            if (b.SleepTimer >= SLEEP_TIME) b.Sleep();
        }
        else b.SleepTimer = 0f;
    }
}
