/*
 * Tests capsules and boxes against each other and against rays, without keeping any state. A
 * capsule is the segment p0 to p1 with a radius; a box is a centre p0 with three axes and half
 * extents. Penetration picks the routine for the pair of types, and Overlaps is the same test with
 * the result reduced to yes or no. Capsule tests reduce to closest points on segments, box pairs
 * to a search for a separating axis. Raycast chooses between a slab test for boxes and a
 * sphere-and-cylinder test for capsules.
 */
using System.Numerics;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// Narrow-phase geometry: overlap, penetration and ray tests between world shapes. Normals of a
/// penetration point from the second shape to the first: moving the first by normal × depth separates them.
/// </summary>
public static class ShapeMath
{
    /// <summary>
    /// Compared with lengths in some tests and with squared lengths in others, where it stands for
    /// a length of 0.001.
    /// </summary>
    private const float TINY = 1e-6f;

    /// <summary>
    /// Projects p on the line and clamps to the ends. With a = (0,0,0) and b = (4,0,0), p = (5,2,0)
    /// gives t = 20/16, clamped to 1, so the result is b. A segment of almost no length returns a,
    /// which avoids dividing by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < TINY * TINY) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1q1 and p2q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= TINY && e <= TINY) { c1 = p1; c2 = p2; return; }
        // The first segment is a point here, so only t has to be found.
        if (a <= TINY)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= TINY)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // The denominator nears zero for parallel segments, where many pairs are equally
                // close; s = 0 is taken and t follows from it.
                s = denom > TINY ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When the best t falls off the second segment, it is set to that end and s is
                // solved again for the end point. For (0,0,0)-(2,0,0) and (3,1,0)-(3,5,0), t comes
                // out as -0.25, becomes 0, and s = 6/4 is clamped to 1.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// Shapes that only touch have depth 0 and do not count as overlapping.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _, 0f);

    /// <summary>Whether the shapes overlap by more than <paramref name="margin"/>; if so the separating normal and depth.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, float margin = 0f)
    {
        // Read normal and depth only after a true result; on false their content depends on the
        // routine that ran.
        if (a.type == ShapeType.Capsule && b.type == ShapeType.Capsule) return CapsuleCapsule(a, b, out normal, out depth, margin);
        if (a.type == ShapeType.Capsule) return CapsuleBox(a, b, out normal, out depth, margin);
        if (b.type == ShapeType.Capsule)
        {
            // CapsuleBox expects the capsule first, so the arguments are swapped and the normal is
            // turned back to point from b to a.
            bool hit = CapsuleBox(b, a, out normal, out depth, margin);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth, margin);
    }

    /// <summary>
    /// Depth is the sum of the radii less the distance between the centre segments: radii of 0.5
    /// each at distance 0.8 give 0.2.
    /// </summary>
    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, float margin)
    {
        ClosestSegmentSegment(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
        Vector3 d = ca - cb;
        float dist = d.Length();
        float r = a.radius + b.radius;
        depth = r - dist;
        if (depth <= margin) { normal = default; return false; }
        // Crossing centre segments give no direction, so up is used.
        normal = dist > TINY ? d / dist : Vector3.UnitY;
        return true;
    }

    private static bool CapsuleBox(in WorldShape cap, in WorldShape box, out Vector3 normal, out float depth, float margin)
    {
        Vector3 e = box.halfExtents;
        // In box space the box is centred at zero and aligned to the axes, so a clamp to the half
        // extents finds its closest point.
        Vector3 a = box.ToBoxLocal(cap.p0), b = box.ToBoxLocal(cap.p1);
        // Alternating projection between two convex sets converges to their closest points.
        Vector3 p = ClosestOnSegment(a, b, Vector3.Zero);
        Vector3 q = Vector3.Clamp(p, -e, e);
        // At most four rounds, so the result may be approximate; p == q means that the segment
        // point lies in the box.
        for (int i = 0; i < 4 && p != q; i++)
        {
            p = ClosestOnSegment(a, b, q);
            q = Vector3.Clamp(p, -e, e);
        }
        Vector3 d = p - q;
        float dist = d.Length();
        Vector3 localNormal;
        if (dist > TINY)
        {
            depth = cap.radius - dist;
            localNormal = d / dist;
        }
        else
        {
            // The segment reaches inside the box: push out through the nearest face.
            Vector3 room = e - Vector3.Abs(p);
            // The face with the least room wins, X before Y before Z on a tie. With half extents
            // of 1, p = (0.2, 0.7, 0) leaves room (0.8, 0.3, 1) and goes out through +Y; a radius
            // of 0.5 makes the depth 0.8.
            if (room.X <= room.Y && room.X <= room.Z) { depth = room.X; localNormal = new Vector3(p.X >= 0 ? 1 : -1, 0, 0); }
            else if (room.Y <= room.Z) { depth = room.Y; localNormal = new Vector3(0, p.Y >= 0 ? 1 : -1, 0); }
            else { depth = room.Z; localNormal = new Vector3(0, 0, p.Z >= 0 ? 1 : -1); }
            depth += cap.radius;
        }
        if (depth <= margin) { normal = default; return false; }
        normal = box.axisX * localNormal.X + box.axisY * localNormal.Y + box.axisZ * localNormal.Z;
        return true;
    }

    /// <summary>
    /// Separating axis test over the six face axes and up to nine edge cross products. One axis
    /// with a gap proves the boxes apart; otherwise the axis with the lowest score gives normal and
    /// depth.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, float margin)
    {
        Vector3 t = b.p0 - a.p0;
        var best = new AxisResult { score = float.MaxValue };
        Span<Vector3> axes = stackalloc Vector3[6] { a.axisX, a.axisY, a.axisZ, b.axisX, b.axisY, b.axisZ };
        for (int i = 0; i < 6; i++)
            if (!TestAxis(a, b, axes[i], t, 1f, ref best)) { normal = default; depth = 0f; return false; }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 3; j < 6; j++)
            {
                Vector3 c = Vector3.Cross(axes[i], axes[j]);
                float len = c.Length();
                // Nearly parallel edges give a cross product too short to normalise, and the face
                // axes already cover that case.
                if (len < 1e-4f) continue;
                // Slight preference for face axes keeps resting contacts steady.
                if (!TestAxis(a, b, c / len, t, 1.05f, ref best)) { normal = default; depth = 0f; return false; }
            }
        }
        normal = best.normal;
        depth = best.depth;
        return depth > margin;
    }

    /// <summary>
    /// The score carries the bias and only ranks the axes; the depth is the true overlap.
    /// </summary>
    private struct AxisResult
    {
        public float score, depth;
        public Vector3 normal;
    }

    private static bool TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 t, float bias, ref AxisResult best)
    {
        float dist = Vector3.Dot(t, axis);
        float overlap = ProjectRadius(a, axis) + ProjectRadius(b, axis) - MathF.Abs(dist);
        if (overlap < 0f) return false;
        // With a face overlap of 0.100, an edge overlap of 0.097 scores 0.10185 and loses, while
        // 0.090 scores 0.0945 and wins.
        if (overlap * bias < best.score)
        {
            best.score = overlap * bias;
            best.depth = overlap;
            // t runs from a to b, so an axis along it is flipped to push a away from b.
            best.normal = dist > 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis: half extents of 1 seen midway between
    /// axisX and axisY give about 1.414.
    /// </summary>
    private static float ProjectRadius(in WorldShape s, Vector3 axis) =>
        s.halfExtents.X * MathF.Abs(Vector3.Dot(s.axisX, axis)) +
        s.halfExtents.Y * MathF.Abs(Vector3.Dot(s.axisY, axis)) +
        s.halfExtents.Z * MathF.Abs(Vector3.Dot(s.axisZ, axis));

    // ---- rays ----

    /// <summary>A ray against a shape; rays starting inside a shape do not hit it.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        // dir must have unit length: the results are read as distances, and RaySphere leaves the
        // squared length of dir out of its quadratic.
        return s.type == ShapeType.Box
            ? RayBox(s, origin, dir, maxDistance, out distance, out normal)
            : RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 o = s.ToBoxLocal(origin);
        Vector3 d = new(Vector3.Dot(dir, s.axisX), Vector3.Dot(dir, s.axisY), Vector3.Dot(dir, s.axisZ));
        Vector3 e = s.halfExtents;
        // tMin and tMax bound the part of the ray inside all slabs handled so far; once they
        // cross, the ray misses.
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float ei = i == 0 ? e.X : i == 1 ? e.Y : e.Z;
            if (MathF.Abs(di) < 1e-9f)
            {
                // A ray parallel to this slab misses if it starts outside it; otherwise the slab
                // sets no limit.
                if (oi < -ei || oi > ei) return false;
                continue;
            }
            float t1 = (-ei - oi) / di, t2 = (ei - oi) / di;
            float enterSign = -1f;
            // From x = 5 heading -X at a half extent of 1, t1 = 6 and t2 = 4 are swapped: the ray
            // enters at 4 through the +X face, so the sign is 1.
            if (t1 > t2) { (t1, t2) = (t2, t1); enterSign = 1f; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = enterSign; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // A negative tMin means that the ray starts inside the box or has it behind.
        if (axis < 0 || tMin < 0f || tMin > maxDistance) return false;
        distance = tMin;
        Vector3 ax = axis == 0 ? s.axisX : axis == 1 ? s.axisY : s.axisZ;
        normal = ax * sign;
        return true;
    }

    /// <summary>
    /// The surface is two end spheres plus the side of a cylinder; the nearest hit among them is
    /// kept.
    /// </summary>
    private static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = default;
        if (Vector3.DistanceSquared(ClosestOnSegment(s.p0, s.p1, origin), origin) <= s.radius * s.radius) return false;
        bool hit = false;
        if (RaySphere(s.p0, s.radius, origin, dir, out float t0) && t0 < distance) { distance = t0; hit = true; }
        if (s.p1 != s.p0 && RaySphere(s.p1, s.radius, origin, dir, out float t1) && t1 < distance) { distance = t1; hit = true; }
        Vector3 axis = s.p1 - s.p0;
        float len = axis.Length();
        if (len > TINY)
        {
            axis /= len;
            Vector3 m = origin - s.p0;
            // Without the parts along the axis, the cylinder becomes a circle around zero.
            Vector3 dPerp = dir - axis * Vector3.Dot(dir, axis);
            Vector3 mPerp = m - axis * Vector3.Dot(m, axis);
            float a = dPerp.LengthSquared(), b = Vector3.Dot(mPerp, dPerp), c = mPerp.LengthSquared() - s.radius * s.radius;
            float disc = b * b - a * c;
            if (a > TINY && disc >= 0f)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float along = Vector3.Dot(m + dir * t, axis);
                // Beyond the segment's ends the spheres decide, so side hits count only between
                // them.
                if (t >= 0f && along >= 0f && along <= len && t < distance) { distance = t; hit = true; }
            }
        }
        if (!hit || distance > maxDistance) return false;
        Vector3 point = origin + dir * distance;
        Vector3 n = point - ClosestOnSegment(s.p0, s.p1, point);
        normal = n.LengthSquared() > TINY ? Vector3.Normalize(n) : -dir;
        return true;
    }

    /// <summary>
    /// Starting 5 from the centre of a sphere of radius 1 and heading straight at it, b = -5, cc =
    /// 24 and disc = 1, so t = 4. From inside, the nearer root is negative and the result is false.
    /// </summary>
    private static bool RaySphere(Vector3 c, float r, Vector3 origin, Vector3 dir, out float t)
    {
        Vector3 m = origin - c;
        float b = Vector3.Dot(m, dir), cc = m.LengthSquared() - r * r;
        t = 0f;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
